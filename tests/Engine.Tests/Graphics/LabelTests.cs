namespace Engine.Tests.Graphics;

public sealed class LabelTests : TestStage
{
    [Theory]
    [InlineData("Short", 0, 1, false, false)]
    [InlineData("These words take two lines", 0, 2, false, false)]
    [InlineData("These words take one line", 1, 1, true, false)]
    [InlineData("One\n\nThree", 0, 3, false, false)]
    [InlineData("Vraiment formidable !", 0, 2, false, false)]
    [InlineData("Geschwindigkeitsbegrenzung", 0, 1, true, false)]
    [InlineData("Donaudampfschifffahrtsgesellschaftskapitänswitwenrente", 0, 1, true, true)]
    public void A_text_wraps_first_then_shrinks_and_says_when_neither_is_enough(
        string text, int maxLines, int lines, bool shrinks, bool isCut)
    {
        var label = new Label(text, Body with { MaxLines = maxLines }).Sized(200, 0).AddTo(Canvas);

        Assert.Equal(lines, label.ActualSize.Y / label.FontSize / Body.LineHeight, 0.01);
        Assert.Equal((shrinks, isCut), (label.FontSize < Body.Size, label.IsCut));
    }

    [Fact]
    public void A_table_entry_follows_the_language_and_only_its_own_tags_become_sprites()
    {
        File.WriteAllText(Path.Combine(Strings.Path, "Shop.json"), """
            {"Gift": {"en": "{who}: {0:N0} {0:coin|coins}<sprite=0>", "pl": "{who}: {0} {0:moneta|monety|monet}<sprite name=\"Coin\">"}}
            """);
        var style = Body with { Sprites = [("Coin", Picture.Painted("coin", (canvas, _) => canvas.Clear(Color.White)))] };
        var label = new Label(new LocalizedText("Shop", "Gift").With(1022).WithNamed("who", "<sprite=0>"), style).AddTo(Canvas);
        Assert.Equal("<sprite=0>: 1,022 coins\uE000", label.DisplayedText);

        Stage.Localizer.Locale = "pl";
        Assert.Equal("<sprite=0>: 1022 monety\uE000", label.DisplayedText);
        Assert.Equal(Color.White, DrawnAt(label.WorldRect.Right - 5, 0));
        Assert.Empty(Logged);

        Stage.Localizer.Locale = "de";
        Assert.StartsWith("<sprite=0>: 1.022 coins", label.DisplayedText);
        Assert.Equal(["Missing string Shop/Gift in \"de\""], Logged);

        Stage.Localizer.Locale = "en";
        label.Text = new LocalizedText("Shop", "Gift").With(1).WithNamed("who", label.Text.Localized);
        Assert.Equal("<sprite=0>: 1,022 coins\uE000: 1 coin\uE000", label.DisplayedText);
    }

    [Theory]
    [InlineData("fonts/Nunito-Bold.ttf")]
    [InlineData("fonts/Baloo2-ExtraBold.ttf")]
    public void The_fonts_cover_all_eight_languages(string font)
    {
        const string Letters = "àâæçéèêëîïôœùûüÿäößáíñóúãõìòąćęłńśźż¿¡«»„“”’…–€º×";

        Assert.False(new Label(Letters + Letters.ToUpperInvariant(), Body with { Font = font }).AddTo(Canvas).LacksGlyphs);
    }
}
