using System.Globalization;
using System.Text.RegularExpressions;
using UiToolkit;

namespace Playtest.Gallery;

/// <summary>
/// The views of one feature with sample data. A page starts a game, opens each view and captures it; every subclass is found by itself.
/// </summary>
public abstract partial class GalleryPage
{
    private const double MotionSeconds = 1;

    private readonly List<string> faults = [];
    private DriverOptions given = new();
    private string? folder;
    private GameDriver? game;
    private Node? isolated;

    public static IReadOnlyList<Type> All { get; } =
        [.. typeof(GalleryPage).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(GalleryPage)) && !type.IsAbstract)
            .OrderBy(type => type.Name)];

    /// <summary>The game of the latest <see cref="Start"/>, or a new player's if there was none.</summary>
    protected GameDriver Game => game ?? Start(new DriverOptions());

    /// <summary>Writes one picture for each view of the pages whose name holds <paramref name="filter"/>.</summary>
    /// <exception cref="DriverException">Text is cut, a string is missing, or a view cannot be opened.</exception>
    public static void ShowAll(DriverOptions options, string folder, string filter = "")
    {
        var pages = All.Where(page => page.Name.Contains(filter, StringComparison.OrdinalIgnoreCase)).ToList();
        List<string> faults = pages is []
            ? [$"No page is named like \"{filter}\"."]
            : [.. pages.SelectMany(page => Show(page, options, folder))];
        if (faults.Count > 0)
        {
            throw new DriverException(string.Join('\n', faults));
        }
    }

    /// <summary>Goes through a page in the language and size of <paramref name="options"/>, and answers what is wrong with it.</summary>
    public static List<string> Show(Type pageType, DriverOptions options, string? folder = null)
    {
        var page = (GalleryPage)Activator.CreateInstance(pageType)!;
        (page.given, page.folder) = (options, folder);
        try
        {
            page.Show();
        }
        catch (DriverException failure)
        {
            page.faults.Add(failure.Message);
        }
        finally
        {
            page.EndGame();
        }

        return [.. page.faults.Distinct().Select(fault => $"{pageType.Name}, {options.Language}: {fault}")];
    }

    protected abstract void Show();

    /// <summary>Ends the page's previous game and starts another, in the gallery's language and size.</summary>
    protected GameDriver Start(DriverOptions options, bool settle = true)
    {
        EndGame();
        options = options with { Language = given.Language, Size = given.Size };
        return game = settle ? GameDriver.Start(options) : new GameDriver(options);
    }

    /// <summary>Lets the motion end, checks the texts on the stage and saves it as <paramref name="name"/>.png.</summary>
    protected void Capture(string name, double after = MotionSeconds)
    {
        foreach (var label in Game.Wait(after).Labels)
        {
            if (FaultOf(label, Game.Time.Now.Year) is { } fault)
            {
                faults.Add($"in {name}, \"{label.DisplayedText}\" {fault}");
            }
        }

        faults.AddRange(Overlaps(Game, isolated).Select(overlap => $"in {name}, {overlap}"));

        if (folder != null)
        {
            Game.Shot(Path.Combine(folder, name + ".png"));
        }
    }

    /// <summary>Captures a view by itself, in front of the game, and destroys it.</summary>
    protected void Capture(string name, Func<Node> build)
    {
        var canvas = new Canvas(sortingOrder: int.MaxValue) { new Box(Color.Rgb(0x66708A)).Fill() }.AddTo(Game.Stage.Root);
        canvas.Add(build());
        isolated = canvas;
        Capture(name);
        isolated = null;
        canvas.Destroy();
    }

    /// <summary>
    /// Pieces in sight that touch each other, unless one lies on the other, as a button on a card does, or both are rows of one list.
    /// A piece is a control, a plate or a pill that nothing in front hides, such as a tag beside a button or a plate under the header.
    /// </summary>
    private static IEnumerable<string> Overlaps(GameDriver game, Node? within)
    {
        var pieces = Pieces(game.Stage)
            .Where(entry => within == null || IsPartOf(entry.Piece, within))
            .Select(entry => (entry.Name, entry.Piece, Rect: ShownRect(entry.Piece)))
            .Where(entry => entry.Rect is { Width: > 0, Height: > 0 })
            .ToList();
        foreach (var (index, first) in pieces.Index())
        {
            foreach (var second in pieces.Skip(index + 1))
            {
                if (first.Rect.Overlaps(second.Rect) && !Holds(first.Rect, second.Rect) && !Holds(second.Rect, first.Rect)
                    && !IsPartOf(first.Piece, second.Piece) && !IsPartOf(second.Piece, first.Piece)
                    && !IsTagOn(first.Piece, second.Piece) && !IsTagOn(second.Piece, first.Piece)
                    && !InOneList(first.Piece, second.Piece))
                {
                    yield return $"{first.Name} overlaps {second.Name} ({first.Rect} and {second.Rect})";
                }
            }
        }

        // A popup behind another keeps its place in sight, but not its cross: two would read as two ways out, one of them dead.
        if (game.Stage.Root.SelfAndDescendants().Where(node => node is ChunkyButton { Name: "Close", IsVisible: true }).ToList()
            is { Count: > 1 } crosses)
        {
            var popups = crosses.Select(cross => cross.Closest<PopupFlowExposer>()?.GetType().Name ?? Controls.PathOf(cross));
            yield return $"the crosses of {string.Join(" and ", popups)} show at once";
        }
    }

    // Those that can be pressed are in sight by their name; the others, a control that answers nothing or a plate, when nothing of a
    // layer in front stops the pointer at their middle: neither the dimmer, nor a popup's panel, nor the side menu.
    private static IEnumerable<(string Name, Node Piece)> Pieces(Stage stage)
    {
        var named = Controls.Named(stage);
        var layers = stage.DrawnLayers().ToList();
        var others = stage.Root.SelfAndDescendants()
            .Where(node => node is Pill { IsBlank: false } or Plate or Button { IsPointerTarget: true } && node.IsVisible
                && !named.Exists(entry => entry.Control == node) && InSight(node));
        return [.. named, .. others.Select(node => (Controls.PathOf(node), node))];

        bool InSight(Node node) =>
            stage.NodeAt(node.WorldCenter) is not { } front || IsPartOf(front, node) || LayerOf(front) <= LayerOf(node);

        int LayerOf(Node node) => node.Closest<Canvas>() switch
        {
            null => -1,
            var canvas when layers.IndexOf(canvas) is >= 0 and var index => index,
            var canvas => canvas.Parent is { } parent ? LayerOf(parent) : -1,
        };
    }

    // A tag set on the control beside it, as a card's stamp or a button's price, belongs to it.
    private static bool IsTagOn(Node tag, Node control) =>
        tag is Pill && control is Button { Parent: { } holder } && IsPartOf(tag, holder);

    // What a scrolled list cuts off does not show.
    private static Rect ShownRect(Node node)
    {
        var rect = node.WorldRect;
        for (var outer = node.Parent; outer != null; outer = outer.Parent)
        {
            if (outer.ClipsChildren && outer.WorldRect is var clip)
            {
                var (left, bottom) = (Math.Max(rect.Left, clip.Left), Math.Max(rect.Bottom, clip.Bottom));
                var (right, top) = (Math.Min(rect.Right, clip.Right), Math.Min(rect.Top, clip.Top));
                rect = new Rect(left, bottom, Math.Max(0, right - left), Math.Max(0, top - bottom));
            }
        }

        return rect;
    }

    private static bool IsPartOf(Node node, Node whole) => node == whole || (node.Parent is { } parent && IsPartOf(parent, whole));

    // A list's rows pass under the row that it keeps in sight, as they scroll.
    private static bool InOneList(Node first, Node second) =>
        ListOf(first) is { } list && list == ListOf(second);

    private static ScrollArea? ListOf(Node node) => node.Parent is { } parent ? parent as ScrollArea ?? ListOf(parent) : null;

    private static bool Holds(Rect outer, Rect inner) =>
        inner.Left >= outer.Left - 1 && inner.Right <= outer.Right + 1 && inner.Bottom >= outer.Bottom - 1 && inner.Top <= outer.Top + 1;

    private static string? FaultOf(Label label, int year) => label switch
    {
        { IsCut: true } => "is cut",
        { LacksGlyphs: true } => "has letters that its font lacks",
        { Text.Localized: not null } when Placeholder().IsMatch(label.DisplayedText) => "has a placeholder left",
        _ when UngroupedNumber().Matches(label.DisplayedText).Any(number => Math.Abs(int.Parse(number.Value, CultureInfo.InvariantCulture) - year) > 1) =>
            "writes a number without the culture's grouping",
        _ => null,
    };

    [GeneratedRegex(@"\{\w+(:[^{}]*)?\}")]
    private static partial Regex Placeholder();

    // Thousands stand grouped in every language we speak, as "2,000", "2.000" or "2 000". A fraction's digits are no thousands,
    // and a date's year, near the game's clock, is written whole.
    [GeneratedRegex(@"(?<![\d.,\u00A0\u202F])\d{4,}(?!\d)")]
    private static partial Regex UngroupedNumber();

    // A page may stage a failure on purpose, so not every error is a fault.
    [GeneratedRegex("^(Unhandled|Missing string|No sprite|Cannot read the (string table|picture|font))")]
    private static partial Regex FaultInLog();

    private void EndGame()
    {
        faults.AddRange(game?.Errors.Where(error => FaultInLog().IsMatch(error)) ?? []);
        game?.Dispose();
        game = null;
    }
}
