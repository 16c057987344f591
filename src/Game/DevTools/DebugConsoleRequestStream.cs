namespace DevTools;

/// <summary>Somebody has made the hidden gesture that asks for the developer console.</summary>
public sealed class DebugConsoleRequestStream : SubjectStream<Unit>;
