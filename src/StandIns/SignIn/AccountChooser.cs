using UiToolkit;

namespace StandIns.SignIn;

/// <summary>Shows its sheet over the whole game, as a system dialog would, and keeps the back key to itself meanwhile.</summary>
public sealed class AccountChooser(Stage stage)
{
    /// <summary>The account that the player picks; null when they back out.</summary>
    public async Task<string?> ChooseAsync(string providerName, IReadOnlyList<string> accounts, CancellationToken cancellationToken)
    {
        var sheet = new AccountChooserSheet(providerName, accounts).AddTo(stage.Root);
        try
        {
            using var back = new Subject<string?>();
            using var capture = stage.Input.CaptureBack(() => back.OnNext(null));
            sheet.Play(Motion.FadeIn(sheet));
            return await sheet.Chosen.Merge(back).NextAsync(cancellationToken);
        }
        finally
        {
            sheet.Destroy();
        }
    }
}

public sealed class AccountChooserSheet : Canvas
{
    public AccountChooserSheet(string providerName, IReadOnlyList<string> accounts) : base(sortingOrder: int.MaxValue - 1)
    {
        Button[] accountButtons = [.. accounts.Select(account => Kit.SecondaryButton(account).Named(account))];
        Chosen = accountButtons.Select(button => button.Clicked.Select(_ => button.Name))
            .Append(CancelButton.Clicked.Select(string? (_) => null))
            .Merge();

        var frame = new PopupFrame { Kit.Heading(Texts.TestSignIn.Title), Kit.Body(Texts.TestSignIn.Notice.With(providerName)) };
        this.With(new Box(Theme.Dimmer) { BlocksPointer = true }.Fill(), frame.With(accountButtons).With(CancelButton));
    }

    public Button CancelButton { get; } = Kit.QuietButton(Texts.TestSignIn.Cancel);

    public Observable<string?> Chosen { get; }
}
