using ContentBuilder.Glossary;
using ContentBuilder.Levels;

namespace ContentBuilder.Tests;

/// <summary>What a player of each language meets: words they know, nothing hurtful, and the everyday meaning first.</summary>
public sealed class ShippedWordChoiceTests
{
    public static TheoryData<Language> Languages => Shipped.Languages;

    [Theory, MemberData(nameof(Languages))]
    public void GridWordsAreAmongTheCommonestOfTheLanguage(Language language)
    {
        var shipped = Shipped.In(language);
        var ranks = shipped.Levels.SelectMany(level => level.Words)
            .Select(placed => shipped.Lexicon.Accepted[placed.Word].Min(shipped.Lexicon.FrequencyRank))
            .ToList();

        Assert.True(ranks.Count(rank => rank > 20_000) <= ranks.Count / 100, $"{ranks.Count(rank => rank > 20_000)} of {ranks.Count}");
        Assert.DoesNotContain(ranks, rank => rank > 50_000);
    }

    /// <summary>
    /// Grid words come from the language's commonest; a level reaches past them only where no rack can fill it, and a Polish
    /// level then for one word only.
    /// </summary>
    [Theory]
    [InlineData(Language.fr, 0.995)]
    [InlineData(Language.en, 0.995)]
    [InlineData(Language.de, 0.995)]
    [InlineData(Language.es, 0.995)]
    [InlineData(Language.nl, 0.99)]
    [InlineData(Language.pt, 0.995)]
    [InlineData(Language.it, 0.995)]
    [InlineData(Language.pl, 0.94)]
    public void GridWordsComeFromTheCommonestWords(Language language, double share)
    {
        var shipped = Shipped.In(language);
        var lexicon = shipped.Lexicon;
        var profile = lexicon.Profile;
        var uses = shipped.Levels.Skip(30).SelectMany(level => level.Words).Select(placed => lexicon.Accepted[placed.Word].ToList()).ToList();
        var common = uses.Count(spellings => spellings.Exists(spelling => lexicon.FrequencyRank(spelling) <= profile.CommonRanks));

        Assert.True(common >= share * uses.Count, $"{common} of {uses.Count}");
    }

    /// <summary>Killing, murder and the dead body stay out of grids in every language; the plain words for death and arms stay in.</summary>
    [Theory]
    [InlineData(Language.fr, "TUER TUE MEURTRE CADAVRE ASSASSIN", "mort arme")]
    [InlineData(Language.en, "KILL KILLED KILLER MURDER CORPSE", "death dead gun")]
    [InlineData(Language.de, "TÖTEN MORD MÖRDER LEICHE", "tod tot waffe")]
    [InlineData(Language.es, "MATAR ASESINO CADAVER", "muerte muerto arma")]
    [InlineData(Language.nl, "DODEN MOORD LIJK", "dood wapen")]
    [InlineData(Language.pt, "MATAR ASSASSINO CADAVER", "morte morto arma")]
    [InlineData(Language.it, "UCCIDERE OMICIDIO ASSASSINO CADAVERE", "morte morto arma")]
    [InlineData(Language.pl, "ZABIĆ MORDERCA ZWŁOKI TRUP MASAKRA KAT", "śmierć broń")]
    public void OnePolicyOnDeathAndArmsHoldsInEveryLanguage(Language language, string keptOut, string letIn)
    {
        var shipped = Shipped.In(language);
        var gridWords = shipped.Levels.SelectMany(level => level.Words).Select(placed => placed.Word).ToHashSet();

        Assert.Empty(gridWords.Intersect(keptOut.Split(' ')));
        Assert.Empty(letIn.Split(' ').Intersect(shipped.Lexicon.Exclusions.Unfit));
    }

