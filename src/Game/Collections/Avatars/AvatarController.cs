using Avatar.Contracts;
using Avatar.Entities;
using Avatar.Helpers;

namespace Avatar.Runtime;

/// <summary>Opens the avatar chests that the tournament's cups win.</summary>
public sealed class AvatarController(
    SpecialAvatarRandomBag specialAvatarRandomBag,
    TrophyAvatarRandomBag trophyAvatarRandomBag,
    IAvatarUserDataSerialized userDataSerialized) : AbstractController<AvatarController>
{
    public const int AdditiveToSpecialAvatarChestIndex = 2;
    public const int SpecialAvatarInTrophyChest = 0;
    public const int TrophyAvatarInTrophyChest = 1;
    public const int TrophyChestIndex = 3;

    /// <summary>Fills the bags again from the save, which someone has changed behind their back.</summary>
    public void FillBags()
    {
        trophyAvatarRandomBag.Fill();
        specialAvatarRandomBag.Fill();
    }

    /// <summary>The special chest of that level holds level + 2 avatars; the first half are drawn to finish avatars.</summary>
    public AvatarReward[] UnlockSpecialChest(int level)
    {
        var rewards = DrawSpecialChest(level);
        userDataSerialized.EndDraw();
        return rewards;
    }

    public AvatarReward UnlockSpecialAvatar() => specialAvatarRandomBag.Draw();

    public AvatarReward[] UnlockTrophyChest()
    {
        var rewards = DrawTrophyChest();
        userDataSerialized.EndDraw();
        return rewards;
    }

    /// <summary>
    /// Opens several chests in one save, so that a crash finds all of them or none: 0 to 2 are the special chests of that level,
    /// <see cref="TrophyChestIndex"/> the trophy chest.
    /// </summary>
    public List<(AvatarReward[] Rewards, int ChestIndex)> OpenChests(IEnumerable<int> chestIndexes)
    {
        List<(AvatarReward[] Rewards, int ChestIndex)> opened =
            [.. chestIndexes.Select(index => (index == TrophyChestIndex ? DrawTrophyChest() : DrawSpecialChest(index), index))];
        userDataSerialized.EndDraw();
        return opened;
    }

    public AvatarReward UnlockTrophyAvatar() => trophyAvatarRandomBag.Draw();

    protected override void InitializeController() => FillBags();

    private AvatarReward[] DrawSpecialChest(int level)
    {
        var rewards = new AvatarReward[level + AdditiveToSpecialAvatarChestIndex];
        var i = 0;
        for (; i < rewards.Length / 2; i++)
        {
            rewards[i] = specialAvatarRandomBag.DrawCheating();
            if (!rewards[i].HasValue)
            {
                break;
            }
        }

        for (; i < rewards.Length; i++)
        {
            rewards[i] = UnlockSpecialAvatar();
        }

        return rewards;
    }

    private AvatarReward[] DrawTrophyChest() =>
    [
        .. Enumerable.Range(0, SpecialAvatarInTrophyChest).Select(_ => UnlockSpecialAvatar()),
        .. Enumerable.Range(0, TrophyAvatarInTrophyChest).Select(_ => UnlockTrophyAvatar()),
    ];
}
