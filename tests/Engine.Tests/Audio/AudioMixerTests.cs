using Engine.Audio;
using Engine.Storage;

namespace Engine.Tests.Audio;

public sealed class AudioMixerTests
{
    private readonly Log log = new();
    private readonly AudioMixer mixer;
    private readonly AudioSource source;

    public AudioMixerTests()
    {
        mixer = new AudioMixer(log) { IsHeard = true };
        source = new AudioSource(mixer.Group("Test"));
    }

    [Fact]
    public void OneShotsAddUpFollowTheirGroupAndNeverClip()
    {
        var alone = PeakOf(copies: 1, decibels: 0);
        Assert.Equal(2 * alone, PeakOf(copies: 2, decibels: 0), 0.001);
        Assert.Equal(alone / 10, PeakOf(copies: 1, decibels: -20), 0.001);
        Assert.Equal(0, PeakOf(copies: 1, decibels: MixerGroup.Silence));
        Assert.InRange(PeakOf(copies: 40, decibels: 0), 0.9, 0.99);

        float PeakOf(int copies, float decibels)
        {
            mixer.Group("Test").Decibels = decibels;
            for (var i = 0; i < copies; i++)
            {
                source.PlayOneShot(AudioClip.File("sounds/letter-1.ogg"));
            }

            return Mix(seconds: 1).Max(Math.Abs);
        }
    }

    [Theory]
    [InlineData("sounds/music-menu.ogg")]
    [InlineData("sounds/music-game.ogg")]
    public void MusicLoopsAtItsExactLengthWithoutAClick(string file)
    {
        const int Window = 4000;
        var clip = AudioClip.File(file);
        source.PlayLoop(clip);
        var samples = Mix(clip.Length + 1);
        var seam = (int)Math.Round((double)clip.Length * AudioMixer.SampleRate) * AudioMixer.Channels;

        Assert.True(clip.Length >= 60);
        Assert.Equal(samples[..Window], samples[seam..(seam + Window)]);
        Assert.InRange(Math.Max(StepAt(seam), StepAt(seam + 1)), 0, 0.004);

        float StepAt(int index) => Math.Abs(samples[index] - samples[index - AudioMixer.Channels]);
    }

    [Fact]
    public void EverySoundPlaysAndADamagedOneIsOnlyLogged()
    {
        foreach (var file in Directory.GetFiles(ContentFolder.PathOf("sounds"), "*.ogg"))
        {
            using var player = new AudioSource(mixer.Group("Test"));
            player.PlayOneShot(new AudioClip(file));
            Assert.True(Mix(seconds: 0.2).Max(Math.Abs) > 0.01, file);
        }

        source.PlayLoop(AudioClip.File("fonts/Nunito-LICENSE.txt"));
        source.PlayOneShot(AudioClip.File("sounds/absent.ogg"));
        Assert.Equal(0, Mix(seconds: 0.1).Concat(Mix(seconds: 0.1)).Max(Math.Abs));
        Assert.Equal(2, log.ErrorCount);
    }

    private float[] Mix(double seconds)
    {
        var samples = new float[(int)(seconds * AudioMixer.SampleRate) * AudioMixer.Channels];
        mixer.Mix(samples);
        return samples;
    }
}
