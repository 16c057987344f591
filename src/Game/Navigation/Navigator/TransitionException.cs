namespace Navigation.Exceptions;

public sealed class TransitionException(string message) : Exception(message)
{
    /// <summary>
    /// Logs a screen that could not open yet and will be tried again: a move under way is a normal wait, any other refusal a fault.
    /// </summary>
    public static void LogRetried(TransitionResult refusal, string message)
    {
        if (refusal == TransitionResult.InvalidIsTransiting)
        {
            Debug.LogWarning(message);
        }
        else
        {
            Debug.LogException(new TransitionException(message));
        }
    }
}
