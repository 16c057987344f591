using System.Text.Json;
using System.Text.RegularExpressions;
using Engine.Storage;

namespace Game.Tests.Content;

/// <summary>What a reader of each language would stumble on: counts without their forms, a thing under two names, mixed typography.</summary>
public sealed class StringWordingTests
{
    private static readonly Dictionary<string, int> FormsPerLanguage = new()
    {
        ["de"] = 2,
        ["en"] = 2,
        ["es"] = 2,
        ["fr"] = 2,
        ["it"] = 2,
        ["nl"] = 2,
        ["pl"] = 3,
        ["pt"] = 2,
    };

    /// <summary>A language's chosen terms and form of address: each pattern is a word it does not use, and why.</summary>
    public static TheoryData<string, string, string> Terms { get; } = new()
    {
        { "pt", @"\b[Ee]quipas?\b", "equipe, as in Brazil" },
        { "pt", @"\b(tu|teu|tua|teus|tuas|ti|contigo|tens|estás|podes|queres|vais|poderás|terás)\b", "você throughout" },
        { "pt", @"\bestão? a \w+r\b|\ba (jogar|procura|descansar|transbordar)\b", "the gerund, as in Brazil" },
        { "pt", @"[Pp]rémio|[Bb]ónus|[Ee]crã|[Rr]egisto|[Uu]tilizador|\b[Pp]artilh|\b[Dd]efinições|[Mm]ealheiro|[Gg]relha|[Cc]onsola|[Pp]alavra-passe|[Ii]niciar sessão|[Ee]liminar|\bpuzzle", "the Brazilian word" },
        { "pt", @"^Teams/\S+ .*Exclu", "Remover: excluir reads as deleting" },
        { "fr", @"[Éé]vènement", "événement" },
        { "fr", @"^Collection/(Stamp|Duplicate|Tokens|Help)\S* .*\b[Dd]oubles?\b", "Doublon for a card drawn twice" },
        { "fr", @"\b(tu|toi|ton|tes)\b", "vous throughout" },
        { "fr", @"^CollectionCards/treasure_map Carte$", "Plan du trésor: a bare Carte reads as a card" },
        { "de", @"^CollectionCards/treasure_map Karte$", "Schatzkarte: a bare Karte reads as a card" },
        { "de", @"(?<!^\S+ |[.!?:] )\b(Sie|Ihr|Ihre|Ihren|Ihrem|Ihrer|Ihnen)\b|\bihr (habt|seid|könnt|wollt|spielt|gewinnt|tretet|erstellt)\b", "du throughout" },
        { "nl", @"[Cc]ollectie", "verzameling" },
        { "nl", @"^CollectionCards/treasure_map Kaart$", "Schatkaart: a bare Kaart reads as a card" },
        { "nl", @"\b[Uu]w\b", "je throughout" },
        { "nl", @"\b[Aa]an(ge)?meld", "inloggen, as the menu says" },
        { "it", @"(?<!^\S+ |[.!?:] )\b(Lei|Suo|Sua|Suoi|Sue)\b", "tu throughout" },
        { "pl", @"^(Collection|Leaderboard)/\S+ .*(\b[Gg]otow[aey]\b|\b[Pp]ełn[ya]\b)", "komplet for a set that is whole" },
        { "pl", @"\b[Kk]opi[ae]\b", "duplikat" },
        { "pl", @"\bimi(ę|enia|eniem)\b", "nazwa: a nickname is not a first name" },
        { "es", @"\b(usted|ustedes|vosotros)\b", "tú throughout" },
        { "en", @"\b[Pp]ress\b", "tap" },
        { "fr", @"\b[Aa]ppuy", "touchez" },
        { "de", @"\b[Dd]rück", "tippe" },
        { "es", @"\b[Pp]ulsa", "toca" },
        { "it", @"\b[Pp]remi (qui|il|la|lo|l’|sul|sulla)", "tocca" },
        { "nl", @"\b[Dd]ruk\b", "tik" },
        { "pl", @"[Nn]aciśnij", "dotknij" },
        { "pt", @"\b([Pp]ressione|[Cc]lique)\b", "toque" },
    };

