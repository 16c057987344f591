namespace Leaderboard.Streams;

public enum ServiceUpdateReason
{
    ServiceError = 0,
    ServerMaintenance = 1,
    NotInTeam = 2,
}

/// <summary>Trouble that a screen, list or popup met with a game service, for the competition controllers to act on.</summary>
public interface IServiceUpdateStream : IStream<ServiceUpdateReason>
{
    void OnNext(ServiceUpdateReason value);
}

public sealed class ServiceUpdateStream : SubjectStream<ServiceUpdateReason>, IServiceUpdateStream;

/// <summary>The pseudonym that the player has just chosen.</summary>
public interface IPseudoChangedStream : IStream<string>
{
    void OnNext(string value);
}

public sealed class PseudoChangedStream : SubjectStream<string>, IPseudoChangedStream;
