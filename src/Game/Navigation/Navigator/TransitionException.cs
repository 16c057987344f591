namespace Navigation.Exceptions;

public sealed class TransitionException(string message) : Exception(message);
