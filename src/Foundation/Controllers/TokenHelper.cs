using System.Diagnostics.CodeAnalysis;

namespace Foundation;

/// <summary>Looks after a field that holds the cancellation source of the operation under way.</summary>
public static class TokenHelper
{
    /// <summary>Cancels the operation under way and returns the token of the next.</summary>
    public static CancellationToken ResetTokenSource([NotNull] ref CancellationTokenSource? source) =>
        ResetTokenSourceAsLinked(ref source, CancellationToken.None);

    public static CancellationToken ResetTokenSourceAsLinked([NotNull] ref CancellationTokenSource? source, CancellationToken token)
    {
        DisposeTokenSource(ref source);
        source = CancellationTokenSource.CreateLinkedTokenSource(token);
        return source.Token;
    }

    public static void DisposeTokenSource(ref CancellationTokenSource? source)
    {
        // The field is cleared first: cancelling resumes waiting code, which may come back here.
        using var ending = source;
        source = null;
        ending?.Cancel();
    }

    public static void DisposeTokenSourceIfMatchesToken(ref CancellationTokenSource? source, CancellationToken token)
    {
        if (source?.Token == token)
        {
            DisposeTokenSource(ref source);
        }
    }
}
