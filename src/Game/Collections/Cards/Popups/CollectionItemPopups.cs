using LevelScreen;
using Utils;

namespace Collections;

public sealed class CollectionItemPopupFlowExposer : PopupFlowExposer
{
    private static readonly Vector2 PageSize = new(320, 420);

    public CollectionItemPopupFlowExposer()
    {
        Items = [.. Enumerable.Range(0, SaveData.RaritiesCount).Select(_ => new CollectibleCategoryItemZoomedExposer())];
        DiscreteScrollArea = new DiscreteScrollArea([.. Items.Select(page => page.CenteredAt(Anchor.Center))], PageSize, tolerance: 90);
        StrictItemRect = new Node { ReceivesPointer = false }.Sized(PageSize.X, PageSize.Y);
        AddBackdrop(CloseZone);
        Add(new PortraitColumn
        {
            new Column(Theme.Gap) { CategoryName, new Node { ClipsChildren = true }.With(DiscreteScrollArea, StrictItemRect).Sized(PageSize.X, PageSize.Y), SwipeHint }
                .CenteredAt(Anchor.Center),
        });
    }

    /// <summary>A tap anywhere around the cards closes the popup.</summary>
    public Node CloseZone { get; } = new Node { Name = "CloseZone" };

    public DiscreteScrollArea DiscreteScrollArea { get; }

    /// <summary>Lies over the picture of the card shown first.</summary>
    public Node StrictItemRect { get; }

    public IReadOnlyList<CollectibleCategoryItemZoomedExposer> Items { get; }

    public Label CategoryName { get; } = Kit.Title(size: 30);

    public Label SwipeHint { get; } = Kit.LightBody(Texts.Collection.SwipeHint);

    public void Configure(CollectibleCategoryExposer? category, int selectedItem)
    {
        if (category != null)
        {
            CategoryName.Text = category.DisplayName;
            foreach (var (index, miniature) in category.ItemsExposer.Index())
            {
                Items[index].ConfigureZoomedItem(miniature);
            }
        }

        DiscreteScrollArea.Init(selectedItem);
    }
}

/// <summary>A category's four cards, large, one page at a time; it opens on the card that was tapped.</summary>
public sealed class CollectionItemPopupFlowEntity : PopupFlowEntity<CollectionItemPopupFlowExposer>
{
    public override PopupFlowEntityId Id => PopupFlowEntityId.CollectionItem;

    protected override string PopupAddress => "Collection/ItemPopup";

    private PopupFlowEntityDataDelegate<Data> DataDelegate => field ??= new(this);

    public Observable<Unit> DisplayPopup(CollectibleCategoryExposer? category, int selected) =>
        DataDelegate.Display(new Data(selected, category));

    protected override void ConfigureExposer(PopupFlowToken token, CollectionItemPopupFlowExposer exposer)
    {
        var data = DataDelegate.GetConfigureData(token);
        exposer.Configure(data.CategoryExposer, data.SelectedItem);
    }

    protected override async Task LivingLoop(CollectionItemPopupFlowExposer exposer, PopupFlowToken token, CancellationToken cancellationToken)
    {
        try
        {
            var area = exposer.DiscreteScrollArea;
            var swipes = SwipeUtils.GetNavigationStream(area.SwipeArea, area.SwipeToleranceArea, horizontal: true);
            var closeTaps = exposer.CloseZone.Pointer.Clicked.Select(_ => Unit.Default).Merge(BackPresses(token)).Select(_ => (Step: 0, TappedOutside: true));
            while (true)
            {
                using var waiting = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken, exposer.DestroyToken);
                var (step, tappedOutside) = await swipes.Merge(closeTaps).NextAsync(waiting.Token);
                if (step != 0)
                {
                    area.ScrollItem(step);
                }
                else if (tappedOutside)
                {
                    CommonInjectables.SfxController.PlayClick();
                    break;
                }
            }
        }
        finally
        {
            DataDelegate.RemoveData(token);
        }

        await Close(token);
    }

    /// <summary>The page to open on, and the category card whose cards they are.</summary>
    public readonly record struct Data(int SelectedItem, CollectibleCategoryExposer? CategoryExposer);
}

public sealed class CollectionEventPopupFlowExposer : PopupFlowExposer, IConfirmCancelButtonPopupFlowExposer
{
    public CollectionEventPopupFlowExposer() => Add(new PopupFrame(Texts.Collection.EventTitle)
    {
        Kit.Illustration(Art.CardPack, 150),
        Kit.Body(Texts.Collection.EventBody),
        ConfirmEventButton,
        CloseEventButton,
    });

    public ChunkyButton ConfirmEventButton { get; } = Kit.PrimaryButton(Texts.Collection.Play);

    public ChunkyButton CloseEventButton { get; } = Kit.QuietButton(Texts.Collection.Later);

    public Button ConfirmButton => ConfirmEventButton;

    public Button CancelButton => CloseEventButton;
}

/// <summary>Announces a collection event; playing leads straight into the level.</summary>
public sealed class CollectionEventPopupFlowEntity(GameViewEntity gameViewEntity)
    : EventInvitationPopupFlowEntity<CollectionEventPopupFlowEntity, CollectionEventPopupFlowExposer>(gameViewEntity)
{
    public override PopupFlowEntityId Id => PopupFlowEntityId.CollectionEvent;

    protected override string PopupAddress => "Collection/EventPopup";
}
