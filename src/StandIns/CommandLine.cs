using System.Drawing;

namespace StandIns;

public sealed class UsageException(string message) : Exception(message);

/// <summary>The options of a program that hosts the game. Whatever is wrong with them is a <see cref="UsageException"/>.</summary>
public sealed class CommandLine
{
    public const int SmallestSide = 200;

    private const int LargestSide = 8192;

    private readonly Dictionary<string, string> given = [];

    public CommandLine(string[] arguments, string[] flags, string[] valued)
    {
        for (var rest = new Queue<string>(arguments); rest.TryDequeue(out var option);)
        {
            if (flags.Contains(option))
            {
                given[option] = "";
            }
            else if (!valued.Contains(option))
            {
                throw new UsageException($"Unknown option {option}; --help lists the options.");
            }
            else
            {
                given[option] = rest.TryDequeue(out var value) && value.Length > 0 && !value.StartsWith("--", StringComparison.Ordinal)
                    ? value
                    : throw new UsageException($"{option} needs a value.");
            }
        }
    }

    public bool Has(string option) => given.ContainsKey(option);

    public string? Text(string option) => given.GetValueOrDefault(option);

    /// <summary>The option's value, or null when it is not given. <paramref name="parse"/> answers null for a wrong one.</summary>
    public T? Value<T>(string option, string expected, Func<string, T?> parse) where T : struct =>
        Text(option) is { } text ? parse(text) ?? throw new UsageException($"{option} takes {expected}, not \"{text}\".") : null;

    public Size? Size(string option) => Value<Size>(option, $"WxH with sides from {SmallestSide} to {LargestSide}", text =>
        text.Split('x') is [var width, var height] && Side(width) is { } w && Side(height) is { } h ? new Size(w, h) : null);

    private static int? Side(string text) => int.TryParse(text, out var side) && side is >= SmallestSide and <= LargestSide ? side : null;
}
