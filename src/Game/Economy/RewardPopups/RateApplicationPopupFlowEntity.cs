namespace RewardPopups;

/// <summary>Asks for a rating. It has nothing to show, and ends at once.</summary>
public sealed class RateApplicationPopupFlowEntity
{
    public Observable<Unit> DisplayPopup() => Observable.ReturnUnit();
}
