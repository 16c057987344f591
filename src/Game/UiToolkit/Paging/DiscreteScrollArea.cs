namespace Utils;

public enum SwipeDirection
{
    Vertical = 0,
    Horizontal = 1,
}

/// <summary>
/// A strip of equal panels that slides to centre one at a time. It is as large as one panel; the others show beside it unless it clips.
/// Its owner feeds it steps, usually from <see cref="SwipeUtils.GetNavigationStream"/>.
/// </summary>
public sealed class DiscreteScrollArea : Node
{
    private readonly List<int> swipes = [];

    // From one panel's centre to the next: to the right, or downwards.
    private readonly Vector2 stride;
    private bool scrollEnabled;
    private int nextItem;
    private int currentSwipe;

    /// <param name="tolerance">How far beyond the panel a swipe may begin.</param>
    public DiscreteScrollArea(
        IReadOnlyList<Node> panels, Vector2 panelSize, SwipeDirection direction = SwipeDirection.Horizontal, float tolerance = 60)
    {
        (Size, Direction, PanelsCount) = (panelSize, direction, panels.Count);
        stride = direction == SwipeDirection.Horizontal ? new Vector2(panelSize.X, 0) : new Vector2(0, -panelSize.Y);
        ItemsRect.With(panels.Select((panel, index) => new Node { Size = panelSize, Position = stride * index }.With(panel)));
        this.With(SwipeToleranceArea.Fill(-tolerance), SwipeArea.With(ItemsRect));
        this.EveryUpdate(_ => TakeStep());
    }

    public Node SwipeArea { get; } = new Node().Fill();

    public Node SwipeToleranceArea { get; } = new();

    public Node ItemsRect { get; } = new Node().Fill();

    public SwipeDirection Direction { get; }

    public int PanelsCount { get; }

    public Easing Ease { get; init; } = Engine.Animation.Ease.Out;

    public float DurationForOneSwipe { get; init; } = 0.25f;

    /// <summary>One for each panel, placed by the owner. Only they keep steps within the strip: without any, there is no bound.</summary>
    public IReadOnlyList<Button> IndexButtons { get; init; } = [];

    /// <summary>The panel shown, or being slid to.</summary>
    public int CurrentItem { get; private set; }

    private bool IsSwiping => ItemsRect.Director().IsPlaying;

    public void Init(int initIndex)
    {
        swipes.Clear();
        ItemsRect.Director().Stop();
        (scrollEnabled, nextItem, ItemsRect.Offset) = (true, initIndex, -stride * initIndex);
        Select(initIndex);
    }

    /// <summary>Queues a step of +1 or -1, or when <paramref name="direct"/>, all the steps to the panel of that index.</summary>
    public void ScrollItem(int value, bool direct = false)
    {
        var distance = direct ? value - nextItem : value;
        for (var left = Math.Abs(distance); left > 0; left--)
        {
            Queue(Math.Sign(distance));
        }
    }

    /// <summary>Takes no more steps until the next <see cref="Init"/>.</summary>
    public void CancelScroll() => scrollEnabled = false;

    public Observable<int> GetIndexButtonClicked() => IndexButtons.Select((button, index) => button.Clicked.Select(_ => index)).Merge();

    private void Queue(int step)
    {
        if (swipes is [.., var last] && last == -step)
        {
            swipes.RemoveAt(swipes.Count - 1);
        }
        else if (IndexButtons.Count > 0 && (nextItem + step < 0 || nextItem + step >= IndexButtons.Count))
        {
            return;
        }
        else
        {
            swipes.Add(step);
        }

        nextItem += step;
    }

    private void TakeStep()
    {
        // Only a change of mind interrupts a slide.
        var mustWait = IsSwiping && (swipes is not [var only] || only != -currentSwipe);
        if (!scrollEnabled || swipes.Count == 0 || mustWait)
        {
            return;
        }

        currentSwipe = swipes[0];
        swipes.RemoveAt(0);
        Select(CurrentItem + currentSwipe);
        var (from, to) = (ItemsRect.Offset, -stride * CurrentItem);
        ItemsRect.Play(new Timeline().Move(ItemsRect, from, to, DurationForOneSwipe * Vector2.Distance(from, to) / stride.Length(), Ease));
    }

    private void Select(int item)
    {
        CurrentItem = item;
        foreach (var (index, button) in IndexButtons.Index())
        {
            button.Interactable = index != item;
        }
    }
}