    [Theory, MemberData(nameof(Languages))]
    public void NoWordOnTheListsIsAcceptedOrInAGridWhateverItsAccents(Language language)
    {
        var shipped = Shipped.In(language);
        var exclusions = shipped.Lexicon.Exclusions;
        var gridWords = shipped.Levels.SelectMany(level => level.Words).Select(placed => placed.Word).ToHashSet();

        Assert.DoesNotContain(exclusions.Slurs, slur => shipped.Corpus.Contains(shipped.Code(slur)));
        Assert.Empty(gridWords.Intersect(exclusions.Offensive.Select(shipped.Lexicon.Alphabet.Fold)));

        // Unaccented ATE is a misspelling in Portuguese, but the grid's ATE is até.
        Assert.All(gridWords, word => Assert.Contains(shipped.Lexicon.Accepted[word], spelling => !exclusions.Unfit.Contains(spelling)));
    }

    [Theory]
    [InlineData(Language.fr, "youtre", false)]
    [InlineData(Language.fr, "tapette", false)]
    [InlineData(Language.pl, "żydłak", false)]
    [InlineData(Language.pl, "cygan", false)]
    [InlineData(Language.nl, "mongool", false)]
    [InlineData(Language.pt, "bichá", false)]
    [InlineData(Language.it, "checché", false)]
    [InlineData(Language.it, "xiv", false)]
    [InlineData(Language.it, "civ", false)]
    [InlineData(Language.nl, "bdsm", false)]
    [InlineData(Language.nl, "xtc", false)]
    [InlineData(Language.en, "mix", true)]
    [InlineData(Language.fr, "dix", true)]
    [InlineData(Language.en, "colour", true)]
    [InlineData(Language.en, "theatre", true)]
    [InlineData(Language.en, "cafe", true)]
    [InlineData(Language.de, "beeil", true)]
    [InlineData(Language.de, "rüber", true)]
    [InlineData(Language.fr, "resto", true)]
    [InlineData(Language.es, "vámonos", true)]
    [InlineData(Language.pt, "secção", true)]
    [InlineData(Language.pt, "ecrã", true)]
    public void BonusWordsAreGenerousButRefuseSlursNumeralsAndAbbreviations(Language language, string spelling, bool accepted) =>
        Assert.Equal(accepted, Shipped.In(language).Corpus.Contains(Shipped.In(language).Code(spelling)));

