namespace Collectibles.Behaviours;

/// <summary>The count of what waits in the collection, on the corner of the button that it is attached to.</summary>
public sealed class CollectionAlertBubbleBehaviour(Node button) : Behaviour
{
    private readonly AlertDot stackObject = Kit.AlertDot().Hidden().AddTo(button);

    public void DisplayObjectsWithAlert(bool show, string stackCount) => (stackObject.Active, stackObject.Label.Text) = (show, stackCount);
}
