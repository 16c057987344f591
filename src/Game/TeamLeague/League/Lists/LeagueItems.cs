using System.Globalization;
using System.Threading.Channels;
using Avatar.Entities;
using Avatar.Helpers;
using Leaderboard.Lists;
using Tavrel.GameServices.Leaderboard.Models;
using Tavrel.UI;

namespace TeamLeague;

/// <summary>One team of the group.</summary>
public readonly record struct LeagueTeamItemModel(string TeamId, string Name, string? Logo, int Rank, int Score, int CoinsReward);

/// <summary>One member of the player's team.</summary>
public readonly record struct LeagueMemberItemModel(
    string MemberId, string Name, string? Avatar, int Rank, int Score, MemberScoreStatus Status);

public readonly record struct ClickedLeagueMemberItemModel(bool IsActualUser, string UserId, string UserName, Node Transform);

public readonly record struct ClickedLeagueTeamItemModel(string TeamId);

/// <summary>The first places wear a medal in place of their number.</summary>
public static class RankMedals
{
    public static Picture? IconForRank(int rank) => rank switch
    {
        1 => Art.BadgeGold,
        2 => Art.BadgeSilver,
        3 => Art.BadgeBronze,
        _ => null,
    };
}

/// <summary>What a row of either list shows around its own content: its place, and whether it is the player's.</summary>
public abstract class LeagueRowExposer : Button
{
    public const float RowHeight = 72;

    private readonly Slab background = new(Theme.Cream, Theme.CardRadius);

    protected LeagueRowExposer()
    {
        RankText = new Label(default, Theme.Value with { Size = 20, Color = Color.White });
        RankBackground = new Box(Theme.Violet.Face, Box.Round).Sized(38);
        TopIconImage = new Image(null, 44);
        var rank = new Node { RankBackground.At(Anchor.Center), RankText.At(Anchor.Center), TopIconImage.At(Anchor.Center) }.Sized(48);
        Content = new Row(10) { rank }.FillWidth();
        this.With(background.Fill(new Insets(Scrollbar.Lane, 3, Scrollbar.Lane, 5)).Floating(),
            Content.Fill(new Insets(Scrollbar.Lane + 10, 3, Scrollbar.Lane + 14, 8)));
    }

    public Row Content { get; }

    public Label RankText { get; }

    public Box RankBackground { get; }

    public Image TopIconImage { get; }

    public Label NameText { get; } = new(default, Theme.Value with { Size = 21, Align = Align.Start, MaxLines = 1 });

    public Label ScoreText { get; } = new(default, Theme.Value with { Size = 22, MaxLines = 1 });

    /// <summary>Rows of other teams or members look plain, the player's own stands out, and a member who does not count is faded.</summary>
    protected void ShowOwnership(bool isOwn, bool isInactive)
    {
        background.Tone = isOwn ? Theme.Honey : Theme.Cream;
        Alpha = isInactive ? 0.55f : 1;
    }

    protected void ShowRank(int rank)
    {
        RankText.Text = rank.ToString(CultureInfo.InvariantCulture);
        (RankText.Active, RankBackground.Active, TopIconImage.Active) = (true, true, false);
        if (RankMedals.IconForRank(rank) is { } medal)
        {
            (RankText.Active, RankBackground.Active, TopIconImage.Active, TopIconImage.Picture) = (false, false, true, medal);
        }
    }

    /// <summary>Writes each tap to the channel until the row is drawn again or destroyed.</summary>
    protected async Task ForwardTaps<T>(ChannelWriter<T> clickWriter, Func<T> click, CancellationToken token)
    {
        try
        {
            using var ending = CancellationTokenSource.CreateLinkedTokenSource(token, DestroyToken);
            while (true)
            {
                await Clicked.NextAsync(ending.Token);
                clickWriter.TryWrite(click());
            }
        }
        catch (OperationCanceledException)
        {
        }
    }
}

public sealed class LeagueTeamListItemExposer : LeagueRowExposer, IDisposable
{
    private readonly TeamLogoLoaderDelegate teamLogoLoader = new();

    public LeagueTeamListItemExposer()
    {
        var score = new Column(0) { ScoreText, new Row(4) { new Image(Art.Coin, 18), RewardsCoinsText } };
        Content.With(Emblem, NameText.Flexible(), score);
        Lifetime.Add(this);
    }

    public Image Emblem { get; } = new(null, 46);

    public Label RewardsCoinsText { get; } = new(default, Theme.Caption with { MaxLines = 1 });

