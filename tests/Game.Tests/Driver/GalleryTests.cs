using Playtest.Gallery;
using Words;

namespace Game.Tests.Driver;

public sealed class GalleryTests
{
    public static TheoryData<string> Pages => [.. GalleryPage.All.Select(page => page.Name)];

    [Theory]
    [MemberData(nameof(Pages))]
    public void EveryViewFitsItsTextsInEveryLanguage(string page)
    {
        var type = GalleryPage.All.Single(candidate => candidate.Name == page);
        var faults = Enum.GetValues<Language>().AsParallel().WithDegreeOfParallelism(4)
            .SelectMany(language => GalleryPage.Show(type, new DriverOptions { Language = language }))
            .ToList();

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }
}
