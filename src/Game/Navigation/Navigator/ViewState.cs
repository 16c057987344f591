using System.Diagnostics.CodeAnalysis;

namespace Navigation;

/// <summary>The whole state of the navigator. The default value is the state before the first transition.</summary>
/// <param name="Current">The screen shown, or being opened.</param>
/// <param name="From">During a transition the screen being left; after it, the screen that going back leads to.</param>
public readonly record struct ViewState<TViewEntity, TViewEntityId>(
    TViewEntity? Current,
    TViewEntity? From,
    NavigationState NavigationState,
    TransitionType TransitionType,
    TransitionState CurrentTransitionState,
    TransitionState FromTransitionState,
    bool IsPaused)
    where TViewEntity : class, IViewEntity<TViewEntity, TViewEntityId>
    where TViewEntityId : struct
{
    [MemberNotNullWhen(true, nameof(Current))]
    public bool HasValue => Current != null;

    public override string ToString() => NavigationState switch
    {
        _ when !HasValue => "No value",
        NavigationState.Transiting =>
            $"NavigationState: {NavigationState}, TransitionType: {TransitionType}, To: {Current}, From: {From}, " +
            $"CurrentTransitionState: {CurrentTransitionState}, FromTransitionState: {FromTransitionState}, IsPaused: {IsPaused}",
        _ => $"NavigationState: {NavigationState}, Current: {Current}, From: {From}, IsPaused: {IsPaused}",
    };
}