    public async Task Configure(
        bool isActualTeamUser,
        LeagueTeamItemModel model,
        ChannelWriter<ClickedLeagueTeamItemModel> clickWriter,
        EmblemAssetReferenceDictionary emblemDictionary,
        CancellationToken token)
    {
        NameText.Text = model.Name;
        ScoreText.Text = Kit.Number(model.Score);
        RewardsCoinsText.Text = Kit.Number(model.CoinsReward);
        RewardsCoinsText.Parent!.Active = model.CoinsReward > 0;
        ShowRank(model.Rank);
        ShowOwnership(isActualTeamUser, isInactive: false);
        if (!await teamLogoLoader.SetLogoAsync(emblemDictionary, model.Logo, Emblem, token) && token.IsCancellationRequested)
        {
            return;
        }

        await ForwardTaps(clickWriter, () => new ClickedLeagueTeamItemModel(model.TeamId), token);
    }

    public void Dispose() => teamLogoLoader.Dispose();
}

public sealed class LeagueMemberListItemExposer : LeagueRowExposer, IPlayerRow, IDisposable
{
    private readonly AvatarLoaderDelegate avatarLoaderDelegate = new();

    public LeagueMemberListItemExposer()
    {
        var picture = new Box(Theme.Paper.Face, Box.Round).Sized(50).With(Avatar.Fill(new Insets(3)));
        Content.With(picture, new Column(0) { NameText.FillWidth(), OwnMarker.FillWidth() }.Flexible(), ScoreText);
        Lifetime.Add(this);
    }

    public Image Avatar { get; } = new(null, 44);

    /// <summary>Says "you" under the player's own name.</summary>
    public Label OwnMarker { get; } = new(Texts.League.You, Theme.Caption with { Align = Align.Start, MaxLines = 1 });

    public async Task Configure(
        bool isActualUser,
        LeagueMemberItemModel model,
        ChannelWriter<ClickedLeagueMemberItemModel> clickWriter,
        AvatarLoader avatarLoader,
        AvatarConfiguration avatarConfiguration,
        CancellationToken token)
    {
        UpdatePlayerName(model.Name);
        ScoreText.Text = Kit.Number(model.Score);
        ShowRank(model.Rank);
        OwnMarker.Active = isActualUser;
        ShowOwnership(isActualUser, model.Status == MemberScoreStatus.NotAllowed);

        // The member's id picks a default avatar for a picture that the catalogue does not know.
        if (!await avatarLoaderDelegate.SetProfilePictureAsync(avatarLoader, model.MemberId, model.Avatar ?? "", avatarConfiguration, Avatar, token))
        {
            return;
        }

        await ForwardTaps(clickWriter, () => new ClickedLeagueMemberItemModel(isActualUser, model.MemberId, model.Name, this), token);
    }

    public void UpdatePlayerName(string name) => NameText.Text = name;

    public Task UpdateProfilePicture(string pictureId, AvatarLoader avatarLoader, AvatarConfiguration avatarConfiguration, CancellationToken token) =>
        avatarLoaderDelegate.SetProfilePictureAsync(avatarLoader, pictureId, avatarConfiguration, Avatar, token);

    public void Dispose() => avatarLoaderDelegate.Dispose();
}

/// <summary>The teams of the group, the player's own kept in sight.</summary>
public sealed class LeagueTeamListView()
    : StickyItemAsyncList<LeagueTeamListItemExposer, LeagueTeamItemModel>(() => new LeagueTeamListItemExposer(), LeagueRowExposer.RowHeight)
{
    public LeagueTeamListItemExposer? TeamListItemExposer => StickyExternalExposer;
}

/// <summary>The members of the player's team, the player's own row kept in sight.</summary>
public sealed class LeagueMemberListView()
    : StickyItemAsyncList<LeagueMemberListItemExposer, LeagueMemberItemModel>(
        () => new LeagueMemberListItemExposer(), LeagueRowExposer.RowHeight),
    IPlayerRankedList
{
    public LeagueMemberListItemExposer? MemberListItemExposer => StickyExternalExposer;

    IPlayerRow? IPlayerRankedList.PinnedPlayerRow => MemberListItemExposer;

    public void UpdatePlayerName(string name)
    {
        if (StickyIdx is { } index)
        {
            UpdateItemModel(Data[index] with { Name = name }, index, refreshImmediate: false);
        }
    }

    public void UpdateProfilePicture(string pictureId)
    {
        if (StickyIdx is { } index)
        {
            UpdateItemModel(Data[index] with { Avatar = pictureId }, index, refreshImmediate: false);
        }
    }
}
