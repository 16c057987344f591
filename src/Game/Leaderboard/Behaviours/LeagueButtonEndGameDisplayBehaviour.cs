namespace Leaderboard.Behaviours;

/// <summary>The league button of the end-of-level screen. Leagues are locked, so it never shows.</summary>
public sealed class LeagueButtonEndGameDisplayBehaviour : Node
{
    public int ActiveValue { get; private set; }

    /// <summary>True when the button is shown.</summary>
    public bool RefreshButtonState() => Active = false;

    public void InitializeValue(int value) => ActiveValue = value;

    public void TryIncrementValue(int increment) => ActiveValue += Active ? increment : 0;

    public void SetInteractable(bool interactable) => Interactable = interactable;

    public Observable<Unit> OnClickAsObservable() => Observable.Never<Unit>();
}
