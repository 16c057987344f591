using Platform.Device;

namespace Tavrel.Vibrate;

public enum NotificationFeedbackStyle
{
    Error = 0,
    Success = 1,
    Warning = 2,
}

public interface IHapticFeedbacks
{
    /// <summary>The patterns that the device's vibrator knows.</summary>
    enum VibrateId
    {
        Heavy = 0,
        Medium = 1,
        Light = 2,
        Rigid = 3,
        Soft = 4,
        Error = 200,
        Success = 201,
        Warning = 202,
        DoubleClick = 300,
        Click = 301,
        HeavyClick = 302,
        TickClick = 303,
    }

    static VibrateId From(NotificationFeedbackStyle style) =>
        Enum.IsDefined(style) ? VibrateId.Error + (int)style : throw new ArgumentOutOfRangeException(nameof(style));

    void Vibrate(NotificationFeedbackStyle style);
}

public sealed class HapticFeedbacksAndroid(IVibrator vibrator) : IHapticFeedbacks
{
    public bool IsActive => vibrator.IsAvailable;

    public void Vibrate(NotificationFeedbackStyle style) => Vibrate(IHapticFeedbacks.From(style));

    public void Vibrate(IHapticFeedbacks.VibrateId id)
    {
        try
        {
            if (IsActive)
            {
                vibrator.Vibrate((int)id);
            }
        }
        catch (Exception exception)
        {
            Debug.LogException(exception);
        }
    }
}
