using Platform.Device;
using Tavrel.Vibrate;

namespace Game.Tests.UiToolkit;

public sealed class HapticsTests
{
    [Fact]
    public void AStyleReachesTheVibratorAsItsPatternOnlyWhereThereIsOneAndAFailureIsJustLogged()
    {
        using var game = GameDriver.Start(new() { Offline = true });
        var vibrator = new JammedVibrator();

        game.Get<IHapticFeedbacks>().Vibrate(NotificationFeedbackStyle.Success);
        new HapticFeedbacksAndroid(vibrator).Vibrate(NotificationFeedbackStyle.Warning);

        Assert.Equal(202, vibrator.Pattern);
        Assert.Contains("Jammed", Assert.Single(game.Errors));
    }

    private sealed class JammedVibrator : IVibrator
    {
        public bool IsAvailable => true;

        public int Pattern { get; private set; }

        public void Vibrate(int patternId)
        {
            Pattern = patternId;
            throw new IOException("Jammed");
        }
    }
}
