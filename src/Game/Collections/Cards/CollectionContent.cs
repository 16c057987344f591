namespace Collections;

/// <summary>
/// The collection as it ships: twelve categories in the three batches that brought them. The first batch is the first
/// collection, whose categories kept their cards under other ids.
/// </summary>
public static class CollectionContent
{
    public static CollectiblesConfiguration Configuration { get; } = new(
    [
        new(Version: 1, [
            Category(
                "birds",
                0,
                "collectible_birds",
                Texts.CollectionCards.Birds,
                [
                Card("birds_sparrow", "birds", Texts.CollectionCards.BirdsSparrow, ItemQuality.OneStar, Art.CardsBirdsSparrow),
                Card("birds_robin", "birds", Texts.CollectionCards.BirdsRobin, ItemQuality.TwoStars, Art.CardsBirdsRobin),
                Card("birds_owl", "birds", Texts.CollectionCards.BirdsOwl, ItemQuality.ThreeStars, Art.CardsBirdsOwl),
                Card("birds_kingfisher", "birds", Texts.CollectionCards.BirdsKingfisher, ItemQuality.FourStars, Art.CardsBirdsKingfisher),
                ],
                unlockLevel: 0,
                isVisible: true,
                categoryCountToReveal: 0),
            Category(
                "flowers",
                1,
                "collectible_flowers",
                Texts.CollectionCards.Flowers,
                [
                Card("flowers_daisy", "flowers", Texts.CollectionCards.FlowersDaisy, ItemQuality.OneStar, Art.CardsFlowersDaisy),
                Card("flowers_tulip", "flowers", Texts.CollectionCards.FlowersTulip, ItemQuality.TwoStars, Art.CardsFlowersTulip),
                Card("flowers_heather", "flowers", Texts.CollectionCards.FlowersHeather, ItemQuality.ThreeStars, Art.CardsFlowersHeather),
                Card("flowers_rose", "flowers", Texts.CollectionCards.FlowersRose, ItemQuality.FourStars, Art.CardsFlowersRose),
                ],
                unlockLevel: 0,
                isVisible: true,
                categoryCountToReveal: 0),
            Category(
                "teatime",
                2,
                "collectible_tea",
                Texts.CollectionCards.Teatime,
                [
                Card("teatime_cup", "teatime", Texts.CollectionCards.TeatimeCup, ItemQuality.OneStar, Art.CardsTeatimeCup),
                Card("teatime_scone", "teatime", Texts.CollectionCards.TeatimeScone, ItemQuality.TwoStars, Art.CardsTeatimeScone),
                Card("teatime_teapot", "teatime", Texts.CollectionCards.TeatimeTeapot, ItemQuality.ThreeStars, Art.CardsTeatimeTeapot),
                Card("teatime_cake", "teatime", Texts.CollectionCards.TeatimeCake, ItemQuality.FourStars, Art.CardsTeatimeCake),
                ],
                unlockLevel: 0,
                isVisible: true,
                categoryCountToReveal: 0),
            Category(
                "desk",
                3,
                "collectible_writing",
                Texts.CollectionCards.Desk,
                [
                Card("desk_pencil", "desk", Texts.CollectionCards.DeskPencil, ItemQuality.OneStar, Art.CardsDeskPencil),
                Card("desk_inkwell", "desk", Texts.CollectionCards.DeskInkwell, ItemQuality.TwoStars, Art.CardsDeskInkwell),
                Card("desk_scroll", "desk", Texts.CollectionCards.DeskScroll, ItemQuality.ThreeStars, Art.CardsDeskScroll),
                Card("desk_quill", "desk", Texts.CollectionCards.DeskQuill, ItemQuality.FourStars, Art.CardsDeskQuill),
                ],
                unlockLevel: 20,
                isVisible: true,
                categoryCountToReveal: 0)
        ]),
        new(Version: 2, [
            Category(
                "orchard",
                4,
                "",
                Texts.CollectionCards.Orchard,
                [
                Card("orchard_apple", "orchard", Texts.CollectionCards.OrchardApple, ItemQuality.OneStar, Art.CardsOrchardApple),
                Card("orchard_pear", "orchard", Texts.CollectionCards.OrchardPear, ItemQuality.TwoStars, Art.CardsOrchardPear),
                Card("orchard_cherries", "orchard", Texts.CollectionCards.OrchardCherries, ItemQuality.ThreeStars, Art.CardsOrchardCherries),
                Card("orchard_plum", "orchard", Texts.CollectionCards.OrchardPlum, ItemQuality.FourStars, Art.CardsOrchardPlum),
                ],
                unlockLevel: 0,
                isVisible: true,
                categoryCountToReveal: 1),
            Category(
                "seaside",
                5,
                "",
                Texts.CollectionCards.Seaside,
                [
                Card("seaside_shell", "seaside", Texts.CollectionCards.SeasideShell, ItemQuality.OneStar, Art.CardsSeasideShell),
                Card("seaside_fish", "seaside", Texts.CollectionCards.SeasideFish, ItemQuality.TwoStars, Art.CardsSeasideFish),
                Card("seaside_crab", "seaside", Texts.CollectionCards.SeasideCrab, ItemQuality.ThreeStars, Art.CardsSeasideCrab),
                Card("seaside_lighthouse", "seaside", Texts.CollectionCards.SeasideLighthouse, ItemQuality.FourStars, Art.CardsSeasideLighthouse),
                ],
                unlockLevel: 30,
                isVisible: true,
                categoryCountToReveal: 1),
            Category(
                "weather",
                6,
                "",
                Texts.CollectionCards.Weather,
                [
                Card("weather_cloud", "weather", Texts.CollectionCards.WeatherCloud, ItemQuality.OneStar, Art.CardsWeatherCloud),
                Card("weather_umbrella", "weather", Texts.CollectionCards.WeatherUmbrella, ItemQuality.TwoStars, Art.CardsWeatherUmbrella),
                Card("weather_snowflake", "weather", Texts.CollectionCards.WeatherSnowflake, ItemQuality.ThreeStars, Art.CardsWeatherSnowflake),
                Card("weather_rainbow", "weather", Texts.CollectionCards.WeatherRainbow, ItemQuality.FourStars, Art.CardsWeatherRainbow),
                ],
                unlockLevel: 40,
                isVisible: true,
                categoryCountToReveal: 2),
            Category(
                "woods",
                7,
                "",
                Texts.CollectionCards.Woods,
                [
                Card("woods_leaf", "woods", Texts.CollectionCards.WoodsLeaf, ItemQuality.OneStar, Art.CardsWoodsLeaf),
                Card("woods_acorn", "woods", Texts.CollectionCards.WoodsAcorn, ItemQuality.TwoStars, Art.CardsWoodsAcorn),
                Card("woods_mushroom", "woods", Texts.CollectionCards.WoodsMushroom, ItemQuality.ThreeStars, Art.CardsWoodsMushroom),
                Card("woods_pine", "woods", Texts.CollectionCards.WoodsPine, ItemQuality.FourStars, Art.CardsWoodsPine),
                ],
                unlockLevel: 50,
                isVisible: true,
                categoryCountToReveal: 2)
        ]),
        new(Version: 3, [
            Category(
                "night",
                8,
                "",
                Texts.CollectionCards.Night,
                [
                Card("night_candle", "night", Texts.CollectionCards.NightCandle, ItemQuality.OneStar, Art.CardsNightCandle),
                Card("night_lantern", "night", Texts.CollectionCards.NightLantern, ItemQuality.TwoStars, Art.CardsNightLantern),
                Card("night_moon", "night", Texts.CollectionCards.NightMoon, ItemQuality.ThreeStars, Art.CardsNightMoon),
                Card("night_comet", "night", Texts.CollectionCards.NightComet, ItemQuality.FourStars, Art.CardsNightComet),
                ],
                unlockLevel: 60,
                isVisible: true,
                categoryCountToReveal: 3),
            Category(
                "music",
                9,
                "",
                Texts.CollectionCards.Music,
                [
                Card("music_bell", "music", Texts.CollectionCards.MusicBell, ItemQuality.OneStar, Art.CardsMusicBell),
                Card("music_drum", "music", Texts.CollectionCards.MusicDrum, ItemQuality.TwoStars, Art.CardsMusicDrum),
                Card("music_flute", "music", Texts.CollectionCards.MusicFlute, ItemQuality.ThreeStars, Art.CardsMusicFlute),
                Card("music_fiddle", "music", Texts.CollectionCards.MusicFiddle, ItemQuality.FourStars, Art.CardsMusicFiddle),
                ],
                unlockLevel: 80,
                isVisible: true,
                categoryCountToReveal: 4),
            Category(
                "treasure",
                10,
                "",
                Texts.CollectionCards.Treasure,
                [
                Card("treasure_key", "treasure", Texts.CollectionCards.TreasureKey, ItemQuality.OneStar, Art.CardsTreasureKey),
                Card("treasure_map", "treasure", Texts.CollectionCards.TreasureMap, ItemQuality.TwoStars, Art.CardsTreasureMap),
                Card("treasure_gem", "treasure", Texts.CollectionCards.TreasureGem, ItemQuality.ThreeStars, Art.CardsTreasureGem),
                Card("treasure_crown", "treasure", Texts.CollectionCards.TreasureCrown, ItemQuality.FourStars, Art.CardsTreasureCrown),
                ],
                unlockLevel: 100,
                isVisible: true,
                categoryCountToReveal: 5),
            Category(
                "sweets",
                11,
                "",
                Texts.CollectionCards.Sweets,
                [
                Card("sweets_candy", "sweets", Texts.CollectionCards.SweetsCandy, ItemQuality.OneStar, Art.CardsSweetsCandy),
                Card("sweets_lollipop", "sweets", Texts.CollectionCards.SweetsLollipop, ItemQuality.TwoStars, Art.CardsSweetsLollipop),
                Card("sweets_cupcake", "sweets", Texts.CollectionCards.SweetsCupcake, ItemQuality.ThreeStars, Art.CardsSweetsCupcake),
                Card("sweets_doughnut", "sweets", Texts.CollectionCards.SweetsDoughnut, ItemQuality.FourStars, Art.CardsSweetsDoughnut),
                ],
                unlockLevel: 120,
                isVisible: true,
                categoryCountToReveal: 6)
        ]),
    ]);

    public static CollectionConversionTable ConversionTable { get; } = new(
    [
        new("collectible_birds", "birds"),
        new("collectible_flowers", "flowers"),
        new("collectible_tea", "teatime"),
        new("collectible_writing", "desk"),
    ]);

    private static CollectibleCategory Category(
        string id, int index, string oldId, LocalizedText name, CollectibleItem[] items, int unlockLevel, bool isVisible,
        int categoryCountToReveal) => new(id, index, oldId, name, items, unlockLevel, isVisible, categoryCountToReveal);

    private static CollectibleItem Card(string id, string categoryId, LocalizedText name, ItemQuality quality, Picture image) =>
        new(id, categoryId, name, quality, image);
}
