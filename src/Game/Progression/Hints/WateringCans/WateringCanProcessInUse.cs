namespace Hints;

/// <summary>True while watering cans are being spent or earned. A new subscriber receives the latest value at once.</summary>
public interface IWateringCanProcessInUse : IStream<bool>
{
    void StartProcess();

    void StopProcess();
}

public sealed class WateringCanProcessInUse : IWateringCanProcessInUse
{
    private readonly BehaviorSubject<bool> inUse = new(false);

    public Observable<bool> Values => inUse;

    public void StartProcess() => inUse.OnNext(true);

    public void StopProcess() => inUse.OnNext(false);
}
