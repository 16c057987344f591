namespace ContentBuilder.Sources;

/// <summary>What the builder must be told about a language.</summary>
/// <param name="PluralEndings">Catch the plurals that the table of base words misses.</param>
/// <param name="Tutorial">The words of the first three levels, chosen by hand; the first of each uses the whole rack.</param>
/// <param name="Articles">The articles that may open a dictionary's line: two lines say one thing with or without one.</param>
/// <param name="WordShare">The share of the curve's word counts to aim for. A large alphabet leaves fewer words in a rack.</param>
/// <param name="CommonRanks">
/// Grid words come from this many of the language's commonest words. Polish, which spreads its uses over many more forms of
/// each word, keeps to fewer, since past them a player meets forms that they seldom say.
/// </param>
/// <param name="FamilyWords">
/// How many words of one family a level may hold. Polish, whose commonest words fill a rack mostly with forms of one another,
/// lets a level hold two ("noc" and "nocy") rather than reach for words that a player seldom says.
/// </param>
/// <param name="SpokenForms">
/// Whether a common form of any word that the dictionary defines may enter grids. The everyday list of Polish comes from
/// written text and lacks the first and second persons that speech is full of ("wiesz", "lubię", "musisz"), and a word spelt
/// like an English one may enter where we wrote its senses ("was", "aby", "super").
/// </param>
/// <param name="FarWords">
/// How many words from past the commonest a level may take when none of the racks left can fill it within them. Polish takes
/// one, so that a level that has to reach stays mostly everyday words.
/// </param>
/// <param name="FullLevelWords">
/// A level reaches past the commonest words for its one far word before it settles for fewer words than this: five everyday
/// words and one rarer make a better level than four.
/// </param>
/// <param name="WholeWordReach">
/// How rare a level's one far word may be when it is the word of the whole ring and all the others are common. Such racks
/// are tried first, so that the few racks whose every word is common stay for the levels that can take them whole: Polish has
/// about 830 racks of five common words or more for its 1,350 levels.
/// </param>
/// <param name="ThinLevels">
/// How many main levels, the first ones included, may hold fewer words than the full count, all of them common, before the
/// others reach further instead: for a whole ring's word that is a base form or a form of a common word, then for a rare form,
/// then for a rarer word of any length.
/// </param>
public sealed record LanguageProfile(
    string SynonymsLabel,
    string[] PluralEndings,
    string[][] Tutorial,
    string[] Articles,
    double WordShare = 1,
    int CommonRanks = 8000,
    int FamilyWords = 1,
    bool SpokenForms = false,
    int FarWords = int.MaxValue,
    int FullLevelWords = 0,
    int WholeWordReach = 0,
    int ThinLevels = 0)
{
    public static LanguageProfile Of(Language language) => language switch
    {
        Language.fr => new("Synonymes :", ["S", "X"], [["AMI", "MAI"], ["SOIR", "ROI"], ["PARC", "ARC", "PAR"]], ["un", "une", "le", "la", "les", "l"]),
        Language.en => new("Synonyms:", ["S", "ES"], [["CAT", "ACT"], ["SNOW", "NOW", "OWN"], ["TEAM", "TEA", "EAT"]], ["a", "an", "the"]),
        Language.de => new("Synonyme:", ["E", "N", "EN", "ER", "S"], [["ROT", "TOR"], ["HAUS", "AUS"], ["EINS", "EIS", "SIE"]], ["ein", "eine", "der", "die", "das"]),
        Language.es => new("Sinónimos:", ["S", "ES"], [["DIA", "IDA"], ["LUNA", "UNA"], ["ALAS", "SAL", "SALA"]], ["un", "una", "el", "la", "los", "las"]),
        Language.nl => new("Synoniemen:", ["S", "N", "EN"], [["KAT", "TAK"], ["BOEK", "KOE", "BEK"], ["GLAS", "GAS", "LAG"]], ["een", "de", "het"]),
        Language.pt => new("Sinônimos:", ["S", "ES"], [["DIA", "IDA"], ["AZUL", "LUZ", "LUA"], ["AMOR", "MAR", "MAO"]], ["um", "uma", "o", "a", "os", "as"]),
        Language.it => new("Sinonimi:", [], [["MIA", "MAI"], ["LUNA", "UNA"], ["MARE", "ERA", "RAME"]], ["un", "uno", "una", "il", "lo", "la", "l", "i", "gli", "le"]),
        Language.pl => new("Synonimy:", ["Y", "I", "E"], [["TAK", "AKT"], ["WODA", "DWA"], ["TRON", "TOR", "TON"]], [], CommonRanks: 5000, FamilyWords: 2,
            SpokenForms: true, FarWords: 1, FullLevelWords: 5,
            WholeWordReach: 12000, ThinLevels: 92),
        _ => throw new ArgumentOutOfRangeException(nameof(language)),
    };
}
