using Avatar.Contracts;
using Avatar.Entities;
using Avatar.Helpers;
using Avatar.Runtime;
using Leaderboard.Installers;
using static Avatar.Entities.AvatarConfiguration;

namespace Game.Tests.Collections;

public sealed class AvatarTests
{
    [Theory]
    [InlineData(2, "kAFQmAI=", "kAFQmALm+LKU")]
    [InlineData(-1, "kAFQmP8=", "kAFQmP9Hdr5X")]
    public void TheSaveKeepsFiveBytesARecordInBase64AndEndsWithItsCheck(sbyte count, string withoutCheck, string text)
    {
        var profile = new Profile();
        new AvatarSave(profile).SetAvatarCount("abc", count);
        Assert.Equal(text, profile.AvatarCount);
        Assert.Equal(count, new AvatarSave(profile).GetAvatarCount("abc"));
        Assert.Equal(count, new AvatarSave(new Profile { AvatarCount = withoutCheck }).GetAvatarCount("abc"));
    }

    [Fact]
    public void RecordsReadBackAndAnyBitFlippedInThemMakesThemUnreadable()
    {
        var profile = new Profile();
        var save = new AvatarSave(profile);
        save.SetAvatarCount("abc", -1);
        save.SetAvatarCount("def", 2);
        var bytes = Convert.FromBase64String(profile.AvatarCount);
        Assert.True(AvatarSave.IsReadable(profile.AvatarCount));
        var read = new AvatarSave(profile);
        Assert.Equal((-1, 2), (read.GetAvatarCount("abc"), read.GetAvatarCount("def")));

        for (var bit = 0; bit < bytes.Length * 8; bit++)
        {
            bytes[bit / 8] ^= (byte)(1 << (bit % 8));
            Assert.False(AvatarSave.IsReadable(Convert.ToBase64String(bytes)), $"bit {bit}");
            bytes[bit / 8] ^= (byte)(1 << (bit % 8));
        }
    }

    [Theory]
    [InlineData("", "", true)]
    [InlineData("special_moth", "", true)]
    [InlineData("later_fox", "won", true)]
    [InlineData("later_fox", "pieces", false)]
    [InlineData("later_fox", "taken back", false)]
    [InlineData("later_fox", "", false)]
    [InlineData("abc", "won", false)]
    [InlineData("Special_moth", "", false)]
    public void AChoiceIsNoneAShippedAvatarOrOneThePlayerHasWon(string choice, string laterFox, bool isChoice)
    {
        var profile = new Profile();
        if (laterFox.Length > 0)
        {
            new AvatarSave(profile).SetAvatarCount("later_fox", laterFox switch { "won" => -1, "pieces" => 2, _ => 0 });
        }

        Assert.Equal(isChoice, AvatarSave.IsChoice(choice, profile.AvatarCount));
    }

    [Fact]
    public void ADamagedSaveKeepsTheWholeRecordsBeforeTheFault()
    {
        var profile = new Profile { AvatarCount = Convert.ToBase64String([0x90, 0x01, 0x50, 0x98, 0xFF, 1, 2]) };
        var save = new AvatarSave(profile);
        Assert.Equal(-1, save.GetAvatarCount("abc"));
        Assert.True(save.HasAnyAvatarsOrPieces());

        save.SetAvatarCount("def", 0);
        Assert.Equal(14, Convert.FromBase64String(profile.AvatarCount).Length);
        Assert.True(AvatarSave.IsReadable(profile.AvatarCount));
    }

    [Fact]
    public void CountsOfZeroAreNoPiecesAndTheChoiceIsWrittenOnlyWhenItChanges()
    {
        var profile = new Profile();
        var save = new AvatarSave(profile);
        save.SetAvatarCount("abc", 0);
        Assert.False(save.HasAnyAvatarsOrPieces());

        save.LastKnownAvatar = "abc";
        save.LastKnownAvatar = "abc";
        Assert.Equal(1, profile.ChoicesWritten);
    }

