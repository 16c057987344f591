using System.Globalization;
using Avatar.Entities;
using Avatar.Runtime;
using Leaderboard.Entities;

namespace Leaderboard.Controllers;

/// <summary>
/// A tournament result from the moment its mark is sent until it is paid. The claim, saved before the mark, pays at the next start
/// a result whose mark reached the server although the game was gone before it paid: its coins, its cups and the chests they open.
/// </summary>
public sealed partial class LeaderBoardController
{
    // Only a claim that an earlier run left is settled here; one that the result popup makes in this run, it pays itself.
    private bool leftoverClaimChecked;

    /// <summary>Saves the claim at once, before the mark can reach the server.</summary>
    public void RecordClaim(int seasonId, LeaderboardReward reward, LeaderboardChestsConfig chests)
    {
        UserData.TournamentRewardClaim = string.Create(CultureInfo.InvariantCulture,
            $"{seasonId} {reward.CoinsCurrency} {reward.EventCurrency} {chests.SpecialChest1Target} {chests.SpecialChest2Target} {chests.SpecialChest3Target} {chests.TrophyChestTarget}");
        UserData.Write();
    }

    /// <summary>The result is paid now, or its mark was refused: nothing is due.</summary>
    public void DropClaim() => UserData.TournamentRewardClaim = "";

    /// <summary>Adds the cups of a season's result and opens the chests that they cross, in the frame of the call.</summary>
    public List<(AvatarReward[] Rewards, int ChestIndex)>? CreditCups(int cup, int seasonId, LeaderboardChestsConfig chestsConfig)
    {
        var cups = cupController.Value;
        cups.AddCupForSeason(cup, seasonId);
        var (old, count) = (cups.CupCount.CurrentValue.OldCount, cups.CupCount.CurrentValue.Count);
        List<int> chests = [];
        if (chestsConfig.UnlockingSpecialChest1(old, count))
        {
            chests.Add(0);
        }

        if (chestsConfig.UnlockingSpecialChest2(old, count))
        {
            chests.Add(1);
        }

        if (chestsConfig.UnlockingSpecialChest3(old, count))
        {
            chests.Add(2);
        }

        if (chestsConfig.UnlockingTrophyChest(old, count))
        {
            chests.Add(AvatarController.TrophyChestIndex);
        }

        return chests.Count > 0 ? avatarController.Value.OpenChests(chests) : null;
    }

    /// <summary>
    /// Pays, once a run, a claim left by an earlier run, given the season whose result the server still offers (null for none):
    /// that one's popup pays it as usual; any other was marked.
    /// </summary>
    private void SettleLeftoverClaim(int? shownSeason)
    {
        if (leftoverClaimChecked)
        {
            return;
        }

        leftoverClaimChecked = true;
        var claim = UserData.TournamentRewardClaim;
        if (claim == "")
        {
            return;
        }

        if (claim.Split(' ') is not [var season, var coinsText, var cupsText, var c1, var c2, var c3, var tc]
            || !int.TryParse(season, CultureInfo.InvariantCulture, out var seasonId)
            || !int.TryParse(coinsText, CultureInfo.InvariantCulture, out var coins)
            || !int.TryParse(cupsText, CultureInfo.InvariantCulture, out var cups)
            || !int.TryParse(c1, CultureInfo.InvariantCulture, out var chest1)
            || !int.TryParse(c2, CultureInfo.InvariantCulture, out var chest2)
            || !int.TryParse(c3, CultureInfo.InvariantCulture, out var chest3)
            || !int.TryParse(tc, CultureInfo.InvariantCulture, out var trophyChest))
        {
            Debug.LogError($"A tournament reward claim that cannot be read is dropped: \"{claim}\"");
            DropClaim();
            return;
        }

        if (shownSeason == seasonId)
        {
            return;
        }

        DropClaim();
        if (coins > 0)
        {
            common.CurrenciesCurrentValueController.AddTransaction(CurrencyType.Coins, UpdateReason.LeaderboardReward, coins);
        }

        CreditCups(cups, seasonId, new LeaderboardChestsConfig(chest1, chest2, chest3, trophyChest));
        Debug.LogWarning($"Paid the tournament result of season {seasonId}, whose result was marked as seen as the game ended.");
    }
}
