namespace WordDefinitions;

/// <summary>One found word to a page, with its definition, and a dot for every page.</summary>
public sealed class DefinitionsPopupFlowExposer : PopupFlowExposer, ICloseButtonPopupFlowExposer, IInstaller
{
    private const float PageHeight = 300;
    private const float TileSide = 52;
    private const float WidestWord = 356;
    private const float DotSide = 10;
    private const float DotsWidth = 264;
    private const float SlideDistance = 40;

    private readonly DefinitionReader reader;
    private readonly Node word = new Node { Height = TileSide + 6 }.FillWidth();
    private CancellationTokenSource? tokenSource;
    private IReadOnlyList<DefinitionData> wordList = [];
    private List<Box> dotsList = [];
    private int selectedWordIndex;

    public DefinitionsPopupFlowExposer(DefinitionReader reader)
    {
        this.reader = reader;
        SwipeArea.With(Definition).Height = PageHeight;
        var frame = new PopupFrame(Texts.Definitions.Title, closable: true)
        {
            word,
            new Column(Theme.SmallGap) { Separator, new Node { SwipeArea, DefinitionLoading }.FillWidth(), Source }.FillWidth(),
            new Row(Theme.Gap) { LeftButton, new Node { DotsLayout }.Sized(DotsWidth, DotSide), RightButton },
        };
        CloseButton = frame.CloseButton;
        Add(frame);
    }

    public Button CloseButton { get; }

    public DefinitionText Definition { get; } = new DefinitionText().FillWidth();

    public Spinner DefinitionLoading { get; } = Kit.Spinner();

    public Box Separator { get; } = Kit.Divider();

    public Label Source { get; } = new(Texts.Definitions.Source, Theme.Caption with { Size = 15, MaxLines = 1 });

    public Row DotsLayout { get; } = new();

    public Button LeftButton { get; } = Kit.IconButton(Art.IconBack, Theme.Blue);

    public Button RightButton { get; } = Kit.IconButton(Art.IconNext, Theme.Blue);

    /// <summary>Scrolls a long definition up and down; a swipe across it turns the page.</summary>
    public ScrollList SwipeArea { get; } = Kit.ScrollList();

    public string Word => wordList[selectedWordIndex].Word;

    public void Install(Binder container) => new DefinitionsPopupInstaller(this).Install(container);

    public void Configure(IReadOnlyList<DefinitionData> list, int initialSelection)
    {
        wordList = list;
        dotsList = [.. list.Select(_ => new Box(Theme.Sand.Lip, Box.Round).Sized(DotSide))];
        DotsLayout.With(dotsList).Spacing = Math.Clamp(100f / list.Count, 4, 20);
        DotsLayout.Width = list.Count * (DotSide + DotsLayout.Spacing);
        DotsLayout.Scale = Math.Min(1, DotsWidth / DotsLayout.Width);
        Select(initialSelection);
    }

    /// <summary>-1 for the previous word, +1 for the next. 0 leaves the page alone, so that scrolling does not start it over.</summary>
    public void NavigateDefinition(int direction)
    {
        var index = selectedWordIndex + direction;
        if (direction != 0 && index >= 0 && index < wordList.Count)
        {
            Select(index);
            var from = new Vector2(direction * SlideDistance, 0);
            word.Play(Motion.FadeIn(word).Move(word, from, Vector2.Zero, Theme.FadeSeconds));
        }
    }

    private void Select(int index)
    {
        (dotsList[selectedWordIndex].Color, dotsList[selectedWordIndex].Scale) = (Theme.Sand.Lip, 1);
        (dotsList[index].Color, dotsList[index].Scale) = (Theme.Violet.Face, 1.4f);
        (selectedWordIndex, LeftButton.Interactable, RightButton.Interactable) = (index, index > 0, index < wordList.Count - 1);
        word.DestroyChildren();
        word.Add(Kit.Tiles(Word, Math.Min(TileSide, WidestWord / Word.Length)));
        LoadDefinition(wordList[index], TokenHelper.ResetTokenSourceAsLinked(ref tokenSource, DestroyToken)).Forget();
    }

    private async Task LoadDefinition(DefinitionData entry, CancellationToken token)
    {
        LoadingState(isLoading: true);
        var (definition, source) = await reader.ReadAsync(entry, token);
        Definition.Show(definition);
        LoadingState(isLoading: false);
        Definition.Play(Motion.FadeIn(Definition));
        (SwipeArea.ScrollPosition, Source.Alpha) = (0, source == DefinitionSource.Wiktionary ? 1 : 0);
    }

    private void LoadingState(bool isLoading)
    {
        (DefinitionLoading.Active, Definition.Active, Source.Alpha) = (isLoading, !isLoading, 0);
        if (isLoading)
        {
            // Most reads take a frame or two, in which a spinner would only flicker.
            DefinitionLoading.Play(new Timeline().Fade(DefinitionLoading, 0, 1, Theme.FadeSeconds, at: Theme.FadeSeconds));
        }
    }
}
