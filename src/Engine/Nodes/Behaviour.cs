namespace Engine.Nodes;

/// <summary>Logic attached to a node. It runs while it is enabled and its node is active on a stage.</summary>
public abstract class Behaviour
{
    private IDisposable? running;
    private bool created;
    private bool started;

    /// <summary>The node that it is attached to; not yet set in the constructor.</summary>
    public Node Node { get; private set; } = null!;

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    public bool IsRunning => running != null;

    internal void AttachTo(Node node)
    {
        Node = node;
        Refresh();
    }

    internal void Refresh()
    {
        if (!created && Node is { ActiveInHierarchy: true })
        {
            created = true;
            OnCreated();
        }

        var shouldRun = Enabled && Node is { ActiveInHierarchy: true };
        if (shouldRun && running == null)
        {
            var loop = Node.Stage!.Loop;
            running = Disposable.Combine(loop.Update.Subscribe(() => Step(loop.DeltaTime)), loop.LateUpdate.Subscribe(LateStep));
            OnEnabled();
        }
        else if (!shouldRun && running != null)
        {
            running.Dispose();
            running = null;
            OnDisabled();
        }
    }

    internal void Destroy()
    {
        if (created)
        {
            OnDestroyed();
        }
    }

    /// <summary>Once, when its node is first active on a stage, even if the behaviour is not enabled.</summary>
    protected virtual void OnCreated()
    {
    }

    protected virtual void OnEnabled()
    {
    }

    /// <summary>Once, just before the first update.</summary>
    protected virtual void OnStarted()
    {
    }

    protected virtual void Update(float deltaTime)
    {
    }

    protected virtual void LateUpdate()
    {
    }

    protected virtual void OnDisabled()
    {
    }

    protected virtual void OnDestroyed()
    {
    }

    private void Step(float deltaTime)
    {
        if (!started)
        {
            started = true;
            OnStarted();
        }

        Update(deltaTime);
    }

    private void LateStep()
    {
        if (started)
        {
            LateUpdate();
        }
    }
}
