namespace Engine.Nodes;

/// <summary>Keeps the overlay cameras ordered by the sorting orders of their canvases. A destroyed canvas leaves by itself.</summary>
public sealed class CameraStackManager(Stage stage)
{
    public BaseCamera BaseCamera => stage.BaseCamera;

    /// <summary>Puts the canvas's camera in front of every canvas of equal or lower order.</summary>
    public void AddCanvasToStack(Canvas canvas)
    {
        var camera = CameraOf(canvas);
        Place(camera, canvas.SortingOrder);
        canvas.Lifetime.Add(Disposable.Create(() => BaseCamera.Remove(camera)));
    }

    public void RemoveCanvasFromStack(Canvas canvas)
    {
        if (!BaseCamera.Remove(CameraOf(canvas)))
        {
            throw new ArgumentException($"The camera of {canvas} is not in the stack.", nameof(canvas));
        }
    }

    public void UpdateCanvasInStack(Canvas canvas)
    {
        RemoveCanvasFromStack(canvas);
        Place(CameraOf(canvas), canvas.SortingOrder);
    }

    private static Camera CameraOf(Canvas canvas) =>
        canvas.WorldCamera ?? throw new ArgumentException($"{canvas} has no camera.", nameof(canvas));

    private void Place(Camera camera, int sortingOrder)
    {
        BaseCamera.Remove(camera);
        BaseCamera.Insert(BaseCamera.Stack.TakeWhile(other => !(SortingOrderOf(other) > sortingOrder)).Count(), camera);
    }

    private int? SortingOrderOf(Camera camera) => stage.Canvases.Find(canvas => canvas.Camera == camera)?.SortingOrder;
}

/// <summary>Swaps two cameras while one view must be drawn in front of another.</summary>
public static class CameraStackUtils
{
    public static void SetFromCameraToFront(BaseCamera baseCamera, Camera fromCamera, Camera toCamera) =>
        SwapCameraIndexes(baseCamera, fromCamera, toCamera, fromMustGoFront: true);

    public static void SwapCameraIndexes(BaseCamera baseCamera, Camera fromCamera, Camera toCamera, bool fromMustGoFront)
    {
        var (from, to) = (baseCamera.IndexOf(fromCamera), baseCamera.IndexOf(toCamera));
        if (from >= 0 && to >= 0 && !(fromMustGoFront && from >= to))
        {
            SetCameraPositionInStack(baseCamera, fromCamera, to);
            SetCameraPositionInStack(baseCamera, toCamera, from);
        }
    }

    public static void SetCameraPositionInStack(BaseCamera baseCamera, Camera camera, int index) => baseCamera.Insert(index, camera);
}
