using ContentBuilder.Sources;

namespace ContentBuilder.Levels;

/// <summary>
/// Deals a language's racks to its levels: each level takes the unused rack whose words suit it best. The first levels, which
/// players have already met, stay as they were.
/// </summary>
public sealed class CatalogueBuilder(Vocabulary vocabulary, IReadOnlyList<LevelDesign> seenLevels, Random random)
{
    private const int SpareWords = 3;
    private const int Shuffles = 24;

    private readonly BoardLayout layout = new(random);
    private readonly List<Rack> racks = [.. vocabulary.Racks];
    private readonly Dictionary<Track, WordHistory> histories = new() { [Track.Main] = new(), [Track.Daily] = new() };

    private Language Language => vocabulary.Lexicon.Language;

    private LanguageProfile Profile => vocabulary.Lexicon.Profile;

    /// <summary>How many main levels settled for fewer words than the language's full count.</summary>
    private int thinLevels;

    /// <summary>How many levels had to reach past the language's commonest words.</summary>
    public int FarReaching { get; private set; }

    public (List<LevelDesign> Main, List<LevelDesign> Daily) Build()
    {
        // The first levels have the pick of the racks. The dailies, which cannot settle for few words, run ahead of the rest.
        var levels = Enumerable.Range(1, Curve.MainLevels).Select(Curve.MainLevel)
            .Concat(Enumerable.Range(1, Curve.DailyLevels).Select(Curve.DailyLevel))
            .OrderBy(plan => !plan.IsPlain)
            .ThenBy(plan => plan.Track == Track.Daily ? plan.Progress / 4 : plan.Progress)
            .ToLookup(plan => plan.Track, Build);
        return ([.. levels[Track.Main]], [.. levels[Track.Daily]]);
    }

    private LevelDesign Build(LevelPlan plan)
    {
        if (plan.Track == Track.Main && plan.Number <= seenLevels.Count)
        {
            var seen = seenLevels[plan.Number - 1];
            Use(plan, seen.Words);
            return seen;
        }

        var (board, reach) = Tutorial(plan) is { } tutorial ? (tutorial, 0) : (
            from attempt in Attempts(plan)
            from offer in Boards(attempt)
            select (offer, attempt.Reach)).FirstOrDefault();
        if (board == null)
        {
            throw new InvalidDataException($"No rack is left in {Language} for {plan}.");
        }

        if (reach > Profile.CommonRanks)
        {
            FarReaching++;
        }

        if (plan.Track == Track.Main && board.Count < Profile.FullLevelWords)
        {
            thinLevels++;
        }

        var letters = Use(plan, board);
        return new($"{Language}-{plan.Track}-{plan.Number:0000}".ToLowerInvariant(), Scramble(letters, board), plan.Crossword, board);
    }

    /// <summary>
    /// What to try, in order: each reach with every word count down to the fewest. Where the language asks for full levels, the
    /// first levels keep to the plainest words, and the others try, before they settle for fewer words: a full count of common
    /// words; one whole ring's word beside common words, a base form or a form of a common word, from the next reach; while a
    /// few levels may still do so, fewer common words; such a whole ring's word from further; a whole ring's word that is a rare
    /// form, from the next reach, then from further; and one rarer word of any length from the next reach.
    /// </summary>
    private IEnumerable<Attempt> Attempts(LevelPlan plan)
    {
        var reaches = plan.Reaches(Profile.CommonRanks).ToList();
        var next = NextReach(reaches);
        var attempts = reaches
            .SelectMany(reach => plan.Fallbacks(Profile.WordShare).Select(fallback => new Attempt(fallback, reach)))
            .ToList();
        if (plan.IsPlain)
        {
            return attempts;
        }

        var wholeFar = attempts
            .Where(attempt => IsFull(attempt) && attempt.Reach > Profile.CommonRanks && attempt.Reach <= Profile.WholeWordReach)
            .SelectMany(attempt => new[] { WordForm.OfCommonWord, WordForm.Rare }
                .Select(form => attempt with { WholeFar = true, FarForm = form }));
        return attempts.Concat(wholeFar).OrderBy(attempt => attempt switch
        {
            _ when IsFull(attempt) && attempt.Reach <= Profile.CommonRanks => 0,
            { WholeFar: true, FarForm: not WordForm.Rare } when attempt.Reach <= next => 1,
            _ when attempt.Reach <= Profile.CommonRanks && thinLevels < Profile.ThinLevels => 2,
            { WholeFar: true, FarForm: not WordForm.Rare } => 3,
            { WholeFar: true } => attempt.Reach <= next ? 4 : 5,
            _ when IsFull(attempt) && attempt.Reach <= next => 6,
            _ => 7,
        });

        bool IsFull(Attempt attempt) => attempt.Plan.Words >= Profile.FullLevelWords;
    }

    /// <summary>The first reach past the language's commonest words.</summary>
    private int NextReach(List<int> reaches) => reaches.FirstOrDefault(reach => reach > Profile.CommonRanks, Profile.CommonRanks);

