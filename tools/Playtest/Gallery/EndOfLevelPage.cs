using Gameplay.Entities;

namespace Playtest.Gallery;

public sealed class EndOfLevelPage : GalleryPage
{
    protected override void Show()
    {
        Finish(level: 44, profile =>
        {
            profile.WateringCanTutoDone = true;
            profile.PiggyBankUnlockTimestamp = Chrono.NowToSeconds();
        });
        Capture("end-of-level", after: 1.5);

        Finish(level: 72);
        Capture("end-of-chapter", after: 1.2);
        Game.Press("SkipButton");
        Capture("end-of-chapter-collected");
        Game.Tap("NextChapterButton");
        Capture("chapter-unlock", after: 1.4);

        Finish(level: Game.Get<LevelDesignData>().NbLevel, profile => profile.DailyPuzzleTutorialDisplayed = true);
        Capture("end-of-world", after: 1.2);
        Game.Press("SkipButton");
        Capture("expert-mode-unlocked");
        Game.ReachRack().Solve();
        Capture("end-of-expert-level");
    }

    private void Finish(int level, Action<UserData>? prepare = null) => Start(new DriverOptions
    {
        Profile = profile =>
        {
            profile.AtLevel(level);
            prepare?.Invoke(profile);
        },
    }).Solve();
}
