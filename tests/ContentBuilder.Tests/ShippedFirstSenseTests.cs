using System.Text.RegularExpressions;

namespace ContentBuilder.Tests;

/// <summary>The first sense that a tap on a grid word shows: a whole phrase, in the word's everyday meaning.</summary>
public sealed partial class ShippedFirstSenseTests
{
    public static TheoryData<Language> Languages => Shipped.Languages;

    [Theory, MemberData(nameof(Languages))]
    public async Task EveryGridWordOpensOnAWholePhrase(Language language)
    {
        var shipped = Shipped.In(language);
        List<string> unreadable = [];
        foreach (var word in shipped.Levels.SelectMany(level => level.Words).Select(placed => placed.Word).Distinct())
        {
            var first = FirstSense((await shipped.Define(word)).Text);
            if (first.StartsWith('…') || first.EndsWith('…') || GluedDigit().IsMatch(first) || Label().IsMatch(first))
            {
                unreadable.Add($"{word}: {first}");
            }
        }

        Assert.Empty(unreadable);
    }

    /// <summary>A list of synonyms may only lead where the dictionaries say nothing else of the word.</summary>
    [Theory, MemberData(nameof(Languages))]
    public async Task NoSynonymListLeadsASense(Language language)
    {
        var shipped = Shipped.In(language);
        var label = shipped.Lexicon.Profile.SynonymsLabel;
        List<string> led = [];
        foreach (var word in shipped.Levels.SelectMany(level => level.Words).Select(placed => placed.Word).Distinct())
        {
            var paragraph = (await shipped.Define(word)).Text.Split("\n\n")[0].Split('\n')[1..].Select(Unnumbered).ToList();
            if (paragraph[0].StartsWith(label, StringComparison.Ordinal) && paragraph.Exists(sense => !sense.StartsWith(label, StringComparison.Ordinal)))
            {
                led.Add(word);
            }
        }

        Assert.Empty(led);
    }

