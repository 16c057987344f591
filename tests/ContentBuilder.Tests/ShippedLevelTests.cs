namespace ContentBuilder.Tests;

public sealed class ShippedLevelTests
{
    public static TheoryData<Language> Languages => Shipped.Languages;

    [Theory, MemberData(nameof(Languages))]
    public void EveryRackIsNewAndSpellsItsWordsWithoutGivingThemAway(Language language)
    {
        var levels = Shipped.In(language).Levels;

        Assert.Distinct(levels.Select(level => level.Id));
        Assert.Distinct(levels.Select(level => string.Concat(level.Letters.Order())));
        Assert.All(levels, level =>
        {
            var words = WordsOf(level);
            Assert.Distinct(words);
            Assert.Contains(words, word => word.Length == level.Letters.Length);
            Assert.DoesNotContain(level.Letters, words);
            Assert.All(words, word => Assert.True(word.Length >= 3 && word.All(tile => word.Count(tile) <= level.Letters.Count(tile))));
        });
    }

    [Theory, MemberData(nameof(Languages))]
    public void EveryBoardIsSmallConnectedAndReadsAsExactlyItsWords(Language language) => Assert.All(Shipped.In(language).Levels, level =>
    {
        var board = Letters(level.Words);
        Assert.Equal((0, 0), (board.Keys.Min(cell => cell.X), board.Keys.Min(cell => cell.Y)));
        Assert.All(board.Keys, cell => Assert.True(cell.X < 10 && cell.Y < 10));
        if (!level.Crossword)
        {
            Assert.Equal(level.Words.Sum(word => word.Word.Length), board.Count);
            return;
        }

        Assert.Equal(WordsOf(level).Order(), Runs(board, 1, 0).Concat(Runs(board, 0, 1)).Order());
        var crossword = Letters(level.Words.Where(word => !word.Bounty));
        Assert.Equal(crossword.Count, Reachable(board, crossword.Keys.First()).Count);
        Assert.Equal(crossword.Count + level.Words.Where(word => word.Bounty).Sum(word => word.Word.Length), board.Count);
    });

    /// <summary>The first thirty levels were dealt before the frequency table came, and are kept as players met them.</summary>
    [Theory, MemberData(nameof(Languages))]
    public void GridWordsArePlainInTheFirstLevelsScreenedAndDefined(Language language)
    {
        var shipped = Shipped.In(language);
        var lexicon = shipped.Lexicon;

        Assert.All(shipped.Levels, (level, index) => Assert.All(WordsOf(level), word =>
        {
            var spellings = lexicon.Accepted[word].ToList();
            Assert.True(index is < 30 or >= 112 || spellings.Min(lexicon.FrequencyRank) <= 6000, $"{word} is not plain enough");
            Assert.DoesNotContain(spellings, lexicon.IsOffensive);
            Assert.True(shipped.Corpus.GetDefinitionAddress(shipped.Code(word)).Len > 1);
        }));
    }

    [Theory, MemberData(nameof(Languages))]
    public void NoWordStandsBesideMoreOfItsFormsThanTheLanguageAllowsReturnsWithinTenLevelsOrFillsAStretch(Language language)
    {
        var shipped = Shipped.In(language);
        var lexicon = shipped.Lexicon;

        foreach (var catalogue in new[] { shipped.Main, shipped.Daily })
        {
            Assert.All(catalogue, (level, index) =>
            {
                var words = WordsOf(level);
                var recent = catalogue[Math.Max(0, index - 10)..index].SelectMany(WordsOf);
                Assert.Empty(words.Where(word => word.Length >= 4).Intersect(recent));
                Assert.All(words, word => Assert.True(
                    catalogue[Math.Max(0, index - 99)..index].Count(other => WordsOf(other).Contains(word)) < 4, $"{word} is worn out"));
                Assert.All(words, word => Assert.True(
                    lexicon.Accepted[word].SelectMany(lexicon.BasesOf).Select(lexicon.Alphabet.Fold).Intersect(words.Except([word])).Count()
                    < lexicon.Profile.FamilyWords, $"{word} stands beside its forms in {level.Id}"));
            });
        }
    }

    [Theory, MemberData(nameof(Languages))]
    public void LevelsFollowTheCurve(Language language)
    {
        var (main, daily) = (Shipped.In(language).Main, Shipped.In(language).Daily);

        Assert.Equal((1012, 366), (main.Length, daily.Length));
        Assert.All(main[..3], level => Assert.True(level is { Letters.Length: 3 or 4, Words.Count: 2 or 3 }));
        Assert.All(main[3..12], level => Assert.Equal(4, level.Letters.Length));
        Assert.All(main[12..50], level => Assert.Equal(5, level.Letters.Length));
        Assert.Contains(main[50..100], level => level.Letters.Length == 6);
        Assert.Contains(main[100..250], level => level.Letters.Length == 7);
        Assert.All(main[250..].Chunk(10).SkipLast(1), ten => Assert.True(ten.DistinctBy(level => level.Letters.Length).Count() > 1));
        Assert.All(main, level => Assert.InRange(level.Words.Count, 2, 12));
        Assert.DoesNotContain(main[..9], HasBounty);
        Assert.InRange(main.Count(HasBounty), 150, 185);
        Assert.InRange(main.Count(level => !level.Crossword), 30, 80);
        Assert.All(daily, level => Assert.True(level is { Letters.Length: 6 or 7, Words.Count: >= 8 and <= 12 }));
    }

    /// <summary>Two languages only, since each takes seconds: English, and Polish for its letters and its scarce racks.</summary>
    [Theory, InlineData(Language.en), InlineData(Language.pl)]
    public void BuildingAgainGivesTheCommittedBytes(Language language) => Assert.All(
        LanguageContent.Build(Shipped.DataFolder, language).Files,
        file => Assert.True(file.Value.SequenceEqual(File.ReadAllBytes(Shipped.PathOf(file.Key))), $"{file.Key} is out of date."));

    private static bool HasBounty(LevelDesign level) => level.Words.Any(word => word.Bounty);

    private static List<string> WordsOf(LevelDesign level) => [.. level.Words.Select(word => word.Word)];

    /// <summary>Fails where two words put different letters in one cell.</summary>
    private static Dictionary<(int X, int Y), char> Letters(IEnumerable<PlacedWord> words) =>
        words.SelectMany(word => word.Word.Select((tile, i) => (word.Cell(i), tile))).Distinct().ToDictionary();

    private static IEnumerable<string> Runs(Dictionary<(int X, int Y), char> board, int stepX, int stepY) =>
        from start in board.Keys
        where !board.ContainsKey((start.X - stepX, start.Y - stepY))
        let cells = Enumerable.Range(0, 11).Select(i => (start.X + (i * stepX), start.Y + (i * stepY))).TakeWhile(board.ContainsKey)
        where cells.Count() > 1
        select string.Concat(cells.Select(cell => board[cell]));

    private static List<(int X, int Y)> Reachable(Dictionary<(int X, int Y), char> board, (int X, int Y) start)
    {
        List<(int X, int Y)> reached = [start];
        for (var i = 0; i < reached.Count; i++)
        {
            var (x, y) = reached[i];
            reached.AddRange([.. new[] { (x - 1, y), (x + 1, y), (x, y - 1), (x, y + 1) }.Where(board.ContainsKey).Except(reached)]);
        }

        return reached;
    }
}
