using System.Text.RegularExpressions;
using Engine.Storage;

namespace Game.Tests.App;

public sealed partial class RemoteDefaultsTests
{
    [Fact]
    public void EveryRemoteKeyThatTheCodeReadsHasADefault()
    {
        using var game = new GameDriver(new DriverOptions { Offline = true });
        var source = string.Join('\n', Directory
            .EnumerateFiles(Path.Combine(ContentFolder.Root, "..", "src", "Game"), "*.cs", SearchOption.AllDirectories)
            .Select(File.ReadAllText));
        var constants = Constant().Matches(source).ToLookup(match => match.Groups["name"].Value, match => match.Groups["key"].Value);

        var read = Read().Matches(source)
            .SelectMany(call => Argument().Matches(call.Groups["arguments"].Value))
            .SelectMany(argument => argument.Groups["key"].Success ? [argument.Groups["key"].Value] : constants[argument.Value])
            .ToList();

        Assert.NotEmpty(read);
        Assert.Empty(read.Except(game.Get<RemoteConfig>().Keys));
    }

    [GeneratedRegex("""(?:[cC]onfig\w*|Latest)\.Get(?:Bool|Int|Long|String)\((?<arguments>[^()]*)""")]
    private static partial Regex Read();

    [GeneratedRegex("""
        "(?<key>[\w.]+)"|\w+
        """)]
    private static partial Regex Argument();

    [GeneratedRegex("""
        const string (?<name>\w+) =\s+"(?<key>[\w.]+)"
        """)]
    private static partial Regex Constant();
}
