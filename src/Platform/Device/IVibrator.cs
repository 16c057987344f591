namespace Platform.Device;

public interface IVibrator
{
    bool IsAvailable { get; }

    /// <summary>May throw.</summary>
    void Vibrate(int patternId);
}
