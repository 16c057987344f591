using EventManager.WordGame;
using Hints;
using Leaderboard.Controllers;
using Leaderboard.Entities;
using static Screens.HeaderButtonEnum;

namespace Screens;

/// <summary>Gives each screen its header buttons.</summary>
public sealed class HeaderController(
    HeaderExposer header,
    INavigationManager navigationManager,
    WordGameEventManager wordGameEventManager,
    LeaderBoardController leaderboard,
    ILevelDataLoadedStream levelDataLoadedStream,
    IToGameStream toGameStream,
    IWateringCanProcessInUse wateringCanProcessInUse,
    Localizer localizer) : AbstractController<HeaderController>
{
    private const HeaderButtonEnum Wallets = CoinsWallet | EventWallet;

    private bool IsDailyLevel => levelDataLoadedStream.Current is { IsDailyPuzzle: true };

    private bool ShowsTournamentResult => leaderboard.Info.CurrentValue is { HasValue: false } or { State: LeaderboardState.HasResult };

    protected override void InitializeController()
    {
        // The level's header waits for the level, so that it changes together with the landscape.
        var states = navigationManager.States.Where(state => state.HasValue);
        states.Where(state => state.Current!.Id != ViewEntityId.Game || state.NavigationState == NavigationState.ReadyToTransit)
            .Select(state => state.Current!.Id)
            .Merge(toGameStream.Values.Select(_ => ViewEntityId.Game))
            .DistinctUntilChanged()
            .Subscribe(ShowButtonsOf)
            .AddTo(Disposable);

        wateringCanProcessInUse.Subscribe(header.ShowWateringCanWallet).AddTo(Disposable);
        wordGameEventManager.ThemeData.Where(theme => theme.Icon != null)
            .Subscribe(theme => header.EventWalletIcon.Picture = theme.Icon!)
            .AddTo(Disposable);
        leaderboard.Position.Where(place => place.HasValue)
            .Subscribe(place => header.PositionText.Text = localizer.GetRankPosition(place.Position))
            .AddTo(Disposable);
        leaderboard.Info.Where(info => info.HasValue).Subscribe(info => ShowServiceTrouble(info.State)).AddTo(Disposable);
        states.Subscribe(state => header.PositionBubble.Active =
            state.Current!.Id == ViewEntityId.EndOfGame
            && leaderboard.Position.CurrentValue is { HasValue: true, IsResult: false }).AddTo(Disposable);
    }

    private void ShowButtonsOf(ViewEntityId viewId)
    {
        // The end screens set the header themselves.
        if (viewId is ViewEntityId.EndOfGame or ViewEntityId.DailyEndOfGame)
        {
            return;
        }

        if (viewId is ViewEntityId.Home or ViewEntityId.Game or ViewEntityId.Shop or ViewEntityId.Collection)
        {
            wordGameEventManager.Refresh();
        }

        var (visible, inert) = viewId switch
        {
            ViewEntityId.Home => (HeaderButtonEnum.Settings | Wallets, None),
            ViewEntityId.Game => (HeaderButtonEnum.Settings | Dictionary | (IsDailyLevel ? CoinsWallet : Wallets), None),
            ViewEntityId.Shop => (Close | CoinsWallet, CoinsWallet),
            ViewEntityId.Collection => (Close | Help | Wallets | EventNotifications, None),
            ViewEntityId.DailyPuzzleCalendar => (Close | Help | CoinsWallet, None),
            ViewEntityId.Badges => (Close | Wallets, None),
            ViewEntityId.ChapterSelection or ViewEntityId.LevelSelection => (Close | Wallets, Wallets),
            ViewEntityId.Leaderboard => (Close | Help | Wallets | EventNotifications, ShowsTournamentResult ? Wallets : EventWallet),
            ViewEntityId.Avatar => (Close | Help | Wallets, None),
            ViewEntityId.Team or ViewEntityId.League => (Close | Help | Wallets, EventWallet),
            _ => throw new ArgumentOutOfRangeException(nameof(viewId), viewId, "Header State, unknown view"),
        };
        header.EnableHeaderButtons(visible, visible & ~inert);
    }

    private void ShowServiceTrouble(LeaderboardState state)
    {
        header.MaintenanceIcon.Active = state == LeaderboardState.ServerMaintenance;
        header.NoServiceIcon.Active = state == LeaderboardState.ServiceError;
        header.ErrorIcons.Active = header.MaintenanceIcon.Active || header.NoServiceIcon.Active;
    }
}
