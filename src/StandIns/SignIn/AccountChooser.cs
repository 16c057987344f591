using UiToolkit;

namespace StandIns.SignIn;

public sealed class AccountChooser(Stage stage)
{
    /// <summary>The account that the player picks; null when they back out.</summary>
    public async Task<string?> ChooseAsync(string providerName, IReadOnlyList<string> accounts, CancellationToken cancellationToken)
    {
        var sheet = new AccountChooserSheet(providerName, accounts);
        var pressed = await sheet.ShowAsync(stage, cancellationToken);
        return pressed == sheet.CancelButton ? null : pressed?.Name;
    }
}

public sealed class AccountChooserSheet : SystemSheet
{
    public AccountChooserSheet(string providerName, IReadOnlyList<string> accounts) : base(Theme.Dimmer)
    {
        var frame = new PopupFrame { Kit.Heading(Texts.TestSignIn.Title), Kit.Body(Texts.TestSignIn.Notice.With(providerName)) };
        Add(frame.With(accounts.Select(account => Kit.SecondaryButton(account).Named(account))).With(CancelButton));
    }

    public Button CancelButton { get; } = Kit.QuietButton(Texts.TestSignIn.Cancel);

    protected override void OnBack() => Dismiss();
}
