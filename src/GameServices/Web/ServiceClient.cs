using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using Tavrel.Common.Net.Http;
using Tavrel.Common.Net.Http.Exceptions;
using Tavrel.Common.Net.Http.Models;

namespace Tavrel.GameServices;

/// <summary>The shape of every call: POST a JSON body, open the envelope, raise its error. It neither logs nor retries.</summary>
public sealed class ServiceClient(WebServices services, IServiceConfig config, IEnumerable<(string Name, string Value)> commonHeaders)
{
    private static readonly JsonSerializerOptions Json = new()
    {
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = JsonTypes.Resolver,
    };

    /// <summary>
    /// Members of <paramref name="body"/> that are null are left out. A call without a user token is anonymous. The body is written as
    /// the type it is, which a JSON context must list, as it must list <typeparamref name="TResult"/>.
    /// </summary>
    public async Task<TResult> PostAsync<TResult>(
        string path, object body, IEnumerable<(string Name, string Value)> tags, string? userToken, CancellationToken cancellationToken)
    {
        var headers = userToken == null ? commonHeaders : AuthenticationHelper.GetUserTokenHeader(userToken).Concat(commonHeaders);
        var url = await services.GetUrlAsync(config.EndpointBaseUrl, path);
        var text = JsonSerializer.Serialize(body, Json.GetTypeInfo(body.GetType()));
        var request = HttpRequestContext.PostJson(url, text, config.ResponseTimeout, headers, tags);
        var response = await services.Http.SendAsync(request, cancellationToken);

        var envelope = JsonSerializer.Deserialize(response.GetBodyAsString(), JsonTypes.Of<ResponseBase<ResponseBaseStatus, JsonElement?>>(Json))
            ?? throw new JsonException("The answer holds no envelope.");
        if (envelope.Status.IsError())
        {
            throw new ResponseErrorException<ResponseBaseStatus>(envelope.Status);
        }

        // An Ok without a result reads as a result with every key unset.
        var answer = JsonTypes.Of<TResult>(Json);
        return (envelope.Result is { } result ? result.Deserialize(answer) : JsonSerializer.Deserialize("{}", answer))!;
    }
}
