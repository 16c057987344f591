namespace UI;

/// <summary>One of the moor's animals, who keeps the player company. <see cref="Script"/> plays its moods.</summary>
public sealed class Persona : Node
{
    private const float MoodSeconds = 1.3f;

    private readonly Image head;
    private readonly Image face = new Image(Art.FaceCalm).Fill();

    /// <param name="index">Its place in <see cref="Heads"/>, which is what the profile stores.</param>
    public Persona(int index, float side = 96)
    {
        Size = new Vector2(side);

        // It nods and squashes about its neck.
        head = new Image(Heads[index]) { Pivot = Anchor.Bottom }.Fill().With(face).AddTo(this);
        (AnimationType Type, Timeline Timeline)[] moods =
        [
            (AnimationType.Generic, Faces(4.4f, (0, Art.FaceCalm), (4.25f, Art.FaceBlink))),
            (AnimationType.Happy, Hops(side, 2).Lasting(MoodSeconds)),
            (AnimationType.HappyLoop, Hops(side, 2)),
            (AnimationType.Sad, Droop()),
            (AnimationType.SadLoop, Droop()),
            (AnimationType.Clever, Faces(MoodSeconds, (0, Art.FaceClever)).Rotate(head, 0, -12, MoodSeconds, Linger)),
            (AnimationType.Focus, Faces(MoodSeconds, (0, Art.FaceFocus)).Squash(head, Vector2.One, new Vector2(1.1f), MoodSeconds, Linger)),
            (AnimationType.Speak, Faces(0.8f, (0, Art.FaceSpeak), (0.2f, Art.FaceCalm), (0.35f, Art.FaceSpeak), (0.6f, Art.FaceCalm))),
        ];
        Script = Attach(
            new AvatarAnimScript(this.Director(), [.. moods.Select(mood => new AnimationInfo(mood.Type, this.Playable(mood.Timeline)))]));
        this.Director().Played.Subscribe(_ => (head.Offset, head.Rotation, head.Squash) = (Vector2.Zero, 0, Vector2.One));
    }

    public static IReadOnlyList<Picture> Heads { get; } = [Art.PersonaFox, Art.PersonaOwl, Art.PersonaSheep, Art.PersonaHedgehog];

    public AvatarAnimScript Script { get; }

    /// <summary>Goes there quickly, stays a while, and comes back.</summary>
    private static float Linger(float t) => Ease.InOut(Math.Min(1, 5 * Math.Min(t, 1 - t)));

    // A face changes at moments and holds in between, so an idling persona lets the screen rest between blinks.
    private Timeline Faces(float seconds, params (float At, Picture Face)[] changes)
    {
        var timeline = new Timeline().Lasting(seconds);
        foreach (var (at, picture) in changes)
        {
            timeline.Set(face, nameof(face.Picture), () => face.Picture = picture, at);
        }

        return timeline;
    }

    private Timeline Droop() => Faces(MoodSeconds, (0, Art.FaceSad))
        .Squash(head, Vector2.One, new Vector2(1.04f, 0.9f), MoodSeconds, Linger)
        .Rotate(head, 0, 7, MoodSeconds, Ease.Shake);

    private Timeline Hops(float side, int count)
    {
        const float Hop = 0.42f;
        var timeline = Faces(count * Hop, (0, Art.FaceHappy));
        for (var i = 0; i < count; i++)
        {
            timeline.Move(head, Vector2.Zero, new Vector2(0, side * 0.16f), Hop, Ease.Pulse, at: i * Hop)
                .Squash(head, Vector2.One, new Vector2(0.94f, 1.07f), Hop, Ease.Wave, at: i * Hop)
                .Rotate(head, 0, i % 2 == 0 ? 7 : -7, Hop, Ease.Pulse, at: i * Hop);
        }

        return timeline;
    }
}
