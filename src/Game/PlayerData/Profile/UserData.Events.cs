namespace PlayerData;

// The registration to the live event.
public sealed partial class UserData
{
    /// <summary>The day from which the last registration date is counted.</summary>
    public static readonly DateTime EventDateEpoch = new(2022, 1, 1);

    private static readonly long LastEventDay = (DateTime.MaxValue.Date - EventDateEpoch).Days;

    /// <summary>The registration to the current event, as JSON; empty without one.</summary>
    public string CurrentEventData
    {
        get => GetRecords("current_event", EventManager.WordGame.EventDataSave.IsReadable);
        set => Set("current_event", value);
    }

    /// <summary>Registrations that ended with currency in stock, as a JSON list; empty without one.</summary>
    public string KeptEventData
    {
        get => GetRecords("kept_events", EventManager.WordGame.EventDataSave.AreReadable);
        set => Set("kept_events", value);
    }

    /// <summary>The end of the event registered last, kept in whole days.</summary>
    public DateTime LastRegisteredEventDate
    {
        get => EventDateEpoch.AddDays(Math.Clamp(GetLong("last_registered_event_date_2"), 0, LastEventDay));
        set => Set("last_registered_event_date_2", (long)Math.Floor((value - EventDateEpoch).TotalDays));
    }
}
