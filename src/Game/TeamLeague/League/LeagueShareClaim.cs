using System.Globalization;
using Leaderboard.Entities;

namespace TeamLeague;

/// <summary>
/// A league share from the moment its result is marked on the server until it is paid. The mark comes first, so that a result
/// that the server will not mark pays nothing; the claim, saved before the mark is sent, pays at the next start a share whose
/// mark arrived although the game was gone before it heard so.
/// </summary>
public static class LeagueShareClaim
{
    /// <summary>Saves the claim at once, before the mark can reach the server.</summary>
    public static void Record(UserData profile, int seasonId, LeaderboardReward share)
    {
        profile.LeagueShareClaim = string.Create(
            CultureInfo.InvariantCulture, $"{seasonId} {share.CoinsCurrency} {share.EventCurrency}");
        profile.Write();
    }

    /// <summary>The share is paid now, or the mark was refused: nothing is due.</summary>
    public static void Clear(UserData profile) => profile.LeagueShareClaim = "";

    /// <summary>
    /// Pays a claim left by an earlier run, given the first league info of this run that is known: the share is due unless the
    /// server still offers that season's result, which its popup then pays as usual. Answers whether the info was known.
    /// </summary>
    public static bool SettleLeftover(UserData profile, CurrenciesCurrentValueController currencies, TeamController.TeamInfo info)
    {
        var league = info.LeagueInfo;
        if (info.State != TeamState.Online || !league.HasValue
            || league.State is TeamLeaderboardState.Unknown or TeamLeaderboardState.WaitForResult)
        {
            return false;
        }

        if (profile.LeagueShareClaim == "")
        {
            return true;
        }

        if (profile.LeagueShareClaim.Split(' ') is not [var season, var coinsText, var cansText]
            || !int.TryParse(season, CultureInfo.InvariantCulture, out var seasonId)
            || !int.TryParse(coinsText, CultureInfo.InvariantCulture, out var coins)
            || !int.TryParse(cansText, CultureInfo.InvariantCulture, out var cans))
        {
            Debug.LogError($"A league share claim that cannot be read is dropped: \"{profile.LeagueShareClaim}\"");
            Clear(profile);
            return true;
        }

        if (league.State == TeamLeaderboardState.HasResult && league.SeasonId == seasonId)
        {
            return true;
        }

        Clear(profile);
        if (cans > 0)
        {
            currencies.AddTransaction(CurrencyType.WateringCan, UpdateReason.LeagueReward, cans);
        }

        if (coins > 0)
        {
            currencies.AddTransaction(CurrencyType.Coins, UpdateReason.LeagueReward, coins);
        }

        Debug.LogWarning($"Paid the league share of season {seasonId}, whose result was marked as seen as the game ended.");
        return true;
    }
}
