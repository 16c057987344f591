namespace Hints;

/// <summary>The refund of retired rack hints. It is never due.</summary>
public sealed class RackHintRefundPopupFlowEntity
{
    public Observable<Unit>? Check() => null;
}
