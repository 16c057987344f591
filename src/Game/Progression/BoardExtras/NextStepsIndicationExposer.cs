using static BoardExtras.NextStepsIndicationController;

namespace BoardExtras;

/// <summary>The banner above the rack that names the next feature to come.</summary>
public sealed class NextStepsIndicationExposer : Node
{
    private readonly Pill banner = Kit.Counter(Art.Target, height: 34);

    public NextStepsIndicationExposer()
    {
        (Alpha, ReceivesPointer) = (0, false);
        banner.Label.Style = banner.Label.Style with { Size = 19 };
        Add(banner);
        IndicatorIn = this.Playable(new Timeline().Include(Motion.PopupIn(this), at: 0.5f));
        IndicatorOut = this.Playable(Motion.PopupOut(this));
    }

    public PlayableAssetData IndicatorIn { get; }

    public PlayableAssetData IndicatorOut { get; }

    /// <param name="level">The level to finish, counted from 1.</param>
    public void Write(Message message, int level) => (banner.Icon.Picture, banner.Text) = message switch
    {
        Message.NewHint => (Art.Target, Texts.BoardExtras.NewHint.With(level)),
        Message.Collection => (Art.Cards, Texts.BoardExtras.CollectionUnlocked.With(level)),
        Message.DailyPuzzle => (Art.Calendar, Texts.BoardExtras.DailyPuzzleUnlocked.With(level)),
        _ => throw new ArgumentOutOfRangeException(nameof(message), message, null),
    };
}
