namespace UiToolkit;

/// <summary>A header button that pops in while it is both visible and unlocked. Add its <see cref="Root"/> to the view.</summary>
public sealed class HeaderButtonBehaviour : Behaviour
{
    private const string VisibleFlag = "visible";

    private readonly Animator animator;

    /// <param name="pivot">Where flying currency lands; the button itself unless given.</param>
    public HeaderButtonBehaviour(ChunkyButton button, Node? pivot = null)
    {
        (Button, Pivot, Root) = (button, pivot ?? button, new Node { button });
        button.Attach(this);
        NotificationAnimation = button.Playable(Motion.Wiggle(button), nameof(NotificationAnimation));
        animator = new Animator(Root).Flag(
            VisibleFlag, new Timeline().Fade(Root, 0, 1, Theme.FadeSeconds / 2).Scale(Root, 0.4f, 1, Theme.FadeSeconds, Ease.OutBack));
        Refresh();
    }

    public Node Root { get; }

    public ChunkyButton Button { get; }

    public Node Pivot { get; }

    public PlayableAssetData NotificationAnimation { get; }

    public bool Visible
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    }

    public bool Unlocked
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    /// <summary>A button that does not answer keeps its colours: a wallet still has to be read.</summary>
    public bool Interactable { get => Root.Interactable; set => Root.Interactable = value; }

    /// <summary>Ends the pop at once: the buttons of a scene's first screen come in with that screen's own entrance.</summary>
    public void SkipPop() => animator.SetBool(VisibleFlag, Visible && Unlocked, instantly: true);

    private void Refresh()
    {
        Root.ReceivesPointer = Visible && Unlocked;
        animator.SetBool(VisibleFlag, Visible && Unlocked);
    }
}
