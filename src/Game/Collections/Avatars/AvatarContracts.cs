namespace Avatar.Contracts;

/// <summary>The avatars' pieces as their users see them, and the avatar the player chose.</summary>
public interface IAvatarUserData
{
    /// <summary>0 for an avatar without a piece, -1 for one unlocked.</summary>
    sbyte GetAvatarCount(string avatarId);

    bool HasAnyAvatarsOrPieces();

    /// <summary>Sets the count and writes the save into the profile.</summary>
    void SetAvatarCount(string avatarId, sbyte newCount);

    string LastKnownAvatar { get; set; }

    /// <summary>Forgets what is held in memory, so that the next look reads the profile again.</summary>
    void Reset();
}

/// <summary>Where the avatar save is kept: the player's profile.</summary>
public interface IAvatarUserDataSerialized
{
    string AvatarCount { get; set; }

    string LastKnownAvatar { get; set; }

    /// <summary>Writes the profile's file now, when it has changed.</summary>
    void EndDraw();
}

/// <summary>The id of the avatar that the player has just chosen.</summary>
public interface IAvatarChangedStream : IStream<string>
{
    void OnNext(string value);
}

public sealed class AvatarChangedStream : SubjectStream<string>, IAvatarChangedStream;

/// <summary>Told when the avatars won so far have been taken back, so that a grid on screen shows them locked again.</summary>
public interface IAvatarsResetStream : IStream<Unit>
{
    void OnNext(Unit value);
}

public sealed class AvatarsResetStream : SubjectStream<Unit>, IAvatarsResetStream;
