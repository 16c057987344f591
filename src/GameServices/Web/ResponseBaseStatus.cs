namespace Tavrel.GameServices.User.Models.Response.Base;

public enum ResponseBaseStatus
{
    Ok = 1,
    GameIdNotFound = 2,
    UserNotFound = 3,
    Error = 4,
    ResourceNotFound = 5,
    InvalidParameter = 6,
    UnknownError = 99,
}

public static class ResponseBaseStatusExtensions
{
    public static bool IsError(this ResponseBaseStatus status) => status != ResponseBaseStatus.Ok;
}
