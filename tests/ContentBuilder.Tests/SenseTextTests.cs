using ContentBuilder.Glossary;
using ContentBuilder.Sources;

namespace ContentBuilder.Tests;

public sealed class SenseTextTests
{
    [Theory]
    [InlineData(Language.pl, "conjunction", "…służący do łączenia zdań", "Spójnik służący do łączenia zdań")]
    [InlineData(Language.pl, "particle", "…używana do podkreślenia", "Partykuła używana do podkreślenia")]
    [InlineData(Language.de, "n", "Verbindung zweier Menschen, die in der Regel durch eine Liebesbeziehung…", "Verbindung zweier Menschen")]
    [InlineData(Language.nl, "n", "/ v / o (evenhoevigen) sierlijk hert", "Sierlijk hert")]
    [InlineData(Language.nl, "n", "M/v handvat", "Handvat")]
    [InlineData(Language.nl, "v", "Wederkerendschaamte voelen", "Schaamte voelen")]
    [InlineData(Language.nl, "n", "Geen meervoud zichtbaar mengsel van gassen", "Zichtbaar mengsel van gassen")]
    [InlineData(Language.de, "n", "Kein Plural: der Erde nächster Stern", "Der Erde nächster Stern")]
    [InlineData(Language.pt, "n", "Bolo1 doce", "Bolo doce")]
    [InlineData(Language.nl, "n", "1.koekje", "Koekje")]
    [InlineData(Language.nl, "cardinalNumeral", "\"8\", het getal tussen zeven en negen", "Het getal tussen zeven en negen")]
    [InlineData(Language.de, "", "1. Person Singular", "1. Person Singular")]
    [InlineData(Language.en, "n", "A feature of Mars", "A feature of Mars")]
    [InlineData(
        Language.de, "n", "(in Asien beheimatetes, zu den Großkatzen zählendes) sehr kräftiges, solitär lebendes Raubtier (Panthera tigris), dessen…",
        "(in Asien beheimatetes, zu den Großkatzen zählendes) sehr kräftiges, solitär lebendes Raubtier")]
    [InlineData(
        Language.de, "n", "Eine eingliedrige oder mehrgliedrige, aus einem oder mehreren Worten bestehende Bezeichnung, eine zugeordnete…",
        "Eine eingliedrige oder mehrgliedrige, aus einem oder mehreren Worten bestehende Bezeichnung")]
    [InlineData(
        Language.de, "n", "Eine aus Drahtgeflecht oder aus (gekreuzten) Stäben bestehende Vorrichtung, die…",
        "Eine aus Drahtgeflecht oder aus (gekreuzten) Stäben bestehende Vorrichtung")]
    [InlineData(Language.en, "n", "An artifact designed to be played with", "An artifact designed to be played with")]
    [InlineData(Language.en, "v", "Refer to", "Refer to")]
    [InlineData(Language.en, "v", "Keep in a certain state, position, or activity; e.g", "Keep in a certain state, position, or activity")]
    [InlineData(Language.fr, "", "C’est vrai. C’est ça. Note : Marque l’accord sur ce qui a été dit", "C’est vrai. C’est ça")]
    [InlineData(Language.fr, "adj", "Qui est élevé. — Note", "Qui est élevé")]
    [InlineData(Language.fr, "n", "Corps rond en tous sens. — Note d’usage : Se dit surtout des objets tenus en main", "Corps rond en tous sens")]
    [InlineData(Language.fr, "n", "Temps que met la Terre à faire le tour du Soleil. Année (voir Notes plus bas)", "Temps que met la Terre à faire le tour du Soleil. Année")]
    [InlineData(Language.fr, "n", "Note de musique", "Note de musique")]
    [InlineData(Language.fr, "adj", "Ou (Sens figuré) Qui est en état de pourriture", "Qui est en état de pourriture")]
    [InlineData(Language.fr, "adv", "Comparatif de beaucoup de. Davantage de. On peut l’utiliser avec que. ()", "Comparatif de beaucoup de. Davantage de. On peut l’utiliser avec que.")]
    [InlineData(Language.nl, "n", "Plein of straat waar handelaren hun waar (3) aan de klanten verkopen", "Plein of straat waar handelaren hun waar aan de klanten verkopen")]
    [InlineData(Language.nl, "n", "Een stelsel van lenzen(1) of lensdelen", "Een stelsel van lenzen of lensdelen")]
    [InlineData(Language.de, "n", "Name einer Nixe in einer Ballade von Clemens Brentano (1801)", "Name einer Nixe in einer Ballade von Clemens Brentano (1801)")]
    [InlineData(Language.fr, "n", "Ou (Littéraire) (Chimie) Alliage de différents métaux", "Alliage de différents métaux")]
    [InlineData(Language.fr, "n", "Plaisanterie imaginée pour se moquer de quelqu’un", "Plaisanterie imaginée pour se moquer de quelqu’un")]
    [InlineData(Language.de, "adj", "Ungehindert • Diese Bedeutungsangabe muss überarbeitet werden", "Ungehindert")]
    [InlineData(Language.de, "n", "Berufsbezeichnung für eine (männliche☆) Person, die Speisen zubereitet", "Berufsbezeichnung für eine (männliche) Person, die Speisen zubereitet")]
    [InlineData(
        Language.de, "n", "Frühzeitliche/mittelalterliche Platte zum Schutz des eigenen Körpers im Kampf (oft versehen mit dem Erkennungswappen",
        "Frühzeitliche/mittelalterliche Platte zum Schutz des eigenen Körpers im Kampf")]
    [InlineData(Language.en, "n", "A room where people meet (usually at a fixed time", "A room where people meet")]
    [InlineData(Language.en, "adv", "With ease ('easy' is sometimes used informally for 'easily')", "With ease")]
    [InlineData(Language.en, "adv", "From a particular thing or place or position ('forth' is obsolete)", "From a particular thing or place or position")]
    [InlineData(Language.en, "n", "A person's reputation", "A person's reputation")]
    [InlineData(Language.nl, "v", "Overgankelijk (juridisch) iets wegnemen van iemand", "Iets wegnemen van iemand")]
    [InlineData(Language.nl, "n", "(natuurkunde), (eenheid) de SI-basiseenheid van lengte", "De SI-basiseenheid van lengte")]
    [InlineData(Language.nl, "adj", "Alleen predicatief: voor persoonlijk gebruik gereserveerd", "Voor persoonlijk gebruik gereserveerd")]
    [InlineData(Language.nl, "n", "Iets (zoals een steen) dat valt", "Iets (zoals een steen) dat valt")]
    [InlineData(Language.nl, "v", "Zich ~: op een bepaalde plaats zijn", "Zich x: op een bepaalde plaats zijn")]
    [InlineData(Language.nl, "n", "1,2 een waterkering", "Een waterkering")]
    [InlineData(Language.de, "n", "2,5 bis 20 cm dicke Rinde der Korkeiche", "2,5 bis 20 cm dicke Rinde der Korkeiche")]
    [InlineData(Language.pl, "n", "Umowna linia oddzielająca państwa, regiony itp", "Umowna linia oddzielająca państwa, regiony itp.")]
    [InlineData(Language.es, "n", "Artista que pinta cuadros, murales, frescos, etc", "Artista que pinta cuadros, murales, frescos, etc.")]
    [InlineData(Language.pt, "n", "Local de trabalho de um artista (pintor, escultor, etc)", "Local de trabalho de um artista (pintor, escultor, etc)")]
    [InlineData(Language.de, "v", "In eine Richtung geleiten, zum Beispiel, indem man nahe neben jemandem geht…", "In eine Richtung geleiten")]
    [InlineData(Language.de, "n", "In Prozent ausgedrücktes Verhältnis zwischen zwei Größen", "In Prozent ausgedrücktes Verhältnis zwischen zwei Größen")]
    public void ADictionaryLineIsMendedToBeRead(Language language, string partOfSpeech, string text, string shown) =>
        Assert.Equal(shown, SenseText.Mend(new("x", text, Sense.Wiktionary, partOfSpeech), language, "Synonyms:"));

