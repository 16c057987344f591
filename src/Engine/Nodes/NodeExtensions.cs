namespace Engine.Nodes;

/// <summary>Placement in one expression: <c>new Label(title, style).At(Anchor.Top, 0, -24)</c>.</summary>
public static class NodeExtensions
{
    extension<T>(T node)
        where T : Node
    {
        /// <summary>Lays the node's own corner or edge on the same one of its parent, then moves it by (x, y).</summary>
        public T At(Vector2 anchor, float x = 0, float y = 0)
        {
            node.CenteredAt(anchor, x, y).Alignment = anchor;
            return node;
        }

        /// <summary>Lays the node's centre on a point of its parent, then moves it by (x, y).</summary>
        public T CenteredAt(Vector2 anchor, float x = 0, float y = 0)
        {
            node.AnchorMin = node.AnchorMax = anchor;
            node.Alignment = Anchor.Center;
            node.Position = new Vector2(x, y);
            return node;
        }

        /// <summary>A width or height of 0 fits the content.</summary>
        public T Sized(float width, float height)
        {
            node.Size = new Vector2(width, height);
            return node;
        }

        public T Sized(float side) => node.Sized(side, side);

        /// <summary>Covers the parent, less the margins.</summary>
        public T Fill(Insets margins = default) => node.FillWidth(margins.Left, margins.Right).FillHeight(margins.Top, margins.Bottom);

        /// <summary>Spans the parent from side to side. Call it after <c>At</c> and <c>Sized</c>, whose other axis it keeps.</summary>
        public T FillWidth(float left = 0, float? right = null)
        {
            node.AnchorMin = node.AnchorMin with { X = 0 };
            node.AnchorMax = node.AnchorMax with { X = 1 };
            node.Alignment = (node.Alignment ?? node.Pivot) with { X = 0.5f };
            node.Position = node.Position with { X = (left - (right ?? left)) / 2 };
            node.Width = -(left + (right ?? left));
            return node;
        }

        /// <summary>Spans the parent from top to bottom. Call it after <c>At</c> and <c>Sized</c>, whose other axis it keeps.</summary>
        public T FillHeight(float top = 0, float? bottom = null)
        {
            node.AnchorMin = node.AnchorMin with { Y = 0 };
            node.AnchorMax = node.AnchorMax with { Y = 1 };
            node.Alignment = (node.Alignment ?? node.Pivot) with { Y = 0.5f };
            node.Position = node.Position with { Y = ((bottom ?? top) - top) / 2 };
            node.Height = -(top + (bottom ?? top));
            return node;
        }

        /// <summary>Takes a share of what its row or column has left over.</summary>
        public T Flexible(float share = 1)
        {
            node.Flex = share;
            return node;
        }

        /// <summary>See <see cref="Node.IgnoresLayout"/>.</summary>
        public T Floating()
        {
            node.IgnoresLayout = true;
            return node;
        }

        public T Padded(Insets padding)
        {
            node.Padding = padding;
            return node;
        }

        public T Named(string name)
        {
            node.Name = name;
            return node;
        }

        public T Hidden()
        {
            node.Active = false;
            return node;
        }

        // A node is itself a collection of nodes. Without this overload's priority, one argument would hand over its children,
        // and a collection expression would become a single node.
        [System.Runtime.CompilerServices.OverloadResolutionPriority(1)]
        public T With(params Node[] children) => node.With(children.AsEnumerable());

        public T With(IEnumerable<Node> children)
        {
            foreach (var child in children)
            {
                node.Add(child);
            }

            return node;
        }

        public T AddTo(Node parent)
        {
            parent.Add(node);
            return node;
        }

        /// <summary>Calls <paramref name="update"/> with the frame's length in seconds while the node is active.</summary>
        public Behaviour EveryUpdate(Action<float> update) => node.Attach(new Updater(update));
    }

    private sealed class Updater(Action<float> update) : Behaviour
    {
        protected override void Update(float deltaTime) => update(deltaTime);
    }
}
