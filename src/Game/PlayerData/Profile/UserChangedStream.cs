namespace PlayerData;

/// <summary>The current profile, for services that outlive the game scene. A new subscriber receives it at once.</summary>
public interface IUserChangedStream : IStream<UserData>
{
    /// <summary>Null until the first start-up has loaded a profile.</summary>
    UserData? Latest { get; }
}

public sealed class UserChangedStream : ReplayLastSubjectStream<UserData>, IUserChangedStream;
