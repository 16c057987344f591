using Sounds.Controllers;
using Sounds.Enums;

namespace Gameplay.Behaviours;

/// <summary>The bonus-words button: the total found, and a ring that fills towards the next reward.</summary>
public sealed class BonusWordButtonData : ChunkyButton
{
    private readonly Ring track = new Ring(Theme.Sand.Face, 6).Fill(4).Floating();
    private readonly Pill totalCounter = Kit.Counter(null, Kit.Number(0));

    public BonusWordButtonData() : base(Theme.Cream, HintButtonData.Side, icon: Art.Star)
    {
        TintsIcon = false;
        var caption = new Node { totalCounter }.Sized(100, 26).CenteredAt(Anchor.Bottom, 0, -6).Floating();
        Squared(0.54f).With(track, GaugeImage, caption, Notification);
    }

    /// <summary>Shown while a reward is waiting.</summary>
    public AlertDot Notification { get; } = Kit.AlertDot("!").Hidden();

    public Ring GaugeImage { get; } = new Ring(Theme.Green.Face, 6) { FillAmount = 0 }.Fill(4).Floating();

    public Label ValueText => totalCounter.Label;

    public void InitializeState(int total, int pending, int forReward, bool showProgress)
    {
        track.Active = GaugeImage.Active = totalCounter.Active = showProgress;
        UpdateState(total, pending, forReward, isPlayAnimation: false);
    }

    /// <summary>An animated change waits for the bonus word to fly in. <paramref name="sfx"/> then sounds the full gauge.</summary>
    public void UpdateState(
        int total, int pending, int forReward, bool isPlayAnimation, bool isPlaySound = false, SfxController? sfx = null)
    {
        const float Arrival = WordPreview.BonusFlightSeconds;
        var fill = (float)pending / forReward;
        if (!isPlayAnimation)
        {
            this.Director().Stop();
            (GaugeImage.FillAmount, Scale) = (fill, 1);
            ShowCounts();
            return;
        }

        this.Play(new Timeline()
            .Include(Motion.Pulse(this, 1.25f), Arrival)
            .Value(value => GaugeImage.FillAmount = value, GaugeImage.FillAmount, fill, Theme.PopSeconds, at: Arrival)
            .Signal(Arrival, ShowCounts));
        if (isPlaySound)
        {
            sfx?.PlaySfx(Sfx.GaugeFill, Arrival);
        }

        void ShowCounts() => (totalCounter.Text, Notification.Active) = (Kit.Number(total), pending >= forReward);
    }
}
