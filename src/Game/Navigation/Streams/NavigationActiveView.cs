namespace Navigation;

/// <summary>The screen that the player is on, for services that outlive the game scene. A subscriber receives it at once.</summary>
public interface INavigationActiveView : IStream<ViewEntityId>
{
    ViewEntityId Value { get; }
}

public interface INavigationActiveViewReport
{
    void SetActiveView(ViewEntityId viewEntityId);
}

public sealed class NavigationActiveView : INavigationActiveView, INavigationActiveViewReport
{
    private readonly ReactiveProperty<ViewEntityId> activeView = new(ViewEntityId.None);

    public ViewEntityId Value => activeView.Value;

    public Observable<ViewEntityId> Values => activeView;

    public void SetActiveView(ViewEntityId viewEntityId) => activeView.Value = viewEntityId;
}
