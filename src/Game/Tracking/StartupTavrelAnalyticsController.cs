using Authentification.Streams;
using Platform.Device;
using Tavrel.Analytics;

namespace Tracking;

/// <summary>Describes the player after each start-up, and records each sign-in.</summary>
public sealed class StartupTavrelAnalyticsController(
    IEventLogger eventLogger,
    IStartupCompletedStream startupCompletedStream,
    IAuthSignedInStream authSignedInStream,
    IPackageManager packageManager,
    Localizer localizer) : AbstractController
{
    protected override void InitializeController()
    {
        startupCompletedStream.Subscribe(StartupCompleted).AddTo(Disposable);
        authSignedInStream.Subscribe(user => eventLogger.Login(user.ProviderId)).AddTo(Disposable);
    }

    private void StartupCompleted(StartupCompletedData player)
    {
        var userData = player.UserData;
        eventLogger.SetUserId(userData.UserId);
        eventLogger.SetGameLanguage(localizer.Locale);
        eventLogger.SetCustomUserProperty(new("installer_pkg_name", InstallerPackageName()));
        if (player.FirebaseUser is { } user)
        {
            eventLogger.SetLoginService(user.ProviderId);
        }

        eventLogger.SetStopPub(userData.GetStopPubType());
        eventLogger.SetDifficultyMax(int.CreateSaturating(userData.HighestUnlockedMainLevel.Value));
        eventLogger.SetCustomUserProperty(new(AnalyticsHelper.PurchasedCoins, userData.TotalPurchasedCoins));
        eventLogger.SetStockCoins(int.CreateSaturating(userData.AccountBalance));
    }

    private string? InstallerPackageName()
    {
        try
        {
            return packageManager.GetInstallerPackageName();
        }
        catch (Exception exception)
        {
            Debug.LogException(exception);
            return "error";
        }
    }
}
