using Engine.Nodes;

namespace Engine.Layout;

/// <summary>
/// Where a view keeps its controls: as wide as the design and at least as tall, in the middle of the stage and clear of its
/// safe insets. When those leave too little height, it shrinks as a whole rather than squeeze the view.
/// </summary>
public class PortraitColumn : Node
{
    private IDisposable? following;

    public PortraitColumn() => Size = Stage.DesignSize;

    protected override void OnStageChanged(Stage? previous)
    {
        following?.Dispose();
        if (Stage is { } stage)
        {
            following = stage.Resized.Subscribe(_ => Fit(stage));
            Fit(stage);
        }
    }

    private void Fit(Stage stage)
    {
        var safe = new Rect(stage.Size / -2, stage.Size).Shrunk(stage.SafeInsets);
        Size = Stage.DesignSize with { Y = Math.Max(Stage.DesignSize.Y, safe.Height) };
        Squash = new Vector2(safe.Height / Height);
        Position = safe.Center;
    }
}
