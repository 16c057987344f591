namespace ContentBuilder.Sources;

/// <summary>What the builder must be told about a language.</summary>
/// <param name="PluralEndings">Catch the plurals that the table of base words misses.</param>
/// <param name="Tutorial">The words of the first three levels, chosen by hand; the first of each uses the whole rack.</param>
/// <param name="WordShare">The share of the curve's word counts to aim for. A large alphabet leaves fewer words in a rack.</param>
/// <param name="CommonRanks">
/// Grid words come from this many of the language's commonest words. Polish, which spreads its uses over many more forms of
/// each word, keeps to fewer, since past them a player meets forms that they seldom say.
/// </param>
/// <param name="PlainReach">
/// How far down the frequency table a word may still count among the commonest where the everyday list, a source of its own,
/// has it among its plainest: Polish "mleka" and "prośbę" are forms that everyone says, though the table ranks them low.
/// </param>
/// <param name="FamilyWords">
/// How many words of one family a level may hold. Polish, whose commonest words fill a rack mostly with forms of one another,
/// lets a level hold two ("noc" and "nocy") rather than reach for words that a player seldom says.
/// </param>
public sealed record LanguageProfile(
    string SynonymsLabel,
    string[] PluralEndings,
    string[][] Tutorial,
    double WordShare = 1,
    int CommonRanks = 8000,
    int PlainReach = 0,
    int FamilyWords = 1)
{
    public static LanguageProfile Of(Language language) => language switch
    {
        Language.fr => new("Synonymes :", ["S", "X"], [["AMI", "MAI"], ["SOIR", "ROI"], ["PARC", "ARC", "PAR"]]),
        Language.en => new("Synonyms:", ["S", "ES"], [["CAT", "ACT"], ["SNOW", "NOW", "OWN"], ["TEAM", "TEA", "EAT"]]),
        Language.de => new("Synonyme:", ["E", "N", "EN", "ER", "S"], [["ROT", "TOR"], ["HAUS", "AUS"], ["EINS", "EIS", "SIE"]]),
        Language.es => new("Sinónimos:", ["S", "ES"], [["DIA", "IDA"], ["LUNA", "UNA"], ["ALAS", "SAL", "SALA"]]),
        Language.nl => new("Synoniemen:", ["S", "N", "EN"], [["KAT", "TAK"], ["BOEK", "KOE", "BEK"], ["GLAS", "GAS", "LAG"]]),
        Language.pt => new("Sinônimos:", ["S", "ES"], [["DIA", "IDA"], ["AZUL", "LUZ", "LUA"], ["AMOR", "MAR", "MAO"]]),
        Language.it => new("Sinonimi:", [], [["MIA", "MAI"], ["LUNA", "UNA"], ["MARE", "ERA", "RAME"]]),
        Language.pl => new("Synonimy:", ["Y", "I", "E"], [["TAK", "AKT"], ["WODA", "DWA"], ["TRON", "TOR", "TON"]], CommonRanks: 5000, PlainReach: 12000, FamilyWords: 2),
        _ => throw new ArgumentOutOfRangeException(nameof(language)),
    };
}
