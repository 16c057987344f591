namespace PlayerData;

/// <summary>The game scene's front layer, over every screen and popup, where currencies fly to the wallet.</summary>
public sealed class FrontExposer : Canvas
{
    public const int FrontSortingOrder = 30_000;

    public static readonly CurrencyFlight Standard = new(MaxCoins: 15, CoinsRatio: 0.5f, Delta: 0.05f, DurationPerItem: 0.6f);
    public static readonly CurrencyFlight Auth = Standard;
    public static readonly CurrencyFlight BonusWords = Standard;
    public static readonly CurrencyFlight CollectibleResale = Standard;
    public static readonly CurrencyFlight CollectibleReward = Standard;
    public static readonly CurrencyFlight DailyBonus = Standard;
    public static readonly CurrencyFlight EndGame = Standard;

    private readonly Node raycastBlocker = new Node { BlocksPointer = true }.Fill().Hidden();

    public FrontExposer() : base(new Camera("Front"), FrontSortingOrder) => this.With(AddCoinsAnimationParent, raycastBlocker);

    public Node AddCoinsAnimationParent { get; } = new Node { ReceivesPointer = false }.Fill();

    public bool IsBlocking => raycastBlocker.Active;

    public void EnableRaycastBlocker(bool enable) => raycastBlocker.Active = enable;
}
