namespace Backgrounds.Painting;

/// <summary>Every view of the moor: the home screen's through the year, the chapters' and the daily puzzle's.</summary>
public static class Landscapes
{
    public static Landscape Summer { get; } = new()
    {
        Seed = 3,
        Sky = (0x3F9BE6, 0x86CDF5, 0xFFF3CF),
        Hills = (0x9CC0DE, 0x7CC366, 0x2F8A45),
        Foliage = 0x3E9A55,
        Sun = new(150, 462),
        Trees = TreeKind.Oak,
        Flowers = FlowerKind.Heather,
        Landmark = Landmark.Mill,
        Scenery = Scenery.Sheep | Scenery.Birds | Scenery.Trail,
    };

    public static Landscape Spring { get; } = new()
    {
        Seed = 12,
        Sky = (0x4FA6E6, 0x9AD6F2, 0xFFEAE6),
        Hills = (0xA9C4E4, 0x93D274, 0x3F9E55),
        Foliage = 0xF59BC0,
        Sun = new(150, 450),
        Trees = TreeKind.Blossom,
        Flowers = FlowerKind.Daisies,
        Petals = [0xFFFFFF, 0xFFE066, 0xFFB3D1],
        Landmark = Landmark.Cottage,
        Scenery = Scenery.Sheep | Scenery.Rainbow | Scenery.Trail | Scenery.FallingLeaves,
    };

    public static Landscape Autumn { get; } = new()
    {
        Seed = 21,
        Sky = (0x4C8FC9, 0x9CC0D6, 0xFFDDA6),
        Hills = (0xB9A6B8, 0xD6A445, 0x96552B),
        Foliage = 0xDD6A2E,
        Light = 0xFFE9B0,
        Sun = new(150, 470),
        Trees = TreeKind.Oak,
        Flowers = FlowerKind.Toadstools,
        Petals = [0xE0503C, 0xF08A3C],
        Landmark = Landmark.Cottage,
        Scenery = Scenery.Birds | Scenery.FallingLeaves | Scenery.Trail,
    };

    public static Landscape Halloween { get; } = new()
    {
        Seed = 31,
        Sky = (0x231A4D, 0x55307F, 0xE8804F),
        Hills = (0x6A4080, 0x43306B, 0x211A42),
        Foliage = 0x2A1F4C,
        Light = 0xFFE9B0,
        Sun = new(95, 420),
        Trees = TreeKind.Bare,
        Flowers = FlowerKind.Pumpkins,
        Petals = [0xF7903D, 0xF5A623],
        Landmark = Landmark.Tower,
        Scenery = Scenery.Night | Scenery.Birds | Scenery.Fireflies,
    };

    public static Landscape Winter { get; } = new()
    {
        Seed = 41,
        Sky = (0x4682CC, 0x93BFEA, 0xFBE8E4),
        Hills = (0xAFC3E6, 0xE4EEFB, 0xA3BFE6),
        Foliage = 0x3F8583,
        Light = 0xFFFBEA,
        Sun = new(95, 440),
        Trees = TreeKind.Pine,
        Flowers = FlowerKind.Drifts,
        Petals = [0xE8564A],
        Landmark = Landmark.Snowman,
        Scenery = Scenery.Snow | Scenery.Mountains,
    };

    public static Landscape Christmas { get; } = new()
    {
        Seed = 52,
        Sky = (0x18235C, 0x31509E, 0x8FA5DC),
        Hills = (0x6C83C4, 0xAFC4EE, 0x6682C6),
        Foliage = 0x27666E,
        Light = 0xFFF4D2,
        Sun = new(95, 395),
        Trees = TreeKind.Pine,
        Flowers = FlowerKind.Drifts,
        Petals = [0xF2564A],
        Landmark = Landmark.FestiveTree,
        Scenery = Scenery.Night | Scenery.Snow | Scenery.Mountains,
    };

