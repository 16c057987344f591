using Tavrel.GameServices.CrossPromo;
using CrossPromoLanguage = Tavrel.GameServices.CrossPromo.Enums.Language;

namespace CrossPromo;

/// <summary>Builds the promotion service once start-up is done, and asks for its schedule without waiting.</summary>
public sealed class CrossPromoStartup(
    StartupCompletedStream startupCompleted, CrossPromoServiceBuilder builder, ApplicationSettings application)
    : AbstractController<CrossPromoStartup>
{
    public static CrossPromoLanguage ToCrossPromoLanguage(Words.Language language) => language switch
    {
        Words.Language.fr => CrossPromoLanguage.French,
        Words.Language.de => CrossPromoLanguage.German,
        Words.Language.es => CrossPromoLanguage.Spanish,
        Words.Language.nl => CrossPromoLanguage.Dutch,
        Words.Language.pt => CrossPromoLanguage.Portuguese,
        Words.Language.it => CrossPromoLanguage.Italian,
        Words.Language.pl => CrossPromoLanguage.Polish,
        _ => CrossPromoLanguage.English,
    };

    protected override void InitializeController() => startupCompleted.Values.Take(1).Subscribe(loaded =>
    {
        if (builder.Built == null)
        {
            builder.Build(application.Identifier, ToCrossPromoLanguage(loaded.UserData.Language), isProductionEnvironment: true)
                .InitializeAsync(CancellationToken.None)
                .Forget();
        }
    }).AddTo(Disposable);
}
