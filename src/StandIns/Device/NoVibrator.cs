using Platform.Device;

namespace StandIns.Device;

/// <summary>A desktop has nothing to shake.</summary>
public sealed class NoVibrator : IVibrator
{
    public bool IsAvailable => false;

    public void Vibrate(int patternId) => throw new PlatformNotSupportedException("This computer cannot vibrate.");
}
