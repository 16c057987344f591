namespace AdminMessages;

/// <summary>One operator message, ready to apply. Two are the same message when their ids are.</summary>
public readonly struct AdminMessageData(long id, string message, int intValue, AdminMessageController.Types type)
    : IEquatable<AdminMessageData>
{
    public static readonly AdminMessageData None;

    public bool HasValue { get; } = true;

    public long Id { get; } = id;

    public string Message { get; } = message;

    /// <summary>The coin amount, or the level number counted from 1; 0 for the other types.</summary>
    public int IntValue { get; } = intValue;

    public AdminMessageController.Types Type { get; } = type;

    public bool Equals(AdminMessageData other) => Id == other.Id;

    public override bool Equals(object? obj) => obj is AdminMessageData other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Id, Message, IntValue, Type);

    public override string ToString() => $"{Type} {Id}: {IntValue}, \"{Message}\"";
}

/// <summary>What went wrong with a message. It is reported, never thrown.</summary>
public sealed class AdminMessageException(string message) : Exception(message);
