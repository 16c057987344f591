namespace Playtest.Bench;

/// <summary>A row of the benchmark's table.</summary>
/// <param name="Value">Null when it cannot be measured here.</param>
/// <param name="Budget">Null for a figure that is only there to be known.</param>
public sealed record Figure(string Name, double? Value, string Unit, double? Budget = null)
{
    /// <summary>The same figure of the floor, measured in the same run, beside which this one is judged.</summary>
    public double? Floor { get; init; }

    /// <summary>How many times the floor's figure this one may be; with it, <see cref="Budget"/> is not used.</summary>
    public double? RatioBudget { get; init; }

    public double? Ratio => Value is { } value && Floor is > 0 ? value / Floor : null;

    public const double Megabyte = 1 << 20;

    /// <summary>
    /// What the driver's update and draw may take of one core at sixty frames a second: 2.5 ms a frame. It is judged alone,
    /// since the floor is measured in a real window and the driver draws into a bitmap.
    /// </summary>
    public const double DrivenCoreBudget = 15;

    public static double Percentile(IEnumerable<double> samples, int percent)
    {
        var sorted = samples.Order().ToList();
        return sorted[(int)Math.Ceiling(sorted.Count * percent / 100.0) - 1];
    }

    public static double Median(IEnumerable<double> samples) => Percentile(samples, 50);

    public const string Heading = "| figure | measured | floor | ratio | budget | met |\n| --- | --- | --- | --- | --- | --- |";

    public override string ToString()
    {
        var (budget, judged) = RatioBudget is { } times ? (Times(times), Ratio <= times) : (Written(Budget), Value <= Budget);
        var verdict = Value == null || (RatioBudget != null && Ratio == null) ? "not measured"
            : Budget == null && RatioBudget == null ? "" : judged ? "yes" : "**no**";
        return $"| {Name} | {Written(Value)} | {Written(Floor)} | {(Ratio is { } ratio ? Times(ratio) : "")} | {budget} | {verdict} |";
    }

    private static string Times(double ratio) => FormattableString.Invariant($"{Math.Round(ratio, ratio < 10 ? 2 : 1)}×");

    private string Written(double? amount) => amount is { } known
        ? FormattableString.Invariant($"{Math.Round(known, Math.Abs(known) switch { < 2 => 2, < 100 => 1, _ => 0 })} {Unit}").Trim()
        : "";
}
