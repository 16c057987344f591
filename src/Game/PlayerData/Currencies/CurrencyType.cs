namespace PlayerData;

public enum CurrencyType
{
    Coins = 0,
    Clovers = 1,
    BasicHint = 2,
    LetterHint = 3,
    RackHint = 4,
    Event = 5,
    EventAlt = 6,
    WateringCan = 7,
}
