using Common.IO;
using Server.Http;
using Tavrel.GameServices.Leaderboard.Models;
using Tavrel.GameServices.Leaderboard.Services;
using Tavrel.GameServices.Team.Models;
using Tavrel.GameServices.Team.Services;

namespace GameServices.Tests.Competition;

/// <summary>One run of the leaderboard and team clients on a named device.</summary>
public sealed class Player
{
    /// <param name="level">The highest level the player has reached, which the game reports as it starts.</param>
    public Player(World world, string name = "alice", Action<Device>? beforeBuild = null, long level = 1000)
    {
        Device = world.Start(name, container => container.Install<CompetitionClientsInstaller>());
        beforeBuild?.Invoke(Device);
        _ = Device.User;
        Teams = Device.Get<TeamServiceBuilder>().Build(isProductionEnvironment: true, Device.Get<IIoService>());
        Board = Device.Get<LeaderboardServiceBuilder>().Build(isProductionEnvironment: true, Device.Get<IIoService>());
        world.Await(Teams.SetMemberLevelAsync(level, default));
    }

    /// <summary>The first morning of a tournament, two hours east of Greenwich. It ends with the teams' week, on Monday the 15th.</summary>
    public static DateTimeOffset Friday { get; } = new(2026, 6, 12, 10, 0, 0, TimeSpan.FromHours(2));

    public static DateTimeOffset Monday { get; } = new(2026, 6, 15, 0, 0, 0, TimeSpan.FromHours(2));

    public Device Device { get; }

    public ITeamService Teams { get; }

    public LeaderboardService Board { get; }

    public string Id => Device.Builder.AuthenticationNetworkService.GetUserId();

    public Task<Result<TeamFullInfo, ClientBundleError<CreateTeamError>>> Found(
        string name = "Quills", TeamVisibility visibility = TeamVisibility.VisibleToEveryone, long minLevel = 0) =>
        Teams.CreateTeamAsync(name, "We spell", "emblem_01", "", Language.English, visibility, minLevel, 50, default);
}

/// <summary>A world that starts on a tournament's first morning, and short ways to wait for an operation's outcome.</summary>
public abstract class CompetitionTest(bool rivals = false) : ServerTest(new() { Rivals = rivals }, Player.Friday)
{
    protected T Ok<T, TError>(Task<Result<T, ClientBundleError<TError>>> call) where TError : struct, Enum => World.Await(call).Unwrap();

    protected void Ok<TError>(Task<Result<ClientBundleError<TError>>> call) where TError : struct, Enum =>
        Assert.Equal("Ok", World.Await(call).ToString());

    protected TError Error<T, TError>(Task<Result<T, ClientBundleError<TError>>> call) where TError : struct, Enum =>
        World.Await(call).UnwrapErr().Error;

    protected TError Error<TError>(Task<Result<ClientBundleError<TError>>> call) where TError : struct, Enum =>
        World.Await(call).UnwrapErr().Error;

    protected int SeasonId(Player player, LeaderboardType type) => Ok(player.Board.GetCurrentSeasonInfoAsync(type, default)).Season.Id;

    /// <summary>Gives this result to every call whose path ends so.</summary>
    protected void Answer(string call, string result) => World.Intercept = request =>
        request.Path.EndsWith(call, StringComparison.Ordinal) ? Reply.Text($$"""{"s":1,"r":{{result}}}""") : null;
}
