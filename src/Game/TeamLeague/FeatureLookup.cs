namespace TeamLeague;

/// <summary>Finds a popup or a screen of another feature by its id, for the features that may be left out of a scene.</summary>
public static class FeatureLookup
{
    public static PopupFlowEntity? Popup(Context container, PopupFlowEntityId id) =>
        container.Resolve<IEnumerable<PopupFlowEntity>>().FirstOrDefault(popup => popup.Id == id);

    public static ViewEntity? Screen(Context container, ViewEntityId id) =>
        container.Resolve<IEnumerable<ViewEntity>>().LastOrDefault(screen => screen.Id == id);
}
