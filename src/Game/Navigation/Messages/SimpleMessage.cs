namespace Navigation;

/// <summary>Plain words, such as a server's. Only the titled popup shows the title.</summary>
public readonly record struct SimpleMessage(string Title, string Message);

public readonly record struct SimpleLocalizedMessage(string TableName, string TitleKey, string MessageKey);

public readonly record struct SimpleLocalizedParamMessage(
    string TableName, string TitleKey, object? TitleParam, string MessageKey, object? MessageParam);