    public static Landscape HeatherHill { get; } = new()
    {
        Seed = 7,
        Sky = (0x2F7FD6, 0x62B2EE, 0xDDF0EE),
        Hills = (0x8FB4DA, 0x74BC68, 0x2C7F48),
        Foliage = 0x38914F,
        Sun = new(170, 500),
        Trees = TreeKind.Oak,
        Flowers = FlowerKind.Heather,
        Landmark = Landmark.Cottage,
        Scenery = Scenery.Sheep | Scenery.Trail,
    };

    public static Landscape VioletDusk { get; } = new()
    {
        Seed = 5,
        Sky = (0x43409A, 0x9A62B4, 0xFBB39A),
        Hills = (0x9678B8, 0x62599F, 0x2A3060),
        Foliage = 0x414486,
        Light = 0xFFE7B3,
        Sun = new(150, 488),
        Trees = TreeKind.Oak,
        Flowers = FlowerKind.Heather,
        Petals = [0xB99CFA, 0xF0A6F0, 0xFFC9A0],
        Landmark = Landmark.Stones,
        Scenery = Scenery.Birds | Scenery.Fireflies,
    };

    public static Landscape StillWater { get; } = new()
    {
        Seed = 14,
        Sky = (0x1F72B0, 0x48AECB, 0xD6F3E0),
        Hills = (0x6FA9BC, 0x4FA583, 0x1F6658),
        Foliage = 0x24735F,
        Sun = new(165, 455),
        Trees = TreeKind.Pine,
        Flowers = FlowerKind.Reeds,
        Petals = [0x8A5A3C, 0xA9744A],
        Landmark = Landmark.Cottage,
        Scenery = Scenery.Lake | Scenery.Mountains,
    };

    public static Landscape GoldenFields { get; } = new()
    {
        Seed = 23,
        Sky = (0x3C74BC, 0x7FA8D2, 0xFFDD9E),
        Hills = (0xC2AC9C, 0xE0B248, 0xA5702A),
        Foliage = 0x6F9440,
        Light = 0xFFEFB8,
        Sun = new(160, 490),
        Trees = TreeKind.Poplar,
        Flowers = FlowerKind.Wheat,
        Petals = [0xFFE08A, 0xFFD062],
        Landmark = Landmark.Mill,
        Scenery = Scenery.Birds | Scenery.Trail,
    };

    public static Landscape FireflyNight { get; } = new()
    {
        Seed = 35,
        Sky = (0x131B4A, 0x28407F, 0x5E8BB0),
        Hills = (0x3D5F94, 0x2B5A76, 0x142F48),
        Foliage = 0x1C4660,
        Light = 0xF4F3D8,
        Sun = new(195, 440),
        Trees = TreeKind.Oak,
        Flowers = FlowerKind.Daisies,
        Petals = [0xBFD8FF, 0xD9C8FF],
        Landmark = Landmark.Cottage,
        Scenery = Scenery.Night | Scenery.Fireflies,
    };

    public static Landscape BlossomVale { get; } = new()
    {
        Seed = 46,
        Sky = (0x6A66C8, 0xC48AD0, 0xFFDCD2),
        Hills = (0xB79CD0, 0x86BE82, 0x3A8462),
        Foliage = 0xF79FC4,
        Light = 0xFFF1DC,
        Sun = new(165, 485),
        Trees = TreeKind.Blossom,
        Flowers = FlowerKind.Daisies,
        Petals = [0xFFFFFF, 0xFFC2DA],
        Landmark = Landmark.Tower,
        Scenery = Scenery.FallingLeaves | Scenery.Trail,
    };

    public static Landscape CoralCoast { get; } = new()
    {
        Seed = 57,
        Sky = (0x3B4C9E, 0xC8688F, 0xFFC27E),
        Hills = (0xA8709C, 0x7A5C8E, 0x35305F),
        Foliage = 0x47406F,
        Light = 0xFFE6A6,
        Sun = new(150, 486),
        Trees = TreeKind.Poplar,
        Flowers = FlowerKind.Reeds,
        Petals = [0xE59A7C, 0xC97F76],
        Landmark = Landmark.Lighthouse,
        Scenery = Scenery.Lake | Scenery.Birds,
    };

