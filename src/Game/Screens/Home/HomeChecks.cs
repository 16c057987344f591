using AdminMessages;
using AppUpdate;
using Authentification.Controllers;
using Collections;
using DailyPuzzle;
using Hints;
using RewardPopups;
using TeamLeague;
using static Screens.HomeCheckState;

namespace Screens;

/// <summary>What follows one run of the home screen's checks.</summary>
public enum HomeCheckState
{
    Continue = 0,
    Finished = 1,
    ToGame = 2,
    ToTeam = 3,
    ToCalendar = 4,
}

/// <summary>
/// Everything that may greet the player at home, in order. A check is null when it has nothing to show; otherwise it has opened
/// its popup, and the later checks, some of which count their calls, are not asked in this run.
/// </summary>
public sealed class HomeChecks(Context container)
{
    public Observable<HomeCheckState> Run(IRemoteConfig config) =>
        Ask<UpdateNeededPopupFlowEntity>(update => update.CheckPendingUpdate(), Continue)
        ?? Ask<AdminMessageController>(messages => messages.Check(), Continue)
        ?? Ask<UpdateRewardController>(reward => reward.Check(), Continue)
        ?? Ask<RackHintRefundPopupFlowEntity>(refund => refund.Check(), Continue)
        ?? Ask<AuthHomeChecks>(account => account.CheckConnectionGift(), Continue)
        ?? Ask<WelcomeBackController>(welcome => welcome.Check(config), Continue)
        ?? Ask<NavigationDrawerController>(drawer => drawer.CheckShowTutorial(), Finished)
        ?? Ask<CollectiblesController>(collection => collection.CheckNewCollectionTuto(), Continue)
        ?? AnnounceEvents()
        ?? Ask<DailyBonusPopupFlowEntity>(bonus => bonus.CheckDailyBonus(), Continue)
        ?? Ask<TeamController>(team => team.CheckTeamTutorial(), ToTeam)
        ?? Ask<DailyPuzzleController>(daily => daily.CheckDailyPuzzleTuto(), ToCalendar)
        ?? Ask<AuthHomeChecks>(account => account.CheckAskAuth(config), Finished)
        ?? Observable.Return(Finished);

    /// <summary>The announcements of the live events alone, which count nothing: asked again when an event begins later.</summary>
    public Observable<HomeCheckState>? AnnounceEvents() =>
        Announce(events => events.CheckCollectionEvent())
        ?? Announce(events => events.CheckLeaderboardEvent())
        ?? Announce(events => events.CheckLeagueEvent());

    private Observable<HomeCheckState>? Ask<TOwner>(Func<TOwner, Observable<Unit>?> check, HomeCheckState then) where TOwner : notnull =>
        Guarded<TOwner>(owner => check(owner)?.Select(_ => then));

    private Observable<HomeCheckState>? Announce(Func<LiveEventChecks, Observable<bool>?> check) =>
        Guarded<LiveEventChecks>(events => check(events)?.Select(accepted => accepted ? Finished : Continue));

    // Owners are looked up late, since most of them need a screen in turn. One that fails must not keep the player from playing.
    private Observable<HomeCheckState>? Guarded<TOwner>(Func<TOwner, Observable<HomeCheckState>?> check) where TOwner : notnull
    {
        try
        {
            return check(container.Resolve<TOwner>());
        }
        catch (Exception exception)
        {
            Debug.LogException(exception);
            return null;
        }
    }
}
