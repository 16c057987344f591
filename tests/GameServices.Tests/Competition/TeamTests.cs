using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Text.Json.Serialization;
using Server.Http;
using Server.Storage;
using Tavrel.Common.Net.Http.Exceptions;
using Tavrel.GameServices.Team.Models;
using Tavrel.GameServices.Team.Services;
using Tavrel.GameServices.User.Models.Response.Base;

namespace GameServices.Tests.Competition;

public sealed class TeamTests : CompetitionTest
{
    [Theory]
    [OnBothEngines]
    public void ATeamIsFoundedJoinedEditedPassedOnAndEnded(DatabaseEngine engine)
    {
        On(engine);
        var (alice, bob, carol) = (new Player(World), new Player(World, "bob"), new Player(World, "carol"));
        var team = Ok(alice.Found());
        Assert.Equal(team.Id, Assert.Single(Ok(bob.Teams.GetSuggestedTeamsAsync(10, Language.French, default))).Id);
        Ok(bob.Teams.JoinTeamAsync(team.Id, 10, default));
        Ok(carol.Teams.JoinTeamAsync(team.Id, 70, default));
        Ok(bob.Teams.SetMemberLevelAsync(60, default));

        Ok(alice.Teams.SetTeamNameAsync("Écrivains", default));
        Ok(alice.Teams.SetTeamDescriptionAsync("100% '; DROP TABLE teams", default));
        Ok(alice.Teams.SetTeamLogoAsync("emblem_07", default));
        Ok(alice.Teams.SetTeamMinLevelToJoinAsync(100, default));
        Ok(alice.Teams.SetTeamVisibilityAsync(TeamVisibility.VisibleButPrivate, default));
        World.RestartServer();

        var edited = team with
        {
            Name = "Écrivains",
            Description = "100% '; DROP TABLE teams",
            Logo = "emblem_07",
            MinLevelToJoin = 100,
            Visibility = TeamVisibility.VisibleButPrivate,
            MemberCount = 3,
            TeamLevel = 180,
        };
        Assert.Equal(edited, Ok(bob.Teams.GetTeamFullInfoAsync(team.Id, default)));
        Assert.Single(Ok(bob.Teams.SearchTeamsByNameAsync("éCRI", default)));
        Assert.Empty(Ok(bob.Teams.SearchTeamsByNameAsync("%", default)));
        Assert.Equal(
            [(carol.Id, MemberRole.Member), (bob.Id, MemberRole.Member), (alice.Id, MemberRole.Admin)],
            Ok(bob.Teams.GetCurrentTeamMembersAsync(default)).Select(member => (member.UserId, member.Role)));

        Assert.Equal(QuitTeamResult.OwnerChanged, Ok(alice.Teams.QuitTeamAsync(default)));
        Assert.Equal(GetCurrentTeamInfoError.NotInTeam, Error(alice.Teams.GetCurrentTeamIdAsync(default)));
        Ok(bob.Teams.KickTeamMemberAsync(carol.Id, default));
        Assert.Equal(GetCurrentTeamMembersError.NotInTeam, Error(carol.Teams.GetCurrentTeamMembersAsync(default)));
        Assert.Equal(GetCurrentTeamInfoError.NotInTeam, Error(carol.Teams.GetCurrentTeamIdAsync(default)));
        Assert.Equal(QuitTeamResult.LastMemberLeft, Ok(bob.Teams.QuitTeamAsync(default)));
        Assert.Equal(GetTeamFullInfoError.TeamNotFound, Error(bob.Teams.GetTeamFullInfoAsync(team.Id, default)));
        Assert.Equal(JoinTeamError.InvalidTeamId, Error(carol.Teams.JoinTeamAsync(team.Id, 500, default)));
    }

