namespace Teams;

/// <summary>
/// The bubble that a leader opens beside a member's row, holding the exclude button. It answers true for that button, and false
/// when a tap outside its click area, a force-close or its own timer closes it.
/// </summary>
public sealed class TooltipBehaviour : Node
{
    private readonly CancellationTokenSource cancellationTokenSource = new();
    private readonly Button button;
    private readonly Node? clickArea;
    private bool askForceClose;

    public TooltipBehaviour(Button button, Node? clickArea)
    {
        (this.button, this.clickArea) = (button, clickArea);
        Active = false;
        IgnoresLayout = true;
    }

    /// <summary>The "On" flag of the bubble: it shows while this is true.</summary>
    public bool IsOn
    {
        get => Active;
        private set => Active = value;
    }

    public bool CloseWithDelay { get; init; }

    /// <summary>Grace after opening, in game seconds, during which nothing is listened to.</summary>
    public float DelayBeforeClose { get; init; } = 0.5f;

    /// <summary>Lifetime in real seconds, when <see cref="CloseWithDelay"/> is set.</summary>
    public float AutoCloseDelay { get; init; } = 3;

    /// <summary>Strictly overlapping: rectangles that only touch do not.</summary>
    public static bool Overlapped(Node? rect1, Node? rect2)
    {
        if (rect1 == null || rect2 == null)
        {
            return false;
        }

        var (a, b) = (GetScreenRect(rect1.WorldCorners), GetScreenRect(rect2.WorldCorners));
        return b.Right > a.Left && b.Left < a.Right && b.Top > a.Bottom && b.Bottom < a.Top;
    }

    /// <summary>From the corners bottom left, top left, top right, bottom right.</summary>
    public static Rect GetScreenRect(Vector2[] corners) =>
        new(corners[0].X, corners[0].Y, corners[2].X - corners[0].X, corners[2].Y - corners[0].Y);

    /// <summary>Opens beside <paramref name="at"/>; a request while open closes the bubble instead.</summary>
    public async Task<bool> Open(Node at, CancellationToken cancellationToken)
    {
        if (Stage is not { } stage || Parent is not { } parent)
        {
            return false;
        }

        // Beside the row's right end, clear of the member's picture and name.
        var rowEnd = parent.ToLocal(at.ToWorld(at.LocalRect.PointAt(Anchor.Right)));
        Position = new Vector2(rowEnd.X - (Width / 2) - Theme.SmallGap, rowEnd.Y);
        return await Open(stage, cancellationToken);
    }

    public void ForceCloseTooltip() => askForceClose = true;

    public void CloseTooltip()
    {
        askForceClose = false;
        IsOn = false;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        cancellationTokenSource.Cancel();
        cancellationTokenSource.Dispose();
    }

    private async Task<bool> Open(Stage stage, CancellationToken cancellationToken)
    {
        if (IsOn)
        {
            CloseTooltip();
            return false;
        }

        using var linked = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken, cancellationTokenSource.Token);
        var token = linked.Token;
        IsOn = true;
        if (DelayBeforeClose > 0)
        {
            await stage.Loop.Delay(DelayBeforeClose, token);
        }

        askForceClose = false;
        var outsideTap = false;
        using var taps = stage.Input.Pressed.Subscribe(press => outsideTap |= clickArea == null || !clickArea.WorldRect.Contains(press.Position));
        var pressed = button.Clicked.NextAsync(token);
        var closed = stage.Loop.EndOfFrame.Until(() => outsideTap || askForceClose, token);
        var expired = CloseWithDelay
            ? stage.Loop.RealTime.Delay(TimeSpan.FromSeconds(AutoCloseDelay), token)
            : stage.Loop.EndOfFrame.Until(() => false, token);
        var first = await Task.WhenAny(pressed, closed, expired);
        await first;
        linked.Cancel();
        var result = first == pressed;
        await stage.Loop.EndOfFrame.Next(cancellationToken);
        CloseTooltip();
        return result;
    }
}
