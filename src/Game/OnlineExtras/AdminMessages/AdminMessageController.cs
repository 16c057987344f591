using System.Globalization;
using Platform.Diagnostics;
using Shop.Entities;
using Tavrel.GameServices.Messaging.Admin;
using Tavrel.GameServices.Team.Services;

namespace AdminMessages;

/// <summary>
/// Turns the operator's messages into gifts and unlocks. Each is confirmed to the server first, then applied, then shown, so that it
/// is applied at most once; the home screen takes one at each pass of its checks.
/// </summary>
public sealed class AdminMessageController(
    UserData userData,
    CurrenciesCurrentValueController currenciesCurrentValueController,
    LevelDesignData levelDesignData,
    SimpleMessageNormalPriorityPopupFlowEntity simpleMessagePopup,
    ITeamService teamService,
    IAdminMessagingService adminMessagingService,
    ICrashReporter crashReporter) : AbstractController<AdminMessageController>
{
    private readonly Queue<AdminMessageData> messages = [];
    private CancellationTokenSource? cancellationTokenSource;

    public enum Types
    {
        None = 0,
        Coins = 1,
        Level = 2,
        StopAds = 3,
        Text = 4,
    }

    /// <summary>Null when no message waits; otherwise the stream ends when its popup has closed, or at once if it came to nothing.</summary>
    public Observable<Unit>? Check()
    {
        if (messages.Count == 0)
        {
            return null;
        }

        return GetMessage().ToObservable().SelectMany(message => message.HasValue
            ? simpleMessagePopup.DisplayMessage(message.Message)
            : Observable.Return(Unit.Default));
    }

    public override void Dispose()
    {
        base.Dispose();
        TokenHelper.DisposeTokenSource(ref cancellationTokenSource);
    }

    protected override void InitializeController()
    {
        cancellationTokenSource = new CancellationTokenSource();
        LoadAdminMessages(cancellationTokenSource.Token).Forget();
    }

    private static bool TryParse(string? data, out int value) =>
        int.TryParse(data, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    private async Task LoadAdminMessages(CancellationToken cancellationToken)
    {
        var result = await adminMessagingService.GetMessagesAsync(cancellationToken);
        if (result.TryGetErr(out var error))
        {
            if (error.Error == GetMessagesError.InnerException)
            {
                Report(error.InnerException ?? new AdminMessageException(error.ToString()));
            }

            return;
        }

        foreach (var message in result.Unwrap())
        {
            if (ToData(message) is { } data && !messages.Contains(data))
            {
                messages.Enqueue(data);
            }
        }
    }

    // Types are told apart exactly: "coins" is no gift.
    private AdminMessageData? ToData(UserAdminMessage message)
    {
        var text = message.DisplayText ?? "";
        switch (message.Type)
        {
            case "Coins" or "Level" when TryParse(message.Data, out var value):
                return new AdminMessageData(message.Id, text, value, message.Type == "Coins" ? Types.Coins : Types.Level);
            case "Coins" or "Level":
                Report(new AdminMessageException($"Unreadable {message.Type} data \"{message.Data}\", message id {message.Id}"));
                return null;
            case "StopAds":
                return new AdminMessageData(message.Id, text, 0, Types.StopAds);
            case "Text":
                return new AdminMessageData(message.Id, text, 0, Types.Text);
            default:
                Report(new AdminMessageException($"Unknown message type {message.Type}, message id {message.Id}"));
                return null;
        }
    }

    private async Task<AdminMessageData> GetMessage()
    {
        if (!messages.TryDequeue(out var message))
        {
            return AdminMessageData.None;
        }

        var receipt = await adminMessagingService.MarkAsReceivedAsync([message.Id], cancellationTokenSource?.Token ?? default);
        if (receipt.TryGetErr(out var error))
        {
            switch (error.Error)
            {
                case MarkAsReceivedError.InnerException:
                    Report(error.InnerException ?? new AdminMessageException(error.ToString()));
                    break;
                case MarkAsReceivedError.Error:
                    Report(new AdminMessageException($"Can't mark message as received, message id {message.Id}"));
                    break;
                case MarkAsReceivedError.ServiceUnavailable:
                    break;
                default:
                    throw new ArgumentOutOfRangeException(nameof(error), error.Error, null);
            }

            return AdminMessageData.None;
        }

        return Apply(message) ? message : AdminMessageData.None;
    }

    private bool Apply(AdminMessageData message)
    {
        switch (message.Type)
        {
            case Types.Coins:
                // A negative amount corrects a mistake, but takes no more than the player has.
                var balance = currenciesCurrentValueController.GetCurrencyCurrentValue(CurrencyType.Coins).CurrentValue;
                currenciesCurrentValueController.AddTransaction(CurrencyType.Coins, UpdateReason.Debug, Math.Max(message.IntValue, -balance));
                return true;
            case Types.Level:
                return UnlockLevel(message);
            case Types.StopAds:
                userData.ADRemovalPurchaseMode = nameof(StopAdsSourceType.AdminMessage);
                userData.ADRemovalEnabled.Value = true;
                return true;
            case Types.Text:
                return true;
            default:
                throw new ArgumentOutOfRangeException(nameof(message), message.Type, null);
        }
    }

    private bool UnlockLevel(AdminMessageData message)
    {
        var level = (long)message.IntValue - 1;
        var highest = userData.HighestUnlockedLevel;
        if (highest >= level)
        {
            Report(new AdminMessageException(
                $"Actual user highest unlocked level {highest} is higher than message level {message.IntValue}, message id {message.Id}"));
            return false;
        }

        if (level < levelDesignData.NbLevel)
        {
            userData.UnlockMainLevel(level);
        }
        else
        {
            userData.UnlockExpertLevel(level);
        }

        userData.LastPlayedMainLevel.Value = level;
        teamService.SetMemberLevelAsync(level, CancellationToken.None).Forget();
        return true;
    }

    private void Report(Exception exception) => crashReporter.RecordNonFatal(exception);
}
