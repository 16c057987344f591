using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using Server.Http;
using Server.Users;

namespace Server.Messages;

/// <summary>
/// The player's pending messages, their receipts, and the operator's way to send one. Sending needs the operator key of the server's
/// settings; a server without one takes no message at all.
/// </summary>
public sealed class AdminMessageEndpoints(AdminMessageStore messages, UserStore users, ServerOptions options)
{
    public const string OperatorKeyHeader = "Operator-Key";

    private const int Ok = 1;
    private const int Ko = 2;
    private const int LongestDisplayText = 2000;
    private const int MostIdsAtOnce = 100;

    public void Map(Api api)
    {
        api.Post<MessagesBody>("/AdminMessage/GetMessages", GetMessages);
        api.Post<MessagesBody>("/AdminMessage/MarkAsReceived", MarkAsReceived);
        api.Raw("POST", "/AdminMessage/Send", Send);
    }

    private object GetMessages(User caller, MessagesBody body)
    {
        RequireGame(caller, body);
        return new MessageList(messages.Pending(caller.Id).Select(message =>
            new MessageLine(message.Id, message.Type, message.Data, message.DisplayText)));
    }

    private object MarkAsReceived(User caller, MessagesBody body)
    {
        RequireGame(caller, body);
        Require.That(body.Ids is { Length: > 0 and <= MostIdsAtOnce });
        return new Receipt(messages.MarkAsReceived(caller.Id, body.Ids!) ? Ok : Ko);
    }

    private static void RequireGame(User caller, MessagesBody body)
    {
        if (caller.GameId != body.GameId)
        {
            throw new RefusedException(EnvelopeStatus.GameIdNotFound);
        }
    }

    private Reply Send(Request request)
    {
        if (!IsOperator(request.Headers.GetValueOrDefault(OperatorKeyHeader)))
        {
            return Reply.Status(401);
        }

        try
        {
            var body = JsonSerializer.Deserialize(request.Body, Api.TypeOf<SendBody>()) ?? throw new JsonException();
            var user = users.Find(Require.Text(body.UserId)) ?? throw new RefusedException(EnvelopeStatus.UserNotFound);
            var id = messages.Send(
                user.Id, Require.Text(body.Type, 32), Require.Text(body.Data, 64, minLength: 0), Require.Text(body.DisplayText, LongestDisplayText));
            return Reply.Text(JsonSerializer.Serialize(new Sent(id), ServerJson.Default.Sent));
        }
        catch (Exception exception) when (exception is JsonException or RefusedException)
        {
            return Reply.Status(400);
        }
    }

    private bool IsOperator(string? key) =>
        options.OperatorKey is { Length: > 0 } expected && key != null
            && CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(key), Encoding.UTF8.GetBytes(expected));

    internal sealed record MessagesBody(
        [property: JsonPropertyName("gid")] string? GameId,
        [property: JsonPropertyName("ids")] long[]? Ids);

    internal sealed record SendBody(
        [property: JsonPropertyName("uid")] string? UserId,
        [property: JsonPropertyName("t")] string? Type,
        [property: JsonPropertyName("d")] string? Data,
        [property: JsonPropertyName("dt")] string? DisplayText);

    internal sealed record MessageList([property: JsonPropertyName("m")] IEnumerable<MessageLine> Messages);

    internal sealed record MessageLine(
        [property: JsonPropertyName("id")] long Id,
        [property: JsonPropertyName("t")] string Type,
        [property: JsonPropertyName("d")] string Data,
        [property: JsonPropertyName("dt")] string DisplayText);

    internal sealed record Receipt([property: JsonPropertyName("s")] int Status);

    internal sealed record Sent([property: JsonPropertyName("id")] long Id);
}
