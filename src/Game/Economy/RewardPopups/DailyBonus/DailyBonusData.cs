using Hints;

namespace RewardPopups;

public enum DailyBonusType
{
    /// <summary>Not chosen yet.</summary>
    None = 0,
    CoinsReward1 = 1,
    CoinsReward2 = 2,
    CoinsReward3 = 3,
    DiscountReward = 4,
    WateringCan = 5,
}

/// <param name="Gain">Coins or watering cans; for a discount, the price of a hint during it.</param>
/// <param name="Duration">The length of a discount, in minutes.</param>
public sealed record DailyBonusData(DailyBonusType Type, int Gain, int OriginalPrice = 0, int Duration = 0)
{
    private const int WateringCans = 5;

    public static DailyBonusData Of(DailyBonusType type, UserData profile) => type == DailyBonusType.DiscountReward
        ? new(type, HintsController.SalePrice, HintsController.FullPrice, (int)HintsController.SaleLength.TotalMinutes)
        : new(type, GetDailyBonusReward(profile, type));

    public static DailyBonusData Draw(UserData profile, Random random)
    {
        var offersCans = profile.WateringCanUnlocked && Experiments.GetCoinsEconomicModel(profile).WateringCanReward;
        var type = random.Next(offersCans ? 93 : 85) switch
        {
            < 20 => DailyBonusType.CoinsReward1,
            < 40 => DailyBonusType.CoinsReward2,
            < 60 => DailyBonusType.CoinsReward3,
            < 85 => DailyBonusType.DiscountReward,
            _ => DailyBonusType.WateringCan,
        };
        return Of(type, profile);
    }

    public static int GetDailyBonusReward(UserData profile, DailyBonusType type)
    {
        var (model, offersCans) = Experiments.GetCoinsEconomicModel(profile);
        var (usual, best) = model switch
        {
            ABCTest.None or ABCTest.Control => (10, 15),
            ABCTest.TestB => (20, 30),
            _ => throw new ArgumentOutOfRangeException(null, model, "This economy has no daily bonus."),
        };
        return type switch
        {
            DailyBonusType.CoinsReward1 or DailyBonusType.CoinsReward2 => usual,
            DailyBonusType.CoinsReward3 => best,
            DailyBonusType.WateringCan => offersCans ? WateringCans : 0,
            _ => throw new ArgumentOutOfRangeException(nameof(type)),
        };
    }

    public override string ToString() => Type == DailyBonusType.DiscountReward
        ? $"Type: {Type}, newPrice: {Gain}, OriginalPrice: {OriginalPrice}"
        : $"Type: {Type}, Gain: {Gain}";
}
