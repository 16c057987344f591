using System.Diagnostics;
using System.Reflection;
using System.Runtime.InteropServices;

namespace Playtest.Bench;

/// <summary>Measures the game against its budgets, and prints a Markdown table. The figures mean most on a quiet computer.</summary>
public static class Benchmark
{
    private static readonly (string Name, Func<IEnumerable<Figure>> Measure)[] Sections =
    [
        ("window", WindowBench.Measure),
        ("window-levels", WindowLevelsBench.Measure),
        ("swiping", FrameBench.MeasureSwiping),
        ("still", FrameBench.MeasureStillScreen),
        ("lists", ListBench.Measure),
        ("memory", MemoryBench.Measure),
    ];

    /// <param name="only">The name of one section, or empty for all.</param>
    public static void Run(TextWriter output, string only)
    {
        if (typeof(Benchmark).Assembly.GetCustomAttribute<DebuggableAttribute>() is { IsJITOptimizerDisabled: true })
        {
            throw new DriverException("It needs a release build: add -c Release.");
        }

        var chosen = Array.FindAll(Sections, section => only == "" || section.Name == only);
        if (chosen is [])
        {
            throw new DriverException($"The sections are {string.Join(", ", Sections.Select(section => section.Name))}.");
        }

        output.WriteLine(Figure.Heading);
        foreach (var figure in chosen.SelectMany(section => section.Measure()))
        {
            output.WriteLine(figure);
        }

        output.WriteLine();
        output.WriteLine($"{RuntimeInformation.RuntimeIdentifier}, {Environment.ProcessorCount} cores, 540×960, drawn on the CPU.");
    }
}