    /// <summary>Proper nouns, grim words, the written past tense, Portugal's spellings and English stay out of grids.</summary>
    [Theory]
    [InlineData(Language.de, "RUHR IREN ARKTIS")]
    [InlineData(Language.es, "HECES")]
    [InlineData(Language.it, "EROINA RECO OPTO")]
    [InlineData(Language.nl, "PLASSEN")]
    [InlineData(Language.fr, "CEDA PRIT")]
    [InlineData(Language.pt, "ECRA SECCAO ACTO")]
    [InlineData(Language.pl, "ROAD")]
    [InlineData(Language.nl, "BTW BNP")]
    [InlineData(Language.de, "LKW HAMAS ADRIAN WIEN ICHS IDIOT")]
    [InlineData(Language.it, "UNE SCOPARE IDIOTA")]
    [InlineData(Language.pt, "SES COCAINA IDIOTA")]
    [InlineData(Language.es, "NEO MORO GITANO NORUEGA BRUNO DIANA LUCIA ARABE")]
    [InlineData(Language.pl, "BOR ELO OWA NON JAJA NOT DAN ŁAMACH DANCE")]
    [InlineData(Language.en, "HOMO SCUM GIT TONY CHAD BEN")]
    [InlineData(Language.fr, "INDE MORE")]
    [InlineData(Language.es, "NASA IDIOTA MARIA CARMEN PARIS ROMA")]
    [InlineData(Language.fr, "DOM PETER IDIOT ALPES MARNE DIANE OSCAR")]
    [InlineData(Language.fr, "JESUS GUINEE DEBILE COCA")]
    [InlineData(Language.en, "IDIOT PEE BRAD SEPT KEN TROY COKE CANT SHAW COSTA TURNER MARC")]
    [InlineData(Language.de, "MIN UNGARN BONN TWITTER")]
    [InlineData(Language.pt, "SUICA BRAGA MELO COCA RUI LUCAS MARTA NINA BRUNO ANGOLA SIRIA ARABE")]
    [InlineData(Language.nl, "POLEN MAAS KOEN KAREN ASSEN RIJN")]
    [InlineData(Language.it, "MARCO OSCAR MALTA BRUNO INDIA ROCCO STRAGE")]
    [InlineData(Language.en, "COLLINS COOPER PERRY PHOENIX NELSON NEWTON MARTIN MIKE RICK MARIA GENEVA OXFORD BRAZIL CARTER SCREWED")]
    [InlineData(Language.de, "WEIB WEIBER HOLLAND ARABIEN BACK WEIS")]
    [InlineData(Language.nl, "WIJF WILDERS MAARTEN JAAP WATEREN KIM")]
    [InlineData(Language.fr, "PARIS LUIS")]
    [InlineData(Language.it, "STUPIDO STUPIDA SCEMO PORCA VERGINE ABORTO VENERE ISLAM CHANCE")]
    [InlineData(Language.pl, "PROC FOT WIEC DANIEL JUAN POZNAŃ RASIZM")]
    [InlineData(Language.es, "CRISTO ANDES CHARLES CASTRO SOTO CESAR")]
    [InlineData(Language.pt, "MOTA PAUL CUBA CASTRO CESAR BARROS VIEIRA BENTO")]
    public void UnsuitableWordsAreInNoGrid(Language language, string words) => Assert.Empty(
        Shipped.In(language).Levels.SelectMany(level => level.Words).Select(placed => placed.Word).Intersect(words.Split(' ')));

    [Theory]
    [InlineData(Language.it, "PISTA", "cocaina")]
    [InlineData(Language.es, "COSTO", "hachís|marihuana")]
    [InlineData(Language.es, "HIERBA", "hachís|marihuana")]
    [InlineData(Language.fr, "JOUET", "érotique")]
    [InlineData(Language.es, "TRATA", "prostitución")]
    [InlineData(Language.it, "FARSI", "[Dd]roga|stupefacenti")]
    [InlineData(Language.en, "FIN", "number")]
    [InlineData(Language.en, "WITH", "^Against")]
    [InlineData(Language.de, "OSTEN", "ausrichten")]
    [InlineData(Language.de, "SITTEN", "Wallis")]
    [InlineData(Language.de, "ALLER", "Fluss")]
    [InlineData(Language.fr, "NUITS", "ville")]
    [InlineData(Language.fr, "VENUS", "Divinité|déesse")]
    [InlineData(Language.fr, "LACS", "Cordon")]
    [InlineData(Language.pl, "SPRAWIA", "Kupować")]
    [InlineData(Language.pt, "AMIGA", "amante|concubina")]
    public async Task TheFirstMeaningIsTheEverydayOne(Language language, string word, string wrongSense)
    {
        var (text, _) = await Shipped.In(language).Define(word);
        var firstSense = text.Split('\n')[1];

        Assert.DoesNotMatch(wrongSense, firstSense.StartsWith("1. ", StringComparison.Ordinal) ? firstSense[3..] : firstSense);
    }

