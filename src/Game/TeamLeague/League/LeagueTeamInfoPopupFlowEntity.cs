using System.Globalization;
using Tavrel.GameServices.Team.Models;

namespace TeamLeague;

/// <summary>A team of the league, as a card to read: who they are and whom they take. It only closes.</summary>
public sealed class LeagueTeamInfoPopupFlowEntity(EmblemAssetReferenceDictionary emblemAssetReferenceDictionary)
    : PopupFlowEntity<LeagueTeamInfoPopupFlowExposer>
{
    private TeamFullInfo? teamInfo;

    public override PopupFlowEntityId Id => PopupFlowEntityId.LeagueTeamInfo;

    protected override string PopupAddress => "League/TeamInfoPopup";

    public Observable<Unit> Display(TeamFullInfo teamFullInfo)
    {
        teamInfo = teamFullInfo;
        return DisplayAndGetClosedStream();
    }

    protected override void ConfigureExposer(PopupFlowToken token, LeagueTeamInfoPopupFlowExposer exposer) =>
        exposer.Configure(teamInfo!, emblemAssetReferenceDictionary).Forget();

    protected override async Task LivingLoop(LeagueTeamInfoPopupFlowExposer exposer, PopupFlowToken token, CancellationToken cancellationToken)
    {
        try
        {
            await WaitForButtonOrBack(token, [exposer.CloseButton, .. exposer.FrameCloseButtons]);
        }
        finally
        {
            CommonInjectables.NavigationBlockedStream.BlockNavigation(false);
        }

        await Close(token);
    }
}

public sealed class LeagueTeamInfoPopupFlowExposer : PopupFlowExposer
{
    private readonly TeamLogoLoaderDelegate teamLogoLoader = new();
    private readonly CancellationTokenSource tokenSource = new();
    private readonly PopupFrame frame;

    public LeagueTeamInfoPopupFlowExposer()
    {
        frame = new PopupFrame(default, closable: true)
        {
            Emblem,
            Description,
            Kit.Well(
                Line(Art.IconSmiley, Texts.League.Members, Members),
                Line(Art.IconMedal, Texts.League.TeamLevel, TotalLevel),
                Line(Art.IconLock, Texts.League.LevelRequired, LevelRequired)),
            RecruitmentState,
            CloseButton,
        };
        Add(frame);
        Lifetime.Add(Disposable.Create(() =>
        {
            tokenSource.Cancel();
            tokenSource.Dispose();
            teamLogoLoader.Dispose();
        }));
    }

    public Button CloseButton { get; } = Kit.PrimaryButton(Texts.League.Close);

    public Image Emblem { get; } = new(null, 110);

    /// <summary>The team's name, on the frame's ribbon.</summary>
    public Label TeamName => frame.Ribbon.Label;

    public Label Description { get; } = Kit.Body();

    public Label Members { get; } = Kit.Value(align: Align.End);

    public Label TotalLevel { get; } = Kit.Value(align: Align.End);

    public Label LevelRequired { get; } = Kit.Value(align: Align.End);

    public Label RecruitmentState { get; } = Kit.Caption();

    public LocalizedText OpenRecruitmentLocalizedString => Texts.League.OpenRecruitment;

    public LocalizedText ClosedRecruitmentLocalizedString => Texts.League.ClosedRecruitment;

    public async Task Configure(TeamFullInfo teamInfo, EmblemAssetReferenceDictionary emblemAssetReferenceDictionary)
    {
        frame.Title = teamInfo.Name;
        Description.Text = teamInfo.Description;
        Members.Text = $"{teamInfo.MemberCount.ToString(CultureInfo.InvariantCulture)}/{teamInfo.MaxMemberCount.ToString(CultureInfo.InvariantCulture)}";
        TotalLevel.Text = Kit.Number(teamInfo.TeamLevel);
        LevelRequired.Text = Kit.Number(teamInfo.MinLevelToJoin);
        RecruitmentState.Text = teamInfo.Visibility switch
        {
            TeamVisibility.VisibleToEveryone => OpenRecruitmentLocalizedString,
            TeamVisibility.VisibleButPrivate => ClosedRecruitmentLocalizedString,
            _ => throw new ArgumentOutOfRangeException(nameof(teamInfo), teamInfo.Visibility, null),
        };
        await teamLogoLoader.SetLogoAsync(emblemAssetReferenceDictionary, teamInfo.Logo, Emblem, tokenSource.Token);
    }

    private static Row Line(Picture icon, TextContent caption, Label value) => new Row(Theme.Gap)
    {
        Kit.Icon(icon, 30),
        new Label(caption, Theme.Body with { Size = 19, Align = Align.Start, MaxLines = 1 }).Flexible(),
        value,
    }.FillWidth();
}
