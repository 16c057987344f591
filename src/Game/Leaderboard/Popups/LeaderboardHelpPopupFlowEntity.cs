namespace Leaderboard.Popups;

/// <summary>How the tournament works. It opens by itself on the first visit, and from the header's help button.</summary>
public sealed class LeaderboardHelpPopupFlowEntity
    : ScreenHelpPopupFlowEntity<LeaderboardHelpPopupFlowEntity, LeaderboardHelpPopupFlowExposer>
{
    public override PopupFlowEntityId Id => PopupFlowEntityId.LeaderboardHelp;

    protected override string PopupAddress => "Leaderboard/HelpPopup";

    protected override ViewEntityId Screen => ViewEntityId.Leaderboard;
}

public sealed class LeaderboardHelpPopupFlowExposer : PopupFlowExposer, ICloseButtonPopupFlowExposer
{
    public LeaderboardHelpPopupFlowExposer() => Add(new PopupFrame(Texts.Leaderboard.HelpTitle, closable: true)
    {
        Kit.Rule(Art.Diamond, Texts.Leaderboard.HelpScore),
        Kit.Rule(Art.Trophy, Texts.Leaderboard.HelpRank),
        Kit.Rule(Art.ChestSpecialClosed, Texts.Leaderboard.HelpChests),
        CloseButton,
    });

    public Button CloseButton { get; } = Kit.PrimaryButton(Texts.Level.GotIt);
}

/// <summary>Points a player who has just won his first avatars to the screen where he can wear them.</summary>
public sealed class LeaderboardTutoToAvatarPopupFlowEntity
    : CloseButtonPopupFlowEntity<LeaderboardTutoToAvatarPopupFlowEntity, LeaderboardTutoToAvatarPopupFlowExposer>
{
    public override PopupFlowEntityId Id => PopupFlowEntityId.LeaderboardTutoToAvatar;

    protected override string PopupAddress => "Leaderboard/TutoToAvatarPopup";

    /// <summary>Shown over the screen, with the player's row drawn on top of it.</summary>
    public Observable<Unit> DisplayPopup(Screens.LeaderboardViewExposer screen)
    {
        pending = screen;
        return DisplayAndGetClosedStream();
    }

    private Screens.LeaderboardViewExposer? pending;

    protected override void ConfigureExposer(PopupFlowToken token, LeaderboardTutoToAvatarPopupFlowExposer exposer)
    {
        if (pending?.List.PlayerListItemExposer is { } row)
        {
            exposer.PlayerRow.CopyFrom(row, isActualUser: true);

            // Narrower than the screen's, the row keeps its name and picture, which are what the player is to change.
            exposer.PlayerRow.Rewards.Active = false;
        }
    }
}

public sealed class LeaderboardTutoToAvatarPopupFlowExposer : PopupFlowExposer, ICloseButtonPopupFlowExposer
{
    public LeaderboardTutoToAvatarPopupFlowExposer() => Add(new PopupFrame(Texts.Leaderboard.TutoAvatarTitle)
    {
        Kit.Body(Texts.Leaderboard.TutoAvatarMessage),
        PlayerRow,
    });

    public Lists.LeaderboardListItemExposer PlayerRow { get; } = new Lists.LeaderboardListItemExposer { Active = false }.FillWidth();

    /// <summary>The player closes it by tapping his own row.</summary>
    public Button CloseButton => PlayerRow.Button;
}
