namespace Leaderboard.Streams;

/// <summary>Trouble that a screen met with the game services, for the controllers to refresh on.</summary>
public enum ServiceUpdateReason
{
    ServiceError = 0,
    ServerMaintenance = 1,
    NotInTeam = 2,
}

public interface IServiceUpdateStream : IStream<ServiceUpdateReason>
{
    void OnNext(ServiceUpdateReason value);
}

public sealed class ServiceUpdateStream : SubjectStream<ServiceUpdateReason>, IServiceUpdateStream;
