namespace Tavrel.Analytics;

/// <summary>
/// Lists for event parameters. The logger copies what it needs, so a list can go back right after the call. Main thread only.
/// </summary>
public interface IParameterListPool
{
    List<NameValue> Get(params ReadOnlySpan<NameValue> values);

    void FreeItem(List<NameValue> instance);

    /// <summary>Fills a list for the length of one call.</summary>
    void Lend(ReadOnlySpan<NameValue> values, Action<List<NameValue>> use)
    {
        var list = Get(values);
        use(list);
        FreeItem(list);
    }
}

public sealed class ParameterListPool : IParameterListPool
{
    private readonly Stack<List<NameValue>> instances = [];

    public List<NameValue> GetItem() => instances.TryPop(out var list) ? list : new List<NameValue>(8);

    public List<NameValue> Get(params ReadOnlySpan<NameValue> values)
    {
        var list = GetItem();
        list.AddRange(values);
        return list;
    }

    public void FreeItem(List<NameValue> instance)
    {
        instance.Clear();
        instances.Push(instance);
    }
}
