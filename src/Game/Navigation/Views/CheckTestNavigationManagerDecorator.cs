namespace Navigation.Test;

/// <summary>The game's navigator with every report verified. The game itself runs without it.</summary>
public sealed class CheckTestNavigationManagerDecorator(INavigationManager<ViewEntity, ViewEntityId> uncheckedManager, Log log)
    : CheckNavigationManagerDecorator<ViewEntity, ViewEntityId>(uncheckedManager, log);