    /// <summary>
    /// The table of base words has Spanish TEMAS only as a form of "temer", and COSA only as one of "coser"; Italian PARLO is
    /// "I speak" far more often than the written past "parlò". Dutch KOM is "I come" before it is a bowl, and English FELT the
    /// past of "feel" before it is a cloth, but French DEVANT stays "in front of". NOTES are notes, not "not" with "-es". German
    /// MITTELN and REIHEN are the plurals of nouns before they are rare verbs, and NAHEN and WEITEN forms of adjectives, but
    /// SIEBEN stays seven and DRUCKEN the verb.
    /// </summary>
    [Theory]
    [InlineData(Language.es, "TEMAS", "tema")]
    [InlineData(Language.es, "CALLES", "calle")]
    [InlineData(Language.es, "COSA", "cosa")]
    [InlineData(Language.es, "SOBRE", "sobre")]
    [InlineData(Language.fr, "PENDANT", "pendant")]
    [InlineData(Language.nl, "SOMS", "soms")]
    [InlineData(Language.pl, "LECZ", "lecz")]
    [InlineData(Language.it, "PARLO", "parlare")]
    [InlineData(Language.nl, "KOM", "komen")]
    [InlineData(Language.nl, "LEEST", "lezen")]
    [InlineData(Language.nl, "WAS", "zijn")]
    [InlineData(Language.pl, "LUBI", "lubić")]
    [InlineData(Language.nl, "ZAT", "zitten")]
    [InlineData(Language.en, "FELT", "feel")]
    [InlineData(Language.en, "FOUND", "find")]
    [InlineData(Language.fr, "DEVANT", "devant")]
    [InlineData(Language.en, "NOTES", "note")]
    [InlineData(Language.de, "TAUBEN", "Taube")]
    [InlineData(Language.de, "MITTELN", "Mittel")]
    [InlineData(Language.de, "REIHEN", "Reihe")]
    [InlineData(Language.de, "PREISEN", "Preis")]
    [InlineData(Language.de, "NAHEN", "nah")]
    [InlineData(Language.de, "WEITEN", "weit")]
    [InlineData(Language.de, "SIEBEN", "sieben")]
    [InlineData(Language.de, "DRUCKEN", "drucken")]
    [InlineData(Language.de, "MACHT", "machen")]
    [InlineData(Language.pt, "FACA", "faça (fazer)")]
    [InlineData(Language.fr, "PARS", "partir")]
    public async Task AFormIsDefinedByTheWordItComesFrom(Language language, string word, string heading) =>
        Assert.StartsWith(heading + "\n", (await Shipped.In(language).Define(word)).Text, StringComparison.Ordinal);

    /// <summary>Portuguese FACA is mostly "faça", but a knife too, which only we define: both are in its entry.</summary>
    [Theory]
    [InlineData(Language.pt, "FACA", "Instrumento cortante")]
    public async Task ARarerSpellingThatWeDefineKeepsItsPlace(Language language, string word, string sense) =>
        Assert.Contains(sense, (await Shipped.In(language).Define(word)).Text, StringComparison.Ordinal);

    [Theory]
    [InlineData(Language.nl, "NICHT", "homoseksueel|verwijfd|[Pp]ederast")]
    [InlineData(Language.pt, "ATRAS", "após|depois")]
    [InlineData(Language.it, "UMANO", "Benché non sia in uso")]
    public async Task ASlurOrASelfContradictingListIsNoMeaningAtAll(Language language, string word, string wrongSense) =>
        Assert.DoesNotMatch(wrongSense, (await Shipped.In(language).Define(word)).Text);

    /// <summary>
    /// Polish keeps to fewer of its commonest words than the others, so its racks spell fewer of them: its levels settle for
    /// fewer words rather than for words a player does not know, but seldom for four or fewer. They still have the curve's
    /// fewest, the dailies nearly as many as the others', and a level that may hold two forms of a word holds more words than
    /// one that may hold only one.
    /// </summary>
    [Fact]
    public void PolishLevelsSettleForFewerWordsButNotForTooFew()
    {
        var polish = Shipped.In(Language.pl);
        var dailies = Enum.GetValues<Language>().Select(language => Shipped.In(language).Daily.Average(level => level.Words.Count));
        var main = polish.Main.Skip(30).ToList();

        Assert.All(main, level => Assert.True(level.Words.Count >= Math.Max(3, level.Letters.Length - 2), level.Id));
        Assert.InRange(polish.Daily.Average(level => level.Words.Count), 0.9 * dailies.Max(), double.MaxValue);
        Assert.InRange(main.Average(level => level.Words.Count), 5.6, double.MaxValue);
        Assert.InRange(main.Count(level => level.Words.Count <= 4), 0, main.Count / 10);
    }