    /// <summary>Takes the board's rack out of the deal and records its words; answers the rack's letters.</summary>
    private string Use(LevelPlan plan, IEnumerable<PlacedWord> board)
    {
        var letters = Vocabulary.Sorted(board.MaxBy(placed => placed.Word.Length)!.Word);
        racks.RemoveAll(rack => rack.Letters == letters);
        foreach (var placed in board)
        {
            if (vocabulary.Find(placed.Word) is { } word)
            {
                histories[plan.Track].Record(word, plan.Number);
            }
        }

        return letters;
    }

    private List<PlacedWord>? Tutorial(LevelPlan plan) =>
        plan.Track == Track.Main && Profile.Tutorial.ElementAtOrDefault(plan.Number - 1) is { } words
            ? layout.Arrange(plan with { Words = words.Length }, [.. words])
            : null;

    /// <summary>The boards that the unused racks offer, best first; each is laid out only when asked for.</summary>
    private IEnumerable<List<PlacedWord>> Boards(Attempt attempt) => racks
        .Where(rack => rack.Letters.Length == attempt.Plan.Letters && rack.Words.Length >= attempt.Plan.Words)
        .Select(rack => (Rack: rack, Words: ChooseWords(rack, attempt)))
        .Where(offer => offer.Words.Count >= attempt.Plan.Words)
        .OrderBy(offer => Cost(offer.Rack, offer.Words, attempt.Plan))
        .Select(offer => layout.Arrange(attempt.Plan, [.. offer.Words.Select(word => word.Tiles)]))
        .OfType<List<PlacedWord>>();

    /// <summary>
    /// The rack's best words for the level, no more of one family than the language allows, led by one that uses every letter,
    /// which alone may be a rarer word where the attempt asks for that.
    /// </summary>
    private List<GridWord> ChooseWords(Rack rack, Attempt attempt)
    {
        var (plan, reach, wholeFar, farForm) = attempt;
        var usable = rack.Words
            .Where(word => word.IsWithin(reach) && histories[plan.Track].IsRested(word, plan.Number))
            .Where(word => IsCommon(word) || word.Form <= farForm)
            .OrderBy(word => Cost(word, plan))
            .ToList();
        if (usable.Find(word => word.Tiles.Length == plan.Letters) is not { } longest)
        {
            return [];
        }

        List<GridWord> chosen = [longest];
        var farWords = IsCommon(longest) ? 0 : 1;
        foreach (var word in usable.TakeWhile(_ => chosen.Count < plan.Words + SpareWords))
        {
            if (word != longest && FitsFamilies(word, chosen) && (IsCommon(word) || (farWords < Profile.FarWords && !wholeFar)))
            {
                farWords += IsCommon(word) ? 0 : 1;
                chosen.Add(word);
            }
        }

        return chosen;
    }

    private bool IsCommon(GridWord word) => word.IsWithin(Profile.CommonRanks);

    /// <summary>Whether the word leaves neither itself nor a chosen relative beside more of its family than the language allows.</summary>
    private bool FitsFamilies(GridWord word, List<GridWord> chosen) =>
        chosen.Count(word.IsRelatedTo) < Profile.FamilyWords
        && chosen.Where(word.IsRelatedTo).All(relative => chosen.Count(relative.IsRelatedTo) < Profile.FamilyWords);

    /// <summary>
    /// A level that has to reach past the commonest words takes as few from there as it can, and there a base form or a form
    /// of a common word before a rare form, whatever their ranks: players say ZEGAR and CZEKAŁ, seldom ATAKUJĄ or MASOWEJ.
    /// </summary>
    private double Cost(GridWord word, LevelPlan plan) =>
        word.Dullness + histories[plan.Track].Staleness(word, plan.Number) + (word.Tiles.Length < plan.Letters - 3 ? 0.15 : 0)
        + (IsCommon(word) ? 0 : 1) + (IsCommon(word) || word.Form != WordForm.Rare ? 0 : 1);

    /// <summary>
    /// The longest word is the one a player remembers, so it counts most. A rack much richer than the level needs is kept for
    /// a larger one, and a little chance spreads the best racks along the catalogue.
    /// </summary>
    private double Cost(Rack rack, List<GridWord> words, LevelPlan plan) =>
        words.Take(plan.Words).Average(word => Cost(word, plan))
        + (0.5 * Cost(words[0], plan))
        + (0.08 * rack.Words.Length / plan.Words)
        + (0.6 * plan.Progress * (1 - plan.Progress) * random.NextDouble());

    /// <summary>An order that spells no answer, nor, where the letters allow it, one around the ring in either direction.</summary>
    private string Scramble(string letters, List<PlacedWord> board) => Enumerable.Range(0, Shuffles)
        .Select(_ => string.Concat(letters.OrderBy(_ => random.Next())))
        .OrderBy(vocabulary.Lexicon.Accepted.Contains)
        .ThenBy(order => board.Sum(placed => RunsAroundRing(placed.Word, order) ? placed.Word.Length * placed.Word.Length : 0))
        .First();

    private static bool RunsAroundRing(string word, string ring) =>
        (ring + ring).Contains(word) || (ring + ring).Contains(string.Concat(word.Reverse()));

    /// <summary>
    /// One way to fill a level: a plan, how far down the commonest words it may reach, whether only the whole ring's word may
    /// come from past the commonest, and how plain a form that word must be.
    /// </summary>
    private readonly record struct Attempt(LevelPlan Plan, int Reach, bool WholeFar = false, WordForm FarForm = WordForm.Rare);
}
