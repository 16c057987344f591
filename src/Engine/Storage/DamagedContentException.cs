namespace Engine.Storage;

/// <summary>A file that ships with the game cannot be read: only installing it again mends that.</summary>
public sealed class DamagedContentException(string name, Exception cause)
    : Exception($"The shipped file {name} cannot be read: {cause.Message}", cause)
{
    /// <summary>The file's name inside the content folder.</summary>
    public string Name { get; } = name;
}
