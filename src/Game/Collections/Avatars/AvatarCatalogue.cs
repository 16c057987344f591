using static Avatar.Entities.AvatarConfiguration;

namespace Avatar.Entities;

/// <summary>
/// The avatars that the game ships. The default ones, and their order, decide what every player without a picture looks like on
/// every device: add new ones after them, never between.
/// </summary>
public static class AvatarCatalogue
{
    public static AvatarConfiguration Create() => new(
    [
        Avatar(Category.Default, Art.AvatarsDefaultHare, "default_hare", 0, 0),
        Avatar(Category.Default, Art.AvatarsDefaultBadger, "default_badger", 0, 0),
        Avatar(Category.Default, Art.AvatarsDefaultOtter, "default_otter", 0, 0),
        Avatar(Category.Default, Art.AvatarsDefaultRobin, "default_robin", 0, 0),
        Avatar(Category.Default, Art.AvatarsDefaultFrog, "default_frog", 0, 0),
        Avatar(Category.Default, Art.AvatarsDefaultBear, "default_bear", 0, 0),
        Avatar(Category.Default, Art.AvatarsDefaultCat, "default_cat", 0, 0),
        Avatar(Category.Default, Art.AvatarsDefaultMouse, "default_mouse", 0, 0),
        Avatar(Category.Special, Art.AvatarsSpecialLadybird, "special_ladybird", 1, 0),
        Avatar(Category.Special, Art.AvatarsSpecialBee, "special_bee", 1, 1),
        Avatar(Category.Special, Art.AvatarsSpecialSnail, "special_snail", 1, 2),
        Avatar(Category.Special, Art.AvatarsSpecialButterfly, "special_butterfly", 1, 3),
        Avatar(Category.Special, Art.AvatarsSpecialCrab, "special_crab", 2, 0),
        Avatar(Category.Special, Art.AvatarsSpecialFish, "special_fish", 2, 1),
        Avatar(Category.Special, Art.AvatarsSpecialOctopus, "special_octopus", 2, 2),
        Avatar(Category.Special, Art.AvatarsSpecialWhale, "special_whale", 2, 3),
        Avatar(Category.Special, Art.AvatarsSpecialMoon, "special_moon", 3, 0),
        Avatar(Category.Special, Art.AvatarsSpecialBat, "special_bat", 3, 1),
        Avatar(Category.Special, Art.AvatarsSpecialMoth, "special_moth", 3, 2),
        Avatar(Category.Special, Art.AvatarsSpecialLantern, "special_lantern", 3, 3),
        Avatar(Category.Special, Art.AvatarsSpecialCupcake, "special_cupcake", 4, 0),
        Avatar(Category.Special, Art.AvatarsSpecialDoughnut, "special_doughnut", 4, 1),
        Avatar(Category.Special, Art.AvatarsSpecialIcecream, "special_icecream", 4, 2),
        Avatar(Category.Special, Art.AvatarsSpecialStrawberry, "special_strawberry", 4, 3),
        Avatar(Category.Trophy, Art.AvatarsTrophyCrown, "trophy_crown", 0, 0),
        Avatar(Category.Trophy, Art.AvatarsTrophyDragon, "trophy_dragon", 0, 0),
        Avatar(Category.Trophy, Art.AvatarsTrophyUnicorn, "trophy_unicorn", 0, 0),
        Avatar(Category.Trophy, Art.AvatarsTrophyLion, "trophy_lion", 0, 0),
        Avatar(Category.Trophy, Art.AvatarsTrophyKnight, "trophy_knight", 0, 0),
        Avatar(Category.Trophy, Art.AvatarsTrophyWizard, "trophy_wizard", 0, 0),
        Avatar(Category.Trophy, Art.AvatarsTrophyDiamond, "trophy_diamond", 0, 0),
        Avatar(Category.Trophy, Art.AvatarsTrophyPhoenix, "trophy_phoenix", 0, 0),
    ]);

    private static AvatarConfiguration.Avatar Avatar(Category category, Picture picture, string id, int theme, int orderInTheme) =>
        new(category, new AssetReferenceSprite(picture, id), theme, orderInTheme);
}