    /// <summary>
    /// A grammar label alone, a line cut short with no whole clause, one that stops on a word that needs another, the end of a
    /// line that the export split inside its brackets, a number in digits that says again what the line before said in words,
    /// and a gloss in another language's letters.
    /// </summary>
    [Theory]
    [InlineData(Language.de, "Prädikativ oder attributiv gebraucht")]
    [InlineData(Language.de, "Adverbiell gebraucht")]
    [InlineData(Language.de, "Person Plural")]
    [InlineData(Language.pl, "Od przym")]
    [InlineData(Language.pl, "Od: miły")]
    [InlineData(Language.fr, "Poinçon en métal avec lequel les anciens ont tracé leurs pensées sur la…")]
    [InlineData(Language.de, "Holzart von")]
    [InlineData(Language.de, "Aufenthalt in")]
    [InlineData(Language.fr, "Numéral, voy")]
    [InlineData(Language.it, "…non italiano")]
    [InlineData(Language.de, "Im prädikativen Gebrauch")]
    [InlineData(Language.pl, "Lp, rodzaj męski")]
    [InlineData(Language.pl, "Lp od: by")]
    [InlineData(Language.pl, "Lp (rodzaj żeński) od: mój")]
    [InlineData(Language.pl, "Od krótki")]
    [InlineData(Language.pl, "Od: czarny (barwa)")]
    [InlineData(Language.pl, "Przysłówek od przymiotnika: ciemny")]
    [InlineData(Language.nl, "1000")]
    [InlineData(Language.de, "Sich) zeigen")]
    [InlineData(Language.nl, "Sąrašas")]
    [InlineData(Language.nl, "Pagrindinė forma")]
    public void ALineThatSaysNothingWholeIsDropped(Language language, string text) =>
        Assert.Null(SenseText.Mend(new("x", text, language == Language.fr ? Sense.Littre : Sense.Wiktionary), language, ""));

    /// <summary>A noun's line that the export or a cut left with only the field its sense belongs to.</summary>
    [Theory]
    [InlineData(Language.fr, "En mécanique")]
    [InlineData(Language.fr, "Dans la fiction")]
    [InlineData(Language.es, "En teoría de conjuntos, operación que, a partir de dos conjuntos, devuelve un nuevo conjunto que contiene…")]
    [InlineData(Language.it, "Nella gestione di un'azienda, proiezione di uno scenario futuro che rispecchia gli ideali…")]
    public void ANounsLineThatNamesOnlyItsFieldIsDropped(Language language, string text) =>
        Assert.Null(SenseText.Mend(new("x", text, Sense.Wiktionary, "n"), language, ""));

    [Fact]
    public void SynonymsAreShownAsSuchAndOurOwnSensesAsWritten()
    {
        Assert.Equal("Sinónimos: moderno, nuevo", SenseText.Mend(new("neo", "moderno, nuevo", Sense.Synonyms), Language.es, "Sinónimos:"));
        Assert.Equal("Forme de … : 1…", SenseText.Mend(new("x", "Forme de … : 1…", Sense.Handwritten), Language.fr, ""));
    }
}
