using static Avatar.Entities.AvatarConfiguration;

namespace Avatar.Grid;

/// <summary>
/// One row of the grid: the header or footer of a category or a theme, or a row of cells on its theme's panel. The trophy
/// section hangs between curtains.
/// </summary>
public sealed class AvatarListCategoryViewsHolder : Node
{
    private readonly List<AvatarListItemViewsHolder> cells = [];

    public AvatarListCategoryViewsHolder()
    {
        Add(avatarListCategoryExposer.Fill());
        for (var i = 0; i < AvatarListAdapter.MostCellsPerGroup; i++)
        {
            var cell = new AvatarListItemViewsHolder();
            cells.Add(cell);
            avatarListCategoryExposer.Add(cell.Exposer.Hidden());
        }
    }

    public AvatarListCategoryExposer Exposer => avatarListCategoryExposer;

    public IReadOnlyList<AvatarListItemViewsHolder> Cells => cells;

    private readonly AvatarListCategoryExposer avatarListCategoryExposer = new();

    /// <summary>A row takes the height of what it shows.</summary>
    public static float HeightOf(AvatarModel.Type type, Category category) => (type, category) switch
    {
        (AvatarModel.Type.CategoryHeader, Category.Default) => 6,
        (AvatarModel.Type.CategoryHeader, _) => 60,
        (AvatarModel.Type.ThemeHeader, Category.Default) => 20,
        (AvatarModel.Type.ThemeHeader, _) => 42,
        (AvatarModel.Type.ThemeFooter, _) => 16,
        (AvatarModel.Type.CategoryFooter, _) => 22,
        (_, Category.Special) => AvatarListItemExposer.SpecialHeight + 6,
        (_, Category.Trophy) => AvatarListItemExposer.TrophyHeight + 6,
        _ => AvatarListItemExposer.DefaultHeight + 6,
    };

    /// <summary>Lays <paramref name="n"/> cells side by side in the middle of the row.</summary>
    public void Layout(int n)
    {
        var width = (n * AvatarListAdapter.CellSide) + ((n - 1) * AvatarListAdapter.CellSpacing);
        for (var i = 0; i < cells.Count; i++)
        {
            var x = (-width / 2) + (AvatarListAdapter.CellSide / 2) + (i * (AvatarListAdapter.CellSide + AvatarListAdapter.CellSpacing));
            cells[i].Exposer.At(Anchor.Top, x, -4);
        }
    }

    public void ShowCategoryHeader(Category category, int count) => Curtains(category, Exposer.ShowCategoryHeader, side => side.ShowCategoryHeaderCurtains(count));

    public void ShowThemeHeader(Category category, int theme, int count) =>
        Curtains(category, category => Exposer.ShowThemeHeader(category, theme), side => side.ShowThemeHeaderCurtains(count));

    public void ShowBackground(Category category, int theme, int count) =>
        Curtains(category, category => Exposer.ShowBackground(category, theme), side => side.ShowContentCurtains(count));

    public void ShowCategoryFooter(Category category, int count)
    {
        Exposer.ShowCategoryFooter(category);
        HideCurtains();
    }

    public void ShowThemeFooter(Category category, int theme, int count)
    {
        Exposer.ShowThemeFooter(category, theme);
        HideCurtains();
    }

    private void Curtains(Category category, Action<Category> show, Action<AvatarListCategoryExposer.CurtainsSide> curtains)
    {
        show(category);
        if (category == Category.Trophy)
        {
            curtains(Exposer.LeftCurtains);
            curtains(Exposer.RightCurtains);
        }
        else
        {
            HideCurtains();
        }
    }

    private void HideCurtains()
    {
        Exposer.LeftCurtains.HideCurtains();
        Exposer.RightCurtains.HideCurtains();
    }
}

/// <summary>The pieces of a row, one set for each category; a row shows at most one of them.</summary>
public sealed class AvatarListCategoryExposer : Node
{
    /// <summary>Where the names of the themes are.</summary>
    public const string LocalizationTableName = "UIText";

    /// <summary>Between the list's edges and the panels.</summary>
    public const float SideMargin = 6;

    private const float PanelRadius = 18;

    public AvatarListCategoryExposer()
    {
        Categories = [MakeCategory(Category.Default), MakeCategory(Category.Special), MakeCategory(Category.Trophy)];
        Themes = [MakeTheme(Category.Default, 0xFFF9EC, titled: false), MakeTheme(Category.Special, 0xF1E8FC, titled: true), MakeTheme(Category.Trophy, 0xFFF1C2, titled: true)];
        foreach (var content in Themes)
        {
            this.With(content.Header, content.Content, content.Footer);
        }

        foreach (var content in Categories)
        {
            this.With(content.Header, content.Footer);
        }

        LeftCurtains = Curtains(mirrored: false);
        RightCurtains = Curtains(mirrored: true);
    }

