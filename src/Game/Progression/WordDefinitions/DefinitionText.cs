using System.Text.RegularExpressions;

namespace WordDefinitions;

/// <summary>A definition set as in a dictionary: each spelling in bold, and its senses below it with their numbers in the margin.</summary>
public sealed partial class DefinitionText() : Column(6, Align.Start)
{
    private static readonly TextStyle Spelling = Theme.Value with { Color = Theme.Violet.Lip, Align = Align.Start, MaxLines = 0 };
    private static readonly TextStyle Sense = Theme.Body with { Size = 19, Color = Theme.Ink, Align = Align.Start };

    public void Show(string definition)
    {
        DestroyChildren();
        if (definition == "")
        {
            Add(Kit.Body(Texts.Definitions.None).Padded(new Insets(Top: 100)).FillWidth());
        }

        foreach (var paragraph in Printable(definition).Split("\n\n", StringSplitOptions.RemoveEmptyEntries))
        {
            var lines = paragraph.Split('\n');
            Add(new Label(lines[0], Spelling).Padded(new Insets(Top: Children.Count > 0 ? Theme.SmallGap : 0)).FillWidth());
            this.With(lines.Skip(1).Select(SenseLine));
        }
    }

    // A few dozen entries hold characters that our font lacks. Those with a look-alike get it, and the other signs are left out.
    private static string Printable(string text) => UnprintableSign().Replace(text, "")
        .Replace('Ⅰ', 'I').Replace('ɡ', 'g').Replace('ɑ', 'a').Replace('⁻', '¯').Replace('⇒', '>');

    [GeneratedRegex(@" \([♥♦♠♣☞♭]\)| ?[♥♦♠♣☞♭☆✓ℵ☧✡₰⨪]")]
    private static partial Regex UnprintableSign();

    private static Node SenseLine(string line) => NumberedSense().Match(line) is { Success: true } sense
        ? new Row(2, Align.Start)
        {
            new Label(sense.Groups["number"].Value, Sense with { Color = Theme.Violet.Face, MaxLines = 1 }) { Width = 22 },
            new Label(sense.Groups["text"].Value, Sense).Flexible(),
        }.FillWidth()
        : new Label(line, Sense).FillWidth();

    [GeneratedRegex(@"^(?<number>\d\.) (?<text>.+)$")]
    private static partial Regex NumberedSense();
}
