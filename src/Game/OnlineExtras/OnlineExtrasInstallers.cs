using AdminMessages;
using AppUpdate;
using CrossPromo;
using GooglePlayGames;
using Notification.Installers;
using Tavrel.GameServices.CrossPromo;
using Tavrel.GameServices.Messaging.Admin;

namespace OnlineExtras;

/// <summary>What the online extras keep for the whole run: their settings, their clients' builders and the update check.</summary>
public sealed class OnlineExtrasProjectInstaller : IInstaller
{
    public void Install(Binder container)
    {
        container.Install<AppUpdateProjectInstaller>();
        container.BindSettings<AchievementIds>("gamesService");
        container.BindLazy<AdminMessagingServiceBuilder>();
        container.BindLazy<SafeAreaDispatcher>();
        container.BindInstance(new CrossPromoResources(Art.CrossPromoCircle, Art.CrossPromoClose, PopupFrame.CloseButtonSide));
        container.BindLazy<CrossPromoServiceBuilder>();
    }
}

/// <summary>The start-up scene's part: the promotion service once start-up is done.</summary>
public sealed class OnlineExtrasStartupInstaller : IInstaller
{
    public void Install(Binder container) => container.BindController<CrossPromoStartup>();
}

/// <summary>The operator's messages, installed by the game flow.</summary>
public sealed class AdminMessageInstaller : IInstaller
{
    public void Install(Binder container)
    {
        container.BindInstance<IAdminMessagingService>(container.Parent.Resolve<AdminMessagingServiceBuilder>().Build(isProductionEnvironment: true));
        container.BindController<AdminMessageController>();
    }
}

/// <summary>The game scene's part of the other extras.</summary>
public sealed class OnlineExtrasInstaller : IInstaller
{
    public void Install(Binder container)
    {
        container.Install<UpdateNeededInstaller>();
        container.BindFactory<ICrossPromoService>(context => context.Resolve<CrossPromoServiceBuilder>().Built
            ?? context.Resolve<CrossPromoServiceBuilder>().Build(
                context.Resolve<ApplicationSettings>().Identifier, Tavrel.GameServices.CrossPromo.Enums.Language.English, true));
        container.Install<NotificationInstaller>();
        container.Install<GooglePlayGamesInstaller>();
    }
}
