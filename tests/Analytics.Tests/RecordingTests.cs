using Tavrel.Analytics;
using Tavrel.Analytics.Data.Events;
using Tavrel.Analytics.Data.UserProperties;
using ValueType = Tavrel.Analytics.Data.ValueType;

namespace Analytics.Tests;

public sealed class RecordingTests
{
    [Fact]
    public void Events_reach_the_service_with_their_values_and_headers()
    {
        using var world = new AnalyticsWorld();
        var logger = world.Start();
        NameValue[] parameters = [new("length", 0), new("both") { LongValue = 1, FloatValue = 0.5f }, new("text", "")];
        logger.UserPlay("en-1", 7, "main", "valid", actionData: null, parameters);
        logger.BannerDisplay();
        logger.InAppPurchase(isProdEnv: false, 9.99m, "EUR", 1, "sandbox", "t0", validated: false);
        logger.InAppPurchase(isProdEnv: true, 0.99m, "EUR", 1, "coins", "t1", validated: true);

        world.Time.Run(4);

        var batch = Assert.Single(world.Received);
        var play = Assert.Single(batch.UserPlays);
        Assert.Equal(("en-1", 7, null, true), (play.LevelId, play.LevelIndex, play.ActionData, play.RealActivity));
        Assert.Equal(
            [(ValueType.LongType, 0, null), (ValueType.DoubleType, 0.5, null), (ValueType.StringType, 0, "")],
            play.Parameters.Select(parameter => (parameter.Type, parameter.ValueDouble, (string?)parameter.ValueString)));
        Assert.Equal((AdType.banner, false), (batch.AdvertisementDisplays[0].AdType, batch.AdvertisementDisplays[0].RealActivity));
        Assert.Equal(990_000, Assert.Single(batch.InApps).LocalizedPriceAmountMicros);
        Assert.Equal(
            ("com.example.game", "device", false),
            (batch.ApplicationId, batch.DevicePseudoId, batch.DeviceStatus.DeviceAvailableBytesKnown));

        var request = Assert.Single(world.Requests);
        Assert.Equal(["b", "h"], request.Query.Keys);
        Assert.Equal(
            ["1.2.3", "2.2.0", "1.3.0"], new[] { "App-Version", "Schema-Version", "orvane-version" }.Select(name => request.Headers[name]));
        Assert.False(File.Exists(world.BatchPath(1)));
        Assert.Empty(world.Logged);
    }

    // The recorders are written from the schema, which lists the fields in another order than the parameters come.
    [Fact]
    public void Each_field_of_an_event_holds_the_value_of_the_parameter_of_its_name()
    {
        using var world = new AnalyticsWorld();
        var logger = world.Start();
        logger.VirtualCurrency("reason", "currency", 1, 2, userAction: false, "lattice", 3, "object");
        logger.CollectionUnit("type", 1, "reason", 2, "rarity", "theme", "object", 3, 4, 5, userAction: true);
        logger.GameEnded("level", 1, "lattice", 2);
        logger.FramePace(1, 2, 3, 4, 5, 6.5f);
        world.Time.Run(4);

        var batch = Assert.Single(world.Received);
        var currency = Assert.Single(batch.VirtualCurrencies);
        Assert.Equal(
            ("reason", "currency", "object", 1, 2, "lattice", 3, false),
            (currency.Reason, currency.Currency, currency.ObjectId, currency.Amount, currency.TotalAmount, currency.LatticeType,
                currency.LevelIndex, currency.RealActivity));
        var unit = Assert.Single(batch.CollectionUnits);
        Assert.Equal(
            ("type", 1, "reason", 2, "rarity", "theme", "object", 3, 4, 5, true),
            (unit.Type, unit.Amount, unit.Reason, unit.ReasonAmount, unit.Rarity, unit.Theme, unit.ObjectId, unit.ThemeCount,
                unit.TotalItems, unit.UnlockedItems, unit.RealActivity));
        var ended = Assert.Single(batch.GameEndeds);
        Assert.Equal(("level", 1, "lattice", 2L, true), (ended.LevelId, ended.LevelIndex, ended.LatticeType, ended.Score, ended.RealActivity));
        var pace = Assert.Single(batch.FramePaces);
        Assert.Equal((1, 2, 3, 4, 5, 6.5f, false), (pace.Bin1, pace.Bin2, pace.Bin3, pace.Bin4, pace.Bin5, pace.Max, pace.RealActivity));
        Assert.All(batch.VirtualCurrencies.Select(row => row.Ts).Concat(batch.FramePaces.Select(row => row.Ts)), ts => Assert.True(ts > 0));
    }

    [Fact]
    public void A_property_is_a_change_in_its_own_batch_and_part_of_the_snapshot_of_the_next()
    {
        using var world = new AnalyticsWorld();
        var logger = world.Start();
        logger.SetUserId("player");
        logger.SetUserId("player");
        logger.SetCustomUserProperty(new NameValue("mood", 1));
        logger.SetCustomUserProperty(new NameValue("mood", "fine"));
        world.Time.Run(10);

        logger.SetStockCoins(-5);
        world.Time.Run(8);
        Assert.False(File.Exists(world.BatchPath(2)));
        logger.Login("Google");
        world.Time.RunUntil(() => world.Received.Count == 2);

        var (first, second) = (world.Received[0], world.Received[1]);
        Assert.Equal([UserPropertyType.LocalId, UserPropertyType.Gaid], first.UserProperties.Select(property => property.Type));
        Assert.Equal(3, first.UserPropertyChanged.Count);
        Assert.Equal(4, second.UserProperties.Count);
        Assert.Equal(
            "fine", second.UserProperties.Single(property => property.Type == UserPropertyType.Custom).CustomUserProperty.ValueString);
        Assert.Equal(-5, Assert.Single(second.UserPropertyChanged).UserProperty.StockCoins.Value);
    }

    [Fact]
    public void The_heartbeat_comes_at_once_and_then_twenty_seconds_after_the_last_action()
    {
        using var world = new AnalyticsWorld();
        var logger = world.Start();
        world.Time.Run(19);
        logger.CustomEvent("tap", userAction: true);
        world.Time.Run(10);
        logger.CustomEvent("background", userAction: false);
        world.Time.Run(28);

        var beats = world.Received.SelectMany(batch => batch.UserActivities).Select(beat => beat.Ts).Order().ToList();

        Assert.Equal([0, 39], beats.Select(beat => Math.Round((beat - beats[0]) / 1e6)));
    }

    [Fact]
    public void Batches_close_ever_more_slowly_unless_they_grow_large()
    {
        using var world = new AnalyticsWorld();
        var logger = world.Start();
        using (Observable.EveryUpdate().ThrottleFirstFrame(15).Subscribe(_ => logger.LowMemoryWarning()))
        {
            world.Time.Run(12);
        }

        logger.CustomEvent(new string('x', 3072), userAction: false);
        world.Time.Run(30);

        var lengths = world.Received.OrderBy(batch => batch.BatchIndex).Select(batch => (int)((batch.SaveTs - batch.CreationTs) / 500_000));
        Assert.Equal([5, 1, 2, 3, 4, 5, 4], lengths.Take(7));
    }
}
