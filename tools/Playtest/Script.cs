using System.Globalization;
using Playtest.Bench;
using Playtest.Gallery;

namespace Playtest;

/// <summary>Plays commands, one a line. Empty lines and lines that start with # are skipped.</summary>
public sealed class Script(DriverOptions options, TextWriter output) : IDisposable
{
    public const string Commands = """
          wait S | settle | minimise S     let S seconds pass | run until the game takes input | be minimised for S seconds
          tap NAME | back | type TEXT      press one of the buttons that "state" lists | the back key | type into a field
          swipe WORD | solve               drag through a word's letters | swipe every word left in the level
          play N                           solve N levels, getting past whatever comes between them
          solver [SPEED]                   let the game's automatic solver play the level through the pointer
          where WORD                       print the pixel of each of a word's letters, for swiping a real window
          monkey N [outages]               N random inputs, then print what they reached and the errors logged; with
                                           outages, the server inside the game stops and starts again now and then
          shot FILE.png                    save a picture
          gallery DIR [PAGE]               a picture of every view, or of the pages whose name holds PAGE
          bench [SECTION]                  print speed and memory beside their budgets; wants a release build and a display
          state                            print one line of JSON
          message TYPE DATA TEXT           leave an operator message (Coins, Level, StopAds or Text) on the server
          push token | push from SENDER    have the push-messaging backend renew the token | deliver a message from SENDER
          testclip                         put the debug console's test video in the data folder
          kills N [SCENARIO]               kill this driver's own processes N times while they play scenarios, and count after each
          kill F                           end this process with SIGKILL F frames from now, or from the start when it comes first
          kill-stage|kill-act|kill-finish S   bring a new player to scenario S, play it, or play what a restart still offers of it
          kill-tally                       print what the player owns, as one line of JSON
          mutations N                      damage a played profile in N ways, one at a time, and count what was lost silently
        """;

    private GameDriver? game;

    // Started on first use, since a gallery brings its own games.
    private GameDriver Game => game ??= GameDriver.Start(options);

    /// <exception cref="DriverException">A command failed; the rest is not played.</exception>
    public void Play(TextReader input)
    {
        for (var number = 1; input.ReadLine()?.Trim() is { } line; number++)
        {
            try
            {
                if (line is not ("" or ['#', ..]))
                {
                    var (command, argument) = Split(line);
                    Run(command, argument);
                }
            }
            catch (Exception exception) when (exception is DriverException or IOException or UnauthorizedAccessException)
            {
                throw new DriverException($"Line {number}, \"{line}\": {exception.Message}");
            }
        }
    }

    public void Dispose() => game?.Dispose();

    private static (string First, string Others) Split(string text) =>
        text.Split(' ', 2, StringSplitOptions.TrimEntries) is [var first, var others] ? (first, others) : (text, "");

    private static double Seconds(string text) =>
        double.TryParse(text, CultureInfo.InvariantCulture, out var seconds) && seconds is >= 0 and <= 1e7
            ? seconds
            : throw new DriverException("It takes a number of seconds.");

    private static float Speed(string text) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out var speed) && speed is > 0 and <= 100
            ? speed
            : throw new DriverException("It takes a speed above 0.");

    private static int Count(string text) =>
        int.TryParse(text, out var count) && count >= 0 ? count : throw new DriverException("It takes a count.");

    private void Run(string command, string argument)
    {
        if (game is { Host.Loop.IsQuitRequested: true })
        {
            throw new DriverException("The game has quit.");
        }

        Action run = (command, argument) switch
        {
            ("wait", _) => () => Game.Wait(Seconds(argument)),
            ("settle", "") => () => Game.Settle(),
            ("minimise", _) => () => Game.Minimise(Seconds(argument)),
            ("tap", not "") => () => Game.Tap(argument),
            ("back", "") => () => Game.Back(),
            ("type", not "") => () => Game.Type(argument),
            ("swipe", not "") => () => Game.Swipe(argument),
            ("where", not "") => () => Game.PixelsOf(argument).ForEach(pixel => output.WriteLine($"{pixel.X:F0} {pixel.Y:F0}")),
            ("solve", "") => () => Game.Solve(),
            ("solver", _) => () => Game.SolveWithSolver(argument == "" ? 1 : Speed(argument)),
            ("play", _) => () => Game.Play(Count(argument)),
            ("monkey", _) => () => RunMonkey(Split(argument) switch
            {
                (var count, "") => (Count(count), false),
                (var count, "outages") => (Count(count), true),
                _ => throw new DriverException("It takes a count, and may take \"outages\"."),
            }),
            ("shot", not "") => () => Game.Shot(argument),
            ("gallery", not "") => () => GalleryPage.ShowAll(options, folder: Split(argument).First, filter: Split(argument).Others),
            ("bench", _) => () => Benchmark.Run(output, only: argument),
            ("state", "") => () => output.WriteLine(GameState.Describe(Game)),
            ("message", not "") => () => SendOperatorMessage(argument),
            ("push", "token") => () => Game.RefreshPushToken(),
            ("push", _) when Split(argument) is ("from", not "" and var sender) => () => Game.DeliverPushMessage(sender),
            ("testclip", "") => () => output.WriteLine(Game.WriteTestClip()),
            ("kill", _) => () => (game ??= new GameDriver(options)).KillAfter(Count(argument)),
            ("kills", _) => () => RunKills(Split(argument)),
            ("kill-stage", not "") => () => KillScenario.Named(argument).Stage(Game),
            ("kill-act", not "") => () => PlayKillScenario(KillScenario.Named(argument)),
            ("kill-finish", not "") => () => KillScenario.Named(argument).Finish(Game),
            ("kill-tally", "") => () => output.WriteLine(GameState.Tally(Game)),
            ("mutations", _) => () => RunMutations(Count(argument)),
            _ => throw new DriverException("There is no such command; --help lists them."),
        };
        run();
    }

    private void SendOperatorMessage(string argument) =>
        output.WriteLine(argument.Split(' ', 3, StringSplitOptions.TrimEntries) is [var type, var data, var text]
            ? $"Message {Game.SendOperatorMessage(type, data, text)} waits for the next start."
            : throw new DriverException("It takes a type, its data and a text."));

    // The lines tell the campaign when the act begins and how many frames it took.
    private void PlayKillScenario(KillScenario scenario)
    {
        Game.Settle();
        output.WriteLine($"acting {scenario.Name}");
        output.Flush();
        output.WriteLine($"done {scenario.Name} {Game.FramesTaken(scenario.Act)}");
    }

    private void RunKills((string Count, string Scenario) argument)
    {
        var scenarios = argument.Scenario == "" ? KillScenario.All : [KillScenario.Named(argument.Scenario)];
        if (new KillCampaign(output, options.Seed).Run(Count(argument.Count), scenarios) > 0)
        {
            throw new DriverException("Something was lost or counted twice.");
        }
    }

    private void RunMutations(int rounds)
    {
        if (new MutationCampaign(output, options.Seed).Run(rounds) > 0)
        {
            throw new DriverException("Something was lost silently.");
        }
    }

    private void RunMonkey((int Inputs, bool Outages) run)
    {
        var monkey = new Monkey(Game, options.Seed, run.Outages);
        monkey.Run(run.Inputs);
        output.WriteLine($"Reached: {string.Join(", ", monkey.Seen)}");
        output.WriteLine($"Server outages: {monkey.Counts.Outages}, restarts: {monkey.Counts.Restarts}");
        foreach (var (error, times) in Game.Errors.CountBy(error => error))
        {
            output.WriteLine($"Logged {times} times: {error}");
        }
    }
}