    public CategoryContent[] Categories { get; }

    public ThemeContent[] Themes { get; }

    public CurtainsSide LeftCurtains { get; }

    public CurtainsSide RightCurtains { get; }

    public Node Root => this;

    public void ShowCategoryHeader(Category category)
    {
        Array.ForEach(Categories, content => content.ShowHeader(category));
        Array.ForEach(Themes, content => content.Clear());
    }

    public void ShowCategoryFooter(Category category)
    {
        Array.ForEach(Categories, content => content.ShowFooter(category));
        Array.ForEach(Themes, content => content.Clear());
    }

    public void ShowThemeHeader(Category category, int theme)
    {
        var title = GetName(category, theme);
        Array.ForEach(Themes, content => content.ShowHeader(category, title));
        Array.ForEach(Categories, content => content.Clear());
    }

    public void ShowThemeFooter(Category category, int theme)
    {
        Array.ForEach(Themes, content => content.ShowFooter(category));
        Array.ForEach(Categories, content => content.Clear());
    }

    public void ShowBackground(Category category, int theme)
    {
        Array.ForEach(Themes, content => content.ShowBackground(category));
        Array.ForEach(Categories, content => content.Clear());
    }

    /// <summary>The name of a theme in the language in play; empty for the default avatars or a theme without one.</summary>
    public string GetName(Category category, int theme) => category switch
    {
        Category.Special or Category.Trophy =>
            Stage?.Localizer is { } localizer ? ThemeName(localizer, category, theme, localizer.Locale) : "",
        Category.Default or Category.None => "",
        _ => throw new ArgumentOutOfRangeException(nameof(category), category, "No avatar is of this category"),
    };

    /// <summary>The entry of a theme's name in one language, or the empty string when the table has none.</summary>
    public static string ThemeName(Localizer localizer, Category category, int theme, string locale) =>
        localizer.Find(new LocalizedText("UIText", $"Avatar/Theme/{category}/{theme}"), locale) ?? "";

    private static CategoryContent MakeCategory(Category category)
    {
        var header = new Node { ReceivesPointer = false }.Fill(new Insets(SideMargin, 0, SideMargin, 0));
        Image? icon = null;
        if (category != Category.Default)
        {
            icon = new Image(category == Category.Trophy ? Art.Crown : Art.ChestSpecialClosed, 40);
            var title = new Label(
                category == Category.Trophy ? Texts.Avatars.CategoryTrophy : Texts.Avatars.CategorySpecial,
                Theme.LightBody with { Size = 24, MaxLines = 1 });
            header.Add(Kit.Plate(new Row(Theme.SmallGap) { icon, title }).CenteredAt(Anchor.Center, 0, -4));
        }

        var footer = new Box(Theme.Cream.Face.WithAlpha(0.5f), Box.Round) { ReceivesPointer = false }.Sized(120, 4).CenteredAt(Anchor.Center);
        return new CategoryContent(category, header, footer, icon);
    }

    private static ThemeContent MakeTheme(Category category, int face, bool titled)
    {
        var color = Color.Rgb(face);
        Node Panel(bool roundTop, bool roundBottom)
        {
            var panel = new Node { ReceivesPointer = false }.Fill(new Insets(SideMargin, 0, SideMargin, 0));
            panel.Add(new Box(color, PanelRadius) { ReceivesPointer = false }.Fill());
            // A half without its rounded corners, to join the rows above or below.
            if (!roundTop)
            {
                panel.Add(new Box(color, 0) { ReceivesPointer = false, AnchorMin = new Vector2(0, 0.5f), AnchorMax = Vector2.One, Size = Vector2.Zero });
            }

            if (!roundBottom)
            {
                panel.Add(new Box(color, 0) { ReceivesPointer = false, AnchorMin = Vector2.Zero, AnchorMax = new Vector2(1, 0.5f), Size = Vector2.Zero });
            }

            return panel;
        }

        var header = Panel(roundTop: true, roundBottom: false);
        Label? title = null;
        if (titled)
        {
            title = new Label(default, Theme.Heading with { Size = 22, MaxLines = 1 });
            header.Add(title.Fill(new Insets(24, 4, 24, 0)));
        }

        var content = new Node { ReceivesPointer = false }.Fill(new Insets(SideMargin, 0, SideMargin, 0));
        content.Add(new Box(color, 0) { ReceivesPointer = false }.Fill(new Insets(0, -1, 0, -1)));
        return new ThemeContent(category, title, header, content, Panel(roundTop: false, roundBottom: true));
    }

