using Engine.Audio;
using SkiaSharp;

namespace Playtest;

public sealed partial class GameDriver
{
    public ViewEntityId Screen => Get<INavigationActiveView>().Value;

    /// <summary>The popups that are open or waiting, the front one first.</summary>
    public IReadOnlyList<string> Popups =>
        Host.Application.Context.TryResolve<PopupManager>() is { } queue ? [.. queue.Requested.Select(popup => $"{popup.Id}")] : [];

    /// <summary>What a player could press right now.</summary>
    public IReadOnlyList<string> Buttons => [.. Controls.Named(Stage).Select(control => control.Name)];

    /// <summary>Every text that is shown, those behind a popup too.</summary>
    public IReadOnlyList<string> VisibleTexts => [.. Labels.Select(label => label.DisplayedText)];

    public IEnumerable<Label> Labels => FindAll<Label>().Where(label => label.DisplayedText.Length > 0);

    /// <summary>The nodes and behaviours of a type that are shown, from back to front within a canvas.</summary>
    public List<T> FindAll<T>() =>
        [.. Stage.Root.FindAll<T>().Where(found => (found as Node ?? (found as Behaviour)?.Node) is { } node && Stage.Shows(node))];

    /// <summary>The latest view or behaviour of a type that is shown.</summary>
    public T Find<T>() => FindAll<T>() is [.., var latest] ? latest : throw Failure($"No {typeof(T).Name} is shown");

    /// <summary>Whether a string is shown, with any arguments unless it is given some.</summary>
    public bool Shows(LocalizedText text) => Labels.Any(label => label.DisplayedText == Stage.Localizer.Get(text)
        || (text.Arguments.Count == 0 && label.Text.Localized is { } shown && (shown.Table, shown.Key) == (text.Table, text.Key))
        || label.Text.Localized == text);

    public GameDriver Shot(string path)
    {
        using var image = Stage.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, png.ToArray());
        return this;
    }

    /// <summary>What a player hears while <paramref name="play"/> runs frames, as interleaved stereo samples.</summary>
    public float[] Record(Action play)
    {
        var mixer = Host.Mixer;
        var heard = new List<float>();
        var frame = new float[(int)(VirtualTime.FrameLength.TotalSeconds * AudioMixer.SampleRate) * AudioMixer.Channels];
        using var listening = Host.Loop.EndOfFrame.Subscribe(() =>
        {
            mixer.Mix(frame);
            heard.AddRange(frame);
        });
        mixer.IsHeard = true;
        play();
        mixer.IsHeard = false;
        return [.. heard];
    }
}