    [Fact]
    public void ASpecialAvatarTakesThreePiecesAndThenLeavesTheBag()
    {
        var (bag, save) = Bag(Special("first", 0), Special("second", 1));
        Assert.Equal(85, bag.Weight);

        int[] counts = [.. Enumerable.Range(0, 3).Select(_ => bag.DrawWithFilter(avatar => avatar.Id == "first").Count)];
        Assert.Equal([1, 2, -1], counts);
        Assert.Equal(35, bag.Weight);
        Assert.Equal(-1, save.GetAvatarCount("first"));
    }

    [Fact]
    public void OnceAllAreUnlockedEveryDrawIsADuplicateThatChangesNothing()
    {
        var (bag, save) = Bag(Trophy("crown"));
        var first = bag.Draw();
        Assert.True(first is { Count: -1, IsUnlocked: true, WasUnlocked: false });

        var again = bag.Draw();
        Assert.True(again is { HasValue: true, Count: -1, WasUnlocked: true, IsUnlocked: false });
        Assert.Equal(-1, save.GetAvatarCount("crown"));
    }

    [Fact]
    public void ADrawFromABagWithoutAvatarsIsEmpty()
    {
        var empty = Filled(new TrophyAvatarRandomBag(new AvatarSave(new Profile()), Catalogue(Special("only", 0)), new Random(1)));
        Assert.False(empty.Draw().HasValue);
        Assert.False(empty.DrawCheating().HasValue);
    }

