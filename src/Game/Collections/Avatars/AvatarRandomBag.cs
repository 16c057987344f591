using Avatar.Contracts;
using Avatar.Entities;
using static Avatar.Entities.AvatarConfiguration;

namespace Avatar.Helpers;

/// <summary>
/// The avatars of one category that the player has not unlocked, each as often as its weight. Once all are unlocked, every draw
/// is a duplicate, any of them alike.
/// </summary>
public abstract class AvatarRandomBag
{
    private readonly IAvatarUserData userData;
    private readonly AvatarConfiguration configuration;
    private readonly Random random;
    private readonly List<AvatarConfiguration.Avatar> avatars = new(32);
    private int nbAvatarInBag;

    protected AvatarRandomBag(IAvatarUserData userData, AvatarConfiguration configuration, Random random, Category category) =>
        (this.userData, this.configuration, this.random, Category) = (userData, configuration, random, category);

    public Category Category { get; }

    /// <summary>The weight of what is left; 0 once every avatar is unlocked.</summary>
    public int Weight => nbAvatarInBag;

    public int Count => avatars.Count;

    public void Fill()
    {
        avatars.Clear();
        nbAvatarInBag = 0;
        foreach (var avatar in configuration.Avatars.Where(avatar => avatar.Category == Category))
        {
            if (userData.GetAvatarCount(avatar.Id) >= 0)
            {
                avatars.Add(avatar);
                nbAvatarInBag += avatar.DrawProbability;
            }
        }

        if (nbAvatarInBag == 0)
        {
            avatars.Clear();
            avatars.AddRange(configuration.Avatars.Where(avatar => avatar.Category == Category));
        }
    }

    public AvatarReward Draw()
    {
        if (nbAvatarInBag <= 0)
        {
            return Duplicate();
        }

        var left = random.Next(nbAvatarInBag);
        for (var i = 0; i < avatars.Count; i++)
        {
            left -= avatars[i].DrawProbability;
            if (left < 0)
            {
                return AvatarDrawn(avatars[i], i);
            }
        }

        Debug.LogException(new InvalidOperationException($"Failed to draw for {Category} {nbAvatarInBag} {left}"));
        return default;
    }

    public AvatarReward DrawWithFilter(Func<AvatarConfiguration.Avatar, bool> filter)
    {
        if (nbAvatarInBag <= 0)
        {
            return Duplicate();
        }

        var total = avatars.Where(filter).Sum(avatar => avatar.DrawProbability);
        if (total == 0)
        {
            return default;
        }

        var left = random.Next(total);
        for (var i = 0; i < avatars.Count; i++)
        {
            if (filter(avatars[i]))
            {
                left -= avatars[i].DrawProbability;
                if (left < 0)
                {
                    return AvatarDrawn(avatars[i], i);
                }
            }
        }

        Debug.LogException(new InvalidOperationException($"Failed to draw with filter for {Category} {nbAvatarInBag} {left}"));
        return default;
    }

    /// <summary>Leans towards finishing an avatar: the first of a theme that the player has begun, else any first of a theme.</summary>
    public AvatarReward DrawCheating()
    {
        var reward = DrawWithFilter(MatchCheatingDraw);
        if (!reward.HasValue)
        {
            reward = DrawWithFilter(avatar => avatar.OrderInTheme == 0);
        }

        return reward.HasValue ? reward : Draw();
    }

    public void Remove(int drawnIndex, AvatarConfiguration.Avatar avatar)
    {
        nbAvatarInBag -= avatar.DrawProbability;
        avatars.RemoveAt(drawnIndex);
        if (avatars.Count == 0)
        {
            Fill();
        }
    }

    private bool MatchCheatingDraw(AvatarConfiguration.Avatar avatar) => avatar.OrderInTheme <= 0 && userData.GetAvatarCount(avatar.Id) > 0;

    private AvatarReward Duplicate() =>
        avatars.Count == 0 ? default : new AvatarReward(avatars[random.Next(avatars.Count)], -1, WasUnlocked: true);

    private AvatarReward AvatarDrawn(AvatarConfiguration.Avatar avatar, int drawnIndex) =>
        avatar == default ? default : new AvatarReward(avatar, CollectAvatar(avatar, drawnIndex), WasUnlocked: false);

    private int CollectAvatar(AvatarConfiguration.Avatar avatar, int drawnIndex)
    {
        var newCount = userData.GetAvatarCount(avatar.Id) + 1;
        if (newCount < avatar.CountToUnlock)
        {
            userData.SetAvatarCount(avatar.Id, (sbyte)newCount);
            return newCount;
        }

        userData.SetAvatarCount(avatar.Id, unchecked((sbyte)255));
        Remove(drawnIndex, avatar);
        return -1;
    }
}

public sealed class SpecialAvatarRandomBag(IAvatarUserData userData, AvatarConfiguration configuration, Random random)
    : AvatarRandomBag(userData, configuration, random, Category.Special);

public sealed class TrophyAvatarRandomBag(IAvatarUserData userData, AvatarConfiguration configuration, Random random)
    : AvatarRandomBag(userData, configuration, random, Category.Trophy);
