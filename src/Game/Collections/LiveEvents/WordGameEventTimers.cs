using System.Globalization;

namespace EventManager.WordGame;

/// <summary>
/// How every countdown of the game reads: from a day on, days and hours in the long text; within the last day, hours,
/// minutes and seconds in the short one. The texts hold the language's units and whatever frames the time ("In …"); nothing
/// is padded but the clock's minutes and seconds.
/// </summary>
public sealed record WordGameEventTimerLocalizationData(LocalizedText TimerShortLocalizedString, LocalizedText TimerLongLocalizedString)
{
    public static WordGameEventTimerLocalizationData Standard { get; } = new(Texts.LiveEvents.TimerShort, Texts.LiveEvents.TimerLong);

    /// <summary>The same, as the time until something begins.</summary>
    public static WordGameEventTimerLocalizationData Upcoming { get; } = new(Texts.LiveEvents.UpcomingShort, Texts.LiveEvents.UpcomingLong);

    public LocalizedText LocalizeTimer(TimeSpan timeSpan)
    {
        var left = timeSpan < TimeSpan.Zero ? TimeSpan.Zero : timeSpan;
        return left.TotalDays >= 1
            ? TimerLongLocalizedString.With((int)left.TotalDays, left.Hours)
            : TimerShortLocalizedString.With(left.Hours, Part(left, "mm"), Part(left, "ss"));
    }

    private static string Part(TimeSpan span, string pattern) => span.ToString(pattern, CultureInfo.InvariantCulture);
}

/// <summary>
/// What the two countdowns share: a node shown while there is something to count down to, and a label that ticks once a second
/// while its screen shows it. Nothing ticks behind a hidden screen.
/// </summary>
public abstract class WordGameTimerBehaviour(Node shown, Label text, WordGameEventTimerLocalizationData? timerLocalizationData)
    : Behaviour, IInjectable
{
    private readonly WordGameEventTimerLocalizationData localization = timerLocalizationData ?? WordGameEventTimerLocalizationData.Standard;
    private IDisposable? ticking;
    private bool isDue;
    private bool isOver;

    public abstract void Inject(Context context);

    /// <summary>The countdown of this kind of event, or nothing yet.</summary>
    protected abstract Observable<TimeSpan>? Times { get; }

    /// <summary>Shows the node, or hides it, and starts counting down anew.</summary>
    protected void ShowWhen(bool isShown)
    {
        (isDue, isOver) = (isShown, false);
        shown.Active = isShown;
        Follow();
    }

    protected override void OnEnabled() => Follow();

    protected override void OnDisabled() => Stop();

    protected override void OnDestroyed() => Stop();

    // A screen that has faded out behind another keeps its nodes, but its countdown stops until it shows again.
    protected override void Update(float deltaTime)
    {
        if (isDue && !isOver && shown.IsVisible != (ticking != null))
        {
            Follow();
        }
    }

    private void Follow()
    {
        Stop();
        if (Times is not { } times || !isDue || isOver || !IsRunning || !shown.IsVisible)
        {
            return;
        }

        // The first value comes during the subscription, which must end before the node can be hidden.
        ticking = times.Subscribe(Show);
        if (isOver)
        {
            Hide();
        }
    }

    private void Show(TimeSpan left)
    {
        text.Text = localization.LocalizeTimer(left);
        isOver = left <= TimeSpan.Zero;
        if (isOver && ticking != null)
        {
            Hide();
        }
    }

    private void Hide()
    {
        Stop();
        shown.Active = false;
    }

    private void Stop()
    {
        ticking?.Dispose();
        ticking = null;
    }
}

/// <summary>The time left of the running event of one kind; hidden while another kind runs, or none.</summary>
public sealed class WordGameTimeLeftBehaviour(
    WordGameEventType wordGameEventType,
    Node shown,
    Label text,
    WordGameEventTimerLocalizationData? timerLocalizationData = null) : WordGameTimerBehaviour(shown, text, timerLocalizationData)
{
    private WordGameEventManager? manager;

    protected override Observable<TimeSpan>? Times =>
        manager?.TimeLeft.Where(left => left.Type == wordGameEventType).Select(left => left.TimeSpan);

    public override void Inject(Context context) => Init(context.Resolve<WordGameEventManager>());

    public void Init(WordGameEventManager wordGameEventManager)
    {
        manager = wordGameEventManager;
        manager.ActualEvent.Subscribe(actual => ShowWhen(actual.HasValue && actual.Type == wordGameEventType)).AddTo(Node.Lifetime);
    }
}

/// <summary>The time until the next event of one kind, while one is coming. Only the first coming kind is counted down.</summary>
public sealed class WordGameTimeToUpcomingBehaviour(
    WordGameEventType wordGameEventType,
    Node shown,
    Label text,
    WordGameEventTimerLocalizationData? timerLocalizationData = null) : WordGameTimerBehaviour(shown, text, timerLocalizationData)
{
    private ReadOnlyReactiveProperty<EventScheduleData<WordGameEventType, WordGameEventTheme>>? eventScheduleProperty;
    private Countdown<TimeToUpcomingData<WordGameEventType>>? timeToUpcomingProperty;

    protected override Observable<TimeSpan>? Times =>
        timeToUpcomingProperty?.Where(next => next.Type == wordGameEventType).Select(next => next.TimeSpan);

    public override void Inject(Context context)
    {
        var manager = context.Resolve<WordGameEventManager>();
        (eventScheduleProperty, timeToUpcomingProperty) = (manager.ScheduleData, manager.TimeToUpcoming);
        Init();
    }

    public void Init() => eventScheduleProperty?
        .Subscribe(schedule => ShowWhen(schedule.HasValue && schedule.Upcoming.ContainsKey(wordGameEventType)))
        .AddTo(Node.Lifetime);
}

/// <summary>Turns pictures on, and others off, while an event of one kind runs.</summary>
public sealed class WordGameEventImagesDisplayBehaviour(
    WordGameEventType wordGameEventType,
    IReadOnlyList<Node> imagesActivatedByEvent,
    IReadOnlyList<Node> imagesDisabledByEvent) : Behaviour, IInjectable
{
    public void Inject(Context context) => Init(context.Resolve<WordGameEventManager>());

    public void Init(WordGameEventManager wordGameEventManager)
    {
        if (imagesActivatedByEvent is [] && imagesDisabledByEvent is [])
        {
            return;
        }

        wordGameEventManager.ActualEvent.Subscribe(actual =>
        {
            var isShown = actual.HasValue && actual.Type == wordGameEventType;
            foreach (var image in imagesActivatedByEvent)
            {
                image.Active = isShown;
            }

            foreach (var image in imagesDisabledByEvent)
            {
                image.Active = !isShown;
            }
        }).AddTo(Node.Lifetime);
    }
}
