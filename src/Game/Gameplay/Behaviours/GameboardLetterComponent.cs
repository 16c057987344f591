namespace Gameplay.Behaviours;

public enum CellState
{
    /// <summary>Hidden.</summary>
    Base = 0,

    /// <summary>Hidden, and pointed out by a tutorial.</summary>
    Highlight = 1,

    /// <summary>Its letter was given by a hint.</summary>
    Revealed = 2,

    /// <summary>Part of a found word.</summary>
    Complete = 3,

    /// <summary>Hidden, and offered for the letter hint.</summary>
    LetterHint = 4,
    LetterHintSelected = 5,
}

/// <summary>One cell of the board. Its rectangle is the whole cell; the tile lies a little inside it.</summary>
public sealed class GameboardLetterComponent : Node
{
    /// <summary>Seconds between neighbouring cells when a whole word moves.</summary>
    public const float Stagger = 0.06f;

    private const float CornerIconScale = 0.55f;
    private const float BreathSeconds = 1.4f;

    private readonly Slab tile = new(Theme.Paper, radius: 0) { ShadowColor = Color.Clear };
    private readonly Label letter;
    private readonly Image coin = new Image(Art.Coin).Hidden();
    private readonly Image incentive = new Image().Hidden();
    private object? lookKey;
    private (string, CellState, bool, Picture?, float) keyedLook;
    private CellState lastState;

    public GameboardLetterComponent(string text, float size = 0)
    {
        Letter = text;
        letter = new Label(text, Theme.Value).Fill();
        Add(tile.With(letter, coin, incentive));
        Resize(size);
    }

    public string Letter { get; }

    public CellState State
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    }

    public bool ShowsLetter => State is CellState.Revealed or CellState.Complete;

    public bool IsBounty => coin.Active;

    public bool IsIncentive => incentive.Active;

    /// <summary>
    /// A cell at rest looks like every other of its letter, state, icons and size, and is drawn once for all. Each frame that
    /// paints the board asks every cell, so the key is boxed anew only when the cell's look has changed.
    /// </summary>
    protected override object? LookKey
    {
        get
        {
            if (!IsAtRest)
            {
                return null;
            }

            var look = (Letter, State, IsBounty, IsIncentive ? incentive.Picture : null, Width);
            if (lookKey == null || look != keyedLook)
            {
                (keyedLook, lookKey) = (look, look);
            }

            return lookKey;
        }
    }

    /// <summary>Neither popping, pulsing, breathing nor flipping: the star's smaller place beside a letter follows the state.</summary>
    private bool IsAtRest =>
        Scale == 1 && tile is { Scale: 1, Offset: { X: 0, Y: 0 } } && Settled(this) && Settled(tile) && Settled(coin) && Settled(incentive);

    /// <summary>A cell of the same size and look, for showing elsewhere.</summary>
    public GameboardLetterComponent Copy()
    {
        var copy = new GameboardLetterComponent(Letter, Width) { coin = { Active = IsBounty } };
        copy.EnableIcons(incentive.Picture);
        copy.State = State;
        return copy;
    }

    public void Resize(float size)
    {
        this.Sized(size);
        tile.Sized(size * 0.92f, size * 0.88f).Position = new Vector2(0, size * 0.025f);
        tile.Radius = size * 0.19f;
        tile.LipHeight = size * 0.055f;
        coin.Sized(size * 0.52f);
        incentive.Sized(size * 0.68f);
        Refresh();
    }

    public void SetBounty(bool isBounty = true) => ShowIcon(coin, isBounty);

    /// <summary>Shows the star or event currency that the cell holds; null for none.</summary>
    public void EnableIcons(Picture? icon)
    {
        incentive.Picture = icon;
        ShowIcon(incentive, icon != null);
    }

    /// <param name="index">The cell's place in its word, which delays its hop.</param>
    public void Highlight(int index)
    {
        State = State == CellState.Base ? CellState.Highlight : State;
        Pulse(index * Stagger);
    }

    public void ResetHighlight() => State = State == CellState.Highlight ? CellState.Base : State;

    /// <summary>Offers a hidden cell for the letter hint, or marks it as the one picked. It breathes until it is reset.</summary>
    public void HintLetterSelected(bool selected, float startTime)
    {
        if (ShowsLetter)
        {
            return;
        }

        lastState = State is CellState.Base or CellState.Highlight ? State : lastState;
        State = selected ? CellState.LetterHintSelected : CellState.LetterHint;
        var breath = new Timeline().Squash(this, Vector2.One, new Vector2(selected ? 1.14f : 0.93f), BreathSeconds, Ease.Pulse);
        this.Director(nameof(HintLetterSelected)).Play(breath, WrapMode.Loop, startTime);
    }

    public float GetHintLetterAnimationTime() => this.Director(nameof(HintLetterSelected)).Time;

    public void ResetHintLetter()
    {
        this.Director(nameof(HintLetterSelected)).Stop();
        Squash = Vector2.One;
        State = State is CellState.LetterHint or CellState.LetterHintSelected ? lastState : State;
    }

    /// <summary>Flips the tile over to show its letter as a hint.</summary>
    public void Reveal()
    {
        State = State == CellState.Complete ? State : CellState.Revealed;
        tile.Play(new Timeline().Squash(tile, new(0, 1.15f), Vector2.One, 0.4f, Ease.OutBack), channel: nameof(Reveal));
    }

    /// <summary>Takes its found look with a small bounce.</summary>
    public void Complete()
    {
        State = CellState.Complete;
        tile.Play(new Timeline().Scale(tile, 1, 1.2f, 0.22f, Ease.Pulse));
    }

    public void Pulse(float delay) => tile.Play(
        new Timeline()
            .Scale(tile, 1, 1.2f, 0.36f, Ease.Pulse, delay)
            .Rotate(tile, 0, 7, 0.36f, Ease.Wave, delay)
            .Move(tile, Vector2.Zero, new(0, Width * 0.14f), 0.36f, Ease.Pulse, delay),
        channel: nameof(Pulse));

    private static bool Settled(Node node) => node is { Squash: { X: 1, Y: 1 }, Rotation: 0, Alpha: 1 };

    private void ShowIcon(Image icon, bool isShown)
    {
        if (isShown && !icon.Active && IsVisible)
        {
            icon.Play(new Timeline().Squash(icon, Vector2.Zero, Vector2.One, 0.35f, Ease.OutBack));
        }

        icon.Active = isShown;
        Refresh();
    }

    private void Refresh()
    {
        tile.Tone = State switch
        {
            CellState.Complete => Theme.Gold,
            CellState.LetterHintSelected => Theme.Violet,
            _ => Theme.Paper,
        };
        var isOutlined = State is CellState.Highlight or CellState.LetterHint or CellState.Revealed;
        tile.BorderWidth = isOutlined ? Width * (State == CellState.Revealed ? 0.035f : 0.065f) : 0;
        tile.BorderColor = State == CellState.Revealed ? Theme.Gold.Face : Theme.Violet.Face;

        letter.Active = ShowsLetter;
        letter.Style = Theme.Value with { Size = Math.Max(1, Width * (State == CellState.Complete ? 0.64f : 0.52f)) };
        letter.Color = State == CellState.Complete ? Theme.Gold.Ink : Theme.QuietInk;

        // The star steps aside for a letter or a coin.
        var isAside = ShowsLetter || IsBounty;
        incentive.Scale = isAside ? CornerIconScale : 1;
        incentive.Offset = isAside ? new Vector2(Width * 0.3f) : Vector2.Zero;
    }
}
