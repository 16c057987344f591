using System.Diagnostics;

namespace SoundBuilder;

/// <summary>A finished sound: interleaved stereo samples.</summary>
public sealed record Sound(string Name, float[] Samples);

public static class OggFile
{
    public static void Write(string path, float[] samples)
    {
        // A fixed serial number makes the same samples give the same file.
        string[] arguments = ["--quiet", "--raw", $"--raw-rate={Track.SampleRate}", "--quality=4", "--serial=1", $"--output={path}", "-"];
        using var encoder = Process.Start(new ProcessStartInfo("oggenc", arguments) { RedirectStandardInput = true })!;
        using (var input = new BinaryWriter(new BufferedStream(encoder.StandardInput.BaseStream)))
        {
            foreach (var sample in samples)
            {
                input.Write((short)MathF.Round(sample * short.MaxValue));
            }
        }

        encoder.WaitForExit();
        if (encoder.ExitCode != 0)
        {
            throw new IOException($"oggenc could not write {path}");
        }
    }
}
