namespace Avatar.Screens;

/// <summary>The screen where the player picks his avatar. It is not open to players yet: nothing goes there.</summary>
public sealed class AvatarViewEntity
{
    public TransitionResult GoTo(bool ignorePause = false) => TransitionResult.InvalidWrongFrom;
}
