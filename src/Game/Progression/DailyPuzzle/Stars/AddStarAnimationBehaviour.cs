namespace DailyPuzzle.Stars;

/// <summary>A flight of stars, <paramref name="Delta"/> seconds apart.</summary>
public sealed record AddStarData(Node StartPoint, Node EndPoint, int NbItems = 1, float Delta = 0.1f, float DurationForOneItem = 0.6f)
{
    /// <summary>Seconds from the start until a star arrives.</summary>
    public float ArrivalOf(int star) => DurationForOneItem + (Delta * star);
}

/// <summary>Flies stars along a curve that sets out level and turns towards its end, then destroys itself.</summary>
public sealed class AddStarAnimationBehaviour(AddStarData data) : Node
{
    private static readonly Curve AlphaCurve = new((0, 0), (0.05f, 1), (0.92f, 1), (1, 0));

    /// <param name="arrived">Called as each star arrives.</param>
    public void PlayAnimation(Action arrived)
    {
        var (start, end) = (ToLocal(data.StartPoint.WorldCenter), ToLocal(data.EndPoint.WorldCenter));
        var corner = new Vector2(end.X, start.Y);
        var timeline = new Timeline();
        for (var i = 0; i < data.NbItems; i++)
        {
            var star = new Image(Art.Star, 46).AddTo(this);
            timeline.Value(Fly, 0, 1, data.DurationForOneItem, Ease.Linear, at: data.Delta * i).Signal(data.ArrivalOf(i), arrived);

            void Fly(float time)
            {
                var share = Ease.InOut(time);
                star.Offset = Vector2.Lerp(Vector2.Lerp(start, corner, share), Vector2.Lerp(corner, end, share), share);
                (star.Alpha, star.Scale, star.Rotation) = (AlphaCurve.Evaluate(time), 1 + (0.6f * Ease.Pulse(time)), -360 * share);
            }
        }

        this.Play(timeline.Signal(timeline.Duration, Destroy));
    }
}
