namespace Shop.Entities;

/// <summary>What the player did to earn a reward.</summary>
public enum RewardCompletedType
{
    AdVideo = 1,
    OfferWall = 2,
    Survey = 3,
}
