using Platform.SignIn;

namespace App;

/// <param name="FirebaseUser">Null when nobody is signed in.</param>
public sealed record StartupCompletedData(BackendUser? FirebaseUser, UserData UserData);

/// <summary>One value each time the start-up has finished, just before the game scene loads.</summary>
public interface IStartupCompletedStream : IStream<StartupCompletedData>;

public sealed class StartupCompletedStream : SubjectStream<StartupCompletedData>, IStartupCompletedStream;
