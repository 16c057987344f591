namespace Navigation;

/// <summary>Asks for one popup. The type parameters only keep the streams of different popups apart.</summary>
public interface IShowPopupFlowStream<T, TExposer> : IStream<Unit>
    where T : PopupFlowEntity<TExposer>
    where TExposer : PopupFlowExposer
{
    void OnNext(Unit value);
}

/// <summary>One value when the popup has quit; what it means is the popup's own affair.</summary>
public interface IQuitedPopupFlowStream<T, TExposer> : IStream<bool>
    where T : PopupFlowEntity<TExposer>
    where TExposer : PopupFlowExposer
{
    void OnNext(bool value);
}

public sealed class ShowPopupFlowStream<T, TExposer> : SubjectStream<Unit>, IShowPopupFlowStream<T, TExposer>
    where T : PopupFlowEntity<TExposer>
    where TExposer : PopupFlowExposer;

public sealed class QuitedPopupFlowStream<T, TExposer> : SubjectStream<bool>, IQuitedPopupFlowStream<T, TExposer>
    where T : PopupFlowEntity<TExposer>
    where TExposer : PopupFlowExposer;
