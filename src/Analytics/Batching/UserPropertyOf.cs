using Tavrel.Analytics.Data.UserProperties;

namespace Tavrel.Analytics.Batching;

/// <summary>A user property with the plain value that it holds. The table is never changed, so batches can share it.</summary>
internal sealed record UserPropertyOf(object? Value, UserPropertyT Table)
{
    /// <summary>What a later setting replaces: the type, and for custom properties the key.</summary>
    public (UserPropertyType Type, string? Key) Slot => (Table.Type, Table.CustomUserProperty?.Key);

    public static IEnumerable<UserPropertyOf> Initial(string? userId, string? adid)
    {
        if (!string.IsNullOrEmpty(userId))
        {
            yield return UserId(userId);
        }

        if (!string.IsNullOrEmpty(adid))
        {
            yield return new(adid, new() { Type = UserPropertyType.AdId, AdidUserProperty = new() { Value = adid } });
        }
    }

    public static UserPropertyOf Custom(NameValue property)
    {
        var value = ConversionHelper.Convert(property);
        var custom = new CustomUserPropertyT
        {
            Key = value.Name,
            Type = value.Type,
            ValueString = value.ValueString,
            ValueDouble = value.ValueDouble,
            ValueLong = value.ValueLong,
            ValueByte = value.ValueByte,
        };

        // NaN never equals itself, so setting it always counts as a change.
        var plain = double.IsNaN(value.ValueDouble)
            ? new object()
            : (value.Type, value.ValueString, value.ValueDouble, value.ValueLong, value.ValueByte);
        return new(plain, new() { Type = UserPropertyType.Custom, CustomUserProperty = custom });
    }

    public static UserPropertyOf StopPub(StopPubType type) => Enum.IsDefined(type)
        ? new(type, new() { Type = UserPropertyType.StopPub, StopPub = new() { Value = (Data.UserProperties.StopPubType)type } })
        : throw new ArgumentOutOfRangeException(nameof(type), type, null);

    public static UserPropertyOf UserId(string? value) =>
        new(value, new() { Type = UserPropertyType.UserId, UserIdUserProperty = new() { Value = value } });

    public static UserPropertyOf GameLanguage(string? value) =>
        new(value, new() { Type = UserPropertyType.GameLanguage, GameLanguage = new() { Value = value } });

    public static UserPropertyOf Experiment(string? value) =>
        new(value, new() { Type = UserPropertyType.Experiment, Experiment = new() { Value = value } });

    public static UserPropertyOf DifficultyMax(int value) =>
        new(value, new() { Type = UserPropertyType.DifficultyMax, DifficultyMax = new() { Value = value } });

    public static UserPropertyOf LoginService(string? value) =>
        new(value, new() { Type = UserPropertyType.LoginService, LoginService = new() { Value = value } });

    public static UserPropertyOf StockCoins(long value) =>
        new(value, new() { Type = UserPropertyType.StockCoins, StockCoins = new() { Value = value } });

    public static UserPropertyOf Aid(string? value) =>
        new(value, new() { Type = UserPropertyType.Aid, Aid = new() { Value = value } });

    public static UserPropertyOf LocalId(string? value) =>
        new(value, new() { Type = UserPropertyType.LocalId, LocalId = new() { Value = value } });

    public static UserPropertyOf Amid(string? value) =>
        new(value, new() { Type = UserPropertyType.Amid, Amid = new() { Value = value } });

    public static UserPropertyOf Asid(string? value) =>
        new(value, new() { Type = UserPropertyType.Asid, Asid = new() { Value = value } });

    public static UserPropertyOf Gaid(string? value) =>
        new(value, new() { Type = UserPropertyType.Gaid, Gaid = new() { Value = value } });
}
