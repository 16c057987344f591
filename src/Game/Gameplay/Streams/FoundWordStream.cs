using Gameplay.Helpers;
using Hints;
using Tavrel.GameServices.Team.Services;

namespace Gameplay.Streams;

/// <summary>Records a found word in the level's save and in the profile, and only then tells everyone else.</summary>
public sealed class FoundWordStream(
    ILevelDataLoadedStream levels,
    Lazy<IUsedHintStream> usedHintStream,
    IExpertModeUnlockedStream expertModeUnlockedStream,
    ITeamService teamService,
    UserData userData,
    LevelDesignData levelDesign,
    LocalConfigurationScriptable configuration,
    DevTools.DebugOptions debugOptions) : SubjectStream<FoundWordData>, IFoundWordStream
{
    private readonly Queue<FoundWordData> unpublished = [];
    private bool isRecording;

    public override void OnNext(FoundWordData foundWord)
    {
        if (levels.Current is not { IsComplete: false } level)
        {
            return;
        }

        // Recording a swiped word can bring crossing words here. They are published after it, so that the last word comes last.
        var isNested = isRecording;
        unpublished.Enqueue(foundWord);
        isRecording = true;
        try
        {
            Record(level, foundWord);
        }
        finally
        {
            isRecording = isNested;
        }

        while (!isNested && unpublished.TryDequeue(out var next))
        {
            base.OnNext(next);
        }
    }

    private void Record(LevelData level, FoundWordData foundWord)
    {
        switch (foundWord.ValidationStatus)
        {
            case ValidationStatus.Valid:
                level.SavedData.DiscoveredWords.Add((byte)level.PuzzleData.IndexOf(foundWord.CodedWord));
                usedHintStream.Value.UpdateHints(level, foundWord);
                userData.SaveProgress(level);
                if (foundWord.IsLast)
                {
                    ArchiveWords(level);
                    UnlockNextLevel(level);
                }

                break;

            case ValidationStatus.Bonus:
                level.SavedData.DiscoveredBonusWords.Add(foundWord.CodedWord);
                CountBonusWord(level);
                userData.SaveProgress(level);
                break;
        }
    }

    private void CountBonusWord(LevelData level)
    {
        var locale = level.Corpus.Language;
        userData.PendingBonusWordsFound = Math.Min(userData.PendingBonusWordsFound + 1, configuration.BonusWordsForReward);
        userData.SetBonusWordsTotalCount(locale, userData.GetBonusWordsTotalCount(locale) + 1);
        if (!level.IsDailyPuzzle)
        {
            userData.SetBonusWordsInLevelCount(locale, userData.GetBonusWordsInLevelCount(locale) + 1);
        }
    }

    private void ArchiveWords(LevelData level)
    {
        var locale = level.Corpus.Language;
        var earlier = WordSetArchive.TryDecode(userData.GetFoundWords(locale));
        if (earlier == null)
        {
            Debug.LogError($"The found words of \"{locale}\" cannot be read; their archive starts again");
        }

        var gridWords = level.FoundWords.Select(word => word.CodedWord);
        userData.SetFoundWords(locale, WordSetArchive.Encode([.. earlier ?? [], .. gridWords, .. level.SavedData.DiscoveredBonusWords]));
    }

    private void UnlockNextLevel(LevelData level)
    {
        if (level.IsDailyPuzzle)
        {
            return;
        }

        var isExpert = level.LevelKind == LevelKindEnum.ExpertMode;
        // The debug console can let a player go on from an earlier level, one after another, without losing the highest one.
        var isReplay = !isExpert && debugOptions.AllowLockedPuzzleAccess;
        var next = isReplay ? level.OverallIndex + 1 : (isExpert ? userData.HighestUnlockedExpertLevel : userData.HighestUnlockedMainLevel).Value + 1;
        if (isExpert)
        {
            userData.UnlockExpertLevel(next);
        }
        else if (next < levelDesign.NbLevel)
        {
            if (!isReplay || next > userData.HighestUnlockedMainLevel.Value)
            {
                userData.UnlockMainLevel(next);
            }
        }
        else
        {
            expertModeUnlockedStream.OnNext((int)next);
        }

        userData.LastPlayedMainLevel.Value = next;
        teamService.SetMemberLevelAsync(next, CancellationToken.None).Forget();
    }
}
