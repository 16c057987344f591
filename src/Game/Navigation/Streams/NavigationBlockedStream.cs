namespace Navigation;

/// <summary>
/// Whether the pointer and the back key are shut out. Blocks are not counted: the last value wins, so anybody's false lifts
/// anybody's true. Nothing is replayed.
/// </summary>
public interface INavigationBlockedStream : IStream<bool>
{
    void BlockNavigation(bool blocked);
}

public sealed class NavigationBlockedStream : SubjectStream<bool>, INavigationBlockedStream
{
    public void BlockNavigation(bool blocked) => OnNext(blocked);
}

public static class NavigationBlockedStreamExtensions
{
    /// <summary>Blocks input until the result is disposed, so that a failure or a cancellation cannot leave it blocked.</summary>
    public static IDisposable Block(this INavigationBlockedStream stream)
    {
        stream.BlockNavigation(true);
        return Disposable.Create(() => stream.BlockNavigation(false));
    }
}
