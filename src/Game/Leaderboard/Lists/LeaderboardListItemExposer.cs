using System.Globalization;
using System.Threading.Channels;
using Avatar.Entities;
using Avatar.Helpers;
using Leaderboard.Screens;

namespace Leaderboard.Lists;

/// <summary>One row of the tournament's list: rank or medal, picture, name, the rank's reward and the score.</summary>
public sealed class LeaderboardListItemExposer : Node, IPlayerRow
{
    public const float RowHeight = 76;

    private static readonly TextStyle NameStyle = Theme.Heading with { Size = 22, MaxLines = 1, Align = Align.Start };
    private static readonly TextStyle SmallValue = Theme.Value with { Size = 19 };

    private readonly Button button = new() { Name = "Row" };
    // Its corners keep their shape however wide the row is.
    private readonly Image backgroundImage = new() { Slices = new Insets(26, 24, 26, 30) };
    private readonly Box rankBackground = new(Theme.Sand.Face, Box.Round);
    private readonly AvatarLoaderDelegate avatarLoaderDelegate = new();

    public LeaderboardListItemExposer()
    {
        Height = RowHeight;
        var rank = new Node().Sized(46);
        rank.With(rankBackground.Fill(), rankText.Fill(), topIconImage.Fill());
        var picture = new Box(Theme.Paper.Face, Box.Round).Sized(54).With(profilePictureImage.Fill(new Insets(3)));
        var name = new Node { Height = 40 }.Flexible().With(BackgroundName.Fill(new Insets(-6, 10, -6, 10)), displayNameText.Fill(new Insets(4, 0, 4, 0)));
        Rewards = new Column(0)
        {
            new Row(4) { Kit.Icon(Art.Coin, 20, Color.White), rewardsCoinsText },
            new Row(4) { Kit.Icon(Art.Trophy, 20, Color.White), rewardsEventText },
        }.Sized(72, 0);
        var score = new Column(0) { Kit.Icon(Art.Diamond, 20, Color.White), scoreText }.Sized(60, 0);
        var content = new Row(Theme.SmallGap) { rank, picture, name, EditNameIcon, Rewards, score }.Fill(new Insets(12, 6, 12, 10));
        button.With(backgroundImage.Fill(), content).Fill();
        TrophyStartPoint.CenteredAt(Anchor.Right, -60, 0).Floating();
        this.With(button, TrophyStartPoint);
    }

    public Label RankText => rankText;

    public Label DisplayNameText => displayNameText;

    public Label ScoreText => scoreText;

    public Label RewardsCoinsText => rewardsCoinsText;

    public Label RewardsEventText => rewardsEventText;

    public Image TopIconImage => topIconImage;

    public Image ProfilePictureImage => profilePictureImage;

    /// <summary>The pencil of the player's own row: a tap on it renames him.</summary>
    public Image EditNameIcon { get; } = Kit.Icon(Art.IconPencil, 24).Hidden();

    public Box BackgroundName { get; } = new Box(Theme.Honey.Lip, Box.Round) { Active = false };

    /// <summary>Where the cups of a result fly from.</summary>
    public Node TrophyStartPoint { get; } = new Node().Sized(10);

    /// <summary>The coins and cups that the rank earns.</summary>
    public Column Rewards { get; }

    public Button Button => button;

    /// <summary>
    /// A row looks like any other with the same texts, pictures and size, so a scrolling list copies each row it has
    /// drawn once rather than drawing its sliced background, medal and labels again every frame.
    /// </summary>
    protected override object? LookKey =>
        (Size, backgroundImage.Picture, rankText.Active ? rankText.Text : default, topIconImage.Active ? topIconImage.Picture : null,
            profilePictureImage.Active ? profilePictureImage.Picture : null, displayNameText.Text, displayNameText.Color, BackgroundName.Active,
            EditNameIcon.Active, Rewards.Active ? (rewardsCoinsText.Text, rewardsEventText.Text) : default, scoreText.Text);

    public Node RootRectTransform => this;

    public Image BackgroundImage => backgroundImage;

    private readonly Label rankText = new(default, Theme.Value with { Size = 21 });

    private readonly Label displayNameText = new(default, NameStyle);

    private readonly Label scoreText = new(default, SmallValue);

    private readonly Label rewardsCoinsText = new(default, SmallValue with { Size = 17 });

