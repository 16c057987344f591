namespace Foundation;

/// <summary>Who the game says it is, to services and stores.</summary>
public sealed record ApplicationSettings(string Identifier, string Version, int VersionCode);
