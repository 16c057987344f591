namespace Tavrel.GameServices.CrossPromo.Entities.Http.Base;

/// <summary>The promotion service's own envelope statuses.</summary>
public enum ResponseBaseStatus
{
    Ok = 1,
    GameIdNotFound = 2,
    UnknownError = 99,
}
