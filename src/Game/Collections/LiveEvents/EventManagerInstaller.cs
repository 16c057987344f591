using Engine.Storage;

namespace EventManager.WordGame;

/// <summary>The live events: the player's registration, the week's plan and the manager that joins them.</summary>
public sealed class EventManagerInstaller : IInstaller
{
    /// <summary>The looks of the events, in the order in which they are searched.</summary>
    public static WordGameEventDataList Themes { get; } = new(
    [
        new(WordGameEventVisualTheme.Leaf, Art.Leaf, "Leaf", FrontExposer.Standard),
        new(WordGameEventVisualTheme.Clover, Art.Clover, "Clover", FrontExposer.Standard),
        new(WordGameEventVisualTheme.Diamond, Art.Diamond, "Diamond", FrontExposer.Standard),
    ]);

    public void Install(Binder container)
    {
        if (ReadPlan() is { } plan)
        {
            container.BindInstance(plan);
        }

        container.BindInstance(Themes);
        container.BindController<WordGameEventDataValidator>();
        container.BindController<WordGameEventUserData>();
        container.BindController<EventManagerSchedule>();
        container.BindController<WordGameEventManager>();
    }

    /// <summary>A plan that cannot be read leaves the schedule empty: only a registration that is still running goes on.</summary>
    private static EventSchedule? ReadPlan()
    {
        var path = ContentFolder.PathOf(EventSchedule.FileName);
        try
        {
            return EventSchedule.Read(path);
        }
        catch (Exception exception) when (exception is IOException or System.Text.Json.JsonException or UnauthorizedAccessException)
        {
            Debug.LogError($"The plan of live events, {path}, cannot be read: {exception.Message}");
            return null;
        }
    }
}