    private readonly Label rewardsEventText = new(default, SmallValue with { Size = 17 });

    private readonly Image topIconImage = new(null, 46) { Active = false };

    private readonly Image profilePictureImage = new(null, 48);

    public Observable<Unit> OnClickAsObservable() => button.Clicked;

    /// <summary>Fills the row, then reports its taps until the list takes it back.</summary>
    public async Task Configure(
        bool isActualUser,
        RankedItemModel model,
        LeaderboardViewExposer exposer,
        AvatarConfiguration avatarConfiguration,
        ChannelWriter<ClickedRankedItemModel> clickedItemChannelWriter,
        ChannelWriter<LeaderboardUserRanking> rankingChannelWriter,
        AvatarLoader avatarLoader,
        CancellationToken cancellationToken)
    {
        rankText.Text = model.Rank.ToString(CultureInfo.InvariantCulture);
        scoreText.Text = Kit.Number(model.Score);
        rewardsCoinsText.Text = Kit.Number(model.CoinsReward);
        rewardsEventText.Text = Kit.Number(model.EventReward);
        displayNameText.Text = model.DisplayName;
        topIconImage.Picture = null;
        topIconImage.Active = false;
        rankText.Active = rankBackground.Active = true;
        EditNameIcon.Active = BackgroundName.Active = isActualUser;

        var icon = exposer.GetTopIconForRankAsync(model.Rank, cancellationToken);
        var background = isActualUser ? exposer.GetUserBackgroundAsync(cancellationToken) : exposer.GetOthersBackgroundAsync(cancellationToken);
        var picture = avatarLoaderDelegate.SetProfilePictureAsync(
            avatarLoader, model.UserId, model.ProfilePictureId, avatarConfiguration, profilePictureImage, cancellationToken);
        await Task.WhenAll(icon, background, picture);
        if (cancellationToken.IsCancellationRequested)
        {
            return;
        }

        if (await icon is { } medal)
        {
            rankText.Active = rankBackground.Active = false;
            topIconImage.Picture = medal;
            topIconImage.Active = true;
        }

        backgroundImage.Picture = await background;
        if (isActualUser)
        {
            rankingChannelWriter.TryWrite(new LeaderboardUserRanking(model.Rank));
        }

        try
        {
            while (!cancellationToken.IsCancellationRequested)
            {
                await button.Clicked.NextAsync(cancellationToken);
                clickedItemChannelWriter.TryWrite(new ClickedRankedItemModel(isActualUser, model.UserId, model.DisplayName, this));
            }
        }
        catch (OperationCanceledException)
        {
        }
    }

    /// <summary>Turns this row into a picture of another, to draw it over the screen.</summary>
    public void CopyFrom(LeaderboardListItemExposer playerItem, bool isActualUser)
    {
        // The copy takes the other's look; where it stands is its own parent's business.
        Height = playerItem.Height;
        profilePictureImage.Picture = playerItem.profilePictureImage.Picture;
        profilePictureImage.Active = playerItem.profilePictureImage.Active;
        rankText.Text = playerItem.rankText.Text;
        scoreText.Text = playerItem.scoreText.Text;
        displayNameText.Text = playerItem.displayNameText.Text;
        rewardsCoinsText.Text = playerItem.rewardsCoinsText.Text;
        rewardsEventText.Text = playerItem.rewardsEventText.Text;
        displayNameText.Color = playerItem.displayNameText.Color;
        EditNameIcon.Active = BackgroundName.Active = isActualUser;
        rankText.Active = rankBackground.Active = playerItem.rankText.Active;
        topIconImage.Picture = playerItem.topIconImage.Picture;
        topIconImage.Active = playerItem.topIconImage.Active;
        backgroundImage.Picture = playerItem.backgroundImage.Picture;
        Active = true;
    }

    protected override void OnDestroyed()
    {
        avatarLoaderDelegate.Dispose();
        base.OnDestroyed();
    }

    public void UpdatePlayerName(string playerName) => displayNameText.Text = playerName;

    public Task UpdateProfilePicture(
        string profilePictureId, AvatarLoader avatarLoader, AvatarConfiguration avatarConfiguration, CancellationToken cancellationToken) =>
        avatarLoaderDelegate.SetProfilePictureAsync(avatarLoader, profilePictureId, avatarConfiguration, profilePictureImage, cancellationToken);
}
