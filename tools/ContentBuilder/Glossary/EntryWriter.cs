using ContentBuilder.Sources;

namespace ContentBuilder.Glossary;

/// <param name="Lead">Why the first sense is the one it is. It does not reach the game.</param>
/// <param name="Heading">The headword of the first sense.</param>
/// <param name="Mended">Whether the first sense is a dictionary's line mended to be read.</param>
public sealed record Entry(string Text, DefinitionSource Source, Lead Lead, string Heading, bool Mended);

/// <summary>Words the definition of a word of tiles: up to three senses of its own, then those of its base word.</summary>
public sealed class EntryWriter(Lexicon lexicon)
{
    private const int MaxSenses = 3;

    /// <summary>Below this share of a spelling's own uses, its headword's other forms say that the spelling is seldom that word.</summary>
    private const double RareOtherForms = 0.01;

    /// <summary>Below this share of an infinitive's own uses, the verb's other forms say that the spelling is mostly a noun's form.</summary>
    private const double RareVerbForms = 0.2;

    private readonly SenseFilter filter = new(lexicon);
    private readonly Dictionary<string, Entry?> written = [];

    public bool HasOwnSenses(string spelling) => filter.SensesOf(spelling).Count > 0;

    public Entry? Write(string tiles)
    {
        if (!written.TryGetValue(tiles, out var entry))
        {
            written[tiles] = entry = Compose(tiles);
        }

        return entry;
    }

    private Entry? Compose(string tiles)
    {
        var spellings = lexicon.Accepted[tiles].Where(spelling => !lexicon.IsOffensive(spelling)).ToList();
        var (paragraphs, lead) = OwnParagraphs(spellings);
        var standsAlone = paragraphs.Count == 0;
        if (standsAlone || paragraphs[0].Senses[0].Source != Sense.Handwritten
            || !paragraphs[0].Senses[0].Headword.Equals(spellings[0], StringComparison.OrdinalIgnoreCase))
        {
            var bases = BaseParagraphs(spellings, standsAlone).Take(1).ToList();
            var baseLead = standsAlone ? Lead.BaseWord : BaseLeads(spellings, paragraphs, bases);
            paragraphs.InsertRange(baseLead == null ? paragraphs.Count : 0, bases);
            if (baseLead != null && bases.Count > 0)
            {
                lead = baseLead.Value;
            }
        }

        if (paragraphs.Count == 0)
        {
            return null;
        }

        var first = paragraphs[0].Senses[0];
        lead = first.Source switch
        {
            Sense.Handwritten => Lead.OurOwn,
            Sense.Synonyms when lead is Lead.Dictionary or Lead.BaseWord => Lead.SynonymsOnly,
            _ => lead,
        };
        var fromWiktionary = paragraphs.Any(paragraph => paragraph.Senses.Any(sense => sense.Source == Sense.Wiktionary));
        return new(
            string.Join("\n\n", paragraphs),
            fromWiktionary ? DefinitionSource.Wiktionary : DefinitionSource.Unknown,
            lead,
            first.Headword,
            first.Mended);
    }

    /// <summary>
    /// Where the base word's sense goes first, and why; null where the word's own senses lead. NUITS is mostly the nights, not
    /// a town of that name, and LACS the lakes rather than an old word for a snare: where a form's own senses all wait behind
    /// others, its base word's sense leads. So it does where a form has only lists of synonyms and its base is the commoner
    /// word (Portuguese AMIGA is a friend before it is a lover), and where the commonest spelling of the tiles is a form of
    /// that base and only a rarer one has senses: Spanish TENIA is "tenía" before it is a tapeworm.
    /// </summary>
    private Lead? BaseLeads(List<string> spellings, List<Paragraph> own, List<Paragraph> bases)
    {
        if (bases.Count == 0)
        {
            return null;
        }

        if (IsMostlyAVerbForm(spellings[0], own[0], bases[0]))
        {
            return Lead.VerbFormBeforeRareHomograph;
        }

        if (IsPluralOfCommonerNoun(spellings[0], own[0], bases[0]))
        {
            return Lead.PluralBeforeItsIdiom;
        }

        if (IsMostlyAFormOfNounOrAdjective(spellings[0], own[0], bases[0]))
        {
            return Lead.FormBeforeRareVerb;
        }

        var ownBest = own.SelectMany(paragraph => paragraph.Senses).Min(Demote);
        var baseBest = bases[0].Senses.Min(Demote);
        if (ownBest > baseBest && ownBest != Demotion.Synonyms)
        {
            return LeadFor(ownBest);
        }

        if (ownBest == Demotion.Synonyms && baseBest <= Demotion.Synonyms && lexicon.BasesOf(spellings[0]).Any(headword =>
            lexicon.FrequencyRank(headword.ToLowerInvariant()) < lexicon.FrequencyRank(spellings[0])))
        {
            return Lead.SenseBeforeSynonyms;
        }

        var withSenses = own.Select(paragraph => paragraph.Senses[0].Headword.ToLowerInvariant()).ToHashSet();
        return !withSenses.Contains(spellings[0]) && withSenses.All(spelling =>
            lexicon.FrequencyRank(spelling) > lexicon.FrequencyRank(spellings[0]))
            ? Lead.CommonestSpelling
            : null;
    }

