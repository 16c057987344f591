namespace ContentBuilder.Sources;

/// <summary>
/// A language's hand-kept lists, mostly of words kept out: lower-case words under "[section]" headings, with "#" before a comment.
/// </summary>
public sealed class Exclusions
{
    /// <summary>Not accepted at all, nor are their inflections.</summary>
    public HashSet<string> Slurs { get; } = [];

    /// <summary>Bonus words only, with their inflections. They get no definition, and a sense that holds one is dropped.</summary>
    public HashSet<string> Offensive { get; } = [];

    /// <summary>Bonus words only: names, abbreviations, numerals, foreign, obscure and grim words.</summary>
    public HashSet<string> Unfit { get; } = [];

    /// <summary>Harmless words that give away a coarse or insulting sense, which is dropped.</summary>
    public HashSet<string> SenseMarkers { get; } = [];

    /// <summary>Everyday forms that the spelling lists lack (British spellings, colloquial forms), accepted as bonus words.</summary>
    public HashSet<string> Bonus { get; } = [];

    /// <summary>
    /// Words that mark a sense that must not come first where another exists: a drug, sexual, archaic or regional sense, or a
    /// place or a god of the same name.
    /// </summary>
    public HashSet<string> LateSenseMarkers { get; } = [];

    /// <summary>Words that only look inflected: "seed" does not come from "see".</summary>
    public HashSet<string> Uninflected { get; } = [];

    public static Exclusions Parse(IEnumerable<string> lines)
    {
        var exclusions = new Exclusions();
        HashSet<string>? section = null;
        foreach (var word in lines.SelectMany(line => line.Split('#')[0].Split(' ', StringSplitOptions.RemoveEmptyEntries)))
        {
            if (word.StartsWith('['))
            {
                section = exclusions.Section(word);
            }
            else
            {
                (section ?? throw new InvalidDataException($"\"{word}\" stands before the first section.")).Add(word);
            }
        }

        return exclusions;
    }

    private HashSet<string> Section(string heading) => heading switch
    {
        "[slurs]" => Slurs,
        "[offensive]" => Offensive,
        "[unfit]" => Unfit,
        "[sense-markers]" => SenseMarkers,
        "[late-sense-markers]" => LateSenseMarkers,
        "[uninflected]" => Uninflected,
        "[bonus]" => Bonus,
        _ => throw new InvalidDataException($"An exclusion list has no section {heading}."),
    };
}
