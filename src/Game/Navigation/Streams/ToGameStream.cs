namespace Navigation;

/// <summary>Fires once for each <see cref="IGoToGame.GoToGame"/>, when the level screen may open.</summary>
public interface IToGameStream : IStream<Unit>;

public interface IGoToGame
{
    void GoToGame();
}

/// <summary>Lets the level open a frame later, whatever background is in place.</summary>
public sealed class ToGameStream : SharedStream<Unit>, IToGameStream, IGoToGame
{
    private readonly Subject<Unit> requests = new();

    public ToGameStream() => SetObservable(requests.DelayFrame(1));

    public void GoToGame() => requests.OnNext(Unit.Default);
}
