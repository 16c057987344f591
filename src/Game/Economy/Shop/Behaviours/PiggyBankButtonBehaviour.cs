using Shop.Entities;
using Shop.NavigationEntities;
using Shop.Streams;

namespace Shop.Behaviours;

/// <summary>The piggy bank on a screen: it shows the pot, opens its popup, and stays hidden until it is told otherwise.</summary>
public sealed class PiggyBankButtonBehaviour : Node, IInjectable
{
    private const float NoticeSeconds = 1.6f;

    private readonly bool animateButton;
    private readonly Label notice = new(default, Theme.Lettering(Theme.Night, 24) with { MaxLines = 1 }) { Alpha = 0 };
    private int increment;

    /// <param name="animateButton">Plays the unlock, gain and full animations, as on the end-of-level screen.</param>
    public PiggyBankButtonBehaviour(bool animateButton = false)
    {
        this.animateButton = animateButton;
        this.With(DisplayPopupButton, notice.Sized(120, 32).CenteredAt(Anchor.Top, 0, 4).Floating()).Hidden();
    }

    public HomeTile DisplayPopupButton { get; } = Kit.HomeTile(Art.Piggy);

    public void Inject(Context context)
    {
        var common = context.Resolve<CommonInjectables>();
        common.UserData.PiggyBankCurrentAmount
            .CombineLatest(context.Resolve<IPiggyBankStatusStream>().Values, (amount, now) => (amount, now.Status, now.PiggyBank))
            .Where(now => now.Status is PiggyBankStatus.FirstUnlocked or PiggyBankStatus.Unlocked)
            .Subscribe(now => SetAmounts(now.amount, now.PiggyBank!.ValuePerLevel, now.PiggyBank.MaxAmount))
            .AddTo(Lifetime);
        context.Resolve<IUpdatePiggyBankButtonStream>()
            .Subscribe(update => SetButtonStatus(update.Status, update.Animate, update.IsFull))
            .AddTo(Lifetime);
        DisplayPopupButton.Clicked.Subscribe(_ =>
        {
            common.SfxController.PlayClick();
            context.Resolve<PiggyBankPopupFlowEntity>().Display();
        }).AddTo(Lifetime);
    }

    public void SetAmounts(long currentAmount, int valuePerLevel, int maxAmount) =>
        (DisplayPopupButton.Caption.Text, increment) = (Texts.PiggyBank.Progress.With(currentAmount, maxAmount), valuePerLevel);

    public void SetButtonStatus(PiggyBankStatus status, bool animate, bool isFull)
    {
        var animates = animate && animateButton;
        switch (status)
        {
            case PiggyBankStatus.FirstUnlocked when animates:
                Active = true;
                DisplayPopupButton.Play(Motion.PopIn(DisplayPopupButton));
                break;

            case PiggyBankStatus.Unlocked when animates:
                Announce(isFull ? Texts.PiggyBank.Full : Texts.PiggyBank.Gain.With(increment));
                break;

            case PiggyBankStatus.FirstUnlocked or PiggyBankStatus.Unlocked:
                Active = true;
                break;

            default:
                Active = Enum.IsDefined(status) ? false : throw new ArgumentOutOfRangeException(nameof(status), status, null);
                break;
        }
    }

    private void Announce(LocalizedText text)
    {
        notice.Text = text;
        notice.Play(Motion.Wiggle(DisplayPopupButton.Icon)
            .Include(Motion.FadeIn(notice))
            .Move(notice, Vector2.Zero, new Vector2(0, 22), NoticeSeconds)
            .Include(Motion.FadeOut(notice), at: NoticeSeconds));
    }
}