    /// <summary>
    /// Dutch KOM is "I come" far more often than a bowl, and English FELT is mostly the past of "feel": where the spelling's own
    /// headword is hardly met in its other forms (a bowl is also "kommen", a cloth "felts"), the spelling is mostly the form of
    /// the commoner verb, whose sense then leads. A headword whose other forms the tables do not know tells nothing, nor does
    /// a word of the grammar, whose forms are few: French "devant" is seldom "devoir". A German noun, whose capital the tiles do
    /// not show, counts too: MACHT is "er macht" more often than power, which is seldom "Mächte".
    /// </summary>
    private bool IsMostlyAVerbForm(string spelling, Paragraph own, Paragraph basis)
    {
        var headword = own.Senses[0].Headword;
        var otherForms = lexicon.InflectedUses(headword);
        var spellingUses = lexicon.Uses(headword) - otherForms;
        return (headword == spelling || (lexicon.Language == Language.de && headword.ToLowerInvariant() == spelling))
            && !IsFunctionWord(own.Senses[0]) && own.Senses[0].PartOfSpeech != "adv"
            && basis.Senses[0].PartOfSpeech is "v" or "verb"
            && (otherForms > 0 || IsUncountedNoun(spelling, own.Senses[0])) && otherForms < RareOtherForms * spellingUses
            && lexicon.Uses(basis.Senses[0].Headword) > spellingUses;
    }

    /// <summary>
    /// German MITTELN are mostly "mit allen Mitteln" and REIHEN rows, not the verbs "mitteln" and "reihen", and WEITEN mostly
    /// "im weiten Feld": a German infinitive is also the verb's plural of the present, so a verb in use has other forms at least
    /// a fifth as common as that spelling, or forms that the tables know at all. Where the verb has fewer, and the noun or
    /// adjective that the spelling is also a form of is the more used in all its forms, that word leads. SIEBEN stays seven,
    /// which is far more used than a sieve.
    /// </summary>
    private bool IsMostlyAFormOfNounOrAdjective(string spelling, Paragraph own, Paragraph basis)
    {
        var (verb, other) = (own.Senses[0].Headword, basis.Senses[0].Headword);
        var spellingUses = lexicon.Uses(verb) - lexicon.InflectedUses(verb);
        return lexicon.Language == Language.de
            && verb == spelling && own.Senses[0].PartOfSpeech == "v"
            && ((char.IsUpper(other[0]) && basis.Senses[0].PartOfSpeech == "n") || basis.Senses[0].PartOfSpeech == "adj")
            && lexicon.InflectedUses(verb) < RareVerbForms * spellingUses
            && lexicon.Uses(other) > spellingUses;
    }

    /// <summary>
    /// An English noun that the tables know in no other form, and that is no plural, is mostly a form of its verb: USING is
    /// seldom "an act that exploits someone", PUTTING a stroke in golf, nor SANG a herb. WEDDING, whose plural is in use,
    /// stays a noun, as do plurals such as REGARDS.
    /// </summary>
    private bool IsUncountedNoun(string spelling, Sense sense) =>
        lexicon.Language == Language.en && sense.PartOfSpeech == "n" && !spelling.EndsWith('s');

    /// <summary>
    /// English dictionaries give a plural its own senses only where it has an idiom of its own: BARS the gymnast's, NAMES
    /// abuse, KINGS a pair in a hand of cards, YEARS old age. A player mostly means the plural of the noun, whose sense then
    /// leads, where the singular is the commoner spelling and its first sense is a noun's or one of ours. TONS, whose plural
    /// is the commoner, keeps its "a large number".
    /// </summary>
    private bool IsPluralOfCommonerNoun(string spelling, Paragraph own, Paragraph basis)
    {
        var singular = basis.Senses[0].Headword;
        return lexicon.Language == Language.en
            && own.Senses[0].Headword == spelling && own.Senses[0].PartOfSpeech == "n"
            && (basis.Senses[0].PartOfSpeech == "n" || basis.Senses[0].Source == Sense.Handwritten)
            && (spelling == singular + "s" || spelling == singular + "es")
            && lexicon.FrequencyRank(singular) < lexicon.FrequencyRank(spelling);
    }

