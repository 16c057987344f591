using System.Drawing;
using StandIns;

namespace Desktop;

public sealed record Options(string DataDirectory, Size? Size, bool Software, bool Help)
{
    public const string Usage = """
        Quillmoor, a word puzzle. Escape goes back.

          --data-dir DIR   keep progress and the log in DIR instead of your application-data folder
          --size WxH       open the window at this size, such as 540x960
          --software       draw without the graphics card
          --help           show this text
        """;

#if DEBUG
    public const bool IsDevelopmentBuild = true;
#else
    public const bool IsDevelopmentBuild = false;
#endif

    /// <exception cref="UsageException">An option is unknown or has a wrong value.</exception>
    public static Options Parse(string[] arguments)
    {
        var line = new CommandLine(arguments, flags: ["--software", "--help"], valued: ["--data-dir", "--size"]);
        return new Options(
            line.Text("--data-dir") ?? DefaultDataDirectory(), line.Size("--size"), line.Has("--software"), line.Has("--help"));
    }

    private static string DefaultDataDirectory() => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Quillmoor");
}
