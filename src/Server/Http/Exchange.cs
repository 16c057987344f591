using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Server.Http;

/// <summary>A request, read whole. Header names ignore case.</summary>
public sealed record Request(
    string Path, IReadOnlyDictionary<string, string> Query, IReadOnlyDictionary<string, string> Headers, byte[] Body)
{
    public string Text => Encoding.UTF8.GetString(Body);
}

public sealed record Reply(int StatusCode, byte[] Body, string ContentType = "application/json")
{
    /// <summary>No answer: the connection is cut.</summary>
    public static Reply Dropped { get; } = Status(-1);

    /// <summary>No answer until the caller gives up.</summary>
    public static Reply Never { get; } = Status(-2);

    public static Reply Status(int statusCode) => new(statusCode, []);

    public static Reply Text(string text, string contentType = "application/json") => new(200, Encoding.UTF8.GetBytes(text), contentType);

    /// <summary>The result is written as what it is, so its type must be one that <see cref="ServerJson"/> lists.</summary>
    public static Reply Envelope(EnvelopeStatus status, object? result = null) =>
        new(200, JsonSerializer.SerializeToUtf8Bytes(new Answer(status, result), Api.TypeOf<Answer>()));

    internal sealed record Answer(
        [property: JsonPropertyName("s")] EnvelopeStatus Status,
        [property: JsonPropertyName("r")] object? Result);
}

public enum EnvelopeStatus
{
    Ok = 1,
    GameIdNotFound = 2,
    UserNotFound = 3,
    Error = 4,
    ResourceNotFound = 5,
    InvalidParameter = 6,
    UnknownError = 99,
}

/// <summary>Ends a call with an error in its envelope and undoes what it wrote.</summary>
public sealed class RefusedException(EnvelopeStatus status) : Exception(status.ToString())
{
    public EnvelopeStatus Status => status;
}

/// <summary>Checks on the fields of a request; one that fails answers <see cref="EnvelopeStatus.InvalidParameter"/>.</summary>
public static class Require
{
    public static void That(bool condition)
    {
        if (!condition)
        {
            throw new RefusedException(EnvelopeStatus.InvalidParameter);
        }
    }

    /// <summary>Whether a text holds neither a zero character nor half of a character.</summary>
    public static bool IsStorable(string text)
    {
        for (var index = 0; index < text.Length; index++)
        {
            if (char.IsHighSurrogate(text[index]) && index + 1 < text.Length && char.IsLowSurrogate(text[index + 1]))
            {
                index++;
            }
            else if (text[index] == '\0' || char.IsSurrogate(text[index]))
            {
                return false;
            }
        }

        return true;
    }

    public static string Text(string? text, int maxLength = 256, int minLength = 1)
    {
        That(text != null && text.Length >= minLength && text.Length <= maxLength);
        return text!;
    }
}
