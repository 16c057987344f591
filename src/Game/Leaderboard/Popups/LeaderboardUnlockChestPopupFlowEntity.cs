using Avatar.Entities;
using Avatar.Helpers;
using static Avatar.Entities.AvatarConfiguration;

namespace Leaderboard.Popups;

/// <summary>The chests that a result's cups opened, one after the other, with the avatars that each gave.</summary>
public sealed class LeaderboardUnlockChestPopupFlowEntity : PopupFlowEntity<LeaderboardUnlockChestPopupFlowExposer>
{
    private readonly PopupFlowEntityDataDelegate<IReadOnlyList<(AvatarReward[] Rewards, int ChestIndex)>> dataDelegate;

    public LeaderboardUnlockChestPopupFlowEntity() => dataDelegate = new(this);

    public override PopupFlowEntityId Id => PopupFlowEntityId.LeaderboardUnlockChest;

    public override PopupFlowDuplicationType DuplicationType => PopupFlowDuplicationType.Additive;

    protected override string PopupAddress => "Leaderboard/UnlockChestPopup";

    public Observable<Unit> DisplayPopup(IReadOnlyList<(AvatarReward[] Rewards, int ChestIndex)> rewards) => dataDelegate.Display(rewards);

    protected override void ConfigureExposer(PopupFlowToken token, LeaderboardUnlockChestPopupFlowExposer exposer) =>
        exposer.Configure(dataDelegate.GetConfigureData(token), Container.TryResolve<AvatarLoader>());

    protected override void OnBeforeOpen(PopupFlowToken token, LeaderboardUnlockChestPopupFlowExposer exposer) =>
        exposer.CurrentChestOpen.Play();

    protected override async Task LivingLoop(LeaderboardUnlockChestPopupFlowExposer exposer, PopupFlowToken token, CancellationToken cancellationToken)
    {
        var blocked = false;
        try
        {
            var done = false;
            while (!done)
            {
                await WaitForButton(token, exposer.GetRewardButton);
                if (exposer.CurrentRewardIndex < exposer.Rewards.Count - 1)
                {
                    CommonInjectables.NavigationBlockedStream.BlockNavigation(true);
                    blocked = true;
                    await exposer.ChestClosePlayableData.PlayThenWhilePlayingAsObservable().LastOrDefaultAsync(cancellationToken: cancellationToken);
                    exposer.NextReward();
                    await exposer.CurrentChestOpen.PlayThenWhilePlayingAsObservable().LastOrDefaultAsync(cancellationToken: cancellationToken);
                    CommonInjectables.NavigationBlockedStream.BlockNavigation(false);
                    blocked = false;
                }
                else
                {
                    done = true;
                }
            }
        }
        finally
        {
            if (blocked)
            {
                CommonInjectables.NavigationBlockedStream.BlockNavigation(false);
            }
        }

        dataDelegate.RemoveData(token);
        await Close(token);
    }
}

public sealed class LeaderboardUnlockChestPopupFlowExposer : PopupFlowExposer
{
    private const int TrophySlots = 1;
    private const int SpecialSlots = 4;

    private static readonly Picture[] ChestPictures = [Art.ChestSpecialOpen, Art.ChestSpecialOpen, Art.ChestSpecialOpen, Art.ChestOpen];

    private readonly Image chest = new(Art.ChestSpecialOpen, 150);
    private readonly ChunkyButton getRewardButton = Kit.PrimaryButton(Texts.Popups.Collect).Named("GetRewardButton");
    private AvatarLoader? avatarLoader;

    public LeaderboardUnlockChestPopupFlowExposer()
    {
        TrophyRoot = new Row(Theme.SmallGap).With(TrophyImages);
        SpecialRoot = new Row(Theme.SmallGap).With(SpecialImages);
        Add(new PopupFrame(Texts.Leaderboard.ChestTitle)
        {
            chest,
            TrophyRoot,
            SpecialRoot,
            getRewardButton,
        });
        ChestsOpenPlayableData = [.. Enumerable.Range(0, 4).Select(_ => this.Playable(Motion.PopIn(chest).Include(Motion.Cascade(AllSlots)), "chest"))];
        ChestClosePlayableData = this.Playable(Motion.PopOut(chest), "chest");
    }

    public IReadOnlyList<PlayableAssetData> ChestsOpenPlayableData { get; }

    public PlayableAssetData ChestClosePlayableData { get; }

    public Button GetRewardButton => getRewardButton;

    public Row TrophyRoot { get; }

    public IReadOnlyList<LeaderboardUnlockChestAvatarImageExposer> TrophyImages { get; } =
        [.. Enumerable.Range(0, TrophySlots).Select(_ => new LeaderboardUnlockChestAvatarImageExposer())];

    public Row SpecialRoot { get; }

    public IReadOnlyList<LeaderboardUnlockChestAvatarImageExposer> SpecialImages { get; } =
        [.. Enumerable.Range(0, SpecialSlots).Select(_ => new LeaderboardUnlockChestAvatarImageExposer())];

    public IReadOnlyList<(AvatarReward[] Rewards, int ChestIndex)> Rewards { get; private set; } = [];

    public int CurrentRewardIndex { get; private set; }

    public PlayableAssetData CurrentChestOpen => ChestsOpenPlayableData[Math.Clamp(Rewards[CurrentRewardIndex].ChestIndex, 0, 3)];

    private IEnumerable<Node> AllSlots => TrophyImages.Concat(SpecialImages);

