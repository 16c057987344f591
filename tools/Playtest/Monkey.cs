using StandIns;
using StandIns.Network;

namespace Playtest;

/// <summary>Gives random input, and knows enough words to get on in the game. The same seed on the same data gives the same run.</summary>
/// <param name="outages">Now and then the server inside the game stops, and starts again a while later, under the player's feet.</param>
public sealed class Monkey(GameDriver game, int seed, bool outages = false)
{
    private static readonly string[] Typed = ["Ann", " ", "Żółć ß", "<sprite=0>{0}", "'; --", "😀", new('W', 40)];

    private readonly Random random = new(seed);

    // Drawn apart, so that the same seed gives the same inputs with outages or without.
    private readonly Random outageRandom = new(~seed);
    private bool serverDown;
    private readonly SortedSet<string> seen = [];

    /// <summary>The screens, popups and stand-in sheets that it has come across.</summary>
    public IReadOnlySet<string> Seen => seen;

    /// <summary>How often the server went down, and how often the game was started again.</summary>
    public (int Outages, int Restarts) Counts { get; private set; }

    private bool IsInGameScene => game.Host.Application.SceneIndex == SceneData.GameScene;

    /// <exception cref="DriverException">An exception went unhandled, or no input was possible for a long time.</exception>
    public void Run(int inputs)
    {
        var unhandledBefore = game.Host.Loop.Log.UnhandledCount;
        for (var done = 1; done <= inputs; done++)
        {
            game.WaitUntil(() => Controls.Pressable(game.Stage).Any(), what: $"any input to be possible after {done - 1} inputs");
            Look();
            Act();
            game.Time.Step(random.Next(3) == 0 ? 0 : random.Next(40));

            // Coming back days later brings the gifts, the offers and new daily puzzles.
            if (game.Host.Loop.IsQuitRequested || random.Next(1000) == 0)
            {
                RestartKeepingWhatIsOwned(TimeSpan.FromDays(random.Next(2) * random.NextDouble() * 10));
            }

            if (outages && outageRandom.Next(300) == 0)
            {
                ToggleServer();
            }

            if (game.Host.Loop.Log.UnhandledCount > unhandledBefore)
            {
                var latest = game.Errors.Last(error => error.StartsWith("Unhandled", StringComparison.Ordinal));
                throw new DriverException($"After {done} inputs: {latest}");
            }
        }
    }

    // What was saved must come back: the level reached, the cards and the avatars' pieces never go down over a restart.
    private void RestartKeepingWhatIsOwned(TimeSpan after)
    {
        var before = game.Host.Application.SceneIndex == SceneData.GameScene ? game.Tally(askServer: false) : null;
        game.Restart(after);
        Counts = Counts with { Restarts = Counts.Restarts + 1 };
        serverDown = false;
        if (before != null && game.Host.Application.SceneIndex == SceneData.GameScene && game.Tally(askServer: false) is var now
            && (now.Level < before.Level || now.Cards < before.Cards || now.Avatars.Length < before.Avatars.Length))
        {
            throw new DriverException($"A restart lost something: {before} became {now}");
        }
    }

    private void ToggleServer()
    {
        var server = game.Get<LocalServer>();
        if (serverDown)
        {
            server.Resume();
        }
        else
        {
            server.Stop();
            Counts = Counts with { Outages = Counts.Outages + 1 };
        }

        serverDown = !serverDown;
    }

    private void Look()
    {
        if (IsInGameScene)
        {
            seen.UnionWith([$"{game.Screen}", .. game.Popups.Take(1), .. game.Stage.Root.OfType<SystemSheet>().Select(NameOf)]);
        }

        static string NameOf(SystemSheet sheet) => sheet.GetType().Name;
    }

    // Without a push towards the way out, it would spend its life among the shop's many buttons.
    private void Act() => _ = random.Next(100) switch
    {
        < 50 when game.Stage.Input.Focused != null => game.Type(Pick(Typed)).PressKey(Pick(Enum.GetValues<Key>())),
        < 20 when IsInGameScene && game.Screen == ViewEntityId.Shop => game.Back(),
        < 35 when IsInGameScene && game.IsInOpenLevel => game.Swipe(Pick([.. game.Level.WordsToFind]).Text),
        < 58 => game.Tap(Pick([.. Controls.Pressable(game.Stage)])),
        < 65 => game.TapAt(Anywhere()),
        < 78 => DragOverAControl(),
        < 86 => game.Back(),
        < 91 => game.Wheel(Anywhere(), random.Next(-8, 5)),
        < 98 => game.Wait(random.NextDouble() * 3),
        _ => game.Minimise(random.NextDouble() * 5),
    };

    // On the letter rack this spells something.
    private GameDriver DragOverAControl()
    {
        var control = Pick([.. Controls.Pressable(game.Stage)]);
        var area = (random.Next(2) == 0 ? control : control.Parent!).WorldRect;
        return game.Drag([control.PointToPress()!.Value, .. Enumerable.Range(0, random.Next(2, 9)).Select(_ => area.PointAt(Spot()))]);
    }

    private Vector2 Anywhere() => game.Stage.Root.WorldRect.PointAt(Spot());

    private Vector2 Spot() => new(random.NextSingle(), random.NextSingle());

    private T Pick<T>(IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];
}
