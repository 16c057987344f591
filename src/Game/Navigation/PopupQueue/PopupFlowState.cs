using System.Diagnostics.CodeAnalysis;

namespace Navigation;

/// <summary>One flow; the default value is no flow.</summary>
public readonly record struct PopupFlowState<TPopupFlowEntity, TPopupFlowEntityId>(PopupFlowToken Token, TPopupFlowEntity? PopupFlowEntity)
    where TPopupFlowEntity : class, IPopupFlowEntity<TPopupFlowEntity, TPopupFlowEntityId>
    where TPopupFlowEntityId : struct, Enum
{
    [MemberNotNullWhen(true, nameof(PopupFlowEntity))]
    public bool HasValue => PopupFlowEntity != null;

    public override string ToString() => $"HasValue: {HasValue}, Token: {Token}, PopupFlowEntity: {PopupFlowEntity}";
}

/// <summary>A flow that has left the queue; empty when the token to remove was unknown.</summary>
public readonly record struct PopupFlowClosedData<TPopupFlowEntity, TPopupFlowEntityId>(PopupFlowToken Token, TPopupFlowEntity? Entity)
    where TPopupFlowEntity : class, IPopupFlowEntity<TPopupFlowEntity, TPopupFlowEntityId>
    where TPopupFlowEntityId : struct, Enum;
