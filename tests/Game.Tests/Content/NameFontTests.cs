using System.Globalization;
using Engine.Storage;
using Server.Users;
using SkiaSharp;

namespace Game.Tests.Content;

public sealed class NameFontTests
{
    /// <summary>The server's list of name characters is exactly what may be in a name and what both of the game's fonts draw.</summary>
    [Fact]
    public void NamesTakeWhatTheFontsDrawOfLettersMarksDigitsPunctuationAndSymbols()
    {
        using var fonts = new FontPair(Theme.DisplayFont, Theme.SentenceFont);
        var wrong = Enumerable.Range(0, 0x30000).Where(codePoint => codePoint is < 0xD800 or > 0xDFFF)
            .Where(codePoint => NameRules.IsNameCharacter(codePoint) != (IsOfANameKind(codePoint) && fonts.Draw(codePoint)))
            .Select(codePoint => $"U+{codePoint:X4}");
        Assert.Empty(wrong);
    }

    private static bool IsOfANameKind(int codePoint) => codePoint == ' ' || CharUnicodeInfo.GetUnicodeCategory(codePoint) switch
    {
        UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.PrivateUse or UnicodeCategory.Surrogate
            or UnicodeCategory.OtherNotAssigned or UnicodeCategory.SpaceSeparator or UnicodeCategory.LineSeparator
            or UnicodeCategory.ParagraphSeparator => false,
        _ => true,
    };

    private sealed class FontPair(params string[] paths) : IDisposable
    {
        private readonly SKFont[] fonts = [.. paths.Select(path => new SKFont(SKTypeface.FromFile(ContentFolder.PathOf(path))))];

        public bool Draw(int codePoint) => fonts.All(font => font.ContainsGlyph(codePoint));

        public void Dispose()
        {
            foreach (var font in fonts)
            {
                font.Typeface.Dispose();
                font.Dispose();
            }
        }
    }
}
