using Themes;

namespace UiToolkit;

/// <summary>An ornament on a popup. It works with whichever of a variant filter and mask parameters its node has.</summary>
/// <param name="animator">Its clips are the triggers.</param>
public sealed class PopupDecorationBehaviour(ClipAnimation? animator = null) : Behaviour
{
    public bool HasFilter => Node.GetBehaviour<DestroyObjectByProject>() != null;

    public Projects Filters => Node.GetBehaviour<DestroyObjectByProject>()?.Filters ?? 0;

    private MaskInteractionParameters? Mask => Node.GetBehaviour<MaskInteractionParameters>();

    public void InitMaskInteraction(MaskInteraction maskInteraction, int depth) => Mask?.Init(maskInteraction, depth);

    public void UpdateDepth(int referenceDepth, int depth) => Mask?.UpdateDepth(referenceDepth, depth);

    public void SetAnimatorTrigger(string trigger) => animator?.Play(trigger);
}

/// <summary>Fits a decoration to the screen, starts it, and keeps it at its popup's depth.</summary>
public sealed class PopupDecorationContainerBehaviour(PopupDecorationBehaviour? popupDecoration) : Behaviour
{
    /// <summary>The trigger fired each time the container appears, if any.</summary>
    public string? PlayOnTrigger { get; init; }

    /// <summary>The decoration's scale by the screen's width over its height, if it has one.</summary>
    public Curve? RatioScaleMapping { get; init; }

    public MaskInteraction? MaskInteraction { get; init; }

    public int Depth { get; private set; } = 3000;

    public void SetAnimatorTrigger(string trigger) => popupDecoration?.SetAnimatorTrigger(trigger);

    public void SetDepth(int depth)
    {
        if (popupDecoration != null)
        {
            popupDecoration.UpdateDepth(Depth, depth);
            Depth = depth;
        }
    }

    protected override void OnCreated()
    {
        if (RatioScaleMapping is { } mapping)
        {
            popupDecoration?.Node.Attach(new ScreenRatioScaler(mapping));
        }

        if (MaskInteraction is { } interaction)
        {
            popupDecoration?.InitMaskInteraction(interaction, Depth);
        }
    }

    protected override void OnEnabled()
    {
        if (PlayOnTrigger != null)
        {
            SetAnimatorTrigger(PlayOnTrigger);
        }
    }
}
