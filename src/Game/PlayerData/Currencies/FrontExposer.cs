namespace PlayerData;

/// <summary>The game scene's front layer, over every screen and popup, where currencies fly to the wallet.</summary>
public sealed class FrontExposer : Canvas
{
    public const int FrontSortingOrder = 30_000;

    public static readonly CurrencyFlight Auth = new(MaxCoins: 15, CoinsRatio: 0.2f, Delta: 0.05f, DurationPerItem: 0.7f);
    public static readonly CurrencyFlight BonusWords = new(MaxCoins: 12, CoinsRatio: 0.25f, Delta: 0.05f, DurationPerItem: 0.7f);
    public static readonly CurrencyFlight CollectibleResale = new(MaxCoins: 15, CoinsRatio: 0.2f, Delta: 0.04f, DurationPerItem: 0.7f);
    public static readonly CurrencyFlight DailyBonus = new(MaxCoins: 15, CoinsRatio: 0.25f, Delta: 0.05f, DurationPerItem: 0.7f);
    public static readonly CurrencyFlight EndGame = new(MaxCoins: 10, CoinsRatio: 0.5f, Delta: 0.05f, DurationPerItem: 0.6f);

    private readonly Node raycastBlocker = new Node { BlocksPointer = true }.Fill().Hidden();

    public FrontExposer() : base(new Camera("Front"), FrontSortingOrder) => this.With(AddCoinsAnimationParent, raycastBlocker);

    public Node AddCoinsAnimationParent { get; } = new Node { ReceivesPointer = false }.Fill();

    public bool IsBlocking => raycastBlocker.Active;

    public void EnableRaycastBlocker(bool enable) => raycastBlocker.Active = enable;
}
