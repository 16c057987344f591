namespace PlayerData;

// What the tournament's screen has already told the player.
public sealed partial class UserData
{
    public bool TournamentTutorialViewed { get => GetBool("tournament_tutorial_viewed"); set => Set("tournament_tutorial_viewed", value); }
}
