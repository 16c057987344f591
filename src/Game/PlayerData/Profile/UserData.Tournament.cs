namespace PlayerData;

// The tournament's cups and notifications, and the avatars.
public sealed partial class UserData
{
    /// <summary>The season that <see cref="ActualLeaderboardCupCount"/> belongs to.</summary>
    public int ActualLeaderboardSeasonId { get => GetInt("leaderboard_asi"); set => Set("leaderboard_asi", value); }

    public int ActualLeaderboardCupCount { get => (int)GetCount("leaderboard_acc"); set => Set("leaderboard_acc", value); }

    /// <summary>How many tournaments the player has seen, for the achievements.</summary>
    public int NbLeaderboardSeen { get => GetInt("lsc"); set => Set("lsc", value); }

    /// <summary>The last period that <see cref="NbLeaderboardSeen"/> counted, so that a period counts once however often it is seen.</summary>
    public long LastCountedLeaderboardPeriod { get => GetLong("leaderboard_lcp"); set => Set("leaderboard_lcp", value); }

    /// <summary>Asks that the tournament's notifications be turned on at the next start.</summary>
    public CustomReactiveProperty<bool> LeaderboardNotificationsEnableRequired =>
        field ??= ReactiveFlag("leaderboard_notifs_enable_required");

    public bool LeaderboardNotificationsEnabled
    {
        get => GetBool("leaderboard_notifications_enabled");
        set => Set("leaderboard_notifications_enabled", value);
    }

    /// <summary>The avatars' pieces, as the avatar save writes them.</summary>
    public string AvatarCount
    {
        get => GetRecords("avatars_count", Avatar.Runtime.AvatarSave.IsReadable);
        set => Set("avatars_count", value);
    }

    /// <summary>The avatar that the player chose; an id that the game never offered is as unreadable as a balance that is not a number.</summary>
    public string LastKnownAvatar
    {
        get
        {
            var id = GetString("avatars_selected");
            return Avatar.Runtime.AvatarSave.IsChoice(id, GetString("avatars_count")) ? id : Unreadable("avatars_selected", id, id);
        }
        set => Set("avatars_selected", value);
    }
}

public sealed partial class UserData : Avatar.Contracts.IAvatarUserDataSerialized
{
    void Avatar.Contracts.IAvatarUserDataSerialized.EndDraw() => Write();
}
