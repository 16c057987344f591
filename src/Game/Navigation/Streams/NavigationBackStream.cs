namespace Navigation;

/// <summary>One value for each press of the back key or of the header's close button. Each listener decides whether it is meant.</summary>
public interface INavigationBackStream : IStream<Unit>;

public sealed class NavigationBackStream : SharedStream<Unit>, INavigationBackStream
{
    public NavigationBackStream(INativeBackStream nativeBackStream, HeaderExposer headerExposer) =>
        SetObservable(headerExposer.CloseButton.Button.Clicked.Merge(nativeBackStream.Values));
}
