namespace NavigationContext;

/// <summary>Asks for one <see cref="PopupEntity{T}"/>.</summary>
public interface IShowPopupStream<T, TExposer> : IStream<Unit> where T : IPopupEntity<TExposer>
{
    void OnNext(Unit value);
}

public interface IQuitedPopupStream<T, TExposer> : IStream<bool> where T : IPopupEntity<TExposer>
{
    void OnNext(bool value);
}

public sealed class ShowPopupStream<T, TExposer> : SubjectStream<Unit>, IShowPopupStream<T, TExposer> where T : IPopupEntity<TExposer>;

public sealed class QuitedPopupStream<T, TExposer> : SubjectStream<bool>, IQuitedPopupStream<T, TExposer> where T : IPopupEntity<TExposer>;
