using System.Globalization;

namespace Teams;

public readonly record struct TeamExcludePopupData(string UserName);

/// <summary>Asks the leader to confirm that a member leaves the team.</summary>
public sealed class TeamExcludePopupFlowEntity
    : ConfirmCancelButtonWithResultPopupFlowEntity<TeamExcludePopupFlowEntity, TeamExcludePopupFlowExposer>
{
    public override PopupFlowEntityId Id => PopupFlowEntityId.LeaderboardExclude;

    public override PopupFlowPriority Priority => PopupFlowPriority.High;

    protected override string PopupAddress => "Team/ExcludePopup";

    private PopupFlowEntityDataDelegate<TeamExcludePopupData> Members => field ??= new(this);

    /// <summary>True once the popup has closed with the confirm button.</summary>
    public Observable<bool> DisplayPopup(string userName) => DisplayPopup(Members.Add(new(userName)));

    protected override void ConfigureExposer(PopupFlowToken token, TeamExcludePopupFlowExposer exposer) =>
        exposer.InitExposer(Members.GetConfigureData(token).UserName);
}

public sealed class TeamExcludePopupFlowExposer : PopupFlowExposer, IConfirmCancelButtonPopupFlowExposer
{
    public TeamExcludePopupFlowExposer() => Add(new PopupFrame(Texts.Teams.ExcludeTitle, closable: true)
    {
        Kit.Illustration(Art.Team),
        MessageText,
        Kit.Space(2),
        ConfirmButton,
        CancelButton,
    });

    public Label MessageText { get; } = Kit.Body();

    public Button ConfirmButton { get; } = Kit.DangerButton(Texts.Teams.Exclude).Named("ConfirmExcludeButton");

    /// <summary>The cancel button.</summary>
    public Button CancelButton { get; } = Kit.QuietButton(Texts.Teams.Cancel).Named("CancelExcludeButton");

    public Button HeaderCloseButton => FindAll<PopupFrame>().First().CloseButton;

    public LocalizedText MessageLocalizedString => Texts.Teams.ExcludeMessage;

    /// <summary>
    /// The name is another player's text: it goes in as an argument, after the table's tags are read, and without the private-use
    /// characters that pictures travel as.
    /// </summary>
    public void InitExposer(string userName) => MessageText.Text = MessageLocalizedString.With(
        string.Concat(userName.Select(letter => char.GetUnicodeCategory(letter) == UnicodeCategory.PrivateUse ? '\uFFFD' : letter)));
}
