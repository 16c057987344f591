using Gameplay.Exposers;

namespace Hints;

public sealed class HintShuffleExplanationPopupExposer(CommonInjectables commonInjectables) : BoardPopupExposer(
    commonInjectables,
    Texts.Level.HelpTitle,
    Explanation(Kit.Icon(Art.IconShuffle, 36), Texts.Level.ShuffleHelp),
    Explanation(new Image(Art.Bulb, 44), Texts.Level.HintHelp))
{
    private static Box Explanation(Image icon, LocalizedText text) => Kit.Well(new Row(Theme.Gap)
    {
        new Slab(Theme.Cream, Box.Round) { icon }.Sized(64),
        new Label(text, Theme.Body with { Align = Align.Start, Size = 20, Color = Theme.Ink }).Flexible(),
    }.FillWidth());
}
