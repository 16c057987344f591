namespace Gameplay.Behaviours;

/// <summary>The layer over the board where letters fly and sparks and confetti fall.</summary>
public sealed class BoardEffects : Node
{
    public const float FlightSeconds = 0.36f;

    private readonly Node flights = new Node().Fill();
    private readonly Particles sparks = Kit.Sparkles(speed: 220);
    private readonly Particles confetti = Kit.Confetti();

    public BoardEffects()
    {
        ReceivesPointer = false;
        this.Fill().With(flights, sparks, confetti);
    }

    /// <summary>Sends a copy of the cell's letter from a point of the stage to the cell, in an arc.</summary>
    public async Task FlyLetterAsync(Vector2 from, GameboardLetterComponent cell, float delay, CancellationToken token)
    {
        var tile = new GameboardLetterComponent(cell.Letter, cell.Width) { State = CellState.Complete }.AddTo(flights);
        var start = flights.ToLocal(from);
        var flight = new Timeline()
            .Value(Move, 0, 1, FlightSeconds, Ease.InOut, delay)
            .Scale(tile, WordPreview.TileSize / cell.Width, 1, FlightSeconds, Ease.Out, delay)
            .Rotate(tile, 0, cell.WorldCenter.X < from.X ? 14 : -14, FlightSeconds, Ease.Pulse, delay);
        try
        {
            await tile.Playable(flight).PlayThenWhilePlayingAsObservable().NextAsync(token);
        }
        finally
        {
            tile.Destroy();
        }

        // The target is asked anew each frame, as the window may be resized under the flight.
        void Move(float share) =>
            tile.Offset = Vector2.Lerp(start, flights.ToLocal(cell.WorldCenter), share) + new Vector2(0, 36 * Ease.Pulse(share));
    }

    public void Sparkle(Node at, int count) => sparks.Burst(count, sparks.ToLocal(at.WorldCenter));

    public void ThrowConfetti(Node from) => confetti.Burst(70, confetti.ToLocal(from.WorldCenter));
}
