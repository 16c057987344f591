namespace App;

public sealed record StartupCompletedData(UserData UserData);

/// <summary>One value each time the start-up has finished, just before the game scene loads.</summary>
public interface IStartupCompletedStream : IStream<StartupCompletedData>;

public sealed class StartupCompletedStream : SubjectStream<StartupCompletedData>, IStartupCompletedStream;
