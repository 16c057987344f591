namespace EventManager;

/// <summary>The player's saved registration to an event, and its two stocks of event currency.</summary>
public interface IUserEventData<TEventTypeEnum, TEventThemeEnum>
    where TEventTypeEnum : struct, Enum
    where TEventThemeEnum : struct, Enum
{
    int GetCurrencyStock();

    void SetStock(int amount);

    int GetAltStock();

    void SetAltStock(int amount);

    void RegisterEvent(EventData<TEventTypeEnum, TEventThemeEnum> data);

    void ClearRegisterEvent();

    /// <summary>The empty value when nothing is registered.</summary>
    EventData<TEventTypeEnum, TEventThemeEnum> GetRegisteredEvent();
}

/// <summary>The game's rules: who may join which event, and for how long.</summary>
public interface IUserEventDataValidator<TEventTypeEnum, TEventThemeEnum>
    where TEventTypeEnum : struct, Enum
    where TEventThemeEnum : struct, Enum
{
    bool CanRegisterToEvent(EventData<TEventTypeEnum, TEventThemeEnum> data);

    bool CanRegisterToUpcomingEvent(EventData<TEventTypeEnum, TEventThemeEnum> data);

    bool IsAlive(EventData<TEventTypeEnum, TEventThemeEnum> data);

    /// <summary>May lower the time left; answers whether it can be trusted.</summary>
    bool CheckTimeLeft(ref TimeSpan timeLeft, EventData<TEventTypeEnum, TEventThemeEnum> data);

    void CheckTimeToUpcoming(ref TimeSpan timeLeft, EventData<TEventTypeEnum, TEventThemeEnum> data);

    /// <summary>The event to register, perhaps with another length.</summary>
    EventData<TEventTypeEnum, TEventThemeEnum> ValidateRegistrationData(EventData<TEventTypeEnum, TEventThemeEnum> eventData);
}

/// <summary>The schedule that the manager reads.</summary>
public interface IEventScheduleReactiveProperty<TEventTypeEnum, TEventThemeEnum>
    where TEventTypeEnum : struct, Enum
    where TEventThemeEnum : struct, Enum
{
    EventsSchedule<TEventTypeEnum, TEventThemeEnum> Value { get; }

    bool HasValue { get; }

    IDisposable Subscribe(Observer<EventsSchedule<TEventTypeEnum, TEventThemeEnum>> observer);

    Observable<EventsSchedule<TEventTypeEnum, TEventThemeEnum>> AsObservable();
}
