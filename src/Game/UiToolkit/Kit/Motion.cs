namespace UiToolkit;

/// <summary>
/// The game's shared movements, as timelines for any node: <c>node.Play(Motion.Pulse(node))</c>, or <c>Include</c> them in a longer
/// one.
/// </summary>
public static class Motion
{
    private static readonly Vector2 ScreenDrop = new(0, -28);

    public static Timeline PopupIn(Node node) =>
        new Timeline().Scale(node, 0.72f, 1, Theme.PopupInSeconds, Ease.OutBack).Fade(node, 0, 1, Theme.PopupInSeconds / 2);

    public static Timeline PopupOut(Node node) =>
        new Timeline().Scale(node, 1, 0.8f, Theme.PopupOutSeconds, Ease.In).Fade(node, 1, 0, Theme.PopupOutSeconds, Ease.In);

    public static Timeline ScreenIn(Node node) =>
        new Timeline().Move(node, ScreenDrop, Vector2.Zero, Theme.ScreenInSeconds).Fade(node, 0, 1, Theme.ScreenInSeconds * 0.7f);

    public static Timeline ScreenOut(Node node) =>
        new Timeline().Move(node, Vector2.Zero, ScreenDrop, Theme.ScreenOutSeconds, Ease.In)
            .Fade(node, 1, 0, Theme.ScreenOutSeconds, Ease.In);

    public static Timeline FadeIn(Node node, float seconds = Theme.FadeSeconds) => new Timeline().Fade(node, 0, 1, seconds);

    public static Timeline FadeOut(Node node, float seconds = Theme.FadeSeconds) => new Timeline().Fade(node, 1, 0, seconds);

    /// <summary>Springs up from nothing.</summary>
    public static Timeline PopIn(Node node, float seconds = Theme.PopSeconds) => new Timeline().Scale(node, 0, 1, seconds, Ease.OutBack);

    public static Timeline PopOut(Node node) => new Timeline().Scale(node, 1, 0, Theme.FadeSeconds, Ease.InBack);

    /// <summary>Pops the nodes in one after another.</summary>
    public static Timeline Cascade(IEnumerable<Node> nodes, float secondsApart = 0.06f, float seconds = Theme.PopSeconds) =>
        nodes.Index().Aggregate(new Timeline(), (timeline, next) => timeline.Include(PopIn(next.Item, seconds), next.Index * secondsApart));

    /// <summary>Swells once: "look here", "one more".</summary>
    public static Timeline Pulse(Node node, float scale = 1.18f, float seconds = Theme.PopSeconds) =>
        new Timeline().Scale(node, 1, scale, seconds, Ease.Pulse);

    /// <summary>Shakes its head: "no".</summary>
    public static Timeline Shake(Node node) => new Timeline().Move(node, Vector2.Zero, new Vector2(12, 0), 0.4f, Ease.Shake);

    /// <summary>Rocks like a bell.</summary>
    public static Timeline Wiggle(Node node) =>
        new Timeline().Rotate(node, 0, 14, 0.7f, Ease.Shake).Scale(node, 1, 1.12f, 0.7f, Ease.Pulse);

    /// <summary>Floats up and down; play it as a loop.</summary>
    public static Timeline Bob(Node node, float height = 5) =>
        new Timeline().Move(node, Vector2.Zero, new Vector2(0, height), 2.6f, Ease.Wave);
}
