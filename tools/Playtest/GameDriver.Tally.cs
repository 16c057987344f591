using System.Diagnostics;
using System.Text.Json.Serialization;
using Avatar.Contracts;
using Avatar.Entities;
using Collections;
using Leaderboard.Controllers;
using StandIns.Network;
using Tavrel.GameServices.User;

namespace Playtest;

/// <summary>
/// What a player owns and must find exactly once after any crash: the wallets, the cards, the avatars and the team.
/// </summary>
public sealed record Tally(
    [property: JsonPropertyName("coins")] long Coins,
    [property: JsonPropertyName("cans")] long Cans,
    [property: JsonPropertyName("eventCurrency")] int EventCurrency,
    [property: JsonPropertyName("cups")] int Cups,
    [property: JsonPropertyName("cards")] int Cards,
    [property: JsonPropertyName("avatars")] string Avatars,
    [property: JsonPropertyName("avatar")] string Avatar,
    [property: JsonPropertyName("team")] string Team,
    [property: JsonPropertyName("memberships")] long Memberships,
    [property: JsonPropertyName("teamsOwned")] long TeamsOwned,
    [property: JsonPropertyName("level")] long Level);

public sealed partial class GameDriver
{
    /// <summary>
    /// Counts what the player owns, once the team controller has heard from the services. Without <paramref name="askServer"/>,
    /// the server's counts of memberships and teams are left at -1.
    /// </summary>
    public Tally Tally(bool askServer = true)
    {
        if (Profile.TeamUnlocked.Value)
        {
            WaitForTeam();
        }

        var cards = Get<ICollectiblesUserData>();
        var avatars = Get<IAvatarUserData>();
        var team = Team;
        return new Tally(
            Profile.AccountBalance,
            Profile.Item5Balance,
            Get<CurrenciesCurrentValueController>().GetCurrencyCurrentValue(CurrencyType.Event).CurrentValue,
            Get<LeaderBoardCupController>().CupCount.CurrentValue.Count,
            Get<CollectiblesConfiguration>().Categories.Sum(category => category.Items.Sum(card =>
                cards.GetCollectibleCount(category.CategoryId, (int)card.Quality) is var count && count < 0 ? card.CountToUnlock : count)),
            string.Join(' ', Get<AvatarConfiguration>().Avatars
                .Where(avatar => avatar.Category != AvatarConfiguration.Category.Default)
                .Select(avatar => (avatar.Id, Count: avatars.GetAvatarCount(avatar.Id)))
                .Where(avatar => avatar.Count != 0)
                .Select(avatar => $"{avatar.Id}:{avatar.Count}")),
            avatars.LastKnownAvatar,
            team.IsInATeam ? team.BasicInfo?.Name ?? team.MinimalInfo?.Name ?? "?" : "",
            askServer ? ServerCount(user => $"SELECT COUNT(*) FROM members WHERE user_id = {user}") : -1,
            askServer ? ServerCount(user => $"SELECT COUNT(*) FROM living_teams WHERE owner_id = {user}") : -1,
            Profile.HighestUnlockedMainLevel.Value);
    }

    // The server's own count, which a team joined or founded twice would show although the game shows one.
    private long ServerCount(Func<string, FormattableString> query)
    {
        string user;
        try
        {
            user = Get<UserServiceBuilder>().AuthenticationNetworkService.GetUserId();
        }
        catch (UserNotAuthenticatedException)
        {
            return 0;
        }

        return Get<LocalServer>().Server.Database.Scalar<long>(query(user));
    }

    /// <summary>Plays something and answers how many frames it took.</summary>
    public long FramesTaken(Action<GameDriver> play)
    {
        var start = Host.Loop.FrameCount;
        play(this);
        return Host.Loop.FrameCount - start;
    }

    /// <summary>
    /// Ends the process with SIGKILL at the end of the frame that many frames from now, when background writes may be under way.
    /// Nothing is saved, flushed or closed: it is a crash or a power cut, as the game meets it.
    /// </summary>
    public GameDriver KillAfter(int frames)
    {
        var left = frames;
        Host.Loop.EndOfFrame.Subscribe(() =>
        {
            if (--left <= 0)
            {
                Console.Out.Flush();
                Process.GetCurrentProcess().Kill();
            }
        });
        return this;
    }
}
