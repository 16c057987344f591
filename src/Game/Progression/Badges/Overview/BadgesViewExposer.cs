namespace Badges;

public sealed class BadgesViewExposer : ScreenExposer, IInstaller
{
    // Narrow enough to clear the event wallet beside it.
    private const float PlateWidth = 260;

    public BadgesViewExposer()
    {
        var total = Kit.Plate(new Column
        {
            new Row(Theme.SmallGap) { new Image(Art.Star, 34), BonusWordsCountText },
            new Label(Texts.Badges.WordsFound, Theme.LightBody with { Size = 18, MaxLines = 1 }),
        });
        total.Width = PlateWidth;
        Add(new ScreenFrame(Texts.Home.Badges) { total, ListAdapter.Flexible() });
    }

    public Label BonusWordsCountText { get; } = Kit.Title();

    public BadgesListAdapter ListAdapter { get; } = new();

    public void Install(Binder container) => new BadgesViewInstaller(this).Install(container);
}
