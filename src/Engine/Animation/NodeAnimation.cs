using Engine.Nodes;
using Tavrel.Animations;

namespace Engine.Animation;

/// <summary>
/// Timelines played on a node. A node has one director for each channel: a timeline replaces the one playing on its channel,
/// and plays alongside those on others.
/// </summary>
public static class NodeAnimation
{
    public static Director Director(this Node node, string channel = "")
    {
        var directors = node.Directors ??= [];
        return directors.TryGetValue(channel, out var director) ? director : directors[channel] = new Director(node);
    }

    /// <summary>A timeline ready to be played, as a view hands it to its controller.</summary>
    public static PlayableAssetData Playable(this Node node, Timeline timeline, string channel = "") =>
        new(node.Director(channel), timeline);

    public static void Play(this Node node, Timeline timeline, WrapMode wrapMode = WrapMode.None, string channel = "") =>
        node.Director(channel).Play(timeline, wrapMode);

    /// <summary>Plays once and ends when the channel falls still.</summary>
    public static Task PlayAsync(this Node node, Timeline timeline, CancellationToken cancellationToken = default, string channel = "") =>
        node.Playable(timeline, channel).PlayThenWhilePlayingAsync(cancellationToken);

    public static void FadeTo(this Node node, float alpha, float seconds, Easing? ease = null) =>
        node.Play(new Timeline().Fade(node, node.Alpha, alpha, seconds, ease), channel: nameof(FadeTo));

    public static void ScaleTo(this Node node, float scale, float seconds, Easing? ease = null) =>
        node.Play(new Timeline().Scale(node, node.Scale, scale, seconds, ease), channel: nameof(ScaleTo));

    public static void MoveTo(this Node node, Vector2 offset, float seconds, Easing? ease = null) =>
        node.Play(new Timeline().Move(node, node.Offset, offset, seconds, ease), channel: nameof(MoveTo));
}
