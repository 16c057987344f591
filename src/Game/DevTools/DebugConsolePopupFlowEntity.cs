namespace DevTools;

/// <summary>
/// Opens the debug console on the home screen's hidden tap burst, and from then on on its own key as well, but only when the settings
/// hold a four-digit entry code; it shows the options once that code is typed. An action runs once the console has closed, so that
/// what it opens can be seen.
/// </summary>
public sealed class DebugConsolePopupFlowEntity(
    DebugConsoleRequestStream requests, DebugConsoleSettings settings, DebugOptions options, Stage stage)
    : PopupFlowEntity<DebugConsolePopupFlowExposer>, IInitializable
{
    private bool isUnlocked;
    private bool isKeyEnabled;

    public override PopupFlowEntityId Id => PopupFlowEntityId.DebugConsole;

    public override PopupFlowPriority Priority => PopupFlowPriority.Extreme;

    /// <summary>Whether the settings let the console open at all.</summary>
    public bool IsEnabled => settings.EntryCode is { Length: 4 } code && code.All(char.IsAsciiDigit);

    protected override string PopupAddress => "DebugConsolePopup";

    public void Initialize()
    {
        if (!IsEnabled)
        {
            if (settings.EntryCode is { Length: > 0 })
            {
                Debug.LogError("settings.json: \"debugConsole.entryCode\" must be four digits; the debug console stays closed.");
            }

            return;
        }

        // The home screen's taps let the console in; from then on its own key opens it over any screen.
        requests.Values.Subscribe(_ => isKeyEnabled = true).AddTo(CommonInjectables.Disposable);
        requests.Values
            .Merge(stage.Input.KeyPressed.Where(key => key == Key.DeveloperConsole && isKeyEnabled).Select(_ => Unit.Default))
            .Subscribe(_ => Display())
            .AddTo(CommonInjectables.Disposable);
    }

    protected override void ConfigureExposer(PopupFlowToken token, DebugConsolePopupFlowExposer exposer)
    {
        if (isUnlocked)
        {
            exposer.ShowOptions(options);
        }
    }

    protected override async Task LivingLoop(DebugConsolePopupFlowExposer exposer, PopupFlowToken token, CancellationToken cancellationToken)
    {
        var submitted = exposer.CodeField.Submitted.Select(_ => Unit.Default);
        using var typedCode = submitted.Subscribe(_ => TryCode(exposer));
        using var actions = exposer.Actions.Subscribe(action => CloseThenRun(token, action).Forget());
        while (await WaitForButtonOrBack(token, exposer.CloseButton, exposer.EnterButton) == exposer.EnterButton)
        {
            TryCode(exposer);
        }

        await Close(token);
    }

    // The console holds the navigator while it shows, so an action that goes to a screen waits until it has gone. One that fails is
    // told in the log, and the game goes on.
    private async Task CloseThenRun(PopupFlowToken token, System.Reflection.MethodInfo action)
    {
        await Close(token);
        try
        {
            action.Invoke(options, []);
        }
        catch (System.Reflection.TargetInvocationException failure)
        {
            Debug.LogException(failure.InnerException ?? failure);
        }
    }

    private void TryCode(DebugConsolePopupFlowExposer exposer)
    {
        if (exposer.IsUnlocked)
        {
            return;
        }

        if (exposer.CodeField.Text == settings.EntryCode)
        {
            isUnlocked = true;
            exposer.ShowOptions(options);
        }
        else
        {
            exposer.RefuseCode();
        }
    }
}
