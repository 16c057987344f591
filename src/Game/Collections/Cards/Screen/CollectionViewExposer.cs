using EventManager.WordGame;

namespace Collections;

/// <summary>The collection: what the next pack costs, the duplicates gauge, the live event, and a row for each revealed category.</summary>
public sealed class CollectionViewExposer : ScreenExposer, IInstaller
{
    // Narrow enough to clear the event wallet beside it.
    private const float StatusWidth = 280;

    public CollectionViewExposer()
    {
        var upcoming = new Column(4) { Kit.LightBody(Texts.Collection.EventSoon), NextEventPill };
        CollectionUpcomingEventContainer = upcoming.Hidden();
        upcoming.Attach(new WordGameTimeToUpcomingBehaviour(
            WordGameEventType.Collection, NextEventPill, NextEventPill.Label, WordGameEventTimerLocalizationData.Upcoming));
        var status = Kit.Plate(BaseContainer, CollectionEventContainer, CollectionUpcomingEventContainer);
        status.Width = StatusWidth;
        var packGauge = Kit.Gauge(height: 28, tone: Theme.Gold);
        CurrencyFillImage = packGauge;
        var packs = new Row(Theme.SmallGap)
        {
            new Image(Art.CardPack, 58),
            new Column(2)
            {
                Kit.Caption(Texts.Collection.NextPack),
                new Node { packGauge.Fill(), new Row(0) { CurrencyStock, CurrencyDrawCost }.CenteredAt(Anchor.Center), NoPackText.Fill() }
                    .Sized(0, 28).FillWidth(),
            }.Flexible(),
        };
        var duplicatesGauge = Kit.Gauge(height: 16, tone: Theme.Blue);
        DuplicatesFillImage = duplicatesGauge;
        DuplicatesButton.With(
            new Slab(Theme.Cream, Theme.CardRadius).Fill(),
            new Column(4)
            {
                new Node { DuplicatesNotFullIcon, DuplicatesFullIcon, DuplicatesFullFx }.Sized(44),
                new Node { duplicatesGauge.Fill() }.Sized(80, 16),
            }.CenteredAt(Anchor.Center),
            DuplicatesCompletionsNotification.CenteredAt(Anchor.TopRight, -2, -2).Floating());
        DuplicatesButton.Sized(104, 88);
        DuplicatesButton.Active = false;
        Add(new ScreenFrame(Texts.Collection.Title)
        {
            status,
            new Row(Theme.SmallGap) { Kit.Card().With(packs).Flexible(), DuplicatesButton }.FillWidth(),
            ListAdapter.Flexible(),
        });
    }

    public CollectionListAdapter ListAdapter { get; } = new();

    /// <summary>The player's event currency.</summary>
    public Label CurrencyStock { get; } = Figures();

    /// <summary>"/10": what the next pack costs.</summary>
    public Label CurrencyDrawCost { get; } = Figures();

    public Gauge CurrencyFillImage { get; }

    public Node BaseContainer { get; } = Kit.LightBody(Texts.Collection.NoEvent);

    public Node CollectionEventContainer { get; } = Kit.LightBody(Texts.Collection.EventOn).Hidden();

    /// <summary>Says that a collection event is coming, and counts down to it.</summary>
    public Node CollectionUpcomingEventContainer { get; }

    public Pill NextEventPill { get; } = new(default, Theme.Night);

    /// <summary>Stands in the gauge between events, when there is no pack to pay for.</summary>
    public Label NoPackText { get; } = new Label(Texts.Collection.NoPack, Theme.Lettering(Theme.Cream, 17) with { MaxLines = 1 }).Hidden();

    public Gauge DuplicatesFillImage { get; }

    public Image DuplicatesNotFullIcon { get; } = new(Art.DuplicateToken, 44) { Grey = true };

    public Image DuplicatesFullIcon { get; } = new(Art.DuplicateToken, 44);

    public Node DuplicatesFullFx { get; } = Kit.Sparkles(speed: 4).Fill().Hidden();

    public Label DuplicatesCompletionsCount => DuplicatesCompletionsNotification.Label;

    public AlertDot DuplicatesCompletionsNotification { get; } = Kit.AlertDot();

    public Button DuplicatesButton { get; } = new() { Name = "DuplicatesButton" };

    public void Install(Binder container) => new CollectionViewInstaller(this).Install(container);

    private static Label Figures() => new(default, Theme.Lettering(Theme.Cream, 19) with { MaxLines = 1 });
}

/// <summary>What lives as long as one view of the collection screen.</summary>
public sealed class CollectionViewInstaller(CollectionViewExposer exposer) : IInstaller
{
    public void Install(Binder container)
    {
        container.BindInstance(exposer);
        container.BindController<CollectionViewController>();
    }
}
