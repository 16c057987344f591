using System.Globalization;
using System.Text;
using Engine.Storage;
using Playtest;
using StandIns;
using Words;

const string Usage = $"""
    Plays Quillmoor without a window, on a virtual clock, from commands on standard input.

      [--data-dir DIR] [--language xx] [--size WxH] [--now ISO-8601] [--seed N] [--level N] [--offline] [--ads]

    {Script.Commands}
    """;

try
{
    var line = new CommandLine(
        args, flags: ["--offline", "--ads", "--help"], valued: ["--data-dir", "--language", "--size", "--now", "--seed", "--level"]);
    if (line.Has("--help"))
    {
        Console.WriteLine(Usage);
        return 0;
    }

    Console.OutputEncoding = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);
    using var input = new StreamReader(Console.OpenStandardInput());
    using var script = new Script(OptionsFrom(line), Console.Out);
    script.Play(input);
    return 0;
}
catch (Exception exception) when (exception is UsageException or DataFolderException or DriverException)
{
    Console.Error.WriteLine(exception.Message);
    return exception is UsageException ? 2 : 1;
}

static DriverOptions OptionsFrom(CommandLine line)
{
    var defaults = new DriverOptions();
    var languages = Enum.GetNames<Language>();
    var level = line.Value<int>("--level", "a level, from 1", text => int.TryParse(text, out var number) && number > 0 ? number : null);
    return new DriverOptions
    {
        DataDirectory = line.Text("--data-dir"),
        Language = line.Value<Language>("--language", $"one of {string.Join(", ", languages)}", text =>
            languages.Contains(text) ? Enum.Parse<Language>(text) : null) ?? defaults.Language,
        Size = line.Size("--size") ?? defaults.Size,
        Now = line.Value<DateTimeOffset>("--now", "a time such as 2026-06-10T12:00:00Z", text =>
            DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var now) ? now : null),
        Seed = line.Value<int>("--seed", "a whole number", text => int.TryParse(text, out var seed) ? seed : null) ?? defaults.Seed,
        Offline = line.Has("--offline"),
        UnaskedAds = line.Has("--ads"),
        AsksConsent = line.Has("--ads"),
        LiveEvents = true,
        Profile = level == null ? null : profile => profile.AtLevel(level.Value),
    };
}
