using static Navigation.PopupFlowPriority;

namespace Game.Tests.Navigation;

public sealed class PopupQueueTests : IDisposable
{
    private readonly VirtualTime time = new();
    private readonly List<string> calls = [];
    private readonly List<PopupFlowToken> closed = [];
    private readonly Queue queue;

    public PopupQueueTests()
    {
        queue = new Queue(time.Loop);
        queue.Initialize();
        queue.Closed.Subscribe(record => closed.Add(record.Token));
    }

    private enum Name { A, B, C, D }

    public void Dispose()
    {
        queue.Dispose();
        time.Dispose();
    }

    [Theory]
    [InlineData(Normal, Normal, false)]
    [InlineData(Normal, High, true)]
    [InlineData(High, Normal, false)]
    [InlineData(High, High, false)]
    [InlineData(High, Extreme, true)]
    [InlineData(Extreme, High, false)]
    [InlineData(Extreme, Extreme, true)]
    public void TwoRequestsInOneFrameAreWeighedAndBothClose(PopupFlowPriority first, PopupFlowPriority second, bool preempts)
    {
        var (a, b) = (Add(Name.A, first), Add(Name.B, second));
        Assert.Equal(preempts ? "A.Open(2100) A.Pause(1000) B.Open(2100)" : "A.Open(2100)", Settle());

        queue.Remove(preempts ? b : a);
        Assert.Equal(preempts ? "A.Resume(2001)" : "B.Open(2100)", Settle());

        queue.Remove(preempts ? a : b);
        Assert.Equal(preempts ? [b, a] : [a, b], closed);
        Assert.False(queue.HasValue);
    }

    [Theory]
    [InlineData(Normal, "C.Open(2100)")]
    [InlineData(High, "A.Resume(2001)")]
    public void TheOldestOfTheHighestWaitingFlowsComesNextButATieGoesToThePausedOne(PopupFlowPriority pausedPriority, string next)
    {
        Add(Name.A, pausedPriority);
        var front = Add(Name.A, Extreme, PopupFlowDuplicationType.Additive);
        Add(Name.B, Normal);
        Add(Name.C, High);
        Add(Name.D, High);
        Settle();

        queue.Remove(front);

        Assert.Equal(next, Settle());
    }

    [Fact]
    public void OneCommandRunsAFrameAndPausedFlowsStayBehindTheBackground()
    {
        for (var i = 0; i < 13; i++)
        {
            Add(Name.A, Extreme, PopupFlowDuplicationType.Additive);
        }

        time.Step(3);
        Assert.Equal(3, calls.Count);
        Assert.EndsWith(
            "A.Pause(1800) A.Open(2100) A.Pause(1900) A.Open(2100) A.Pause(1900) A.Open(2100) A.Pause(1900) A.Open(2100)", Settle());
    }

    [Fact]
    public void RequestsMergeIntoALiveFlowButNeverIntoARemovedOne()
    {
        var tokens = new[] { Add(Name.A, Normal), Add(Name.B, High), Add(Name.C, Normal) };
        Assert.Equal(tokens, new[] { Add(Name.A, Normal), Add(Name.B, High), Add(Name.C, Normal) });
        Settle();
        var again = default(PopupFlowToken);
        queue.Closed.Take(1).Subscribe(_ => again = Add(Name.B, High));

        queue.Remove(tokens[1]);

        Assert.Equal("B.Open(2100)", Settle());
        Assert.Equal(again, queue.Value.Token);
        Assert.NotEqual(tokens[1], again);
    }

    [Fact]
    public void TheCommandsOfARemovedFlowAreDropped()
    {
        var a = Add(Name.A, Normal);
        Settle();
        Add(Name.B, High);

        queue.Remove(a);
        queue.Remove(a);

        Assert.Equal("B.Open(2100)", Settle());
        Assert.Equal([a, default], closed);
    }

    [Fact]
    public void APopupThatFailsToLoadIsRemovedAndTheQueueGoesOn()
    {
        var broken = queue.Add(new Popup(Name.A, Normal, PopupFlowDuplicationType.Merge, calls) { IsBroken = true });
        Add(Name.B, Normal);

        Assert.Equal("B.Open(2100)", Settle());
        Assert.Equal([broken], closed);
        Assert.Equal(1, time.Loop.Log.ErrorCount);
    }

    private PopupFlowToken Add(
        Name id, PopupFlowPriority priority, PopupFlowDuplicationType duplication = PopupFlowDuplicationType.Merge) =>
        queue.Add(new Popup(id, priority, duplication, calls));

    private string Settle()
    {
        time.RunUntil(() => !queue.IsBusy);
        var taken = string.Join(' ', calls);
        calls.Clear();
        return taken;
    }

    private sealed class Queue(FrameLoop loop) : PopupFlowManager<Popup, Name>(loop, new PopupFlowTokenSource())
    {
        public override int StandardDepth => 2000;

        public override int BackDepth => 1000;

        public override int DepthStep => 100;
    }

    private sealed record Popup(Name Id, PopupFlowPriority Priority, PopupFlowDuplicationType DuplicationType, List<string> Calls)
        : IPopupFlowEntity<Popup, Name>
    {
        public bool IsBroken { get; init; }

        public Task Load(PopupFlowToken token, CancellationToken cancellationToken) =>
            IsBroken ? throw new InvalidOperationException("No view") : Task.CompletedTask;

        public Task Open(PopupFlowToken token, int depth, CancellationToken cancellationToken) => Note($"Open({depth})");

        public Task Pause(PopupFlowToken token, int backDepth, CancellationToken cancellationToken) => Note($"Pause({backDepth})");

        public Task Resume(PopupFlowToken token, int frontDepth, CancellationToken cancellationToken) => Note($"Resume({frontDepth})");

        private Task Note(string call)
        {
            Calls.Add($"{Id}.{call}");
            return Task.CompletedTask;
        }
    }
}
