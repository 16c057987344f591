using Engine.Storage;

namespace Game.Tests.Faults;

/// <summary>A shipped file that cannot be read is named, so that the start-up screen can tell the player which one it is.</summary>
public sealed class ShippedContentFaultTests : IDisposable
{
    private readonly TemporaryFolder content = new();

    public void Dispose() => content.Dispose();

    [Theory]
    [InlineData("settings.json")]
    [InlineData("remote-config/common.json")]
    [InlineData("remote-config/quillmoor.json")]
    public void ADamagedConfigurationFileIsNamed(string damaged)
    {
        string[] files = ["settings.json", "remote-config/common.json", "remote-config/quillmoor.json"];
        Array.ForEach(files, Copy);
        Assert.Null(ConfigurationInstaller.FindDamagedFile(content.PathOf));

        var text = File.ReadAllText(content.PathOf(damaged));
        File.WriteAllText(content.PathOf(damaged), text.Insert(text.IndexOf(',', StringComparison.Ordinal), ","));

        Assert.Equal(damaged, ConfigurationInstaller.FindDamagedFile(content.PathOf)?.Name);
    }

    [Theory]
    [InlineData("levels/en.main.jsonl")]
    [InlineData("levels/en.daily.jsonl")]
    public void ALevelFileWithATruncatedLineIsNamedAtLoad(string damaged)
    {
        string[] files = ["levels/en.main.jsonl", "levels/en.daily.jsonl"];
        Array.ForEach(files, Copy);
        Assert.Equal(1012, LevelCatalogue.Load(Words.Language.en, content.PathOf).LevelDesign.NbLevel);

        var lines = File.ReadAllLines(content.PathOf(damaged));
        lines[100] = lines[100][..(lines[100].Length / 2)];
        File.WriteAllLines(content.PathOf(damaged), lines);

        var failure = Assert.Throws<DamagedContentException>(() => LevelCatalogue.Load(Words.Language.en, content.PathOf));
        Assert.Equal(damaged, failure.Name);
    }

    private void Copy(string name)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(content.PathOf(name))!);
        File.Copy(ContentFolder.PathOf(name), content.PathOf(name));
    }
}
