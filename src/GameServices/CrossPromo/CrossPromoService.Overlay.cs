using Engine.Controls;
using Engine.Graphics;
using Engine.Nodes;
using Tavrel.GameServices.CrossPromo.Enums;

namespace Tavrel.GameServices.CrossPromo;

/// <summary>
/// The two pictures of the close button, which ship with the game, and the side of the game's own close button in stage units:
/// the promotion's close circle is never drawn smaller, so that it is as easy to hit as the close button of any popup.
/// </summary>
public sealed record CrossPromoResources(Picture CircleSprite, Picture CloseSprite, float SmallestCloseSide = 0);

public sealed partial class CrossPromoService
{
    public const string CanvasName = "CrossPromoCanvas";
    public const string ImageName = "CrossPromoImage";
    public const string CloseButtonName = "CrossPromoCloseButton";

    private const int SortingOrder = 32767;
    private const float ReferenceSide = 1024;

    /// <summary>One overlay unit, in the stage's: the 1024-unit reference square always fits in the window.</summary>
    private float Unit => MathF.Min(setup.Stage.Size.X, setup.Stage.Size.Y) / ReferenceSide;

    private async Task<DisplayStatus> WaitForUiAsync(CancellationToken cancellationToken)
    {
        var canvas = CreateCanvas();
        try
        {
            var image = CreateImageButton(canvas);
            var closeButton = CreateCloseButton(
                CreateSafeArea(canvas), crossPromoSchedule.CloseButtonSize, crossPromoSchedule.CloseButtonMargin);
            using var linked = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken);
            CallImpressionUrlAsync(crossPromoSchedule.ImpressionUrl, CancellationToken.None).Forget();
            ShowCloseButtonAsync(closeButton, linked.Token).Forget();

            var clicked = await image.Clicked.Select(_ => DisplayStatus.Clicked)
                .Merge(closeButton.Clicked.Select(_ => DisplayStatus.Closed))
                .NextAsync(linked.Token);
            linked.Cancel();
            if (clicked == DisplayStatus.Clicked)
            {
                SetStoredClickedConfigId(crossPromoSchedule.Id);
                Open(crossPromoSchedule.ClickUrl);
            }

            return clicked;
        }
        finally
        {
            // Also after a failure or a cancellation: an overlay left behind would cover the game with dead buttons.
            canvas.Destroy();
        }
    }

    private void Open(string? url)
    {
        if (IsWebAddress(url))
        {
            setup.UrlOpener.Open(url!);
        }
        else
        {
            LogError($"Click url {url} is not a web address, and is not opened");
        }
    }

    // A delay below 0 would never come; it counts as none.
    private async Task ShowCloseButtonAsync(Button closeButton, CancellationToken cancellationToken)
    {
        await setup.Loop.Delay(MathF.Max(crossPromoSchedule.CloseButtonDisplayDelay, 0), cancellationToken);
        await setup.Loop.Yield(cancellationToken);
        closeButton.Active = true;
    }

    private Canvas CreateCanvas()
    {
        // The promotion covers the game, which takes no press until it has gone.
        var canvas = new Canvas(sortingOrder: SortingOrder) { Name = CanvasName }.Fill();
        canvas.Add(new Box(Color.Clear) { BlocksPointer = true }.Fill());
        setup.Stage.Root.Add(canvas);
        return canvas;
    }

    private Button CreateImageButton(Node parent)
    {
        var side = ReferenceSide * Unit;
        var button = new Button { Name = ImageName }.Sized(side);
        button.Add(new Image(CachedTexture) { Fit = ImageFit.Stretch }.Fill());
        parent.Add(button);
        Follow(button, () => button.Sized(ReferenceSide * Unit));
        return button;
    }

    private Node CreateSafeArea(Node parent)
    {
        var safeArea = new Node { Name = "CrossPromoSafeArea" };
        parent.Add(safeArea);
        safeArea.Attach(new SafeArea(setup.SafeAreaDispatcher));
        return safeArea;
    }

    private Button CreateCloseButton(Node parent, float size, float margin)
    {
        var button = new Button { Name = CloseButtonName, Active = false };
        button.Add(new Box(Color.Clear) { BlocksPointer = true }.Fill());
        var circle = CreateCircle(button, size);
        CreateIcon(circle);
        parent.Add(button);
        Follow(button, () =>
        {
            // The schedule's size is in overlay units, which a narrow window makes small; the margin still adds tap room around it.
            var circleSide = MathF.Max(size * Unit, setup.Resources.SmallestCloseSide);
            button.At(Anchor.TopRight).Sized(circleSide + (margin * Unit));
            circle.Sized(circleSide);
        });
        return button;
    }

    private Image CreateCircle(Node parent, float size)
    {
        var circle = new Image(setup.Resources.CircleSprite) { Name = "CrossPromoCloseCircle", Tint = crossPromoSchedule.CloseCircleColor };
        parent.Add(circle);
        return circle.Sized(size * Unit);
    }

    // The middle 60 % of the circle.
    private void CreateIcon(Node parent) => parent.Add(new Image(setup.Resources.CloseSprite)
    {
        Name = "CrossPromoCloseIcon",
        Tint = crossPromoSchedule.CloseIconColor,
        AnchorMin = new Vector2(0.2f),
        AnchorMax = new Vector2(0.8f),
    });

    private void Follow(Node node, Action layOut)
    {
        layOut();
        setup.Stage.Resized.Subscribe(_ => layOut()).AddTo(node.Lifetime);
    }
}
