namespace Tavrel.GameServices.CrossPromo.Enums;

public enum Language
{
    French = 1,
    English = 2,
    German = 3,
    Spanish = 4,
    Dutch = 5,
    Portuguese = 6,
    Italian = 7,
    Turkish = 8,
    Danish = 9,
    Japanese = 10,
    Korean = 11,
    ChineseTraditional = 12,
    ChineseSimplified = 13,
    Polish = 14,
    Finnish = 15,
    Norwegian = 16,
}

public enum Platform
{
    Unknown = 0,
    Android = 1,
    Ios = 2,
}

public enum InitializeError
{
    InnerException = 1,
    AlreadyInitialized = 2,
    NoCrossPromoAvailable = 3,
    UserNotElected = 4,
    MaxDisplayCountReached = 5,
    AlreadyClicked = 6,
}

public enum DisplayError
{
    InnerException = 1,
    NotInitialized = 2,
    TextureNotDownloaded = 3,
    NoCrossPromoAvailable = 4,
    MaxDisplayCountReached = 5,
    AlreadyClicked = 6,
    NotStarted = 7,
    AlreadyEnded = 8,
}

public enum DisplayStatus
{
    Clicked = 1,
    Closed = 2,
}

public enum GetActiveOrComingSchedulesStatus
{
    Ok = 1,
    NoActiveCrossPromo = 2,
}
