namespace Tracking;

/// <summary>Tells the install-attribution service of the player's milestones.</summary>
public interface ISingularService
{
    void TrackGameReady();
}

public sealed class SingularService : ISingularService
{
    public bool IsGameReady { get; private set; }

    public void TrackGameReady() => IsGameReady = true;
}
