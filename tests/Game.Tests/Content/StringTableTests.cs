using System.Text.Json;
using System.Text.RegularExpressions;
using Engine.Storage;

namespace Game.Tests.Content;

public sealed class StringTableTests
{
    private static readonly string[] Locales = ["de", "en", "es", "fr", "it", "nl", "pl", "pt"];

    [Fact]
    public void EveryStringIsWrittenInEightLanguagesWithTheSamePlaceholders()
    {
        var faults = new List<string>();
        foreach (var file in Directory.EnumerateFiles(ContentFolder.PathOf("strings"), "*.json"))
        {
            var table = JsonSerializer.Deserialize<Dictionary<string, Dictionary<string, string>>>(
                File.ReadAllText(file), TestJson.Options)!;
            foreach (var (key, entry) in table)
            {
                var name = $"{Path.GetFileNameWithoutExtension(file)}/{key}";
                if (!entry.Keys.Order().SequenceEqual(Locales) || entry.Values.Any(string.IsNullOrWhiteSpace))
                {
                    faults.Add($"{name} is not in the eight languages");
                }
                else if (entry.Values.DistinctBy(Placeholders).Count() > 1)
                {
                    faults.Add($"{name} has other placeholders in some language");
                }
            }
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    private static string Placeholders(string text) =>
        string.Join(' ', Regex.Matches(text, @"\{\w+|<sprite[^>]*>").Select(match => match.Value).Distinct().Order());
}
