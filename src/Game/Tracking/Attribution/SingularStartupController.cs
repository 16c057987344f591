using Platform.Attribution;

namespace Tracking;

public sealed class SingularStartupController(IAttributionSdk sdk, SingularConfig config) : AbstractController
{
    private const int SdkLogLevel = 6;

    protected override void InitializeController()
    {
        sdk.Configure(config.SingularKey, config.SingularSecret, SdkLogLevel);
        sdk.Start();
    }
}
