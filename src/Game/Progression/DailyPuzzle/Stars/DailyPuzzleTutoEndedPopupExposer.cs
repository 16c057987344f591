using Gameplay.Exposers;

namespace DailyPuzzle.Stars;

public sealed class DailyPuzzleTutoEndedPopupExposer(CommonInjectables commonInjectables)
    : BoardPopupExposer(commonInjectables, Texts.Level.FirstStarTitle, Kit.Illustration(Art.Star), Kit.Body(Texts.Level.FirstStarHelp));
