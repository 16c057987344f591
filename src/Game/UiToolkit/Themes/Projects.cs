namespace Themes;

/// <summary>The products that share this code and differ in look.</summary>
[Flags]
public enum Projects
{
    Quillmoor = 1,
    Brintel = 2,
    Saffrey = 4,
    Dunmarrow = 8,
}

/// <summary>A value that some of the products use in place of the default.</summary>
/// <param name="ChangeName">False switches the override off.</param>
public sealed record ProjectOverride<T>(Projects Projects, T Value, bool ChangeName = true);

public static class ProjectVariant
{
    /// <summary>The product that this build is.</summary>
    public const Projects Current = Projects.Quillmoor;

    /// <summary>The last override that applies to this product, or else the default.</summary>
    public static T Choose<T>(T fallback, params IEnumerable<ProjectOverride<T>> overrides) =>
        overrides.LastOrDefault(entry => entry.ChangeName && entry.Projects.HasFlag(Current)) is { } chosen ? chosen.Value : fallback;
}

/// <summary>Destroys its node in the products that should not have it.</summary>
public sealed class DestroyObjectByProject(Projects destroyProjectFilter) : Behaviour
{
    public Projects Filters => destroyProjectFilter;

    protected override void OnCreated()
    {
        if (destroyProjectFilter.HasFlag(ProjectVariant.Current))
        {
            // Its parent is still walking its children, so the node hides now and goes on the next turn.
            Node.Active = false;
            FrameLoop.Current.Post(Node.Destroy);
        }
    }
}
