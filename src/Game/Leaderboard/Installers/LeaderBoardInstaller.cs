using Avatar.Contracts;
using Avatar.Screens;
using Common.IO;
using Leaderboard.Controllers;
using Leaderboard.Popups;
using Leaderboard.Screens;
using Leaderboard.Streams;
using Tavrel.GameServices.Leaderboard.Services;
using Tavrel.GameServices.Team.Services;
using TeamLeague;

namespace Leaderboard.Installers;

/// <summary>The competitions: the two web clients, the tournament's controllers and the streams by which their screens talk.</summary>
public sealed class LeaderBoardInstaller : IInstaller
{
    public const string GenericServiceError = "GenericServiceError";
    public const string GenericServiceMaintenance = "GenericServiceMaintenance";

    /// <summary>A number from 1 to 9999 that a user id always gives, for default names and avatars.</summary>
    public static int GetUserDefaultNumber(string uid)
    {
        var sum = 0;
        for (var i = Math.Max(0, uid.Length - 16); i < uid.Length; i++)
        {
            sum = unchecked(sum + (uid[i] * ((15 - i) ^ 27)));
        }

        return (int)(unchecked((uint)sum) % 9999) + 1;
    }

    public void Install(Binder container)
    {
        var project = container.Parent;
        var (profiles, ioService) = (project.Resolve<IUserChangedStream>(), project.Resolve<IIoService>());

        // The clients keep their first hooks for the whole run, so these must not hold on to this scene's profile.
        project.Resolve<LeaderboardDelegateManager>().GetLeaderboardUserEligibilityFunc =
            _ => Task.FromResult(profiles.Latest?.LeaderboardUnlocked.Value == true);
        project.Resolve<TeamDelegateManager>().GetTeamUserEligibilityFunc =
            _ => Task.FromResult(profiles.Latest?.TeamUnlocked.Value == true);

        var teams = project.Resolve<TeamServiceBuilder>().Build(isProductionEnvironment: true, ioService);
        var leaderboard = project.Resolve<LeaderboardServiceBuilder>().Build(isProductionEnvironment: true, ioService);
        container.BindInstance<ITeamService>(teams);
        container.BindInstance<IIndividualLeaderboardService>(leaderboard);
        container.BindInstance<ITeamLeaderboardService>(leaderboard);
        container.BindInstance<ILeaderboardConfigurationService>(leaderboard);
        container.BindInstance(Texts.Tournament.GenericServiceError, GenericServiceError);
        container.BindInstance(Texts.Tournament.GenericServiceMaintenance, GenericServiceMaintenance);

        container.BindViewEntity<LeaderboardViewEntity, LeaderboardViewExposer>();
        container.BindViewEntity<AvatarViewEntity, AvatarViewExposer>();
        container.BindPopupFlowEntity<AvatarHelpPopupFlowEntity, AvatarHelpPopupFlowExposer>(bindShowStream: true);
        container.BindPopupFlowEntity<LeaderboardEventPopupFlowEntity, LeaderboardEventPopupFlowExposer>();
        container.BindPopupFlowEntity<LeaderboardEndTournamentPopupFlowEntity, LeaderboardEndTournamentPopupFlowExposer>();
        container.BindPopupFlowEntity<LeaderboardHelpPopupFlowEntity, LeaderboardHelpPopupFlowExposer>(bindShowStream: true);
        container.BindPopupFlowEntity<LeaderboardTutoToAvatarPopupFlowEntity, LeaderboardTutoToAvatarPopupFlowExposer>();
        container.BindPopupFlowEntity<LeaderboardUnlockChestPopupFlowEntity, LeaderboardUnlockChestPopupFlowExposer>();
        container.BindPopupFlowEntity<LeaderboardNotificationsPopupFlowEntity, LeaderboardNotificationsPopupFlowExposer>(bindShowStream: true);
        container.BindPopupFlowEntity<LeaderboardGameboardTutoPopupFlowEntity, LeaderboardGameboardTutoPopupFlowExposer>(bindShowStream: true);
        container.BindPopupFlowEntity<LeaderboardPseudoChangePopupFlowEntity, LeaderboardPseudoChangePopupFlowExposer>(bindShowStream: true);
        container.BindPopupFlowEntity<LeaderboardPseudoChangeWithAvatarsPopupFlowEntity, LeaderboardPseudoChangePopupFlowExposer>(
            bindShowStream: true);
        container.BindController<LeaderBoardController>();
        container.BindController<LeaderBoardCupController>();
        container.BindController<TeamController>();

        container.BindStream<ServiceUpdateStream>();
        container.BindStream<PseudoChangedStream>();
        container.BindStream<AvatarChangedStream>();
        container.BindStream<AvatarsResetStream>();
    }
}
