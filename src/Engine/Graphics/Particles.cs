using Engine.Nodes;
using SkiaSharp;

namespace Engine.Graphics;

/// <summary>How particles look and fly. Each pair is the range that a particle draws from.</summary>
public sealed record ParticleStyle
{
    public IReadOnlyList<Color> Colors { get; init; } = [Color.White];

    /// <summary>Tinted with the particle's colour. Without one, particles are rounded slips.</summary>
    public Picture? Picture { get; init; }

    /// <summary>A slip's height as a share of its width; 1 is a disc.</summary>
    public float Aspect { get; init; } = 1;

    public (float Min, float Max) Size { get; init; } = (6, 12);

    public (float Min, float Max) Seconds { get; init; } = (0.5f, 0.9f);

    public (float Min, float Max) Speed { get; init; } = (80, 240);

    /// <summary>Degrees, anticlockwise from the right.</summary>
    public (float Min, float Max) Direction { get; init; } = (0, 360);

    /// <summary>Degrees a second.</summary>
    public (float Min, float Max) Spin { get; init; } = (-240, 240);

    public float Gravity { get; init; }

    /// <summary>How quickly particles slow down, per second.</summary>
    public float Drag { get; init; } = 1.5f;
}

/// <summary>Throws out particles from anywhere in its rectangle. It costs nothing while none is alive.</summary>
public sealed class Particles(ParticleStyle style) : Node
{
    private const float FadingShare = 0.35f;

    private readonly List<Particle> alive = [];
    private Behaviour? updater;
    private float owed;

    public ParticleStyle Style { get; set; } = style;

    /// <summary>Particles a second, for a steady stream.</summary>
    public float Rate
    {
        get;
        set
        {
            field = value;
            Wake();
        }
    }

    public int Count => alive.Count;

    /// <param name="around">A point of the node's own space.</param>
    public void Burst(int count, Vector2 around = default)
    {
        if (Stage?.Sparkle is not { } random || !ActiveInHierarchy)
        {
            return;
        }

        for (var i = 0; i < count; i++)
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Draw(Style.Direction)));
            alive.Add(new Particle
            {
                Position = around + LocalRect.PointAt(new Vector2(random.NextSingle(), random.NextSingle())),
                Velocity = new Vector2(cos, sin) * Draw(Style.Speed),
                Angle = Draw((0, 360)),
                Spin = Draw(Style.Spin),
                Size = Draw(Style.Size),
                Seconds = Draw(Style.Seconds),
                Color = Style.Colors[random.Next(Style.Colors.Count)],
            });
        }

        Wake();
        Redraw();

        float Draw((float Min, float Max) range) => float.Lerp(range.Min, range.Max, random.NextSingle());
    }

    public void Clear()
    {
        alive.Clear();
        Redraw();
    }

    protected override void OnDisabled() => alive.Clear();

    /// <summary>Particles fly beyond the node, but no further than the live ones reach.</summary>
    protected internal override SKRect? InkBounds(SKRect bounds)
    {
        if (alive.Count == 0)
        {
            return SKRect.Empty;
        }

        // A turned slip reaches no further from its middle than half its diagonal.
        var reach = MathF.Sqrt(1 + (Style.Aspect * Style.Aspect)) / 2;
        var ink = new SKRect(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
        foreach (var particle in alive)
        {
            var (at, radius) = (Painter.Flip(particle.Position), particle.Size * reach);
            ink.Left = Math.Min(ink.Left, at.X - radius);
            ink.Top = Math.Min(ink.Top, at.Y - radius);
            ink.Right = Math.Max(ink.Right, at.X + radius);
            ink.Bottom = Math.Max(ink.Bottom, at.Y + radius);
        }

        return ink;
    }

    protected override void Draw(Painter painter)
    {
        var (canvas, side) = (painter.Canvas, Style.Size.Max);
        var shape = SKRect.Create(-side / 2, -side * Style.Aspect / 2, side, side * Style.Aspect);
        foreach (var particle in alive)
        {
            var color = particle.Color.WithAlpha(particle.Color.A * Math.Min(1, (1 - (particle.Age / particle.Seconds)) / FadingShare));
            canvas.Save();
            canvas.Translate(Painter.Flip(particle.Position));
            canvas.RotateDegrees(particle.Angle);
            canvas.Scale(particle.Size / side);
            if (Style.Picture is { } picture)
            {
                painter.DrawPicture(picture, shape, color);
            }
            else
            {
                var corner = shape.Height * Style.Aspect / 2;
                canvas.DrawRoundRect(shape, corner, corner, painter.Fill(color));
            }

            canvas.Restore();
        }
    }

    private void Wake() => (updater ??= this.EveryUpdate(Step)).Enabled = true;

    private void Step(float deltaTime)
    {
        owed += Rate * deltaTime;
        Burst((int)owed);
        owed %= 1;
        foreach (ref var particle in System.Runtime.InteropServices.CollectionsMarshal.AsSpan(alive))
        {
            particle.Age += deltaTime;
            particle.Velocity = (particle.Velocity * MathF.Exp(-Style.Drag * deltaTime)) - new Vector2(0, Style.Gravity * deltaTime);
            particle.Position += particle.Velocity * deltaTime;
            particle.Angle += particle.Spin * deltaTime;
        }

        alive.RemoveAll(static particle => particle.Age >= particle.Seconds);
        updater!.Enabled = alive.Count > 0 || Rate > 0;
        Redraw();
    }

    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Angle;
        public float Spin;
        public float Size;
        public float Age;
        public float Seconds;
        public Color Color;
    }
}
