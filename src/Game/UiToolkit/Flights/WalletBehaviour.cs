namespace UiToolkit;

/// <summary>Keeps a wallet showing a balance, less what is still flying towards it.</summary>
public sealed class WalletBehaviour(Wallet wallet, CurrencyType currency) : Behaviour, IInjectable
{
    private readonly Particles sparkles = Kit.Sparkles(speed: 220).AddTo(wallet.Currency);
    private int? balance;
    private int? frozenAt;
    private int inFlight;
    private (long Frame, int Amount) latestGain;

    public CurrencyType Currency => currency;

    /// <summary>The behaviour of the wallet that a node is part of, or holds.</summary>
    public static WalletBehaviour? Around(Node node) => (node.Closest<Wallet>() ?? node).FindAll<WalletBehaviour>().FirstOrDefault();

    public void Inject(Context context) =>
        context.Resolve<CurrenciesCurrentValueController>().GetCurrencyCurrentValue(currency).Subscribe(Follow).AddTo(wallet.Lifetime);

    /// <summary>Shows a value whatever the balance is, until the next flight counts up from it.</summary>
    public void InitFakeAnim(int value)
    {
        frozenAt = value;
        Show();
    }

    /// <summary>
    /// A flight sets off. Answers how much of it the wallet holds back: only what the player has not yet seen in it,
    /// so that the figure never drops.
    /// </summary>
    public int Await(int amount)
    {
        var unseen = balance - inFlight - frozenAt ?? (latestGain.Frame == FrameLoop.Current.FrameCount ? latestGain.Amount : 0);
        var awaited = Math.Max(0, Math.Min(amount, unseen));
        (inFlight, frozenAt, latestGain) = (inFlight + awaited, null, default);
        Show();
        return awaited;
    }

    /// <summary>An icon lands with its share of the flight.</summary>
    public void Receive(int amount)
    {
        inFlight -= amount;
        Show();
        sparkles.Burst(2);
        wallet.Currency.Play(new Timeline().Scale(wallet.Currency, 1.18f, 1, Theme.FadeSeconds));
    }

    private void Follow(int value)
    {
        latestGain = (FrameLoop.Current.FrameCount, value - balance ?? 0);
        balance = value;
        Show();
    }

    private void Show() => wallet.Value.Amount = frozenAt ?? Math.Max(0, balance - inFlight ?? 0);
}