    /// <summary>
    /// A Polish level that no rack can fill with the commonest words takes one word from further, never more, and nearly always
    /// the whole ring's word beside common ones: the racks whose every word is common are too few to spend on a level that
    /// reaches anyway.
    /// </summary>
    [Fact]
    public void APolishLevelReachesPastTheCommonestForOneWordAtMostAndMostlyForTheWholeRing()
    {
        var polish = Shipped.In(Language.pl);
        var lexicon = polish.Lexicon;
        var farWords = polish.Levels.Skip(30)
            .Select(level => (level.Id, Ring: level.Letters.Length, Words: level.Words.Select(placed => placed.Word)
                .Where(word => lexicon.Accepted[word].Min(lexicon.FrequencyRank) > lexicon.Profile.CommonRanks)
                .ToList()))
            .Where(level => level.Words.Count > 0)
            .ToList();

        Assert.All(farWords, level => Assert.True(level.Words.Count == 1, level.Id));
        Assert.InRange(farWords.Count(level => level.Words[0].Length < level.Ring), 0, farWords.Count / 20);
    }

    /// <summary>
    /// Where a Polish level reaches past the commonest words, its far word is one that players say: a base form (ZEGAR), or a
    /// form of a common word (CZEKAŁ), nearly never a case or a participle of a rarer one (MASOWEJ), though it ranks higher.
    /// </summary>
    [Fact]
    public void APolishLevelThatReachesFurtherTakesABaseFormOrAFormOfACommonWord()
    {
        var lexicon = Shipped.In(Language.pl).Lexicon;
        var vocabulary = new Vocabulary(lexicon, new EntryWriter(lexicon));
        var farWords = Shipped.In(Language.pl).Levels.Skip(30).SelectMany(level => level.Words)
            .Select(placed => vocabulary.Find(placed.Word))
            .OfType<GridWord>()
            .Where(word => !word.IsWithin(lexicon.Profile.CommonRanks))
            .ToList();

        Assert.InRange(farWords.Count(word => word.Form == WordForm.Rare), 0, farWords.Count / 20);
        Assert.Equal(WordForm.OfCommonWord, vocabulary.Find("CZEKAŁ")?.Form);
        Assert.Equal(WordForm.Base, vocabulary.Find("ZEGAR")?.Form);
        Assert.Equal(WordForm.Rare, vocabulary.Find("MASOWEJ")?.Form);
    }

    /// <summary>
    /// Polish speech is full of the first and second persons that the everyday list, drawn from written text, lacks: they come
    /// into grids as forms of the words that they belong to, and common words that the dictionary lacks have senses of our own.
    /// A form whose only headword here is another word stays out: EUROPY is not the element europium, nor ANTY a pilaster. Words
    /// spelt like English ones come in where we wrote their senses: WAS, ABY and SUPER are said every day.
    /// </summary>
    [Fact]
    public void PolishGridsHoldTheWordsThatPlayersSay()
    {
        var lexicon = Shipped.In(Language.pl).Lexicon;
        var vocabulary = new Vocabulary(lexicon, new EntryWriter(lexicon));

        Assert.All(
            "WIESZ LUBIĘ MUSISZ POWIEM FAJNE TEŻ MÓJ STO DZIŚ WAS ABY MOI SUPER UDA OKEJ".Split(' '),
            word => Assert.NotNull(vocabulary.Find(word)));
        Assert.All("EUROPY CHINY ANTY IDIOTĄ MORDĘ".Split(' '), word => Assert.Null(vocabulary.Find(word)));
    }
}