    private CurtainsSide Curtains(bool mirrored)
    {
        Image Piece(Picture picture)
        {
            var piece = new Image(picture) { Fit = ImageFit.Stretch, ReceivesPointer = false, Active = false };
            piece.Sized(22, 0).At(mirrored ? Anchor.Right : Anchor.Left).FillHeight(0, -2);
            piece.Squash = new Vector2(mirrored ? -1 : 1, 1);
            Add(piece);
            return piece;
        }

        return new CurtainsSide(Piece(Art.AvatarGridCurtainTop), null, [Piece(Art.AvatarGridCurtainFall), Piece(Art.AvatarGridCurtainTie)]);
    }

    /// <summary>The header and footer of one category.</summary>
    public sealed class CategoryContent(Category category, Node header, Node footer, params Node?[] headerAdditionalObjects)
    {
        public enum Element
        {
            Nothing,
            Header,
            Footer,
        }

        public Category Category => category;

        public Node Header => header;

        public Node Footer => footer;

        public IReadOnlyList<Node?> HeaderAdditionalObjects => headerAdditionalObjects;

        public void SetActive(Category shown, Element element)
        {
            var e = shown == category ? element : Element.Nothing;
            foreach (var extra in headerAdditionalObjects)
            {
                extra?.Active = shown != Category.Default && e == Element.Header;
            }

            header.Active = e == Element.Header;
            footer.Active = e == Element.Footer;
        }

        public void ShowHeader(Category shown) => SetActive(shown, Element.Header);

        public void ShowFooter(Category shown) => SetActive(shown, Element.Footer);

        public void Clear() => SetActive(Category.Default, Element.Nothing);
    }

    /// <summary>The panel of one theme: its titled top, the middle behind the cells, and its bottom.</summary>
    public sealed class ThemeContent(Category category, Label? title, Node header, Node content, Node footer)
    {
        public enum Element
        {
            Nothing,
            Header,
            Content,
            Footer,
        }

        public Category Category => category;

        public Label? Title => title;

        public Node Header => header;

        public Node Content => content;

        public Node Footer => footer;

        public void SetActive(Category shown, Element element)
        {
            var e = shown == category ? element : Element.Nothing;
            header.Active = e == Element.Header;
            content.Active = e == Element.Content;
            footer.Active = e == Element.Footer;
        }

        public void ShowHeader(Category shown, string name)
        {
            if (shown == category && title != null)
            {
                title.Text = name;
            }

            SetActive(shown, Element.Header);
        }

        public void ShowFooter(Category shown) => SetActive(shown, Element.Footer);

        public void ShowBackground(Category shown) => SetActive(shown, Element.Content);

        public void Clear() => SetActive(Category.Default, Element.Nothing);
    }

    /// <summary>The curtains down one side of the trophy section: a pelmet by its header, then one piece for every row of four.</summary>
    public readonly struct CurtainsSide(Node? trophyCurtainsCategoryHeader, Node? trophyCurtainsThemeHeader, Node?[] trophyCurtainsContent)
    {
        public Node? TrophyCurtainsCategoryHeader => trophyCurtainsCategoryHeader;

        public Node? TrophyCurtainsThemeHeader => trophyCurtainsThemeHeader;

        public IReadOnlyList<Node?> TrophyCurtainsContent => trophyCurtainsContent;

        public void ShowCategoryHeaderCurtains(int count) => Show(categoryHeader: count == 0, themeHeader: false, content: -1);

        public void ShowThemeHeaderCurtains(int count) => Show(categoryHeader: false, themeHeader: count == 0, content: -1);

        public void ShowContentCurtains(int count) => Show(categoryHeader: false, themeHeader: false, content: count / 4);

        public void HideCurtains() => Show(categoryHeader: false, themeHeader: false, content: -1);

        private void Show(bool categoryHeader, bool themeHeader, int content)
        {
            trophyCurtainsCategoryHeader?.Active = categoryHeader;
            trophyCurtainsThemeHeader?.Active = themeHeader;
            for (var j = 0; j < trophyCurtainsContent.Length; j++)
            {
                trophyCurtainsContent[j]?.Active = j == content;
            }
        }
    }
}
