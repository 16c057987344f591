using System.Threading.Channels;
using AutoPlay;
using Gameplay.Exposers;
using Gameplay.Streams;

namespace Playtest;

// The game's own automatic solver, bound by hand into the game scene as a developer would, and fed through the pointer.
public sealed partial class GameDriver
{
    /// <summary>How long the solver may take over one level: its pauses, and five seconds a word.</summary>
    private const double SolverPatience = 600;

    /// <summary>Lets the automatic solver play the open level through the pointer, and runs until the level is announced complete.</summary>
    public GameDriver SolveWithSolver(float speed = 1)
    {
        if (!(speed > 0))
        {
            throw Failure("The solver's speed must be above 0");
        }

        var isAnnounced = false;
        using var listening = Get<ILevelCompleteStream>().Subscribe(_ => isAnnounced = true);
        ReachRack();
        var channel = Channel.CreateUnbounded<AutoPlayRequest>(new() { SingleReader = true, AllowSynchronousContinuations = true });
        using var solver = new AutoPlayController(
            Get<GameViewExposer>(), Profile, Get<ILevelDataLoadedStream>(), channel.Writer, channel.Reader, Stage, Host.Loop);
        using (Host.Loop.Enter())
        {
            solver.Initialize();
            solver.LaunchAutoPlay(speed);
        }

        return WaitUntil(() => isAnnounced, SolverPatience, what: "the solver to complete the level");
    }
}
