namespace Navigation;

/// <summary>One pause of the navigator. The default token is never a pending pause, so resuming it is harmless.</summary>
public readonly record struct PauseToken(int Id)
{
    public bool IsValid { get; } = true;
}
