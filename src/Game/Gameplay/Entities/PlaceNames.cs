namespace Gameplay.Entities;

/// <summary>The names along the main path. Expert levels, which lie past its end, go round them again.</summary>
public static class PlaceNames
{
    private static readonly LocalizedText[] Worlds =
    [
        Texts.Places.WorldMeadows, Texts.Places.WorldMoor, Texts.Places.WorldLakelands, Texts.Places.WorldOldForest,
        Texts.Places.WorldValley, Texts.Places.WorldCoast, Texts.Places.WorldIsles, Texts.Places.WorldMarshes,
        Texts.Places.WorldHighlands, Texts.Places.WorldFarNorth, Texts.Places.WorldSummits,
    ];

    private static readonly LocalizedText[] Chapters =
    [
        Texts.Places.GardenGate, Texts.Places.DaisyLane, Texts.Places.CloverField, Texts.Places.LarkRise,
        Texts.Places.HeatherHill, Texts.Places.ShepherdsPath, Texts.Places.StandingStones, Texts.Places.WindyMill,
        Texts.Places.ReedBank, Texts.Places.LilyPond, Texts.Places.HeronBay, Texts.Places.MirrorLake,
        Texts.Places.SilverFalls, Texts.Places.BirchGrove, Texts.Places.FoxHollow, Texts.Places.FernGlade,
        Texts.Places.OwlWood, Texts.Places.GreatOak, Texts.Places.AppleOrchard, Texts.Places.StoneBridge,
        Texts.Places.HoneyFarm, Texts.Places.WillowBend, Texts.Places.GoldenFields, Texts.Places.SoftDunes,
        Texts.Places.ShellBeach, Texts.Places.GullCliffs, Texts.Places.OldHarbour, Texts.Places.Lighthouse,
        Texts.Places.FerryLanding, Texts.Places.SealRock, Texts.Places.HiddenCove, Texts.Places.PearlReef,
        Texts.Places.SunsetPoint, Texts.Places.FrogPool, Texts.Places.MistyFord, Texts.Places.OtterCreek,
        Texts.Places.FireflyTrail, Texts.Places.MoonWater, Texts.Places.ThistleSlope, Texts.Places.StagGlen,
        Texts.Places.CastleRuins, Texts.Places.EchoGorge, Texts.Places.RavenCrag, Texts.Places.FirstFrost,
        Texts.Places.SilentPines, Texts.Places.ReindeerPlain, Texts.Places.BlueGlacier, Texts.Places.NorthernLights,
        Texts.Places.HighPasture, Texts.Places.CrystalCave, Texts.Places.EaglePass, Texts.Places.SeaOfClouds,
        Texts.Places.QuillPeak,
    ];

    public static LocalizedText World(int world) => Worlds[world % Worlds.Length];

    public static LocalizedText Chapter(int world, int chapter) => Chapters[PuzzleInfo.GetOverallChapter(world, chapter) % Chapters.Length];
}
