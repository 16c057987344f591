using GooglePlayGames;
using StandIns.Device;
using StandIns.Games;
using StandIns.Store;

namespace Game.Tests.App;

/// <summary>The stand-ins' files in the data folder: one that an earlier version wrote is read, and written again as it was.</summary>
public sealed class StandInFileTests : IDisposable
{
    private const string Orders =
        """[{"TransactionId":"t1","ProductId":"coins_1","State":2,"Installation":"here"},"""
        + """{"TransactionId":"t2","ProductId":"coins_2","State":0,"Installation":null}]""";

    private const string Notifications = """
        [
          {
            "Id": 1,
            "Title": "Quillmoor",
            "Text": "Caf\u00E9 \u0022words\u0022",
            "FireTime": "2026-06-08T12:00:00",
            "Channel": "reminders",
            "SmallIcon": null,
            "LargeIcon": null
          },
          {
            "Id": 2,
            "Title": "Quillmoor",
            "Text": "Come back",
            "FireTime": "2026-06-15T12:00:00",
            "Channel": "reminders",
            "SmallIcon": "small",
            "LargeIcon": "large"
          }
        ]
        """;

    private readonly GameDriver game = GameDriver.Start(new DriverOptions { Offline = true });

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("store-orders.json", Orders)]
    [InlineData(GamesServiceStandIn.FileName, """{"SignedIn":true,"Unlocked":["level_10"],"Revealed":["level_50"]}""")]
    [InlineData(LocalNotificationsStandIn.FileName, Notifications)]
    public void AFileThatAnEarlierVersionWroteIsWrittenAgainAsItWas(string name, string text)
    {
        var path = game.Folder.PathOf(name);
        File.WriteAllText(path, text);

        switch (name)
        {
            case LocalNotificationsStandIn.FileName:
                var tray = new LocalNotificationsStandIn(
                    game.Folder, game.Get<NotificationSettingsStandIn>(), game.Get<WallClock>(), game.Get<Log>());
                tray.Schedule(tray.Notifications[^1]);
                break;
            case GamesServiceStandIn.FileName:
                new GamesServiceStandIn(game.Folder, game.Get<AchievementIds>(), game.Get<Stage>(), game.Get<FrameLoop>(), game.Get<Log>())
                    .RevealAchievement("level_50");
                game.Wait(1);
                break;
            default:
                var ledger = new StoreLedger(game.Folder);
                ledger.Put(ledger.Orders[^1]);
                break;
        }

        Assert.Equal(text.ReplaceLineEndings(), File.ReadAllText(path));
    }
}
