namespace StandIns;

/// <summary>
/// Something that a platform would draw over the whole game. It keeps the pointer and the back key to itself, and its motion
/// goes on while game time stands still.
/// </summary>
public abstract class SystemSheet : Canvas
{
    private readonly Subject<Button?> answered = new();

    protected SystemSheet(Color backdrop) : base(sortingOrder: int.MaxValue - 1)
    {
        this.Director().UpdateMode = DirectorUpdateMode.UnscaledGameTime;
        Add(new Box(backdrop) { BlocksPointer = true }.Fill());
    }

    /// <summary>Shows the sheet once, and answers the button that closed it: null when it closed in another way.</summary>
    public async Task<Button?> ShowAsync(Stage stage, CancellationToken cancellationToken = default)
    {
        stage.Root.Add(this);
        try
        {
            using var capture = stage.Input.CaptureBack(OnBack);
            this.Play(UiToolkit.Motion.FadeIn(this));
            return await FindAll<Button>().Select(button => button.Clicked.Select(Button? (_) => button)).Append(answered).Merge()
                .NextAsync(cancellationToken);
        }
        finally
        {
            Destroy();
        }
    }

    protected void Dismiss() => answered.OnNext(null);

    protected virtual void OnBack()
    {
    }
}
