namespace TeamLeague;

/// <summary>Finds a popup of another feature by its id, for the features that may be left out of a scene.</summary>
public static class PopupFlowLookup
{
    public static PopupFlowEntity? Find(Context container, PopupFlowEntityId id) =>
        container.Resolve<IEnumerable<PopupFlowEntity>>().FirstOrDefault(popup => popup.Id == id);
}
