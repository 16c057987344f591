namespace Ad.Common;

/// <summary>A failure of the network or its consent service. It is logged, never thrown.</summary>
public sealed class AdException(string message, Exception? cause = null) : Exception(message, cause);
