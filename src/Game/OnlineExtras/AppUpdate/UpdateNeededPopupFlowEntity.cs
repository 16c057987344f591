namespace AppUpdate;

/// <summary>Offers the update that start-up found in the store. It never finds one.</summary>
public sealed class UpdateNeededPopupFlowEntity
{
    public bool IsMandatoryUpdate => false;

    public Observable<Unit>? CheckPendingUpdate() => null;
}
