namespace Engine.Storage;

/// <summary>The files that ship with the game: beside the executable when published, else at the top of the repository.</summary>
public static class ContentFolder
{
    private static readonly Lazy<string> Found = new(Find);

    public static string Root => Found.Value;

    public static string PathOf(string name) => Path.Combine(Root, name);

    private static string Find()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            // Asking for the fonts tells it from a source folder named Content where case does not matter.
            var candidate = Path.Combine(folder.FullName, "content");
            if (Directory.Exists(Path.Combine(candidate, "fonts")))
            {
                return candidate;
            }
        }

        throw new DirectoryNotFoundException($"There is no content folder in or above {AppContext.BaseDirectory}");
    }
}
