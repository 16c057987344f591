using System.Security.Cryptography;
using System.Text;
using Server.Leagues;

namespace Server.Rivals;

/// <summary>How one rival plays one period: in sittings a few hours apart. It follows from the two ids, so nothing is stored.</summary>
public sealed class RivalPace
{
    private const int Hour = 3600;

    private readonly string userId;
    private readonly Period period;
    private readonly long pause;
    private readonly long firstSitting;
    private readonly double pointsPerSitting;

    public RivalPace(string userId, Period period)
    {
        var chance = Chance($"{userId} {period.Id}");

        // Most rivals dabble and a few are keen, so that an evening's play climbs the ranks and the top takes some effort.
        var (least, most) = period.League == League.Team ? (1, 45) : (6, 360);
        var finalScore = least + ((most - least) * Math.Pow(chance.NextDouble(), 3));
        this.userId = userId;
        this.period = period;
        pause = chance.Next(Hour, 7 * Hour);
        firstSitting = period.Start + chance.NextInt64(pause);
        pointsPerSitting = finalScore * pause / (period.End - period.Start);
    }

    /// <summary>A random source that the key decides, the same in every run.</summary>
    public static Random Chance(string key) => new(BitConverter.ToInt32(SHA256.HashData(Encoding.UTF8.GetBytes(key))));

    /// <summary>What the rival scored between two moments; null when nothing.</summary>
    public Standing? Between(long from, long until)
    {
        var sittings = SittingsBy(until);
        var score = Math.Ceiling((sittings - SittingsBy(from)) * pointsPerSitting);
        return score > 0 ? new Standing(userId, score, firstSitting + ((sittings - 1) * pause)) : null;
    }

    private long SittingsBy(long time) => time < firstSitting ? 0 : ((Math.Min(time, period.End - 1) - firstSitting) / pause) + 1;
}
