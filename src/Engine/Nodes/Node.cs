using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Engine.Nodes;

/// <summary>
/// One element of the tree that the stage draws: a rectangle with children. Later children lie in front of earlier ones.
/// This file is the tree and a node's life; placement and appearance are in the other two.
/// </summary>
// The painter asks each kind of node whether it draws itself.
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.NonPublicMethods)]
public partial class Node : IEnumerable<Node>
{
    private readonly List<Node> children = [];
    private List<Behaviour>? behaviours;
    private CompositeDisposable? lifetime;
    private CancellationTokenSource? destruction;
    private Subject<bool>? activeChanged;

    public string? Name { get; set; }

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => children;

    /// <summary>The stage that this node's tree hangs from, if it does.</summary>
    public Stage? Stage { get; private set; }

    /// <summary>An inactive node and all below it are not drawn, pressed, updated or given room by a layout.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                InvalidateLayout();
                Parent?.Redraw();
                RefreshState();
            }
        }
    } = true;

    /// <summary>On a stage, and active like all its ancestors.</summary>
    public bool ActiveInHierarchy { get; private set; }

    public Observable<bool> ActiveInHierarchyChanged => activeChanged ??= new();

    public bool IsDestroyed { get; private set; }

    /// <summary>Disposed with the node: <c>subscription.AddTo(node.Lifetime)</c>.</summary>
    public CompositeDisposable Lifetime => lifetime ??= [];

    public CancellationToken DestroyToken => IsDestroyed ? new CancellationToken(true) : (destruction ??= new()).Token;

    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is { } parent)
            {
                parent.children.Remove(this);
                parent.children.Insert(Math.Clamp(value, 0, parent.children.Count), this);
                InvalidateLayout();
            }
        }
    }

    /// <summary>Adds a child in front of the others. A container overrides this to send children to its content.</summary>
    public virtual void Add(Node child) => child.SetParent(this);

    public void BringToFront() => SiblingIndex = int.MaxValue;

    public void SendToBack() => SiblingIndex = 0;

    public void SetParent(Node? parent, bool keepWorldPosition = false)
    {
        ObjectDisposedException.ThrowIf(IsDestroyed && parent != null, this);
        var (worldPosition, worldScale, size) = keepWorldPosition ? (WorldPosition, WorldScale, ActualSize) : default;
        if (Parent != null)
        {
            InvalidateLayout();
            Parent.children.Remove(this);
        }

        Parent = parent;
        parent?.children.Add(this);
        InvalidateLayout();
        RefreshState();
        if (parent is { IsDestroyed: true })
        {
            Destroy();
        }
        else if (keepWorldPosition)
        {
            AnchorMin = AnchorMax = Anchor.Center;
            Size = size;
            Scale *= WorldScale > 0 ? worldScale / WorldScale : 1;
            WorldPosition = worldPosition;
        }
    }

    public void Destroy()
    {
        if (!IsDestroyed)
        {
            IsDestroyed = true;
            SetParent(null);
            DestroyChildren();
            destruction?.Cancel();
            behaviours?.ForEach(static behaviour => behaviour.Destroy());
            OnDestroyed();
            Lifetime.Dispose();
        }
    }

    public void DestroyChildren()
    {
        while (children.Count > 0)
        {
            children[^1].Destroy();
        }
    }

    public T Attach<T>(T behaviour)
        where T : Behaviour
    {
        (behaviours ??= []).Add(behaviour);
        behaviour.AttachTo(this);
        return behaviour;
    }

    public T? GetBehaviour<T>() => behaviours == null ? default : behaviours.OfType<T>().FirstOrDefault();

    /// <summary>This node and all below it, parents first.</summary>
    public IEnumerable<Node> SelfAndDescendants() => children.SelectMany(child => child.SelfAndDescendants()).Prepend(this);

    /// <summary>The nodes and behaviours of a type at or below this node, inactive ones too.</summary>
    public IEnumerable<T> FindAll<T>() =>
        SelfAndDescendants().SelectMany(node => (node.behaviours ?? []).Prepend<object>(node)).OfType<T>();

    /// <summary>The nearest ancestor of a type, this node included.</summary>
    public T? Closest<T>()
        where T : class => this as T ?? Parent?.Closest<T>();

    public IEnumerator<Node> GetEnumerator() => children.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public override string ToString() => Name ?? GetType().Name;

    internal void BecomeRootOf(Stage stage)
    {
        Stage = stage;
        ActiveInHierarchy = true;
    }

    /// <summary>The node has joined or left a stage.</summary>
    protected virtual void OnStageChanged(Stage? previous)
    {
    }

    /// <summary><see cref="ActiveInHierarchy"/> has become true.</summary>
    protected virtual void OnEnabled()
    {
    }

    protected virtual void OnDisabled()
    {
    }

    protected virtual void OnDestroyed()
    {
    }

    private void RefreshState()
    {
        if (Stage?.Root == this)
        {
            return;
        }

        var (previousStage, wasActive) = (Stage, ActiveInHierarchy);
        Stage = Parent?.Stage;
        ActiveInHierarchy = Active && Parent is { ActiveInHierarchy: true };
        var (stageChanged, activityChanged) = (Stage != previousStage, ActiveInHierarchy != wasActive);
        if (stageChanged)
        {
            InvalidateLayout();
            OnStageChanged(previousStage);
        }

        // Children go first, so that a view's hook finds its parts ready.
        for (var i = 0; (stageChanged || activityChanged) && i < children.Count; i++)
        {
            children[i].RefreshState();
        }

        if (activityChanged && ActiveInHierarchy != wasActive)
        {
            AnnounceActivity();
        }
    }

    private void AnnounceActivity()
    {
        if (ActiveInHierarchy)
        {
            OnEnabled();
        }
        else
        {
            OnDisabled();
        }

        for (var i = 0; i < behaviours?.Count; i++)
        {
            behaviours[i].Refresh();
        }

        activeChanged?.OnNext(ActiveInHierarchy);
    }
}