    public static Landscape PineRidge { get; } = new()
    {
        Seed = 68,
        Sky = (0x27679E, 0x5FA3C4, 0xE4EFD8),
        Hills = (0x7CA4B8, 0x4C9670, 0x1E5A48),
        Foliage = 0x1F6B52,
        Sun = new(180, 420),
        Trees = TreeKind.Pine,
        Flowers = FlowerKind.Toadstools,
        Petals = [0xE8564A, 0xF0A040],
        Landmark = Landmark.Tower,
        Scenery = Scenery.Mountains | Scenery.Birds,
    };

    public static Landscape AmberWood { get; } = new()
    {
        Seed = 79,
        Sky = (0x6A4A94, 0xC9727E, 0xFFCE8A),
        Hills = (0xB98488, 0xC67E42, 0x6F3A2C),
        Foliage = 0xD9582C,
        Light = 0xFFE9B0,
        Sun = new(160, 486),
        Trees = TreeKind.Oak,
        Flowers = FlowerKind.Toadstools,
        Petals = [0xF2B33D, 0xE0503C],
        Landmark = Landmark.Mill,
        Scenery = Scenery.FallingLeaves | Scenery.Trail,
    };

    public static Landscape NorthernLights { get; } = new()
    {
        Seed = 80,
        Sky = (0x0F1A45, 0x1B3F72, 0x3F8A9C),
        Hills = (0x466C9E, 0x86A8D2, 0x40609E),
        Foliage = 0x1D4E62,
        Light = 0xE9FBF2,
        Sun = new(205, 400),
        Trees = TreeKind.Pine,
        Flowers = FlowerKind.Drifts,
        Petals = [0xF2705F],
        Landmark = Landmark.Cottage,
        Scenery = Scenery.Night | Scenery.Aurora | Scenery.Snow | Scenery.Mountains,
    };

    public static Landscape RainbowDowns { get; } = new()
    {
        Seed = 91,
        Sky = (0x2E86B8, 0x5CB8CE, 0xE6F6DA),
        Hills = (0x88B8C4, 0x8AC95E, 0x35893E),
        Foliage = 0x3F9A4A,
        Sun = new(190, 480),
        Trees = TreeKind.Oak,
        Flowers = FlowerKind.Daisies,
        Petals = [0xF2564A, 0xFFFFFF, 0xFFD75E],
        Landmark = Landmark.Stones,
        Scenery = Scenery.Rainbow | Scenery.Sheep,
    };

    public static Landscape MoonlitMere { get; } = new()
    {
        Seed = 102,
        Sky = (0x221A58, 0x4B3A94, 0xA87CC0),
        Hills = (0x62529E, 0x443F88, 0x1E1F4E),
        Foliage = 0x2D2C6A,
        Light = 0xFFF0DA,
        Sun = new(175, 445),
        Trees = TreeKind.Pine,
        Flowers = FlowerKind.Heather,
        Petals = [0xA98CF5, 0x8FB0FA, 0xE2A6F0],
        Landmark = Landmark.Tower,
        Scenery = Scenery.Night | Scenery.Lake | Scenery.Fireflies,
    };

    public static Landscape Daybreak { get; } = new()
    {
        Seed = 113,
        Sky = (0x2C6FAE, 0x6F9BD0, 0xFFCFA8),
        Hills = (0xA29CC6, 0x5FAA94, 0x25636A),
        Foliage = 0x2C7A72,
        Light = 0xFFEDBE,
        Sun = new(150, 492),
        Trees = TreeKind.Poplar,
        Flowers = FlowerKind.Daisies,
        Petals = [0xFFD75E, 0xFFF4D6, 0xFFA98F],
        Landmark = Landmark.Mill,
        Scenery = Scenery.Balloons | Scenery.Trail,
    };
}
