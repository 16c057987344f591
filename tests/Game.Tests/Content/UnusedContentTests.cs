using System.Reflection;
using System.Text.RegularExpressions;
using Engine.Storage;

namespace Game.Tests.Content;

/// <summary>
/// A string or picture is used when the source names it. Where names are put together at run time, the source shows how they begin:
/// <c>new LocalizedText("Places", $"world_{n}")</c>, <c>Picture.File($"pictures/cards/{id}.svg")</c>.
/// </summary>
public sealed class UnusedContentTests
{
    private static readonly string Source = string.Concat(
        Directory.EnumerateFiles(ContentFolder.PathOf("../src"), "*.cs", SearchOption.AllDirectories).Select(File.ReadAllText));

    [Fact]
    public void EveryStringIsUsed()
    {
        var named = Captures(@"\bTexts\.(\w+\.\w+)");
        var beginnings = Regex.Matches(Source, """(?:LocalizedText|new)\("(\w+)", (?:\$?"(\w*))?""")
            .Select(match => $"{match.Groups[1]}/{match.Groups[2]}")
            .ToList();

        AssertNone(typeof(Texts).GetNestedTypes().SelectMany(table => table.GetProperties()).Where(entry =>
            !named.Contains($"{entry.DeclaringType!.Name}.{entry.Name}") && !beginnings.Any(ValueOf(entry).StartsWith)));
    }

    [Fact]
    public void EveryPictureIsUsed()
    {
        var named = Captures(@"\bArt\.(\w+)");
        var beginnings = Captures(@"""(pictures/[\w/-]+)");

        AssertNone(typeof(Art).GetProperties().Where(picture =>
            !named.Contains(picture.Name) && !beginnings.Any(ValueOf(picture).StartsWith)));
    }

    private static HashSet<string> Captures(string pattern) => [.. Regex.Matches(Source, pattern).Select(match => match.Groups[1].Value)];

    private static string ValueOf(PropertyInfo name) => $"{name.GetValue(null)}";

    private static void AssertNone(IEnumerable<PropertyInfo> unused) =>
        Assert.True(!unused.Any(), $"Unused: {string.Join(", ", unused.Select(ValueOf))}");
}
