namespace PlayerData;

// Balances. They change through CurrenciesCurrentValueController, which tells the rest of the game.
public sealed partial class UserData
{
    public const string CoinsKey = "tavrel.core.account_balance";

    private const string WateringCanStateKey = "watering_can_state";

    private enum WateringCanState
    {
        Locked = 0,
        Unlocked = 1,
        TutorialSeen = 2,
        Drained = 3,
    }

    public long AccountBalance { get => GetCount(CoinsKey); set => Set(CoinsKey, value); }

    public long TotalPurchasedCoins
    {
        get => GetLong("tavrel.core.total_purchased_coins");
        set => Set("tavrel.core.total_purchased_coins", value);
    }

    /// <summary>Clovers.</summary>
    public long IncentiveBalance { get => GetCount("incentive_balance"); set => Set("incentive_balance", value); }

    /// <summary>Basic hints.</summary>
    public long Item1Balance { get => GetCount("tavrel.core.item_1_balance"); set => Set("tavrel.core.item_1_balance", value); }

    /// <summary>Letter hints.</summary>
    public long Item2Balance { get => GetCount("tavrel.core.item_2_balance"); set => Set("tavrel.core.item_2_balance", value); }

    /// <summary>Rack hints, which are retired.</summary>
    public long Item3Balance { get => GetCount("tavrel.core.item_3_balance"); set => Set("tavrel.core.item_3_balance", value); }

    /// <summary>Watering cans.</summary>
    public long Item5Balance
    {
        get => GetCount("tavrel.core.item_5_balance");
        set
        {
            if (value <= 0 && Item5Balance > 0)
            {
                WateringCanDrained = true;
            }

            Set("tavrel.core.item_5_balance", Math.Max(value, 0));
        }
    }

    public bool WateringCanUnlocked
    {
        get => WateringCan > WateringCanState.Locked;
        set
        {
            if (!value)
            {
                DeleteSaveKey(WateringCanStateKey);
            }
            else if (!WateringCanUnlocked)
            {
                WateringCan = WateringCanState.Unlocked;
            }
        }
    }

    public bool WateringCanTutoDone
    {
        get => WateringCan >= WateringCanState.TutorialSeen;
        set
        {
            if (value != WateringCanTutoDone)
            {
                WateringCan = value ? WateringCanState.TutorialSeen : WateringCanState.Unlocked;
            }
        }
    }

    public bool WateringCanDrained
    {
        get => WateringCan == WateringCanState.Drained;
        set
        {
            if (WateringCanTutoDone)
            {
                WateringCan = value ? WateringCanState.Drained : WateringCanState.TutorialSeen;
            }
        }
    }

    public bool RackHintRefunded { get => GetBool("game_rack_hint_refunded"); set => Set("game_rack_hint_refunded", value); }

    public DateTime LastHintSaleStartingDateTime => Chrono.FromSeconds(GetLong("tavrel.core.last_hint_sale_starting_date"));

    private WateringCanState WateringCan
    {
        get => (WateringCanState)GetInt(WateringCanStateKey);
        set => Set(WateringCanStateKey, (long)value);
    }

    public void ResetLastHintSaleStartingDate() => Set("tavrel.core.last_hint_sale_starting_date", Chrono.NowToSeconds());

    public int GetWelcomePack() => Experiments.GetCoinsEconomicModel(this).Model == ABCTest.TestB ? 400 : 200;
}