    public void Configure(IReadOnlyList<(AvatarReward[] Rewards, int ChestIndex)> rewards, AvatarLoader? loader)
    {
        (Rewards, avatarLoader, CurrentRewardIndex) = (rewards, loader, 0);
        ConfigureCurrent();
        foreach (var timeline in ChestsOpenPlayableData)
        {
            timeline.EvaluateFirstFrame();
        }
    }

    public void ConfigureCurrent()
    {
        if (Rewards.Count == 0)
        {
            SetRewards([]);
            return;
        }

        chest.Picture = ChestPictures[Math.Clamp(Rewards[CurrentRewardIndex].ChestIndex, 0, 3)];
        SetRewards(Rewards[CurrentRewardIndex].Rewards);
    }

    public void NextReward()
    {
        CurrentRewardIndex++;
        ConfigureCurrent();
    }

    public void SetRewards(AvatarReward[] rewards)
    {
        var (t, s) = (0, 0);
        for (var i = rewards.Length - 1; i >= 0; i--)
        {
            var reward = rewards[i];
            if (!reward.HasValue)
            {
                continue;
            }

            LeaderboardUnlockChestAvatarImageExposer? slot = null;
            switch (reward.Avatar.Category)
            {
                case Category.Trophy:
                    slot = t < TrophyImages.Count ? TrophyImages[t] : null;
                    t++;
                    break;
                case Category.Special:
                    slot = s < SpecialImages.Count ? SpecialImages[s] : null;
                    s++;
                    break;
                default:
                    Debug.LogException(new ArgumentOutOfRangeException($"Cannot show {reward.Avatar.Category} avatar category"));
                    break;
            }

            slot?.SetReward(reward, avatarLoader);
        }

        for (var i = t; i < TrophyImages.Count; i++)
        {
            TrophyImages[i].Disable();
        }

        for (var i = s; i < SpecialImages.Count; i++)
        {
            SpecialImages[i].Disable();
        }

        TrophyRoot.Active = t > 0;
        SpecialRoot.Active = s > 0;
    }
}

/// <summary>One avatar that a chest gave, with its badge: new, completed, or one more of an avatar already complete.</summary>
public sealed class LeaderboardUnlockChestAvatarImageExposer : Node
{
    private AssetReferenceSpriteARC? profilePictureReferenceSprite;
    private CancellationTokenSource? cancellationTokenSource;

    public LeaderboardUnlockChestAvatarImageExposer()
    {
        Root = this;
        this.Sized(84, 104).With(
            new Box(Theme.Paper.Face, Box.Round).Sized(84).At(Anchor.Top).With(Image.Fill(new Insets(4))),
            IsNew.CenteredAt(Anchor.Bottom, 0, 12),
            IsUnlocked.CenteredAt(Anchor.Bottom, 0, 12),
            IsDuplicate.CenteredAt(Anchor.Bottom, 0, 12));
    }

    public Node Root { get; }

    public Image Image { get; } = new(null, 76);

    public Pill IsNew { get; } = Kit.Badge(Texts.Leaderboard.BadgeNew, Theme.Green);

    public Pill IsUnlocked { get; } = Kit.Badge(Texts.Leaderboard.BadgeComplete, Theme.Gold);

    public Pill IsDuplicate { get; } = Kit.Badge(Texts.Leaderboard.BadgeDuplicate, Theme.Blue);

    public void SetReward(AvatarReward reward, AvatarLoader? avatarLoader)
    {
        IsNew.Active = reward.IsNew;
        IsUnlocked.Active = reward.IsUnlocked;
        IsDuplicate.Active = reward.WasUnlocked;
        var token = TokenHelper.ResetTokenSource(ref cancellationTokenSource);
        ReleaseProfilePictureHandle(true);
        profilePictureReferenceSprite = avatarLoader?.GetProfilePictureAddress(reward.Avatar.Image)
            ?? (reward.Avatar.Image is { } image ? new AssetReferenceSpriteARC(image) : null);
        ShowAsync(token).Forget();
        Root.Active = true;
    }

    public void Disable()
    {
        TokenHelper.DisposeTokenSource(ref cancellationTokenSource);
        ReleaseProfilePictureHandle(true);
        Root.Active = false;
    }

    public void ReleaseProfilePictureHandle(bool clearImage)
    {
        if (clearImage)
        {
            Image.Active = false;
            Image.Picture = null;
        }

        profilePictureReferenceSprite?.ReleaseAsset();
        profilePictureReferenceSprite = null;
    }

    public async Task<Picture?> GetProfilePictureAsync(CancellationToken cancellationToken)
    {
        if (profilePictureReferenceSprite is not { } reference)
        {
            return null;
        }

        try
        {
            return (await reference.LoadAssetAsync(cancellationToken).WaitAsync(cancellationToken)).Picture;
        }
        catch (OperationCanceledException)
        {
            ReleaseProfilePictureHandle(false);
            throw;
        }
    }

    protected override void OnDestroyed()
    {
        TokenHelper.DisposeTokenSource(ref cancellationTokenSource);
        ReleaseProfilePictureHandle(true);
        base.OnDestroyed();
    }

    private async Task ShowAsync(CancellationToken cancellationToken)
    {
        try
        {
            var picture = await GetProfilePictureAsync(cancellationToken);
            Image.Picture = picture;
            Image.Active = picture != null;
        }
        catch (OperationCanceledException)
        {
        }
    }
}
