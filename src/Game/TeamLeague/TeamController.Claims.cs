namespace TeamLeague;

public sealed partial class TeamController
{
    // Only a claim that an earlier run left is settled here; one that the result popup makes in this run, it pays itself.
    private bool leftoverClaimChecked;

    private void SettleLeftoverClaim(TeamInfo info) =>
        leftoverClaimChecked = leftoverClaimChecked
            || LeagueShareClaim.SettleLeftover(UserData, commonInjectables.CurrenciesCurrentValueController, info);
}
