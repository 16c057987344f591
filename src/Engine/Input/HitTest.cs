using Engine.Nodes;

namespace Engine.Input;

public static class HitTest
{
    /// <summary>The frontmost node that stops the pointer at a point of the stage.</summary>
    public static Node? NodeAt(this Stage stage, Vector2 point)
    {
        var layers = stage.Layers();
        for (var i = layers.Count - 1; i >= 0; i--)
        {
            if (ReceivesPointer(layers[i]) && Search(layers[i], layers[i].Parent!.WorldMatrix, point) is { } hit)
            {
                return hit;
            }
        }

        return null;
    }

    /// <summary>The node that a press at this point would reach: the one hit, or its nearest ancestor that listens.</summary>
    public static Node? TargetAt(this Stage stage, Vector2 point)
    {
        var node = stage.NodeAt(point);
        while (node is { PointerOrNull: null })
        {
            node = node.Parent;
        }

        return node is { InteractableInHierarchy: true } ? node : null;
    }

    /// <summary>
    /// A point where a player could press the node right now; none when it is hidden, covered, disabled or off the stage.
    /// </summary>
    public static Vector2? PointToPress(this Node node)
    {
        if (node.Stage is not { } stage || !node.IsVisible)
        {
            return null;
        }

        foreach (var spot in (ReadOnlySpan<Vector2>)[Anchor.Center, new(0.5f, 0.85f), new(0.5f, 0.15f), new(0.1f, 0.5f), new(0.9f, 0.5f)])
        {
            var point = node.ToWorld(node.LocalRect.PointAt(spot));
            if (stage.Root.Contains(point) && stage.TargetAt(point) == node)
            {
                return point;
            }
        }

        return null;
    }

    private static bool ReceivesPointer(Node? node) => node == null || (node.ReceivesPointer && ReceivesPointer(node.Parent));

    private static Node? Search(Node node, in Matrix3x2 parentToWorld, Vector2 point)
    {
        var toWorld = node.LocalMatrix * parentToWorld;
        if (!Matrix3x2.Invert(toWorld, out var toLocal))
        {
            return null;
        }

        var local = Vector2.Transform(point, toLocal);
        if (node.ClipsChildren && !node.LocalRect.Contains(local))
        {
            return null;
        }

        for (var i = node.Children.Count - 1; i >= 0; i--)
        {
            if (node.Children[i] is { IsShown: true, ReceivesPointer: true } child and not Canvas { IsLayer: true }
                && Search(child, toWorld, point) is { } hit)
            {
                return hit;
            }
        }

        return (node.BlocksPointer || node.PointerOrNull != null) && node.Contains(local) ? node : null;
    }
}
