using DailyPuzzle;
using Gameplay.Exposers;
using Hints;
using LevelScreen;

namespace BoardExtras;

/// <summary>As a main level opens, announces the nearest feature that is still locked, until the player starts to play.</summary>
public sealed class NextStepsIndicationController(
    CommonInjectables common,
    GameViewExposer view,
    GameViewEntity screen,
    LetterHintController letterHint,
    IWordWritingStream wordWritingStream) : AbstractController<NextStepsIndicationController>
{
    public enum Message
    {
        NewHint = 0,
        Collection = 1,
        DailyPuzzle = 2,
        None = 3,
    }

    protected override void InitializeController() => screen.ReadyToOpen
        .Select(Announce)
        .Switch()
        .Subscribe(_ => view.NextStepsIndication.IndicatorOut.Play())
        .AddTo(Disposable);

    /// <summary>Shows the banner if there is news, and answers the stream that tells when it should go.</summary>
    private Observable<Unit> Announce(LevelData level)
    {
        var banner = view.NextStepsIndication;
        banner.IndicatorOut.EvaluateLastFrame();
        if (NextStep(level) is not (not Message.None and var message, var afterLevel))
        {
            return Observable.Empty<Unit>();
        }

        banner.Write(message, afterLevel);
        banner.IndicatorIn.Play();

        // A word that hints complete may be praised in the banner's place.
        return Observable.Merge(
            wordWritingStream.Values.AsUnitObservable(),
            common.FoundWordStream.Values.AsUnitObservable(),
            view.ViewOutPlayableData.DirectorStartedAsObservable()).Take(1);
    }

    private (Message Message, int Level) NextStep(LevelData level)
    {
        const int DailyLevel = DailyPuzzleController.LevelsToUnlock;
        var profile = common.UserData;
        if (level.LevelKind != LevelKindEnum.Main || TutorialStatus.StartsInTutorialGame(level.LevelKind, profile.MainTutorialStep.Value))
        {
            return (Message.None, 0);
        }

        var highest = profile.HighestUnlockedMainLevel.Value;
        var isDailyAhead = highest < DailyLevel;
        if (profile.LetterHintIsLocked && letterHint.UnlockLevel is { } hintLevel && hintLevel > highest
            && (hintLevel <= DailyLevel || !isDailyAhead))
        {
            return (Message.NewHint, hintLevel);
        }

        return isDailyAhead ? (Message.DailyPuzzle, DailyLevel) : (Message.None, 0);
    }
}
