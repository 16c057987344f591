using Authentification.Controllers;

namespace GameFlow;

public interface ILanguageChangedStream : IStream<Language>
{
    /// <summary>Changes the language of the words and of the interface, by running the start-up again.</summary>
    void AskChange(Language language);
}

public sealed class LanguageChangedStream : SubjectStream<Language>, ILanguageChangedStream
{
    public void AskChange(Language language) => OnNext(language);
}

public sealed class LanguageChangedController(
    ILanguageChangedStream requests, UserData userData, FirestoreController firestoreController, ISceneLoaderStream sceneLoaderStream)
    : AbstractController<LanguageChangedController>
{
    protected override void InitializeController() => requests.Subscribe(Change).AddTo(Disposable);

    private void Change(Language language)
    {
        userData.PreferredLocale = language.ToString();
        firestoreController.SaveUserData(Observable.Return(language), userData)
            .Catch(Observable.Return(false))
            .Subscribe(_ => sceneLoaderStream.LoadScene(new SceneData(SceneData.StartUpScene)))
            .AddTo(Disposable);
    }
}
