using EventManager.WordGame;

namespace Playtest;

public sealed partial class GameDriver
{
    /// <summary>Makes a live event of that kind run from now on.</summary>
    public GameDriver StartLiveEvent(WordGameEventType type)
    {
        Get<WordGameEventManager>().CurrentType = type;
        return this;
    }
}
