using Engine.Nodes;
using Engine.Storage;
using Tavrel.UI;

namespace Foundation.Tests.UI;

public sealed class StickyListTests : IDisposable
{
    private readonly VirtualTime time = new();
    private readonly TemporaryFolder strings = new();
    private readonly StickyItemAsyncList<Row, int> list = new(() => new Row(), rowHeight: 50, spacing: 10);
    private readonly List<(Row Row, int Model, CancellationToken Token)> updates = [];
    private readonly Stage stage;

    public StickyListTests()
    {
        stage = new Stage(time.Loop, new Localizer(strings.Path, time.Loop.Log), ContentFolder.Root);
        list.Sized(400, 600).AddTo(new Canvas(stage.BaseCamera).AddTo(stage.Root));
        list.UpdateItemViewFromItemModelAsyncFunc = (_, row, model, isSticky, token) =>
        {
            Assert.All(updates.Where(update => update.Row == row), earlier => Assert.True(earlier.Token.IsCancellationRequested));
            updates.Add((row, model, token));
            (row.Model, row.IsSticky) = (model, isSticky);
            return Task.CompletedTask;
        };
    }

    [Fact]
    public void TenThousandItemsScrollByWheelAndDragOnADozenRows()
    {
        list.RepopulateList(Enumerable.Range(0, 10_000), null);
        stage.Input.PointerMove(Vector2.Zero);
        stage.Input.Wheel(new Vector2(0, -10));
        time.Run(2);
        Assert.Equal(15, list.VisibleRows.First().Model);

        stage.Input.PointerDown(new Vector2(0, -200));
        foreach (var y in new[] { -150, 0, 100 })
        {
            stage.Input.PointerMove(new Vector2(0, y));
            time.Step();
        }

        Assert.InRange(list.VisibleRows.First().Model, 19, 20);
        stage.Input.PointerUp(new Vector2(0, 100));
        time.Step();
        list.NormalizedPosition = 1;
        time.Step();
        Assert.Equal((9999, -300), (list.VisibleRows.Last().Model, list.VisibleRows.Last().WorldRect.Bottom));
        Assert.InRange(list.FindAll<Row>().Count(), 11, 12);

        list.Destroy();
        Assert.All(updates, update => Assert.True(update.Token.IsCancellationRequested));
        Assert.Equal(0, time.Loop.Log.ErrorCount);
    }

    [Theory]
    [InlineData(0, -250)]
    [InlineData(2800, 100)]
    [InlineData(3020, 300)]
    [InlineData(5000, 300)]
    public void ThePinnedCopyStandsInForItsRowAndStopsAtTheEdges(float scroll, float top)
    {
        list.RepopulateList(Enumerable.Range(0, 100), 50);
        list.ScrollPosition = scroll;
        time.Step();

        var shown = Assert.Single(list.FindAll<Row>(), row => row.Active && row.IsSticky);
        Assert.Same(list.StickyExternalExposer, shown);
        Assert.Equal((50, top, new Vector2(400, 50)), (shown.Model, shown.WorldRect.Top, shown.ActualSize));
    }

    [Fact]
    public void AModelChangesOnRequestAndANewPopulationStartsFromTheTop()
    {
        list.RepopulateList(Enumerable.Range(0, 100), 21);
        list.ScrollPosition = list.PositionOf(20, place: 0);
        time.Step();
        list.UpdateItemModel(-20, 20, refreshImmediate: false);
        Assert.Equal(20, list.VisibleRows.First().Model);
        list.UpdateItemModel(-21, 21, refreshImmediate: true);
        Assert.Equal((-20, -21), (list.VisibleRows.First().Model, list.StickyExternalExposer!.Model));

        list.RepopulateList([7, 8], null);
        time.Step();
        Assert.Equal([7, 8], list.FindAll<Row>().Where(row => row.Active).Select(row => row.Model).Order());
        Assert.Equal((300, 0), (list.VisibleRows.First().WorldRect.Top, time.Loop.Log.ErrorCount));

        list.RepopulateList([], null);
        Assert.Empty(list.VisibleRows);
    }

    public void Dispose()
    {
        stage.Dispose();
        time.Dispose();
        strings.Dispose();
    }

    private sealed class Row : Node
    {
        public int Model { get; set; }

        public bool IsSticky { get; set; }
    }
}
