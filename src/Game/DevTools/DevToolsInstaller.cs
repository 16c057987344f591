namespace DevTools;

/// <summary>The debug console and what it drives. Without an entry code in the settings, the console never opens.</summary>
public sealed class DevToolsInstaller : IInstaller
{
    public void Install(Binder container)
    {
        container.BindSettings<DebugConsoleSettings>("debugConsole");
        container.BindStream<DebugConsoleRequestStream>();
        container.BindController<DebugOptionsController>();
        container.BindPopupFlowEntity<DebugConsolePopupFlowEntity, DebugConsolePopupFlowExposer>();
    }
}