    [Theory]
    [OnBothEngines]
    public void OnlyTheOwnerEditsAndExcludesAndOnlyInTheirOwnTeam(DatabaseEngine engine)
    {
        On(engine);
        var (alice, bob, carol) = (new Player(World), new Player(World, "bob"), new Player(World, "carol"));
        var team = Ok(alice.Found());
        Ok(bob.Teams.JoinTeamAsync(team.Id, 10, default));
        Ok(carol.Found("Others"));

        Assert.Equal(UpdateTeamError.Error | UpdateTeamError.InvalidPermission, Error(bob.Teams.SetTeamNameAsync("Mine", default)));
        Assert.Equal(KickTeamMemberError.InvalidPermission, Error(bob.Teams.KickTeamMemberAsync(alice.Id, default)));
        Assert.Equal(KickTeamMemberError.InvalidPermission, Error(alice.Teams.KickTeamMemberAsync(alice.Id, default)));
        Assert.Equal(KickTeamMemberError.UserNotInTeam, Error(carol.Teams.KickTeamMemberAsync(bob.Id, default)));
        Assert.Equal(team with { MemberCount = 2, TeamLevel = 60 }, Ok(bob.Teams.GetTeamFullInfoAsync(team.Id, default)));
    }

    [Theory]
    [OnBothEngines]
    public void AForgedTokenIsRefusedAndChangesNothing(DatabaseEngine engine)
    {
        On(engine);
        var alice = new Player(World);
        var team = Ok(alice.Found());
        var client = alice.Device.Get<WebServices>().Connect(new UserServiceProdConfig(new ServerSettings("", "")), []);
        var body = new ForgedRequest(Device.GameId, team.Id, alice.Id, "Stolen", 2026061, 5);

        Assert.All(["/Team/SetTeamName", "/TeamMember/QuitCurrentTeam", "/Leaderboard/AddScore", "/TeamLeaderboard/AddTeamScore"], path =>
        {
            var call = client.PostAsync<object>(path, body, [], userToken: alice.Id, default);
            var refusal = Assert.Throws<ResponseErrorException<ResponseBaseStatus>>(() => World.Await(call));
            Assert.Equal(ResponseBaseStatus.UserNotFound, refusal.Status);
        });
        Assert.Equal(team, Ok(alice.Teams.GetTeamFullInfoAsync(team.Id, default)));
    }

    [Theory]
    [OnBothEngines]
    public void BadTextsAreRefusedWithEveryReason(DatabaseEngine engine)
    {
        On(engine);
        var alice = new Player(World);
        var tooLong = alice.Teams.CreateTeamAsync(
            new string('n', 16), new string('d', 51), "", "", Language.Dutch, TeamVisibility.VisibleToEveryone, 0, 1, default);
        Assert.Equal(CreateTeamError.Error | CreateTeamError.NameIsTooLong | CreateTeamError.DescriptionIsTooLong, Error(tooLong));
        Assert.Equal(CreateTeamError.Error | CreateTeamError.NameIsTooShort, Error(alice.Found(" ab ")));
        Assert.Equal(UpdateTeamError.InnerException, Error(alice.Teams.SetTeamNameAsync("No team", default)));

        Ok(alice.Found());
        Assert.Equal(CreateTeamError.Error | CreateTeamError.AlreadyInAnotherTeam, Error(alice.Found("Second")));
        Assert.Equal(UpdateTeamError.Error | UpdateTeamError.NameIsBadBehaviour, Error(alice.Teams.SetTeamNameAsync("Oh shit", default)));
        Assert.Equal(UpdateTeamError.Error | UpdateTeamError.VisibilityIsInvalid, Error(alice.Teams.SetTeamVisibilityAsync(0, default)));
        Assert.All(
            ["Line\nbreak", "\u202Edesrever", "nul\0"],
            text => Assert.Equal(UpdateTeamError.Error, Error(alice.Teams.SetTeamDescriptionAsync(text, default))));
        Assert.Equal(UpdateTeamError.Error, Error(alice.Teams.SetTeamNameAsync("Team\u202E", default)));
        Assert.Equal(UpdateTeamError.Error | UpdateTeamError.NameIsTooLong, Error(alice.Teams.SetTeamNameAsync("😀😀😀😀😀😀😀😀", default)));
        Assert.All(
            ["Owls\uE000", "Owls\u0007", "Ow\u2028ls", "\u200EOwls", "Ow\u061Cls", "Ow\u200Dls", "\uFEFFOwls", "Owls 😀"],
            name => Assert.Equal(UpdateTeamError.Error, Error(alice.Teams.SetTeamNameAsync(name, default))));
        Assert.Equal(UpdateTeamError.Error, Error(alice.Teams.SetTeamDescriptionAsync("A \uE001 picture", default)));

        Answer("SetTeamLogo", """{"s":522}""");
        Assert.Equal(UpdateTeamError.Error | UpdateTeamError.LogoIsTooLong, Error(alice.Teams.SetTeamLogoAsync("x", default)));
    }