    [Fact]
    public void TheBiasedDrawFinishesABegunAvatarFirst()
    {
        var (bag, save) = Bag(Special("a", 0), Special("b", 0), Special("c", 1));
        save.SetAvatarCount("b", 1);
        bag.Fill();
        Assert.All(Enumerable.Range(0, 2), _ => Assert.Equal("b", bag.DrawCheating().Avatar.Id));
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 3)]
    [InlineData(2, 4)]
    public void ASpecialChestHoldsTwoMoreThanItsLevel(int level, int rewards)
    {
        var profile = new Profile();
        var controller = ThreeSpecialsAndATrophy(profile);

        Assert.Equal(rewards, controller.UnlockSpecialChest(level).Count(reward => reward.HasValue));
        Assert.True(controller.UnlockTrophyChest() is [{ Avatar.Category: Category.Trophy, IsUnlocked: true }]);
        Assert.Equal(2, profile.Draws);
    }

    [Fact]
    public void ChestsOpenedTogetherAreSavedInOneWrite()
    {
        var profile = new Profile();
        var controller = ThreeSpecialsAndATrophy(profile);

        // A crash between two writes would keep the first chest and lose the second.
        var opened = controller.OpenChests([2, AvatarController.TrophyChestIndex]);
        Assert.Equal([(4, 2), (1, AvatarController.TrophyChestIndex)], opened.Select(chest => (chest.Rewards.Count(reward => reward.HasValue), chest.ChestIndex)));
        Assert.Equal(1, profile.Draws);
    }

    [Fact]
    public void TheDefaultAvatarIsCountedFromTheEndOfTheCatalogue()
    {
        var catalogue = Catalogue(Default("A"), Special("s", 0), Default("B"), Default("C"), Default("D"));
        Assert.Equal(["C", "B", "A", "D"], Enumerable.Range(0, 4).Select(catalogue.GetDefaultId));
        Assert.Equal("", Catalogue(Special("s", 0)).GetDefaultId(1));
        Assert.Equal(default, catalogue.Get(""));
        Assert.Null(catalogue.GetReferenceSprite("unknown"));
    }

    [Fact]
    public void ListsShareOnePictureOfEachAvatarAndFallBackToThePlayersDefault()
    {
        var catalogue = AvatarCatalogue.Create();
        using var loader = new AvatarLoader();
        var picture = loader.GetProfilePictureAddress("special_bee", catalogue)!;
        Assert.Same(picture, loader.GetProfilePictureAddress("player", "special_bee", catalogue));
        Assert.Null(loader.GetProfilePictureAddress("unknown", catalogue));

        var fallback = loader.GetProfilePictureAddress("player", "unknown", catalogue)!;
        Assert.Equal(catalogue.GetDefaultId(LeaderBoardInstaller.GetUserDefaultNumber("player")), fallback.Reference.SubObjectName);

        _ = picture.LoadAssetAsync();
        _ = picture.LoadAssetAsync();
        loader.Dispose();
        Assert.Equal(0, picture.LoadCount);

        using var grid = new AvatarAssetReferenceDictionary(catalogue);
        var lion = grid.GetAssetReferenceSpriteARCForAvatar("trophy_lion");
        Assert.Same(lion, grid.GetAssetReferenceSpriteARCForAvatar(catalogue.Get("trophy_lion")));
        Assert.Null(grid.GetAssetReferenceSpriteARCForAvatar("unknown"));
    }

    [Fact]
    public void TheGameShipsEightDefaultFourThemesOfFourAndEightTrophies()
    {
        var avatars = AvatarCatalogue.Create().Avatars;
        Assert.Equal(8, avatars.Count(avatar => avatar.Category == Category.Default));
        Assert.Equal(8, avatars.Count(avatar => avatar.Category == Category.Trophy));
        var themes = avatars.Where(avatar => avatar.Category == Category.Special).GroupBy(avatar => avatar.Theme).ToList();
        Assert.Equal(4, themes.Count);
        Assert.All(themes, theme => Assert.Equal([0, 1, 2, 3], theme.Select(avatar => avatar.OrderInTheme)));
        Assert.Equal(avatars.Count, avatars.Select(avatar => avatar.Id).Distinct().Count());
    }

    private static (AvatarRandomBag Bag, AvatarSave Save) Bag(params AvatarConfiguration.Avatar[] avatars)
    {
        var save = new AvatarSave(new Profile());
        var catalogue = Catalogue(avatars);
        AvatarRandomBag bag = avatars[0].Category == Category.Trophy
            ? new TrophyAvatarRandomBag(save, catalogue, new Random(5))
            : new SpecialAvatarRandomBag(save, catalogue, new Random(5));
        return (Filled(bag), save);
    }

    private static AvatarController ThreeSpecialsAndATrophy(Profile profile)
    {
        var save = new AvatarSave(profile);
        var catalogue = Catalogue(Special("a", 0), Special("b", 1), Special("c", 2), Trophy("t"));
        return new AvatarController(
            Filled(new SpecialAvatarRandomBag(save, catalogue, new Random(3))),
            Filled(new TrophyAvatarRandomBag(save, catalogue, new Random(3))),
            profile);
    }

    private static T Filled<T>(T bag) where T : AvatarRandomBag
    {
        bag.Fill();
        return bag;
    }

    private static AvatarConfiguration Catalogue(params AvatarConfiguration.Avatar[] avatars) => new(avatars);

    private static AvatarConfiguration.Avatar Default(string id) => new(Category.Default, Sprite(id), 0, 0);

    private static AvatarConfiguration.Avatar Special(string id, int order) => new(Category.Special, Sprite(id), 0, order);

    private static AvatarConfiguration.Avatar Trophy(string id) => new(Category.Trophy, Sprite(id), 0, 0);

    private static AssetReferenceSprite Sprite(string id) => new(Art.Trophy, id);

    private sealed class Profile : IAvatarUserDataSerialized
    {
        public string AvatarCount { get; set; } = "";

        public string LastKnownAvatar
        {
            get;
            set
            {
                field = value;
                ChoicesWritten++;
            }
        } = "";

        public int ChoicesWritten { get; private set; }

        public int Draws { get; private set; }

        public void EndDraw() => Draws++;
    }
}
