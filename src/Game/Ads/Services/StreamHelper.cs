using Ad.Services.Common;

namespace Ad.Services;

/// <summary>The network's events carry no request, so they are taken to answer the latest one.</summary>
public static class StreamHelper
{
    /// <summary>Pairs each result with the latest request. A request takes one result; a second is logged and dropped.</summary>
    public static Observable<(TRequest Request, TResult Result)> GetRequestResultStream<TRequest, TResult>(
        IStream<TRequest> requests, IStream<TResult> results)
        where TRequest : IAdRequest => Observable.Defer(() =>
    {
        (int Id, TResult? Result) answered = (-1, default);
        return results.Values.WithLatestFrom(requests.Values, (result, request) => (Request: request, Result: result)).Where(pair =>
        {
            var isFirst = pair.Request.Id != answered.Id;
            if (!isFirst)
            {
                Debug.LogWarning($"Multiple {typeof(TResult).FullName} callback for a request {pair.Request} => {pair.Result}, "
                    + $"last result: {answered.Result}");
            }

            answered = (pair.Request.Id, pair.Result);
            return isFirst;
        });
    });

    /// <summary>Pairs each request with the first result after it, unless a newer request comes first.</summary>
    public static Observable<(TRequest Request, TResult Result)> ListenForResult<TRequest, TResult>(
        IStream<TRequest> requests, IStream<TResult> results) =>
        requests.Values.Select(request => results.Values.Take(1).Select(result => (request, result))).Switch();

    public static string NewImpressionId() => Guid.NewGuid().ToString();

    /// <summary>Written once the request reaches the network, so that a skipped one leaves no trace of a show.</summary>
    public static void LogShow(string format, string impressionId) => Debug.Log($"Show {format} impression_id {impressionId}");
}
