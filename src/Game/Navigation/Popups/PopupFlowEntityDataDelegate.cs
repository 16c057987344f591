namespace Navigation;

/// <summary>The arguments of a popup, one for each flow. They are forgotten once the flow's closed stream has been heard.</summary>
public sealed class PopupFlowEntityDataDelegate<TData>(PopupFlowEntity entity)
{
    private readonly Dictionary<PopupFlowToken, TData> datas = [];

    /// <summary>
    /// Requests the popup and returns its closed stream. When the request merges into an earlier one, the newer data wins.
    /// </summary>
    public Observable<Unit> Display(TData data) => entity.GetClosedStream(Add(data));

    /// <summary>Like <see cref="Display"/>, for a caller that needs the token.</summary>
    public PopupFlowToken Add(TData data)
    {
        var token = entity.PopupFlowManager.Add(entity);
        AddData(token, data);
        return token;
    }

    public void AddData(PopupFlowToken token, TData data)
    {
        if (!datas.ContainsKey(token))
        {
            entity.GetClosedStream(token).DelayFrame(1).Subscribe(_ => RemoveData(token));
        }

        datas[token] = data;
    }

    public void UpdateData(PopupFlowToken token, TData newData)
    {
        if (datas.ContainsKey(token))
        {
            datas[token] = newData;
        }
        else
        {
            Debug.LogException(new KeyNotFoundException($"No data to update for token {token} for popup {entity.Id}"));
        }
    }

    public bool RemoveData(PopupFlowToken token) => datas.Remove(token);

    public TData GetConfigureData(PopupFlowToken token, bool logException = true) => GetData(token, logException ? "Configure" : "");

    public TData GetLivingLoopData(PopupFlowToken token, bool logException = true) => GetData(token, logException ? "LivingLoop" : "");

    public TData GetClosedData(PopupFlowToken token, bool logException = true) => GetData(token, logException ? "Closed" : "");

    /// <summary>A flow without data gives the default value, and an error in the log unless the context is empty.</summary>
    public TData GetData(PopupFlowToken token, string context)
    {
        if (!datas.TryGetValue(token, out var data) && context.Length > 0)
        {
            Debug.LogException(new KeyNotFoundException($"{context} - No data for token {token} for popup {entity.Id}"));
        }

        return data!;
    }
}
