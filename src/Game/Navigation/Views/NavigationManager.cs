namespace Navigation;

/// <summary>The game's navigator, which also knows its screens by id.</summary>
public interface INavigationManager : INavigationManager<ViewEntity, ViewEntityId>
{
    /// <summary>The screen shown or being opened; <see cref="ViewEntityId.None"/> before the first.</summary>
    ViewEntityId CurrentId { get; }

    /// <summary>A screen is open, and neither a transition nor a pause stands in the way of the next.</summary>
    bool IsIdle { get; }

    TransitionResult CanTransitTo(ViewEntityId to, ViewEntityId from, bool isBack);

    TransitionResult TransitTo(ViewEntityId to, ViewEntityId from, bool isBack, bool ignorePause);

    TransitionResult CanGoTo(ViewEntityId to);

    TransitionResult GoTo(ViewEntityId to);

    /// <summary>Null for <see cref="ViewEntityId.None"/>; an id without a screen is an error.</summary>
    ViewEntity? Get(ViewEntityId id);

    ViewEntityId Get(ViewEntity? view);
}

public interface INavigationHistory : INavigationHistory<ViewEntity, ViewEntityId>;

public sealed class NavigationManager(Lazy<IEnumerable<ViewEntity>> screens, Log log)
    : NavigationManager<ViewEntity, ViewEntityId>(log), INavigationManager, INavigationHistory
{
    public ViewEntityId CurrentId => Get(Value.Current);

    public bool IsIdle => !IsPaused && Value is { HasValue: true, NavigationState: NavigationState.ReadyToTransit };

    public TransitionResult CanTransitTo(ViewEntityId to, ViewEntityId from, bool isBack) => CanTransitTo(Target(to), Get(from), isBack);

    public TransitionResult TransitTo(ViewEntityId to, ViewEntityId from, bool isBack, bool ignorePause) =>
        TransitTo(Target(to), Get(from), isBack, ignorePause);

    public TransitionResult CanGoTo(ViewEntityId to) => Target(to).CanGoTo();

    public TransitionResult GoTo(ViewEntityId to) => Target(to).GoTo();

    public ViewEntity? Get(ViewEntityId id) => id == ViewEntityId.None
        ? null
        : screens.Value.LastOrDefault(screen => screen.Id == id)
            ?? throw new ArgumentOutOfRangeException(nameof(id), id, "No such screen.");

    public ViewEntityId Get(ViewEntity? view) => view?.Id ?? ViewEntityId.None;

    private ViewEntity Target(ViewEntityId to) => Get(to) ?? throw new ArgumentOutOfRangeException(nameof(to));
}