    [Theory]
    [OnBothEngines]
    public void ATeamThatWouldRefuseThePlayerIsNeitherSuggestedNorJoined(DatabaseEngine engine)
    {
        On(engine);
        var gated = Ok(new Player(World, "gated").Found("Gated", minLevel: 100));
        var closed = Ok(new Player(World, "closed").Found("Closed", TeamVisibility.VisibleButPrivate));
        var full = Ok(new Player(World, "owner").Found("Full"));
        for (var seat = 2; seat <= 30; seat++)
        {
            Ok(new Player(World, $"seat {seat}").Teams.JoinTeamAsync(full.Id, 1, default));
        }

        var bob = new Player(World, "bob").Teams;
        Assert.Empty(Ok(bob.GetSuggestedTeamsAsync(99, Language.English, default)));
        Assert.Equal(JoinTeamError.LevelRequirementNotMet, Error(bob.JoinTeamAsync(gated.Id, 99, default)));
        Assert.Equal(JoinTeamError.Error, Error(bob.JoinTeamAsync(closed.Id, 99, default)));
        Assert.Equal(JoinTeamError.MaximumMemberReached, Error(bob.JoinTeamAsync(full.Id, 99, default)));

        Ok(bob.JoinTeamAsync(gated.Id, 100, default));
        Assert.Equal(JoinTeamError.AlreadyInThisTeam, Error(bob.JoinTeamAsync(gated.Id, 100, default)));
        Assert.Equal(JoinTeamError.AlreadyInAnotherTeam, Error(bob.JoinTeamAsync(full.Id, 100, default)));
        Assert.Equal(GetAvailableTeamsError.AlreadyInTeam, Error(bob.GetSuggestedTeamsAsync(100, Language.English, default)));
    }

    [Theory]
    [OnBothEngines]
    public void TheGuardsTellIneligibleUnavailableAndBrokenApart(DatabaseEngine engine)
    {
        On(engine);
        var isEligible = false;
        var alice = new Player(World, beforeBuild: device =>
            device.Get<TeamDelegateManager>().GetTeamUserEligibilityFunc = _ => Task.FromResult(isEligible));
        Assert.Equal(CreateTeamError.UserNotEligible, Error(alice.Found()));
        Assert.Empty(World.Requests);

        isEligible = true;
        World.Intercept = _ => Reply.Status(503);
        Assert.Equal(CreateTeamError.ServiceUnavailable, Error(alice.Found()));
        World.Intercept = _ => Reply.Text("<html>");
        Assert.Equal(CreateTeamError.InnerException, Error(alice.Found()));

        Answer("JoinTeam", """{"s":7}""");
        var unknown = World.Await(alice.Teams.JoinTeamAsync("any", 1, default)).UnwrapErr();
        Assert.Equal((999, "Unknown AddTeamMemberStatus: InvalidRole"), ((int)unknown.Error, unknown.InnerException?.Message));
    }
}

/// <summary>Every key that the calls below might want, all at once.</summary>
internal sealed record ForgedRequest(
    [property: JsonPropertyName("gid")] string GameId,
    [property: JsonPropertyName("tid")] string TeamId,
    [property: JsonPropertyName("uid")] string UserId,
    [property: JsonPropertyName("n")] string Name,
    [property: JsonPropertyName("sid")] int SeasonId,
    [property: JsonPropertyName("s")] int Score);

[JsonSerializable(typeof(ForgedRequest))]
internal sealed partial class TeamTestsJson : JsonSerializerContext
{
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "The test types must be described before the first test sends them.")]
    internal static void Register() => JsonTypes.Add(Default);
}
