using System.Text.Json.Nodes;
using Common.IO;

namespace Foundation.Tests.Configuration;

public sealed class ConfigurationTests : Bench
{
    [Theory]
    [InlineData("""{"application": {"versionCode": 7}}""", true, 0)]
    [InlineData("""{"application": {"versionCode": 7, "version": 2, "colour": "red"}}""", true, 2)]
    [InlineData("""{"application": {"versionCode": 7.5}}""", false, 1)]
    [InlineData("""{"application": null}""", false, 1)]
    [InlineData("""{"application": {"versionCode": 7""", false, 1)]
    public void SettingsAreOverriddenValueByValueAndMistakesAreLogged(string overrides, bool isApplied, int complaints)
    {
        var shipped = new Settings(Folder).Get<ApplicationSettings>("application");
        Io.SafeWriteFile(Settings.FileName, overrides);

        var application = new Settings(Folder).Get<ApplicationSettings>("application");

        Assert.Equal(isApplied ? shipped with { VersionCode = 7 } : shipped, application);
        Assert.Equal(complaints, Logged.Count);
    }

    [Fact]
    public void ACipherKeyOfTheWrongLengthIsRefusedWithoutBeingLogged()
    {
        Io.SafeWriteFile(Settings.FileName, """{"cipher": {"key": "hunter2"}}""");

        Assert.Equal(16, new Settings(Folder).Get<Cipher>("cipher").Key.Length);
        Assert.DoesNotContain("hunter2", Assert.Single(Logged));
    }

    [Theory]
    [InlineData("""{"cost": 5, "enabled": false}""", 5, false, 0)]
    [InlineData("""{"cost": "5", "enabled": false}""", 80, false, 1)]
    [InlineData("""{"cost": 0.5, "enabled": 0}""", 80, true, 2)]
    [InlineData("[1, 2", 80, true, 1)]
    public void FetchedValuesFollowTheDefaultsUnlessTheyAreWrong(string fetched, int cost, bool enabled, int complaints)
    {
        Io.SafeWriteFile(RemoteConfigStream.FileName, fetched);
        var defaults = new RemoteConfig(JsonNode.Parse("""{"cost": 80, "enabled": true}""")!.AsObject());
        using var stream = new RemoteConfigStream(defaults, Folder, Time.Loop);
        stream.Initialize();
        using var costs = stream.Values.Select(config => config.GetInt("cost")).ToLiveList();
        Time.Run(0.1);

        Assert.Equal([80, cost], costs);
        Assert.Equal(enabled, Time.Await(stream.NextAsync()).GetBool("enabled"));
        Assert.Equal(complaints, Logged.Count);
    }
}
