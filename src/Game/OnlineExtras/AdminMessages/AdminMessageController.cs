namespace AdminMessages;

/// <summary>Messages from the operator to this player. None is ever queued.</summary>
public sealed class AdminMessageController
{
    public Observable<Unit>? Check() => null;
}
