using DailyPuzzle.Stars;
using Gameplay.Helpers;
using Words;

namespace Tests.Gameplay;

public sealed class LevelProgressTests
{
    [Fact]
    public void AHalfPlayedLevelComesBackExactlyAfterACrash()
    {
        using var game = LevelGame.Open();
        var bonus = game.BonusWord();
        game.Swipe(game.NextWord).Swipe(bonus).Press("HintButton").Press("HintButton").Wait(2);
        var (board, save) = (game.Board, GameSaveSerializer.Encode(game.Level.SavedData));

        game.Crash();
        game.Restart().OpenLevel();

        Assert.Equal(board, game.Board);
        Assert.Equal(save, GameSaveSerializer.Encode(game.Level.SavedData));
        Assert.Equal(ValidationStatus.DuplicateBonus, game.Level.Validate(bonus).ValidationStatus);
        Assert.Equal(LevelGame.BountyLevel, game.Solve().Profile.HighestUnlockedMainLevel.Value);
        Assert.Contains(CodedWord.From(bonus, Language.en), WordSetArchive.TryDecode(game.Profile.GetFoundWords(Language.en))!);
    }

    // What the archive held before is kept; one that cannot be read starts again, and the level is finished all the same.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASolvedLevelAddsAllItsWordsToTheArchiveOfFoundWords(bool isReadable)
    {
        var earlier = CodedWord.From("QUILL", Language.en);
        var archive = isReadable ? WordSetArchive.Encode([earlier]) : "not Base64!";
        using var game = LevelGame.Open(prepare: profile => profile.SetFoundWords(Language.en, archive));
        var (bonus, grid) = (game.BonusWord(), game.Level.PuzzleData.CodedWords.Select(word => word.CodedWord).ToList());

        game.Swipe(bonus).Solve();

        CodedWord[] expected = [.. grid, CodedWord.From(bonus, Language.en), .. isReadable ? [earlier] : Array.Empty<CodedWord>()];
        Assert.Equal(expected.Order(), WordSetArchive.TryDecode(game.Profile.GetFoundWords(Language.en))!.Order());
        Assert.Equal(LevelGame.BountyLevel, game.Profile.HighestUnlockedMainLevel.Value);
        Assert.Equal(isReadable ? 0 : 1, game.Errors.Count(error => error.Contains("archive starts again", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 200)]
    public void ASaveThatDoesNotFitThePuzzleStartsItAfresh(bool hasItsHash, byte foundWord)
    {
        var hash = hasItsHash ? LevelCatalogue.Load(Language.en).GetPuzzle(LevelGame.BountyLevel - 1).Hash : 1;
        var save = new GameSave(GameSaveType.HighestUnlockedMainLevel, default, hash) { DiscoveredWords = [foundWord] };
        using var game = LevelGame.Open(prepare: profile => profile.SetSaveData(save));

        Assert.Empty(game.Level.FoundWords);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void ALevelOpenedInAnotherLanguageStartsAfreshAndSoDoesItsBonusCount()
    {
        using var game = LevelGame.Open();
        game.Swipe(game.NextWord).Swipe(game.BonusWord());

        foreach (var language in (Language[])[Language.pl, Language.en])
        {
            game.Profile.PreferredLocale = $"{language}";
            var level = game.Restart().OpenLevel().Level;
            Assert.Equal((language, LevelGame.BountyLevel - 1), (level.Corpus.Language, level.OverallIndex));
            Assert.True(level.SavedData is { DiscoveredWords: [], DiscoveredBonusWords: [] });
            game.ReachRack().Swipe(game.NextWord);
        }

        Assert.Equal((0, 1), (game.Profile.GetBonusWordsInLevelCount(Language.en), game.Profile.GetBonusWordsTotalCount(Language.en)));
        Assert.Empty(game.Solve().Errors);
    }

    [Fact]
    public void ABountyWordPaysACoinACellOnceEvenWhereAHintRevealedIt()
    {
        using var game = LevelGame.Open();
        var updates = game.Listen<ICurrencyUpdateStream, CurrencyUpdate>();
        var bounty = game.Level.WordsToFind.Single(word => word.IsBounty);

        game.RevealByHint(bounty.Position);
        game.Swipe(bounty.Text).Swipe(bounty.Text).Restart().OpenLevel();

        Assert.Equal([1, bounty.Text.Length - 1], updates.Select(update => update.Amount));
        Assert.All(updates, update => Assert.Equal(UpdateReason.BountyWord, update.Reason));
        Assert.Empty(game.Level.SavedData.BountyCells);
    }

    [Fact]
    public void ABonusWordIsCountedBeforeItIsPublishedAndThePendingCountIsCapped()
    {
        using var game = LevelGame.Open(prepare: profile => profile.PendingBonusWordsFound = 9);
        var profile = game.Profile;
        List<(long, int, int)> counts = [];
        game.Get<IFoundWordStream>().Subscribe(_ => counts.Add((
            profile.PendingBonusWordsFound,
            profile.GetBonusWordsTotalCount(Language.en),
            profile.GetBonusWordsInLevelCount(Language.en))));

        game.Swipe(game.BonusWord()).Swipe(game.BonusWord());

        Assert.Equal([(10, 1, 1), (10, 2, 2)], counts);
    }

    [Fact]
    public void TheLastMainLevelLeadsToExpertLevelsThatReplayEarlierOnes()
    {
        var catalogue = LevelCatalogue.Load(Language.en);
        var count = catalogue.LevelDesign.NbLevel;
        using var game = LevelGame.Open(level: count);
        var unlocks = game.Listen<IExpertModeUnlockedStream, int>();

        game.Solve();

        Assert.Equal([count], unlocks);
        Assert.Equal(count - 1, game.Profile.HighestUnlockedMainLevel.Value);
        Assert.Equal(catalogue.GetPuzzle(count - 500).Id, catalogue.GetPuzzle(count + 500).Id);
    }

    [Fact]
    public void OnlyStarredWordsScoreInADailyPuzzleAndItsBonusWordsAreNotTheMainLevels()
    {
        using var game = GameDriver.Start(
            new DriverOptions { Offline = true, Profile = profile => profile.AtLevel(20).DailyTutorialStep.Value = 300 });
        var level = game.OpenLevel(new DateTime(2026, 3, 1)).Level;

        game.Swipe(game.BonusWord()).Swipe(level.WordsToFind.First(word => !word.Contains(level.SavedData.IncentiveCells[0])).Text);
        while (level.GetNextIncentiveWord() is { } starred)
        {
            game.Swipe(starred.Text);
        }

        Assert.True(level.IsComplete);
        Assert.Equal(level.PuzzleData.CodedWords.Count - 1, level.SavedData.CollectedIncentivesCount);
        Assert.Equal((19, 0), (game.Profile.HighestUnlockedMainLevel.Value, game.Profile.GetBonusWordsInLevelCount(Language.en)));
    }

    [Theory]
    [InlineData(10, 3, 6, 9)]
    [InlineData(8, 3, 5, 8)]
    public void TheGaugesMarkersAskForExactlyTheStarsThatScore(int words, params int[] counts)
    {
        var (gauge, settings) = (new DailyPuzzleProgressBarBehaviour(), new DailyPuzzleSettings());
        gauge.Show(settings, words);

        Assert.Equal(counts, gauge.StepCounts);
        Assert.Equal([0, 1, 1, 2, 2, 3], counts.SelectMany(count => new[] { count - 1, count }).Select(collected =>
            new GameSave(GameSaveType.DailyLevelSave, default, 0) { CollectedIncentivesCount = collected }
                .CollectedStars(words, settings.Step1Threshold, settings.Step2Threshold, settings.Step3Threshold)));
    }
}
