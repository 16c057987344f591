using Ad.Banner;

namespace Ad.Services.Banner;

/// <summary>The banner is visible only while it is both enabled and shown.</summary>
public interface IBannerService
{
    void Enable(bool enabled);

    void Show(Position position, Color? backgroundColor = null);

    void DefineSize(Size size);

    void Hide();
}

public sealed class BannerController(IAdBannerService bannerService) : AbstractController, IBannerService
{
    private readonly ReactiveProperty<bool> isEnabled = new();
    private readonly ReactiveProperty<(bool Visible, Position Position, Color? BackgroundColor)> wish = new();
    private bool sizeDefined;

    public void Enable(bool enabled) => isEnabled.Value = enabled;

    public void Show(Position position, Color? backgroundColor = null) => wish.Value = (true, position, backgroundColor);

    public void Hide() => wish.Value = default;

    public void DefineSize(Size size)
    {
        if (size == bannerService.Size)
        {
            return;
        }

        if (sizeDefined)
        {
            Debug.LogWarning("Define size more than once is not yet supported, create feature request if needed");
        }

        sizeDefined = true;
        bannerService.Size = size;
    }

    protected override void InitializeController() => wish
        .CombineLatest(isEnabled, (wished, enabled) => wished with { Visible = wished.Visible && enabled })
        .DistinctUntilChanged()
        .SkipWhile(state => !state.Visible)
        .Subscribe(state =>
        {
            if (state.Visible)
            {
                bannerService.Show(state.Position, state.BackgroundColor);
            }
            else
            {
                bannerService.Hide();
            }
        })
        .AddTo(Disposable);
}
