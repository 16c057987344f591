using GameFlow;
using Words;

namespace Playtest.Bench;

/// <summary>
/// Looks for leaks: a long sitting should end as light as a short one. Both are weighed in a level, in English, by a player past
/// every unlock, so that what grows is not the code of a feature met for the first time.
/// </summary>
public static class MemoryBench
{
    private const int LevelsPerLeg = 20;
    private const int PastEveryUnlock = 120;

    private static readonly Language[] Tour =
        [Language.fr, Language.de, Language.es, Language.nl, Language.pt, Language.it, Language.pl, Language.fr, Language.de];

    public static IEnumerable<Figure> Measure()
    {
        using var game = GameDriver.Start(new DriverOptions { Profile = profile => profile.AtLevel(PastEveryUnlock) });
        using var timer = new FrameTimer(game);
        PlayLeg();
        var early = Weigh();
        foreach (var language in Tour)
        {
            ChangeTo(language);
            PlayLeg();
        }

        ChangeTo(Language.en);
        var late = Weigh();

        const string Span = "from 20 levels played to 200 and 10 language changes";
        var heaps = FormattableString.Invariant($"{early.Heap:F1} to {late.Heap:F1} MB");
        yield return new($"Managed heap, {Span} ({heaps})", Growth(early.Heap, late.Heap), "%", 10);
        yield return new($"Live nodes, likewise ({early.Nodes} to {late.Nodes})", Growth(early.Nodes, late.Nodes), "%", 10);
        var processes = FormattableString.Invariant($"{early.Process:F0} to {late.Process:F0} MB");
        yield return new($"Memory of the driver's process, native included, likewise ({processes})", Growth(early.Process, late.Process), "%", 10);
        yield return new("Memory of the driver's process after them", late.Process, "MB", 250);

        void PlayLeg()
        {
            for (var level = 0; level < LevelsPerLeg; level++)
            {
                game.Play(1);
                timer.Frame();
            }
        }

        void ChangeTo(Language language)
        {
            var scene = game.Host.Application.Context.Lifetime;
            game.Get<ILanguageChangedStream>().AskChange(language);
            game.WaitUntil(() => scene.IsCancellationRequested).Settle();
        }

        (double Heap, int Nodes, double Process) Weigh()
        {
            game.ReachRack();
            timer.Frames(seconds: 3);
            game.ForgetHistory();
            var heap = GC.GetTotalMemory(forceFullCollection: true) / Figure.Megabyte;
            return (heap, game.Stage.Root.FindAll<Node>().Count(), Environment.WorkingSet / Figure.Megabyte);
        }
    }

    private static double Growth(double from, double to) => 100 * (to - from) / from;
}
