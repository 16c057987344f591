using Leaderboard.Controllers;
using Leaderboard.Entities;
using Leaderboard.Streams;
using LevelScreen;
using Platform.Device;

namespace Leaderboard.Popups;

/// <summary>Whether the tournament's reminders are on. The header's bell opens it on the tournament screen.</summary>
public sealed class LeaderboardNotificationsPopupFlowEntity
    : CloseButtonPopupFlowEntity<LeaderboardNotificationsPopupFlowEntity, LeaderboardNotificationsPopupFlowExposer>
{
    public required INotificationSettings NotificationSettings { private get; init; }

    public override PopupFlowEntityId Id => PopupFlowEntityId.LeaderboardNotifications;

    protected override string PopupAddress => "Leaderboard/NotificationsPopup";

    public override void Initialize() => (ShowPopupStream?.Values ?? Observable.Never<Unit>())
        .Merge(CommonInjectables.HeaderExposer.NotificationButton.Button.Clicked
            .Where(_ => CommonInjectables.ActiveView.Value == ViewEntityId.Leaderboard && SystemAllows()))
        .Subscribe(_ => Display())
        .AddTo(CommonInjectables.Disposable);

    private bool SystemAllows()
    {
        try
        {
            return NotificationSettings.AreNotificationsEnabled();
        }
        catch (InvalidOperationException exception)
        {
            Debug.LogException(exception);
            return false;
        }
    }
}

public sealed class LeaderboardNotificationsPopupFlowExposer
    : PopupFlowExposer, ICloseButtonPopupFlowExposer, INotificationSwitchExposer, IInstaller
{
    public LeaderboardNotificationsPopupFlowExposer() => Add(new PopupFrame(Texts.Leaderboard.NotificationsTitle, closable: true)
    {
        Kit.Icon(Art.IconBell, 96, Theme.Violet.Face),
        new Row(Theme.Gap) { Checkmark, NotificationsText.Flexible(), Toggle }.FillWidth(),
        CloseButton,
    });

    public Button CloseButton { get; } = Kit.PrimaryButton(Texts.Level.GotIt);

    public ImprovedToggle Toggle { get; } = Kit.Switch().Named("NotificationsToggle");

    public LocalizedText DisabledString => Texts.Leaderboard.NotificationsOff;

    public LocalizedText EnabledString => Texts.Leaderboard.NotificationsOn;

    public Label NotificationsText { get; } = new(default, Theme.Body with { Align = Align.Start });

    public Image Checkmark { get; } = Kit.Icon(Art.IconCheck, 28, Theme.Green.Lip);

    public void Install(Binder container)
    {
        container.BindInstance(this);
        container.BindController<LeaderboardNotificationsPopupController>();
    }
}

/// <summary>Writes the switch into the profile, and shows at each change what it now says.</summary>
public sealed class LeaderboardNotificationsPopupController(LeaderboardNotificationsPopupFlowExposer exposer, UserData userData)
    : NotificationSwitchController<LeaderboardNotificationsPopupController, LeaderboardNotificationsPopupFlowExposer>(exposer)
{
    protected override bool Enabled
    {
        get => userData.LeaderboardNotificationsEnabled;
        set => userData.LeaderboardNotificationsEnabled = value;
    }
}

/// <summary>
/// Shown once on the board, after a level's last cell of cups while the player takes part in a tournament he has not opened yet:
/// its button takes him to the tournament. The next level's board shows it, so that it never takes a swipe meant for a board.
/// </summary>
public sealed class LeaderboardGameboardTutoPopupFlowEntity
    : CloseButtonPopupFlowEntity<LeaderboardGameboardTutoPopupFlowEntity, LeaderboardGameboardTutoPopupFlowExposer>
{
    private bool isDueOnNextLevel;

    public required ILastLevelIncentiveGained LastLevelIncentiveGained { private get; init; }

    public required Lazy<LeaderBoardController> LeaderBoardController { private get; init; }

    public required Lazy<GameViewEntity> GameViewEntity { private get; init; }

    public override PopupFlowEntityId Id => PopupFlowEntityId.LeaderboardGameboardTuto;

    protected override string PopupAddress => "Leaderboard/GameboardTutoPopup";

    private bool IsUnseen => !CommonInjectables.UserData.TournamentTutorialViewed && !CommonInjectables.UserData.TournamentBoardTutorialViewed;

    private bool IsDue => IsUnseen && LeaderBoardController.Value.Info.CurrentValue.State == LeaderboardState.InGroup;

    public override void Initialize()
    {
        base.Initialize();
        // Shown as the next level opens: in the middle of a level it would take the swipes meant for the board, and after its
        // last word the end screen would have to push past it. The level's first cups may still be on their way to the server, so
        // whether the player is in a group is asked only then.
        LastLevelIncentiveGained.Values.Where(_ => IsUnseen).Subscribe(_ => isDueOnNextLevel = true).AddTo(CommonInjectables.Disposable);
        GameViewEntity.Value.Opened.Where(_ => isDueOnNextLevel).Subscribe(_ =>
        {
            isDueOnNextLevel = false;
            if (IsDue)
            {
                Show();
            }
        }).AddTo(CommonInjectables.Disposable);
    }

    private void Show()
    {
        CommonInjectables.UserData.TournamentBoardTutorialViewed = true;
        DisplayPopup().Subscribe(_ => LeaderBoardController.Value.OpenTournament()).AddTo(CommonInjectables.Disposable);
    }

    protected override void ConfigureExposer(PopupFlowToken token, LeaderboardGameboardTutoPopupFlowExposer exposer)
    {
        var test = Experiments.IsTestingAvatarOnBoard(CommonInjectables.UserData);
        foreach (var root in exposer.Roots)
        {
            root.Active = !test;
        }

        foreach (var root in exposer.TestRoots)
        {
            root.Active = test;
        }

        exposer.CloseButton = test ? exposer.ToLeaderboardTestButton : exposer.ToLeaderboardButton;
    }
}

public sealed class LeaderboardGameboardTutoPopupFlowExposer : PopupFlowExposer, ICloseButtonPopupFlowExposer
{
    public LeaderboardGameboardTutoPopupFlowExposer()
    {
        var message = Kit.Body(Texts.Leaderboard.BoardTutoMessage);
        var testMessage = Kit.Body(Texts.Leaderboard.BoardTutoTestMessage);
        Roots = [message, ToLeaderboardButton];
        TestRoots = [testMessage, ToLeaderboardTestButton];
        CloseButton = ToLeaderboardButton;
        Add(new PopupFrame(Texts.Leaderboard.BoardTutoTitle)
        {
            Kit.Illustration(Art.Diamond, 120),
            message,
            testMessage,
            ToLeaderboardButton,
            ToLeaderboardTestButton,
        });
    }

    public Button ToLeaderboardButton { get; } = Kit.PrimaryButton(Texts.Leaderboard.BoardTutoGo).Named("ToLeaderboardButton");

    public Button ToLeaderboardTestButton { get; } = Kit.PrimaryButton(Texts.Leaderboard.BoardTutoGo).Named("ToLeaderboardTestButton");

    public Button CloseButton { get; set; }

    public IReadOnlyList<Node> TestRoots { get; }

    public IReadOnlyList<Node> Roots { get; }
}
