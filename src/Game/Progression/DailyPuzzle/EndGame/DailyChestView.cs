using Sounds.Behaviours;
using Sounds.Enums;

namespace DailyPuzzle;

/// <summary>A chest that leaves its place on the month's bar, bursts open over the dimmed screen and offers its coins.</summary>
public sealed class DailyChestView : Node
{
    private const float Side = 220;
    private const float FlightSeconds = 0.5f;
    private const float OpensAt = 1.2f;

    private readonly Ribbon title = new(Texts.Daily.ChestTitle);
    private readonly Rays rays = new Rays().Sized(520).CenteredAt(Anchor.Center, 0, 60);
    private readonly Image closed = new(side: Side);
    private readonly Image open = new(side: Side);
    private readonly Particles confetti = Kit.Confetti();
    private readonly Node chest;
    private readonly Column offer;
    private readonly PlaySfxBehaviour sounds;

    public DailyChestView()
    {
        sounds = Attach(new PlaySfxBehaviour());
        chest = new Node { closed, open };
        offer = new Column(Theme.Gap) { new Row(Theme.SmallGap) { new Image(Art.Coin, 56), AmountText }, ClaimButton, DoubleButton };
        this.Fill().Hidden().With(
            new Box(Theme.Dimmer.WithAlpha(0.95f)) { BlocksPointer = true }.Fill(),
            new PortraitColumn { rays, new Column(56) { title, new Node { chest, confetti }, offer } });
    }

    public Label AmountText { get; } = Kit.Title(size: 56);

    public ChunkyButton ClaimButton { get; } = Kit.PrimaryButton(Texts.Popups.Collect);

    public ChunkyButton DoubleButton { get; } = Kit.VideoButton(Texts.Daily.Double);

    public Timeline Opening(Node from, bool isSpecial)
    {
        (closed.Picture, open.Picture) = isSpecial ? (Art.ChestSpecialClosed, Art.ChestSpecialOpen) : (Art.ChestClosed, Art.ChestOpen);
        Active = true;
        return Motion.FadeIn(this)
            .Move(chest, chest.Parent!.ToLocal(from.WorldCenter), Vector2.Zero, FlightSeconds, Ease.InOut)
            .Scale(chest, from.Width / Side, 1, FlightSeconds, Ease.InOut)
            .Include(Motion.Wiggle(chest), at: FlightSeconds)
            .Show(closed, active: false, at: OpensAt)
            .Show(open, active: true, at: OpensAt)
            .Include(Motion.Pulse(chest), at: OpensAt)
            .Include(Motion.Cascade([rays, title, offer], secondsApart: 0.12f), at: OpensAt)
            .Signal(FlightSeconds, () => sounds.PlaySfxWithMusicFade_0110_PlayFadeFadeEnd(Sfx.ChestOpening))
            .Signal(OpensAt, () => confetti.Burst(70));
    }

    public Timeline Closing() => Motion.FadeOut(this).Show(this, active: false, at: Theme.FadeSeconds);
}
