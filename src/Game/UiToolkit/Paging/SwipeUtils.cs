namespace Utils;

/// <summary>Turns swipes and taps into steps through a row or a column of pages.</summary>
public static class SwipeUtils
{
    /// <summary>How many degrees a swipe may stray from the axis and still turn a page.</summary>
    public const float SwipeAngleTolerance = 20;

    /// <summary>
    /// One item for each tap or swipe that begins on either area. The step is +1 for a swipe to the left or upwards, -1 for the
    /// opposite, and 0 for a swipe off the axis or a tap. A tap counts as outside when it lands on the tolerance area.
    /// </summary>
    public static Observable<(int Step, bool TappedOutside)> GetNavigationStream(
        Node swipeCaptureArea, Node? swipeToleranceArea, bool horizontal)
    {
        return PressesOn(swipeCaptureArea).Merge(PressesOn(swipeToleranceArea)).Select(GestureFrom).Switch();

        Observable<(int, bool)> GestureFrom(Node area) => area.Stage!.Input.Released
            .Take(1)
            .Where(release => !release.Cancelled && release.Travel.Length() is <= InputSystem.TapSlop or >= InputSystem.ShortestSwipe)
            .Select(release => release.Travel.Length() <= InputSystem.TapSlop
                ? (0, area == swipeToleranceArea)
                : (StepOf(release.Travel, horizontal), false));
    }

    private static Observable<Node> PressesOn(Node? area) => area?.Pointer.Pressed.Select(_ => area) ?? Observable.Empty<Node>();

    private static int StepOf(Vector2 travel, bool horizontal)
    {
        var (forward, sideways) = horizontal ? (-travel.X, travel.Y) : (travel.Y, travel.X);
        var degreesOff = float.RadiansToDegrees(MathF.Atan2(Math.Abs(sideways), Math.Abs(forward)));
        return MathF.Round(degreesOff, 2) <= SwipeAngleTolerance ? Math.Sign(forward) : 0;
    }
}
