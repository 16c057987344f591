using Engine.Storage;
using EventManager.WordGame;
using MobileNotification;
using Notification.Controllers;
using StandIns.Device;

namespace Game.Tests.OnlineExtras;

public sealed class NotificationTests : IDisposable
{
    private static readonly DateTimeOffset Noon = new(2026, 6, 10, 12, 0, 0, TimeSpan.Zero);

    private GameDriver game = null!;

    public void Dispose() => game?.Dispose();

    [Fact]
    public void MinimisingAtHomePlansTheGeneralRemindersADayThreeDaysAndAWeekAway()
    {
        Start();

        game.Minimise(5);

        var planned = Planned();
        Assert.Equal([1000, 1001, 1002], planned.Select(notification => notification.Id));
        Assert.All(planned, notification => Assert.Equal(("Quillmoor", "default"), (notification.Title, notification.Channel)));
        Assert.Contains(planned[0].Text, new[] { "Your next puzzle is waiting for you!", "A few words a day keep the mind awake.", "The letters miss you. Come back for a round!" });
        Assert.Equal([1, 3, 7], planned.Select(notification => (int)(notification.FireTime - Noon.DateTime).TotalDays));
        Assert.Empty(game.Restart().Get<LocalNotificationsStandIn>().Notifications);
    }

    [Fact]
    public void InALevelWithFoundWordsTheReminderNamesTheFirstWordLeft()
    {
        Start();
        game.OpenLevel();
        var words = game.Level.PuzzleData.CodedWords.Select(word => word.Text).ToList();
        game.Swipe(words[^1]);

        game.Minimise(1);

        var planned = Planned();
        Assert.Equal([2000, 2001], planned.Select(notification => notification.Id));
        Assert.All(planned, notification => Assert.Equal("A word is waiting", notification.Title));
        Assert.All(planned, notification => Assert.Contains(words[0], notification.Text, StringComparison.Ordinal));
        Assert.InRange((planned[0].FireTime - Noon.DateTime).TotalMinutes, 240, 481);
    }

    [Fact]
    public void WithoutChanceNoReminderIsPlanned()
    {
        Start(beforeStart: starting => AtomicFile.Write(
            starting.Folder.PathOf("remote-config.json"), """{ "notification_trigger_probability_percents": 0 }"""));

        Assert.Empty(game.Minimise(1).Get<LocalNotificationsStandIn>().Notifications);
    }

    [Fact]
    public void ThePermissionIsAskedOnceAndTheTrayEmptiesOnReturn()
    {
        Start(notificationsOn: false);
        Assert.Equal(1, game.Get<LocalNotificationsStandIn>().PermissionRequests);
        Assert.True(game.Get<Preferences>().HasKey(MobileNotificationController.PermissionKey));

        game.Get<MobileNotificationController>().Schedule(new MobileNotificationData(7, "T", "Soon", TimeSpan.FromMinutes(1), "", ""));
        game.Get<MobileNotificationController>().Schedule(new MobileNotificationData(8, "T", "Later", TimeSpan.FromDays(2), "", ""));
        game.Get<MobileNotificationController>().Schedule(new MobileNotificationData(8, "T", "Replaced", TimeSpan.FromDays(3), "", ""));
        game.Wait(61);
        Assert.Equal(["Soon", "Replaced"], game.Get<LocalNotificationsStandIn>().Notifications.Select(notification => notification.Text));
        game.Get<MobileNotificationController>().Schedule(new MobileNotificationData(8, "T", "Gone", TimeSpan.FromDays(-1), "", ""));
        game.Host.SetPaused(true);
        game.Host.SetPaused(false);
        game.Settle();

        Assert.DoesNotContain(game.Get<LocalNotificationsStandIn>().Notifications, notification => notification.Id is 7 or 8);
        Assert.Equal(0, game.Restart().Get<LocalNotificationsStandIn>().PermissionRequests);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void TheBellOffersTheSystemsSettingsOnlyWhileNotificationsAreOff(bool notificationsOn, bool offers)
    {
        Start(notificationsOn);
        game.Get<HeaderExposer>().EnableHeaderButtons(HeaderButtonEnum.EventNotifications);

        game.Press(game.Get<HeaderExposer>().NotificationButton.Button);

        Assert.Equal(offers ? ["RequestNotifications"] : [], game.Popups);
        if (offers)
        {
            game.Press("GoToSettingsButton");
            Assert.True(game.IsShowing<NotificationSettingsSheet>());
            Assert.False(game.Profile.CollectionNotificationsEnableRequired.Value);
        }
    }

    [Fact]
    public void ASettingTurnsTheSystemsSwitchOffAtStartAndTheBellLeadsToItsPage()
    {
        game = GameDriver.Start(new DriverOptions
        {
            Offline = true,
            Profile = profile => profile.AtLevel(20).WithCollection().CollectionWelcomePackGiven = true,
            Settings = """{ "device": { "notificationsAllowed": false } }""",
        });
        game.StartLiveEvent(WordGameEventType.Collection).Settle().SkipAnnouncement().OpenCollection().Press("ClosePopupButton");

        game.Press(game.Get<HeaderExposer>().NotificationButton.Button);
        Assert.Equal(["RequestNotifications"], game.Popups);
        game.Press("GoToSettingsButton");
        Assert.False(game.Find<NotificationSettingsSheet>().AllowToggle.IsOn);
        Assert.True(game.Profile.CollectionNotificationsEnableRequired.Value);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 7)]
    public void TheNextCollectionEventIsThisWeeksOrNextWeeks(bool isOver, int daysAfterThisWeeksBegin)
    {
        var begin = new DateTime(2026, 6, 8);
        var now = isOver ? begin.AddDays(4) : begin.AddDays(-1);
        WeeklyEvent[] plan = [new(WordGameEventType.Collection, begin, begin.AddDays(3)), new(WordGameEventType.Leaderboard, begin.AddDays(-3), begin)];

        Assert.Equal((true, begin.AddDays(daysAfterThisWeeksBegin)), LocalNotificationScheduler.GetNextCollectionEventStartTime(plan, now));
    }

    private List<Platform.Device.LocalNotification> Planned() => [.. game.Get<LocalNotificationsStandIn>().Notifications];

    private void Start(bool notificationsOn = true, Action<GameDriver>? beforeStart = null) => game = GameDriver.Start(new DriverOptions
    {
        Now = Noon,
        Offline = true,
        Profile = profile => profile.AtLevel(20),
        BeforeStart = starting =>
        {
            starting.Get<NotificationSettingsStandIn>().IsEnabled = notificationsOn;
            beforeStart?.Invoke(starting);
        },
    });
}
