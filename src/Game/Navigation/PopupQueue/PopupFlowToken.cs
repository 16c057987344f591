namespace Navigation;

/// <summary>Names one request to show a popup. The default token names none.</summary>
public readonly record struct PopupFlowToken(int Token)
{
    public bool HasValue { get; } = true;

    public override string ToString() => HasValue ? $"{Token}" : "Empty";
}

/// <summary>Numbers the flows of a whole run, so that a token never repeats when the scene reloads.</summary>
public sealed class PopupFlowTokenSource
{
    private int tokenCount;

    public PopupFlowToken Generate() => new(tokenCount++);
}
