using Tavrel.GameServices.Team.Models;

namespace Tavrel.GameServices.Team.Network;

/// <summary>One field of a team that its owner may change: the call, its wire key and the refusals that concern the field.</summary>
public sealed record TeamEdit(string Path, string Key, UpdateTeamError Refusals)
{
    public static TeamEdit Name { get; } =
        new("/Team/SetTeamName", "n", UpdateTeamError.NameIsBadBehaviour | UpdateTeamError.NameIsTooLong | UpdateTeamError.NameIsTooShort);

    public static TeamEdit Description { get; } =
        new("/Team/SetTeamDescription", "d", UpdateTeamError.DescriptionIsBadBehaviour | UpdateTeamError.DescriptionIsTooLong);

    public static TeamEdit Logo { get; } = new("/Team/SetTeamLogo", "l", UpdateTeamError.LogoIsTooLong);

    public static TeamEdit MinLevelToJoin { get; } = new("/Team/SetTeamMinLevelToJoin", "mlj", UpdateTeamError.MinLevelToJoinIsTooLow);

    public static TeamEdit Visibility { get; } = new("/Team/SetTeamVisibility", "v", UpdateTeamError.VisibilityIsInvalid);
}
