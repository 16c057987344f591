namespace TeamLeague;

public sealed partial class TeamController
{
    // Only claims that an earlier run left are settled here; those that this run makes, it settles itself.
    private bool leftoverClaimChecked;
    private bool leftoverCreationChecked;

    private void SettleLeftoverClaim(TeamInfo info)
    {
        leftoverClaimChecked = leftoverClaimChecked
            || LeagueShareClaim.SettleLeftover(UserData, commonInjectables.CurrenciesCurrentValueController, info);
        leftoverCreationChecked = leftoverCreationChecked || SettleLeftoverCreation(info);
    }

    /// <summary>
    /// Takes the price of a team that an earlier run founded on the server but ended before it paid, once the player's team is
    /// known. Answers whether it was.
    /// </summary>
    private bool SettleLeftoverCreation(TeamInfo info)
    {
        var profile = UserData;
        if (!profile.TeamCreationClaim)
        {
            return info.State == TeamState.Online;
        }

        if (info.State != TeamState.Online || (info.IsInATeam && info.IsLeader == null))
        {
            return false;
        }

        profile.TeamCreationClaim = false;
        if (info.IsInATeam && info.IsLeader == true && profile.TeamLeader != info.TeamId)
        {
            var paid = commonInjectables.CurrenciesCurrentValueController.TryTransaction(
                CurrencyType.Coins, UpdateReason.TeamCreation, -Teams.TeamCreateTabController.TeamCreationCost);
            profile.TeamLeader = info.TeamId;
            Debug.LogWarning(paid
                ? "Took the price of the team founded as the game ended."
                : "The team founded as the game ended cannot be paid for.");
        }

        return true;
    }
}
