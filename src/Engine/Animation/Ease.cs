namespace Engine.Animation;

/// <summary>Maps the share of time gone, 0 to 1, to the share of the way gone.</summary>
public delegate float Easing(float progress);

public static class Ease
{
    private const float Overshoot = 1.70158f;

    public static float Linear(float t) => t;

    public static float In(float t) => t * t;

    public static float Out(float t) => 1 - ((1 - t) * (1 - t) * (1 - t));

    public static float InOut(float t) => t * t * (3 - (2 * t));

    /// <summary>Draws back before it leaves.</summary>
    public static float InBack(float t) => t * t * (((Overshoot + 1) * t) - Overshoot);

    /// <summary>Overshoots and settles: a spring.</summary>
    public static float OutBack(float t) => 1 - InBack(1 - t);

    /// <summary>There and back again: a pulse, a hop.</summary>
    public static float Pulse(float t) => t is > 0 and < 1 ? MathF.Sin(t * MathF.PI) : 0;

    /// <summary>One smooth swing to either side, for loops: a sway, a bob.</summary>
    public static float Wave(float t) => t is > 0 and < 1 ? MathF.Sin(t * MathF.Tau) : 0;

    /// <summary>To and fro three times, dying away.</summary>
    public static float Shake(float t) => MathF.Sin(t * 3 * MathF.Tau) * (1 - t);
}

/// <summary>A value drawn through keys, given in order of time. It is level before the first and after the last.</summary>
public sealed class Curve(params (float Time, float Value)[] keys)
{
    /// <summary>How it gets from one key to the next.</summary>
    public Easing Between { get; init; } = Ease.Linear;

    public float Evaluate(float time)
    {
        for (var i = 0; i < keys.Length; i++)
        {
            if (time < keys[i].Time)
            {
                return i == 0 ? keys[0].Value
                    : float.Lerp(keys[i - 1].Value, keys[i].Value, Between((time - keys[i - 1].Time) / (keys[i].Time - keys[i - 1].Time)));
            }
        }

        return keys[^1].Value;
    }
}
