namespace Playtest.Bench;

/// <summary>A row of the benchmark's table.</summary>
/// <param name="Value">Null when it cannot be measured here.</param>
/// <param name="Budget">Null for a figure that is only there to be known.</param>
public sealed record Figure(string Name, double? Value, string Unit, double? Budget = null)
{
    public const double Megabyte = 1 << 20;

    public static double Percentile(IEnumerable<double> samples, int percent)
    {
        var sorted = samples.Order().ToList();
        return sorted[(int)Math.Ceiling(sorted.Count * percent / 100.0) - 1];
    }

    public static double Median(IEnumerable<double> samples) => Percentile(samples, 50);

    public override string ToString()
    {
        var verdict = Value == null ? "not measured" : Budget == null ? "" : Value <= Budget ? "yes" : "**no**";
        return $"| {Name} | {Written(Value)} | {Written(Budget)} | {verdict} |";
    }

    private string Written(double? amount) => amount is { } known
        ? FormattableString.Invariant($"{Math.Round(known, Math.Abs(known) switch { < 2 => 2, < 100 => 1, _ => 0 })} {Unit}").Trim()
        : "";
}