    /// <summary>
    /// Headwords that share their tiles take turns, so that each is heard before any has a second sense. A rare spelling keeps
    /// out of an everyday word's entry, unless we wrote its sense ourselves: Portuguese FACA is "faça" and also a knife. Where one spelling has two headwords, the one more used in its other forms goes first,
    /// and in German, where neither has other forms in use, the noun, unless the other is a word of the grammar: NOT is need
    /// before it is an old word for necessary, but ICH is "I" before it is the self. A headword is a word of the grammar by its
    /// first sense, so that its own senses keep their order: LAUT is loud before it is "according to".
    /// </summary>
    private (List<Paragraph> Paragraphs, Lead Lead) OwnParagraphs(List<string> spellings)
    {
        var senses = spellings.Where((spelling, i) => i == 0 || lexicon.IsEveryday(spelling) || !lexicon.IsEveryday(spellings[0])
                || filter.SensesOf(spelling).Any(sense => sense.Source == Sense.Handwritten))
            .SelectMany(spelling =>
            {
                var own = filter.SensesOf(spelling);
                return own.OrderByDescending(sense => lexicon.InflectedUses(sense.Headword))
                    .ThenBy(sense => lexicon.Language == Language.de && char.IsLower(sense.Headword[0])
                        && !IsFunctionWord(own.First(other => other.Headword == sense.Headword)))
                    .ThenBy(sense => sense.Headword != spelling);
            })
            .ToList();
        var hasModern = senses.Any(sense => sense.Source != Sense.Littre);
        var turns = senses.GroupBy(sense => sense.Headword)
            .SelectMany(group => group.Index())
            .OrderBy(turn => Demote(turn.Item, hasModern))
            .ThenBy(turn => turn.Index)
            .Take(MaxSenses)
            .ToList();
        if (turns.Count == 0)
        {
            return ([], Lead.Dictionary);
        }

        // The sense that the dictionaries would have led with, to say why another leads.
        var naive = filter.SensesOf(spellings[0]).OrderBy(sense => sense.Headword != spellings[0]).FirstOrDefault() ?? senses[0];
        var first = turns[0].Item;
        var lead = first == naive ? Lead.Dictionary
            : Demote(naive, hasModern) > Demote(first, hasModern) ? LeadFor(Demote(naive, hasModern))
            : first.Headword != naive.Headword && first.Headword.Equals(naive.Headword, StringComparison.OrdinalIgnoreCase)
                ? Lead.CommonerHeadword
            : Lead.Dictionary;
        return ([.. turns.GroupBy(turn => turn.Item.Headword, turn => turn.Item).Select(group => new Paragraph(group.Key, [.. group]))], lead);
    }

    /// <summary>A pronoun, a conjunction and the like; the dictionary names no part of speech for some, such as "ich".</summary>
    private static bool IsFunctionWord(Sense sense) => sense.PartOfSpeech.Length == 0
        || sense.PartOfSpeech.Contains("ronoun", StringComparison.Ordinal)
        || sense.PartOfSpeech is "preposition" or "conjunction" or "article" or "determiner" or "particle" or "interjection";

    private Demotion Demote(Sense sense) => Demote(sense, hasModern: true);

    private Demotion Demote(Sense sense, bool hasModern) =>
        filter.Demote(sense) is Demotion.None && sense.Source == Sense.Littre && hasModern ? Demotion.OldDictionary : filter.Demote(sense);

    private static Lead LeadFor(Demotion demotion) => demotion switch
    {
        Demotion.OldDictionary => Lead.ModernBeforeOld,
        Demotion.PointsBack => Lead.NamedBeforePointingBack,
        Demotion.Synonyms => Lead.SenseBeforeSynonyms,
        Demotion.Element => Lead.ElementAfter,
        Demotion.Late => Lead.EverydayBeforeLate,
        Demotion.Unfit => Lead.FitBeforeUnfit,
        _ => Lead.Dictionary,
    };

    /// <summary>
    /// Beside a word's own senses, a far-fetched base (that of a rare spelling, or a rare verb) would only distract. Where we
    /// wrote a base word's senses by part of speech, a form shows those of the first: SERÁ is "ser" the verb, not a being, and
    /// PURA "puro" the adjective, not a cigar. A dictionary's order of parts of speech says nothing of its forms: CLAPPED is
    /// the verb, though the noun comes first.
    /// </summary>
    private IEnumerable<Paragraph> BaseParagraphs(List<string> spellings, bool standsAlone) =>
        from spelling in standsAlone ? spellings : spellings.Take(1)
        from headword in lexicon.BasesOf(spelling)
        let baseSpelling = headword.ToLowerInvariant()
        where !spellings.Contains(baseSpelling) && (standsAlone || lexicon.IsEveryday(baseSpelling))
        let senses = filter.SensesOf(baseSpelling).Where(sense => sense.Headword == headword).OrderBy(Demote).ToList()
        where senses.Count > 0
        let ofOnePart = senses[0].Source == Sense.Handwritten ? senses.Where(sense => sense.PartOfSpeech == senses[0].PartOfSpeech) : senses
        select new Paragraph(BaseHeading(spelling, headword), [.. ofOnePart.Take(standsAlone ? MaxSenses : MaxSenses - 1)]);

    /// <summary>A form is named only where its tiles hide its spelling. The others share their base's entry, to save space.</summary>
    private string BaseHeading(string spelling, string headword)
    {
        var form = char.IsUpper(headword[0]) ? char.ToUpperInvariant(spelling[0]) + spelling[1..] : spelling;
        return lexicon.Alphabet.Fold(spelling) == spelling.ToUpperInvariant() ? headword : $"{form} ({headword})";
    }

    private sealed record Paragraph(string Heading, Sense[] Senses)
    {
        public override string ToString() =>
            Heading + string.Concat(Senses.Select((sense, i) => Senses.Length == 1 ? $"\n{sense.Text}" : $"\n{i + 1}. {sense.Text}"));
    }
}