    /// <summary>Each was wrong once: a homograph, a base word or an old sense led, or a crude sense did.</summary>
    [Theory]
    [InlineData(Language.de, "EHE", "Subjunktion")]
    [InlineData(Language.de, "NOT", "^Notwendig")]
    [InlineData(Language.de, "KRAFT", "^Begründet")]
    [InlineData(Language.de, "GUT", "gebraucht$")]
    [InlineData(Language.de, "DENKE", "Geisteshaltung")]
    [InlineData(Language.de, "ICH", "Geist")]
    [InlineData(Language.nl, "REES", "/")]
    [InlineData(Language.nl, "HEN", "hoenderachtige")]
    [InlineData(Language.pl, "POSTAWY", "sukna")]
    [InlineData(Language.pl, "ANI", "^…")]
    [InlineData(Language.pl, "MILE", "^Od przym")]
    [InlineData(Language.pl, "LASKA", "dziewczyna")]
    [InlineData(Language.pl, "MIŁO", "^Od: ")]
    [InlineData(Language.fr, "IRONIE", "^Proprement")]
    [InlineData(Language.fr, "CELLE", "Romains")]
    [InlineData(Language.fr, "MARIE", "chevalerie")]
    [InlineData(Language.fr, "STYLE", "Poinçon")]
    [InlineData(Language.fr, "FENETRE", "montre")]
    [InlineData(Language.fr, "VINS", "[Ss]urvenir")]
    [InlineData(Language.fr, "BAISER", "[Cc]opuler|sexuel")]
    [InlineData(Language.fr, "SIGNES", "signature")]
    [InlineData(Language.nl, "BEHOREN", "^~")]
    [InlineData(Language.en, "STOLE", "scarf")]
    [InlineData(Language.en, "YEAH", "^Not only")]
    [InlineData(Language.it, "MICA", "fillosilicati")]
    [InlineData(Language.pt, "BESTA", "estúpido")]
    [InlineData(Language.de, "WIES", "[Aa]nschluss")]
    [InlineData(Language.de, "SEITEN", "^Temporal")]
    [InlineData(Language.de, "ICH", "^Person Singular$")]
    [InlineData(Language.de, "LANGEN", "^Schlagen")]
    [InlineData(Language.de, "HOLE", "Golf")]
    [InlineData(Language.de, "FÜHRE", "Felswand")]
    [InlineData(Language.de, "HAST", "Geschwindigkeit")]
    [InlineData(Language.de, "TRUG", "^Das absichtliche")]
    [InlineData(Language.de, "ACHTE", "August")]
    [InlineData(Language.pl, "LUBI", "^Spójnik")]
    [InlineData(Language.pl, "BARWY", "brzmienie")]
    [InlineData(Language.pl, "MIAŁ", "cząstki")]
    [InlineData(Language.it, "MISE", "abiti")]
    [InlineData(Language.it, "SALUTO", "^Discorso")]
    [InlineData(Language.de, "TIGER", "beheimatetes$")]
    [InlineData(Language.de, "NAME", "mehrgliedrige$")]
    [InlineData(Language.de, "IDEE", "^Urbild")]
    [InlineData(Language.de, "WARTE", "Wartturm")]
    [InlineData(Language.de, "IHR", "^Person Plural$")]
    [InlineData(Language.de, "FRAGEN", "^Transitiv")]
    [InlineData(Language.pl, "MINUT", "Odległość")]
    [InlineData(Language.pl, "SIŁA", "^Wektorowa")]
    [InlineData(Language.pt, "USAR", "^Estar acostumado")]
    [InlineData(Language.it, "CAUSARE", "concausa")]
    [InlineData(Language.it, "MORO", "Mauritania")]
    [InlineData(Language.de, "FREIER", "Prostitu")]
    [InlineData(Language.de, "AUTO", "^Spielzeug")]
    [InlineData(Language.pl, "LADY", "^Angielski")]
    [InlineData(Language.it, "RITMO", "componimento in versi")]
    [InlineData(Language.fr, "ADOS", "[Tt]erre")]
    [InlineData(Language.fr, "MEC", "énergique")]
    [InlineData(Language.fr, "FAVORI", "[Pp]oils")]
    [InlineData(Language.fr, "NEVEU", "latin|petit-fils")]
    [InlineData(Language.fr, "DEVISE", "armoiries")]
    [InlineData(Language.fr, "CLE", "portée")]
    [InlineData(Language.fr, "TAPE", "[Oo]bturateur")]
    [InlineData(Language.fr, "TRONE", "toilettes")]
    [InlineData(Language.fr, "FIER", "^Remettre")]
    [InlineData(Language.fr, "SITE", "^Ensemble de contenus$")]
    [InlineData(Language.en, "GERMAN", "mother and father")]
    [InlineData(Language.en, "THING", "^A special situation")]
    [InlineData(Language.en, "TOY", "[Cc]arelessly")]
    [InlineData(Language.en, "COPE", "[Bb]rick")]
    [InlineData(Language.en, "MUM", "China|[Ff]ailing to speak")]
    [InlineData(Language.en, "GUT", "channel|^Empty")]
    [InlineData(Language.en, "GEAR", "^Set the level")]
    [InlineData(Language.en, "MAKE", "^Engage in$")]
    [InlineData(Language.en, "GONE", "[Dd]estroyed")]
    [InlineData(Language.en, "BEAR", "^Have$")]
    [InlineData(Language.en, "DEER", "^Distinguished")]
    [InlineData(Language.nl, "SLOT", "hulpmiddel$")]
    [InlineData(Language.nl, "VOEG", "metselwerk")]
    [InlineData(Language.nl, "KLASSEN", "wiskundige")]
    [InlineData(Language.nl, "LAS", "^Vastverbonden")]
    [InlineData(Language.nl, "MEDE", "honing")]
    [InlineData(Language.nl, "ELF", "^11")]
    [InlineData(Language.nl, "TIEN", "10")]
    [InlineData(Language.nl, "WERD", "^Hulpwerkwoord")]
    [InlineData(Language.nl, "REN", "kippen")]
    [InlineData(Language.nl, "EVEN", "^Deelbaar")]
    [InlineData(Language.nl, "LEF", "^Slap")]
    [InlineData(Language.nl, "REDE", "ankerplaats")]
    [InlineData(Language.nl, "DOL", "roeispaan")]
    [InlineData(Language.nl, "DUO", "motorfiets")]
    [InlineData(Language.nl, "STAL", "^Verkoopruimte")]
    [InlineData(Language.nl, "KANT", "textiel|vlechtwerk")]
    [InlineData(Language.nl, "NARE", "[Pp]repositioneel")]
    [InlineData(Language.nl, "ROL", "spil")]
    [InlineData(Language.nl, "ROLT", "^Taak|spil")]
    [InlineData(Language.es, "AMA", "^Dueña")]
    [InlineData(Language.es, "AMO", "^Dueño")]
    [InlineData(Language.es, "SACA", "^Saco")]
    [InlineData(Language.es, "ABARCA", "[Cc]alzado")]
    [InlineData(Language.es, "PICA", "^Lanza")]
    [InlineData(Language.fr, "EURO", "cette monnaie")]
    [InlineData(Language.fr, "RIZ", "cette plante")]
    [InlineData(Language.fr, "AVION", "héraldique")]
    [InlineData(Language.nl, "PAAL", "wapenschild")]
    [InlineData(Language.fr, "LENTE", "pou")]
    [InlineData(Language.fr, "DAME", "religieuses")]
    [InlineData(Language.fr, "MAIRIE", "^Charge")]
    [InlineData(Language.fr, "PENSION", "Tribut")]
    [InlineData(Language.fr, "ASILE", "aliénés")]
    [InlineData(Language.fr, "ARGENT", "armoiries|cet élément")]
    [InlineData(Language.fr, "SEIN", "mamelles")]
    [InlineData(Language.fr, "INSULTE", "coup de main")]
    [InlineData(Language.en, "BUT", "^And nothing more")]
    [InlineData(Language.en, "BALLS", "bollocks|[Ii]ntensifier")]
    [InlineData(Language.en, "DUG", "udder")]
    [InlineData(Language.en, "FUNKY", "malodorous")]
    [InlineData(Language.en, "HUGGING", "genital")]
    [InlineData(Language.nl, "BORST", "klieren")]
    [InlineData(Language.fr, "GAIN", "tension")]
    [InlineData(Language.fr, "PRISE", "navire")]
    [InlineData(Language.fr, "SENAT", "Rome")]
    [InlineData(Language.fr, "SUPER", "pompe")]
    [InlineData(Language.fr, "USINE", "anciennement")]
    [InlineData(Language.fr, "STAGE", "chanoine")]
    [InlineData(Language.fr, "DANGER", "seigneur")]
    [InlineData(Language.fr, "NOTICE", "primitif")]
    [InlineData(Language.fr, "AMITIE", "griottes")]
    [InlineData(Language.fr, "ENVIRON", "minéral")]
    [InlineData(Language.fr, "TALENT", "Grecs")]
    [InlineData(Language.fr, "CLIENT", "Rome")]
    [InlineData(Language.fr, "PUE", "Brouter")]
    [InlineData(Language.fr, "ENVIE", "ongles")]
    [InlineData(Language.fr, "NOIRE", "cartes")]
    [InlineData(Language.fr, "VISA", "Mirer")]
    [InlineData(Language.fr, "FRONT", "soi$")]
    [InlineData(Language.fr, "AIDER", "^Peut aussi")]
    [InlineData(Language.fr, "FILE", "Tordre")]
    [InlineData(Language.fr, "FAITES", "édifice")]
    [InlineData(Language.fr, "MEPRIS", "Prix inférieur")]
    [InlineData(Language.fr, "DEVONS", "boeufs")]
    [InlineData(Language.en, "POP", "^Bulge")]
    [InlineData(Language.nl, "OMGEVEN", "^Ronddelen")]
    [InlineData(Language.nl, "SCHOLEN", "opleiding")]
    [InlineData(Language.nl, "TROK", "weefsel")]
    [InlineData(Language.nl, "PAP", "meelPap")]
    [InlineData(Language.nl, "NEGEN", "^\"9\"")]
    [InlineData(Language.fr, "CABLE", "câblage")]
    [InlineData(Language.en, "FELL", "^Cause to fall")]
    [InlineData(Language.en, "TREK", "ox wagon")]
    [InlineData(Language.nl, "DOEK", "^Of o")]
    [InlineData(Language.en, "TRIO", "cardinal number")]
    [InlineData(Language.en, "DIVE", "nightclub")]
    [InlineData(Language.en, "MATE", "officer")]
    [InlineData(Language.en, "NEXT", "^Elected")]
    [InlineData(Language.en, "RUNS", "[Dd]iarrh")]
    [InlineData(Language.en, "LEGS", "Staying power")]
    [InlineData(Language.en, "GIG", "rowing boat")]
    [InlineData(Language.en, "FARE", "agenda")]
    [InlineData(Language.en, "FIG", "diagram")]
    [InlineData(Language.en, "CREAM", "best people")]
    [InlineData(Language.en, "SLOT", "grammatical")]
    [InlineData(Language.nl, "VADER", "gemeenschap")]
    [InlineData(Language.nl, "VELD", "kracht")]
    [InlineData(Language.nl, "GRAS", "Plantenfamilie")]
    [InlineData(Language.nl, "TEGEN", "^Zijdelings")]
    [InlineData(Language.nl, "VELEN", "huid")]
    [InlineData(Language.nl, "ATLAS", "^Satijn")]
    [InlineData(Language.nl, "BOT", "platvis")]
    [InlineData(Language.nl, "KIES", "nette smaak")]
    [InlineData(Language.nl, "MAAL", "^1 ")]
    [InlineData(Language.nl, "NAAR", "[Pp]repositioneel")]
    [InlineData(Language.nl, "POTEN", "^Ondiep")]
    [InlineData(Language.nl, "WARE", "^Vragend")]
    [InlineData(Language.nl, "LOOP", "wapen")]
    [InlineData(Language.fr, "PANNE", "^Petit rôle")]
    [InlineData(Language.fr, "CONNU", "^Sentir")]
    [InlineData(Language.en, "TAP", "screw thread")]
    [InlineData(Language.nl, "DRIE", "cijfer 3")]
    [InlineData(Language.fr, "POULE", "mollusque")]
    [InlineData(Language.fr, "POSTE", "ce poste")]
    [InlineData(Language.fr, "ETAIS", "[Pp]ièce de bois")]
    [InlineData(Language.fr, "FUSION", "jazz")]
    [InlineData(Language.fr, "MARQUE", "dignité")]
    [InlineData(Language.fr, "PORTER", "grossesse")]
    [InlineData(Language.fr, "MALIN", "symptômes")]
    [InlineData(Language.fr, "ONZE", "football")]
    [InlineData(Language.fr, "FAITE", "[Cc]omble")]
    [InlineData(Language.en, "SOIL", "unclean")]
    [InlineData(Language.en, "TRANSIT", "surveying")]
    [InlineData(Language.en, "HECK", "^Hell$")]
    [InlineData(Language.en, "MUST", "^Highly recommended")]
    [InlineData(Language.fr, "FOURNIR", "carte")]
    [InlineData(Language.fr, "CROISE", "Albigeois")]
    [InlineData(Language.fr, "FUIR", "fêlure")]
    [InlineData(Language.fr, "OUI", "Note")]
    [InlineData(Language.fr, "HEIN", "^Familière")]
    [InlineData(Language.fr, "SOEUR", "^Homme")]
    [InlineData(Language.fr, "FEU", "aliments")]
    [InlineData(Language.fr, "CET", "^Cette chose")]
    [InlineData(Language.fr, "BLAGUE", "tabac")]
    [InlineData(Language.fr, "CARTE", "^Représentation géométrique")]
    [InlineData(Language.fr, "SERA", "^Définir un état")]
    [InlineData(Language.en, "WASH", "chemical process")]
    [InlineData(Language.en, "SANG", "ginseng")]
    [InlineData(Language.en, "SALT", "hydrogen")]
    [InlineData(Language.en, "BELT", "shafts")]
    [InlineData(Language.en, "END", "^Have an end")]
    [InlineData(Language.en, "CORE", "indispensable")]
    [InlineData(Language.en, "FILE", "public office")]
    [InlineData(Language.en, "MEAN", "^Mean or")]
    [InlineData(Language.en, "EARN", "^Earn on")]
    [InlineData(Language.en, "BET", "^Maintain")]
    [InlineData(Language.en, "CLIP", "cartridges")]
    [InlineData(Language.en, "YEA", "^Not only")]
    [InlineData(Language.en, "KINGS", "pair of kings")]
    [InlineData(Language.en, "BARS", "^Gymnastic")]
    [InlineData(Language.en, "NAMES", "abuse")]
    [InlineData(Language.en, "POINTS", "railway")]
    [InlineData(Language.en, "ROADS", "anchorage")]
    [InlineData(Language.en, "HANDS", "^Guardianship")]
    [InlineData(Language.en, "YEARS", "late time")]
    [InlineData(Language.en, "HEARTS", "whist")]
    [InlineData(Language.en, "STOPS", "gambling")]
    [InlineData(Language.en, "TWINS", "crystals")]
    [InlineData(Language.en, "HORN", "^A noisemaker")]
    [InlineData(Language.en, "SHORT", "^Primarily")]
    public async Task TheFirstSenseIsNotTheOneThatMisledPlayers(Language language, string word, string wrongSense) =>
        Assert.DoesNotMatch(wrongSense, FirstSense((await Shipped.In(language).Define(word)).Text));

    private static string FirstSense(string entry) => Unnumbered(entry.Split('\n') is [_, var first, ..] ? first : "");

    private static string Unnumbered(string sense) => NumberOfSense().Replace(sense, "");

    [GeneratedRegex(@"^\d\. ")]
    private static partial Regex NumberOfSense();

    /// <summary>"Bolo1": a dictionary's number for its own page, left in the text.</summary>
    [GeneratedRegex(@"\p{Ll}{3}[1-9]\b")]
    private static partial Regex GluedDigit();

    /// <summary>Grammar where a meaning should be: "Od przym", "Prädikativ oder attributiv gebraucht", "/ v / o", "M/o,".</summary>
    [GeneratedRegex(@"^(Od przym|(Prädikativ|Attributiv|Adverbiell)\b.*gebraucht$|/ |[MVO]/[mvo]\b)")]
    private static partial Regex Label();
}
