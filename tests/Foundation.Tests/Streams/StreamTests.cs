namespace Foundation.Tests.Streams;

public sealed class StreamTests : Bench
{
    private readonly Subject<int> source = new();
    private int sourceSubscriptions;

    private Observable<int> CountedSource => source.Do(onSubscribe: () => sourceSubscriptions++);

    [Theory]
    [InlineData(typeof(SimpleStream<int>), new[] { 3 }, 2)]
    [InlineData(typeof(SharedStream<int>), new[] { 3 }, 1)]
    [InlineData(typeof(RepeatableStream<int>), new[] { 2, 3 }, 1)]
    public void AnEarlySubscriberWaitsForTheSourceAndALateOneGetsWhatTheKindPromises(Type kind, int[] lateValues, int subscriptions)
    {
        var stream = (SimpleStream<int>)Activator.CreateInstance(kind)!;
        using var early = stream.Values.ToLiveList();
        stream.SetObservable(CountedSource);
        source.OnNext(1);
        source.OnNext(2);
        using var late = stream.Values.ToLiveList();
        source.OnNext(3);

        Assert.Equal([1, 2, 3], early);
        Assert.Equal(lateValues, late);
        Assert.Equal(subscriptions, sourceSubscriptions);
        Assert.Throws<InvalidOperationException>(() => stream.SetObservable(source));
    }

    [Fact]
    public void AHotStreamRunsFromInitialisationUntilDisposalWhoeverListens()
    {
        var stream = new Doubled(source);
        source.OnNext(1);
        stream.Initialize();
        source.OnNext(2);
        using var seen = stream.Values.ToLiveList();
        source.OnNext(3);
        stream.Dispose();
        source.OnNext(4);

        Assert.Equal([4, 6], seen);
    }

    private sealed class Doubled(Observable<int> source) : AbstractReplayLastStream<int>
    {
        protected override Observable<int> Describe() => source.Select(value => value * 2);
    }
}
