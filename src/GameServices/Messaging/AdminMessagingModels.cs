using System.Text.Json.Serialization;

namespace Tavrel.GameServices.Messaging.Admin;

public enum UserAdminMessageUpdateStatus
{
    Ok = 1,
    Ko = 2,
}

public enum GetMessagesError
{
    NoMessages = 1,
    ServiceUnavailable = 998,
    InnerException = 999,
}

public enum MarkAsReceivedError
{
    Error = 2,
    ServiceUnavailable = 998,
    InnerException = 999,
}

public sealed record GetMessagesRequest([property: JsonPropertyName("gid")] string GameId);

public sealed record MarkAsReceivedRequest(
    [property: JsonPropertyName("gid")] string GameId,
    [property: JsonPropertyName("ids")] long[] Ids);

/// <summary>One message from the operator. <see cref="Data"/> is the argument of its type: a coin amount or a level number.</summary>
public sealed record UserAdminMessage(
    [property: JsonPropertyName("id")] long Id,
    [property: JsonPropertyName("t")] string? Type,
    [property: JsonPropertyName("d")] string? Data,
    [property: JsonPropertyName("dt")] string? DisplayText)
{
    public override string ToString() =>
        $"{nameof(Id)}: {Id}, {nameof(Type)}: {Type}, {nameof(Data)}: {Data}, {nameof(DisplayText)}: {DisplayText}";
}

public sealed record GetMessagesResponse([property: JsonPropertyName("m")] UserAdminMessage[]? Messages)
{
    public override string ToString() => $"Messages: {LogHelper.ToSmartString(Messages)}";
}

public sealed record MarkAsReceivedResponse([property: JsonPropertyName("s")] UserAdminMessageUpdateStatus Status)
{
    public override string ToString() => $"{nameof(Status)}: {Status}";
}

public interface IAdminMessagingServiceConfig : IServiceConfig;

public sealed record AdminMessagingServiceProdConfig(ServerSettings Settings) : ServiceConfig(Settings.Url), IAdminMessagingServiceConfig;

public sealed record AdminMessagingServiceStageConfig(ServerSettings Settings)
    : ServiceConfig(Settings.StageUrl), IAdminMessagingServiceConfig;

public static class AdminMessagingPackageVersion
{
    public const string Version = "1.0.0-preview1";
    public const string PackageVersionHeaderName = "gameservices-messaging-admin-version";

    public static IEnumerable<(string Name, string Value)> GetPackageVersionHeader() => [(PackageVersionHeaderName, Version)];
}
