namespace ContentBuilder.Sources;

/// <summary>
/// The past tense of stories and history books, which nobody says aloud: French "il céda", Italian "recò". Such forms make
/// good bonus words, but a grid should hold what a player says.
/// </summary>
public static class WrittenTenses
{
    /// <summary>Irregular forms by the ending of their verb, so that "reprit" is found through "prendre".</summary>
    private static readonly Dictionary<Language, (string Verb, string[] Forms)[]> Irregular = new()
    {
        [Language.fr] =
        [
            ("être", ["fut", "fus", "furent"]), ("avoir", ["eut", "eurent"]), ("faire", ["fit", "fis", "firent"]),
            ("prendre", ["prit", "prirent"]), ("mettre", ["mit", "mirent"]), ("venir", ["vint", "vins", "vinrent"]),
            ("tenir", ["tint", "tins", "tinrent"]), ("dire", ["dirent"]), ("voir", ["virent"]), ("naître", ["naquit", "naquirent"]),
        ],
        [Language.it] =
        [
            ("essere", ["fu", "fui", "furono"]), ("avere", ["ebbe", "ebbi", "ebbero"]), ("dire", ["disse", "dissi", "dissero"]),
            ("fare", ["fece", "feci", "fecero"]), ("venire", ["venne", "venni", "vennero"]), ("tenere", ["tenne", "tenni", "tennero"]),
            ("prendere", ["prese", "presero"]), ("mettere", ["mise", "misi", "misero"]), ("vedere", ["vide", "vidi", "videro"]),
            ("stare", ["stette", "stettero"]), ("dare", ["diede", "diedero"]), ("volere", ["volle", "vollero"]),
            ("sapere", ["seppe", "seppero"]), ("nascere", ["nacque", "nacquero"]), ("scrivere", ["scrisse", "scrissero"]),
            ("rispondere", ["rispose", "risposero"]), ("chiedere", ["chiese", "chiesero"]), ("decidere", ["decise", "decisero"]),
            ("rimanere", ["rimase", "rimasero"]), ("leggere", ["lesse", "lessero"]), ("correre", ["corse", "corsero"]),
            ("perdere", ["perse", "persero"]), ("vivere", ["visse", "vissero"]), ("chiudere", ["chiuse", "chiusero"]),
            ("porre", ["pose", "posero"]), ("cadere", ["cadde", "caddero"]), ("conoscere", ["conobbe", "conobbero"]),
            ("muovere", ["mosse", "mossero"]), ("scegliere", ["scelse", "scelsero"]), ("giungere", ["giunse", "giunsero"]),
        ],
    };

    /// <summary>A form of that tense only, whatever verb it comes from; one with senses of its own is a word in its own right.</summary>
    public static bool IsWrittenPast(Lexicon lexicon, string spelling)
    {
        var verbs = lexicon.BasesOf(spelling).ToList();
        return Irregular.ContainsKey(lexicon.Language) && verbs.Count > 0 && !lexicon.SensesOf(spelling).Any()
            && verbs.All(verb => IsWrittenPast(lexicon.Language, spelling, verb));
    }

    private static bool IsWrittenPast(Language language, string form, string verb) =>
        Irregular[language].Any(irregular => verb.EndsWith(irregular.Verb, StringComparison.Ordinal)
            && irregular.Forms.Any(ending => form.EndsWith(ending, StringComparison.Ordinal)
                && form[..^ending.Length] == verb[..^irregular.Verb.Length]))
        || (language == Language.fr ? IsPasséSimple(form, verb) : IsPassatoRemoto(form, verb));

    /// <summary>"parla", "finirent", "rendit", "voulut": endings that no other tense has.</summary>
    private static bool IsPasséSimple(string form, string verb)
    {
        if (verb.EndsWith("er", StringComparison.Ordinal))
        {
            var stem = verb[..^2];
            string[] stems = [stem, stem.EndsWith('g') ? stem + "e" : stem, stem.EndsWith('c') ? stem[..^1] + "ç" : stem];
            return stems.Any(s => form == s + "a" || form == s + "as" || form == s + "âmes" || form == s + "âtes")
                || form == stem + "èrent";
        }

        string[] endings = ["irent", "îmes", "îtes", "urent", "ûmes", "ûtes", "inrent"];
        return endings.Any(ending => form.EndsWith(ending, StringComparison.Ordinal))
            || (verb.EndsWith("re", StringComparison.Ordinal) && form == verb[..^2] + "it")
            || (form.EndsWith("ut", StringComparison.Ordinal) && !form.EndsWith("aut", StringComparison.Ordinal)
                && !form.EndsWith("eut", StringComparison.Ordinal));
    }

    /// <summary>"recò", "credette", "partì", "parlarono".</summary>
    private static bool IsPassatoRemoto(string form, string verb)
    {
        if (verb.Length < 4)
        {
            return false;
        }

        var (stem, conjugation) = (verb[..^3], verb[^3..]);
        string[] endings = conjugation switch
        {
            "are" => ["ò", "arono", "ai", "asti", "ammo", "aste"],
            "ere" => ["é", "erono", "ettero"],
            "ire" => ["ì", "irono", "ii", "isti", "immo"],
            _ => [],
        };
        return endings.Any(ending => form == stem + ending);
    }
}
