namespace RewardPopups;

/// <summary>The daily bonus. It is never due.</summary>
public sealed class DailyBonusPopupFlowEntity
{
    public Observable<Unit>? CheckDailyBonus() => null;
}