    [Fact]
    public void EveryCountGoesThroughThePluralFormsInEveryLanguage()
    {
        var faults = new List<string>();
        foreach (var (name, entry) in Entries())
        {
            // A count that English writes with its forms needs them everywhere, as does one that English puts bare before a plural.
            var counts = CountsBeforeANoun(entry["en"]).Concat(Forms(entry["en"]).Select(form => form.Name)).Distinct().ToList();
            foreach (var (locale, text) in entry)
            {
                faults.AddRange(counts.Where(count => Forms(text).All(form => form.Name != count))
                    .Select(count => $"{name} ({locale}) counts {{{count}}} without its plural forms"));
                faults.AddRange(Forms(text).Where(form => form.Count != FormsPerLanguage[locale])
                    .Select(form => $"{name} ({locale}) has not {FormsPerLanguage[locale]} forms for {{{form.Name}}}"));
            }
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Theory]
    [MemberData(nameof(Terms))]
    public void EachLanguageNamesAThingOneWay(string locale, string pattern, string reason)
    {
        var found = Entries().Where(entry => Regex.IsMatch($"{entry.Name} {entry.Texts[locale]}", pattern))
            .Select(entry => $"{entry.Name}: {entry.Texts[locale]}").ToList();
        Assert.True(found.Count == 0, $"{reason}:\n{string.Join('\n', found)}");
    }

    [Theory]
    [InlineData("de", @"'|""|\.\.\.|\s[!?;:,.]", "’, „…“ and …, with no space before a mark")]
    [InlineData("en", @"'|""|\.\.\.|\s[!?;:,.]", "’, “…” and …, with no space before a mark")]
    [InlineData("es", @"'|""|\.\.\.|\s[!?;:,.]|^[^¡]*\w[^¡]*!$|^[^¿]*\w[^¿]*\?$", "’, … and ¡…! ¿…?")]
    [InlineData("fr", @"'|""|\.\.\.| [!?;:»%]|« |[^\s\u00A0«(+—–\d-][!?;:»]", "’, « … » and …, a non-breaking space before ! ? ; : » %")]
    [InlineData("it", @"'|""|\.\.\.|\s[!?;:,.]", "’ and …, with no space before a mark")]
    [InlineData("nl", @"'|""|\.\.\.|\s[!?;:,.]", "’ and …, with no space before a mark")]
    [InlineData("pl", @"'|""|\.\.\.|\s[!?;:,.]", "’, „…” and …, with no space before a mark")]
    [InlineData("pt", @"'|""|\.\.\.|\s[!?;:,.]", "’, “…” and …, with no space before a mark")]
    public void EachLanguageKeepsItsTypography(string locale, string pattern, string rule)
    {
        var found = Entries().Where(entry => Regex.IsMatch(Prose(entry.Texts[locale]), pattern, RegexOptions.Multiline))
            .Select(entry => $"{entry.Name}: {entry.Texts[locale]}").ToList();
        Assert.True(found.Count == 0, $"{rule}:\n{string.Join('\n', found)}");
    }

    // Placeholders and sprites are not prose: their quotes and colons are markup.
    private static string Prose(string text) => Regex.Replace(text, @"<sprite[^>]*>|\{\w+(:[^{}]*)?\}", "0");

    /// <summary>Placeholders that stand before an English plural noun, one or two words on: "{0} coins", "{0} bonus words".</summary>
    private static IEnumerable<string> CountsBeforeANoun(string english) =>
        Regex.Matches(english, @"\{(?<name>\w+)(?::N0)?\}(?: [a-z]+)?? (?<noun>[a-z]{3,}s)\b").Select(match => match.Groups["name"].Value);

    private static IEnumerable<(string Name, int Count)> Forms(string text) =>
        Regex.Matches(text, @"\{(?<name>\w+):(?<forms>[^{}]*\|[^{}]*)\}").Select(match => (match.Groups["name"].Value, match.Groups["forms"].Value.Split('|').Length));

    private static IEnumerable<(string Name, Dictionary<string, string> Texts)> Entries()
    {
        foreach (var file in Directory.EnumerateFiles(ContentFolder.PathOf("strings"), "*.json").Order())
        {
            var table = JsonSerializer.Deserialize<Dictionary<string, Dictionary<string, string>>>(File.ReadAllText(file), TestJson.Options)!;
            foreach (var (key, texts) in table)
            {
                yield return ($"{Path.GetFileNameWithoutExtension(file)}/{key}", texts);
            }
        }
    }
}
