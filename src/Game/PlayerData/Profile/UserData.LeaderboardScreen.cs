namespace PlayerData;

// What the tournament's screen has already told the player.
public sealed partial class UserData
{
    /// <summary>The board has shown where its cups count.</summary>
    public bool TournamentBoardTutorialViewed
    {
        get => GetBool("tournament_board_tutorial_viewed");
        set => Set("tournament_board_tutorial_viewed", value);
    }

    public bool AvatarTutorialViewed { get => GetBool("avatar_tutorial_viewed"); set => Set("avatar_tutorial_viewed", value); }

    public bool TournamentTutorialViewed { get => GetBool("tournament_tutorial_viewed"); set => Set("tournament_tutorial_viewed", value); }
}
