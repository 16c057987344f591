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

    /// <summary>Fills the bags again from the save, which someone has changed behind their back.</summary>
    public void FillBags()
    {
        trophyAvatarRandomBag.Fill();
        specialAvatarRandomBag.Fill();
    }

    /// <summary>The special chest of that level holds level + 2 avatars; the first half are drawn to finish avatars.</summary>
    public AvatarReward[] UnlockSpecialChest(int level)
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

        userDataSerialized.EndDraw();
        return rewards;
    }

    public AvatarReward UnlockSpecialAvatar() => specialAvatarRandomBag.Draw();

    public AvatarReward[] UnlockTrophyChest()
    {
        AvatarReward[] rewards =
        [
            .. Enumerable.Range(0, SpecialAvatarInTrophyChest).Select(_ => UnlockSpecialAvatar()),
            .. Enumerable.Range(0, TrophyAvatarInTrophyChest).Select(_ => UnlockTrophyAvatar()),
        ];
        userDataSerialized.EndDraw();
        return rewards;
    }

    public AvatarReward UnlockTrophyAvatar() => trophyAvatarRandomBag.Draw();

    protected override void InitializeController() => FillBags();
}
