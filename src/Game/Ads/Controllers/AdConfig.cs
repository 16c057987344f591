namespace Ad.Controllers;

/// <param name="Frequency">An interstitial every so many levels or daily puzzles.</param>
public readonly record struct InterstitialPlacementFrequencyConfig(bool Enabled, uint Frequency)
{
    public override string ToString() => AdText.Of(new { Enabled, Frequency });
}

public readonly record struct InterstitialPlacementDurationConfig(bool Enabled, TimeSpan Duration)
{
    public override string ToString() => AdText.Of(new { Enabled, Duration });
}

/// <summary>The pace of interstitials from one level on. The default shows none.</summary>
public readonly record struct InterstitialConfig(
    int MinLevel,
    bool Enabled,
    InterstitialPlacementFrequencyConfig PostGame,
    InterstitialPlacementFrequencyConfig PostDaily,
    InterstitialPlacementFrequencyConfig PostHome,
    InterstitialPlacementFrequencyConfig PlayDaily,
    InterstitialPlacementDurationConfig Resume,
    InterstitialPlacementDurationConfig CoffeeBreak,
    TimeSpan Cooldown)
{
    public override string ToString() =>
        AdText.Of(new { MinLevel, Enabled, PostGame, PostDaily, PostHome, PlayDaily, Resume, CoffeeBreak, Cooldown });
}

/// <param name="configs">The tiers, by ascending level.</param>
public sealed class AdConfig(int minInitLevel, params InterstitialConfig[] configs)
{
    public int MinInitLevel => minInitLevel;

    public static AdConfig CreateShipped()
    {
        var everyTime = new InterstitialPlacementFrequencyConfig(Enabled: true, Frequency: 1);
        var first = new InterstitialConfig(
            MinLevel: 11,
            Enabled: true,
            PostGame: everyTime,
            PostDaily: everyTime,
            PostHome: everyTime,
            PlayDaily: everyTime,
            Resume: new(Enabled: true, TimeSpan.FromSeconds(15)),
            CoffeeBreak: default,
            Cooldown: TimeSpan.FromSeconds(105));
        var second = first with { MinLevel = 64, CoffeeBreak = new(Enabled: true, TimeSpan.FromSeconds(180)) };
        return new AdConfig(minInitLevel: 3, first, second);
    }

    public InterstitialConfig Get(UserData user) =>
        configs.TakeWhile(tier => tier.MinLevel <= user.HighestUnlockedMainLevel.Value).LastOrDefault();

    public bool InterstitialAdsEnabled(UserData user) => Get(user).Enabled;

    public bool BannerAdsEnabled(UserData user) => user.HighestUnlockedLevel > 0;

    public bool PostGameEnabled(UserData user) => Get(user) is { Enabled: true, PostGame.Enabled: true };

    public bool PostDailyEnabled(UserData user) => Get(user) is { Enabled: true, PostDaily.Enabled: true };

    public bool PostHomeEnabled(UserData user) => Get(user) is { Enabled: true, PostHome.Enabled: true };

    public bool PlayDailyEnabled(UserData user) => Get(user) is { Enabled: true, PlayDaily.Enabled: true };

    public bool CoffeeBreakEnabled(UserData user) => Get(user) is { Enabled: true, CoffeeBreak.Enabled: true };

    public uint PostGameFrequency(UserData user) => Get(user).PostGame.Frequency;

    public uint PostDailyFrequency(UserData user) => Get(user).PostDaily.Frequency;

    public bool CanShowResume(UserData user, TimeSpan elapsed) =>
        Get(user) is { Enabled: true, Resume.Enabled: true } tier && elapsed >= tier.Resume.Duration;

    public bool CanShowCoffeeBreak(UserData user, TimeSpan elapsed) =>
        CoffeeBreakEnabled(user) && elapsed >= Get(user).CoffeeBreak.Duration;

    public TimeSpan Cooldown(UserData user) => Get(user).Cooldown;
}
