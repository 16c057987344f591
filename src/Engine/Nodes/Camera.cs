namespace Engine.Nodes;

/// <summary>A place in the draw order. All cameras look at the same space.</summary>
public class Camera(string name)
{
    public bool Enabled
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Base?.Stage.Root.Redraw();
            }
        }
    } = true;

    internal BaseCamera? Base { get; set; }

    public override string ToString() => name;
}

/// <summary>The camera drawn first, with the stack of overlay cameras drawn over it, from back to front.</summary>
public sealed class BaseCamera : Camera
{
    private readonly List<Camera> stack = new(64);

    internal BaseCamera(Stage stage)
        : base("Base")
    {
        Stage = stage;
        Base = this;
    }

    public Stage Stage { get; }

    public IReadOnlyList<Camera> Stack => stack;

    /// <summary>The camera's place in the stack, or -1.</summary>
    public int IndexOf(Camera camera) => stack.IndexOf(camera);

    /// <summary>Puts the camera at that place, taking it from its old one if it had any.</summary>
    public void Insert(int index, Camera camera)
    {
        stack.Remove(camera);
        stack.Insert(index, camera);
        camera.Base = this;
        Stage.Root.Redraw();
    }

    public bool Remove(Camera camera)
    {
        Stage.Root.Redraw();
        return stack.Remove(camera);
    }
}
