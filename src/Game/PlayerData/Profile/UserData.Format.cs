using System.Globalization;
using System.Text;

namespace PlayerData;

// What every save of this version writes, so that a file which lacks any of it is known to be damaged rather than new.
public sealed partial class UserData
{
    public const string FormatKey = "profile_format";

    public const string UserIdCheckKey = "tavrel.core.user_id_check";

    /// <summary>2: every save writes <see cref="AlwaysWrittenKeys"/>, and the cards and avatars carry a check.</summary>
    private const long CurrentFormat = 2;

    /// <summary>A file without a format was written before it, and had only ever been sure to hold these.</summary>
    private static readonly string[] EarlierAlwaysWrittenKeys = [UserIdKey, CoinsKey];

    /// <summary>
    /// The levels, the balances and the player's id, and the values that start afresh when absent: the cards and what says they
    /// were converted, the avatars and the event's registration.
    /// </summary>
    public static readonly IReadOnlyList<string> AlwaysWrittenKeys =
    [
        UserIdKey, UserIdCheckKey, CoinsKey, HighestLevelKey, "highest_unlocked_expert_level", "last_played_main_level",
        "incentive_balance", "tavrel.core.item_1_balance", "tavrel.core.item_2_balance", "tavrel.core.item_3_balance",
        "tavrel.core.item_5_balance", "collectibles_unlocked", "collectibles_item_count", "new_collectibles_converted",
        "collection_data_converted", "avatars_count", "avatars_selected", "current_event", "kept_events", "last_registered_event_date_2",
    ];

    /// <summary>The keys that this profile's format promises and its file lacks. The store refuses such a profile.</summary>
    public IReadOnlyCollection<string> MissingKeys { get; private set; } = [];

    /// <summary>A short check of the player's id: the id is what the servers know the player by, the team included.</summary>
    public static string CheckOf(string userId) =>
        Checksum.Of(Encoding.UTF8.GetBytes(userId)).ToString("x8", CultureInfo.InvariantCulture);

    private IReadOnlyCollection<string> FindMissingKeys()
    {
        var format = dataDictionary.GetValueOrDefault(FormatKey);
        var promised = format == null ? EarlierAlwaysWrittenKeys : AlwaysWrittenKeys;
        return [.. promised.Where(key => !dataDictionary.ContainsKey(key))];
    }

    /// <summary>An id that does not match its check was changed by something other than the game, as was the check perhaps.</summary>
    private string GetUserId()
    {
        var id = GetString(UserIdKey);
        return dataDictionary.TryGetValue(UserIdCheckKey, out var check) && !CheckOf(id).Equals(check)
            ? Unreadable(UserIdCheckKey, check, id)
            : id;
    }

    private void SetUserId(string id)
    {
        Set(UserIdKey, id);
        Set(UserIdCheckKey, CheckOf(id));
    }

    /// <summary>A text of binary records that cannot be read is as unreadable as a balance that is not a number.</summary>
    private string GetRecords(string key, Func<string, bool> isReadable)
    {
        var text = GetString(key);
        return isReadable(text) ? text : Unreadable(key, text, text);
    }

    // Writes each promised value as it reads now, so that the next save holds them all.
    private void WriteAlwaysWrittenKeys()
    {
        Set(FormatKey, Math.Max(CurrentFormat, GetLong(FormatKey)));
        SetUserId(GetString(UserIdKey));
        foreach (var key in AlwaysWrittenKeys.Where(key => !dataDictionary.ContainsKey(key)))
        {
            Store(key, key switch
            {
                "collectibles_unlocked" or "new_collectibles_converted" or "collection_data_converted" => false,
                "collectibles_item_count" or "avatars_count" or "avatars_selected" or "current_event" or "kept_events" => "",
                _ => 0L,
            });
        }
    }
}
