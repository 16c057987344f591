using Avatar.Contracts;
using Avatar.Entities;
using Avatar.Grid;
using Avatar.Helpers;
using Avatar.Runtime;
using Avatar.Screens;
using Leaderboard.Screens;
using Tavrel.GameServices.User;
using static Avatar.Entities.AvatarConfiguration;
using Type = Avatar.Grid.AvatarModel.Type;

namespace Game.Tests.Collections;

public sealed class AvatarGridTests
{
    [Fact]
    public void EachCategoryAndThemeIsFramedByItsRowsAndEveryGroupEndsItsRow()
    {
        var avatars = Enumerable.Range(0, 5).Select(i => new AvatarConfiguration.Avatar(Category.Default, Sprite($"d{i}"), 0, 0))
            .Concat(Enumerable.Range(0, 6).Select(i => new AvatarConfiguration.Avatar(Category.Special, Sprite($"s{i}"), 1, i % 4)));

        var places = Build(avatars, selected: "", n: 4);

        Type[] rows =
        [
            Type.CategoryHeader, Type.ThemeHeader, Type.Avatar, Type.Avatar, Type.ThemeFooter, Type.CategoryFooter,
            Type.CategoryHeader, Type.ThemeHeader, Type.Avatar, Type.Avatar, Type.ThemeFooter, Type.CategoryFooter,
        ];
        Assert.Equal(46, places.Count);
        Assert.Equal(rows, places.Chunk(4).Select(row => row[0].ItemType));
        Assert.Equal(3, places.Count(place => place.ItemType == Type.Empty));
        Assert.Equal([0, 1, 2, 3, 4, 5], places.Where(place => place.AvatarCategory == Category.Special && place.ItemType == Type.Avatar)
            .Select(place => place.CurrentCategoryContentCount));

        Assert.Equal(
            [(Type.ThemeFooter, Category.None), (Type.CategoryFooter, Category.None)],
            Build([], selected: "", n: 4).Chunk(4).Select(row => (row[0].ItemType, row[0].AvatarCategory)));
    }

    [Fact]
    public void TheScreenShowsWhatIsWonAndLetsGoOfEveryPictureWhenLeft()
    {
        using var game = GameDriver.Start(new DriverOptions
        {
            Offline = true,
            Profile = profile => profile.AvatarTutorialViewed = true,
        });
        var save = game.Get<IAvatarUserData>();
        save.SetAvatarCount("special_bee", 2);
        save.SetAvatarCount("special_crab", -1);

        // An avatar chosen on another device shows as won, whatever this device holds of it.
        save.LastKnownAvatar = "special_moth";
        game.Get<AvatarViewEntity>().GoTo();
        var grid = game.Settle().Find<AvatarViewExposer>().ListAdapter;
        AvatarListItemExposer Cell(string id)
        {
            grid.ScrollPosition = grid.PositionOf(grid.Data.ToList().FindIndex(place => place.Id == id) / grid.NumberOfCellsPerGroup);
            game.Wait(0.05);
            return grid.VisibleCells.Single(cell => cell.SelectionButton.Name == id);
        }

        Assert.True(Cell("default_frog") is { Image.Active: true, Image.Grey: false, Lock.Active: false, Unlocked.Active: false, UnlockingProgress.Active: false });
        Assert.True(Cell("special_ladybird") is { Image.Active: false, ImageLocked.Active: true, Lock.Active: true, UnlockingProgress.Active: true });
        Assert.Equal(0, Cell("special_ladybird").UnlockingProgress.Value);
        Assert.True(Cell("special_bee") is { Image.Active: true, Image.Grey: true, Unlocking.Active: true, UnlockingProgress.Active: true });
        Assert.Equal(2f / 3, Cell("special_bee").UnlockingProgress.Value, 3);
        Assert.True(Cell("special_crab") is { Unlocked.Active: true, Lock.Active: false, Image.Grey: false, UnlockingProgress.Active: false });
        Assert.True(Cell("special_moth") is { Selected.Active: true, Lock.Active: false, Image.Grey: false });

        // Scrolling to the end keeps a few rows, handed on from group to group.
        grid.ScrollPosition = 0;
        var (rows, mostInSight) = (new HashSet<AvatarListCategoryViewsHolder>(), 0);
        for (var position = 0f; position < grid.MaxScroll + 100; position += 60)
        {
            grid.ScrollPosition = position;
            game.Wait(0.05);
            rows.UnionWith(grid.VisibleRows);
            mostInSight = Math.Max(mostInSight, grid.VisibleRows.Count());
        }

        Assert.True(rows.Count <= mostInSight + 1, $"{rows.Count} row views, at most {mostInSight} in sight, for {grid.ItemCount} rows");
        Assert.Equal("Hall of Fame", grid.VisibleRows.Select(row => row.Exposer.Themes[2].Title!).Single(title => title.ActiveInHierarchy).DisplayedText);

        var pictures = game.Get<AvatarConfiguration>().Avatars
            .Select(avatar => game.Find<AvatarViewExposer>().ListAdapter.Data.FirstOrDefault(place => place.Id == avatar.Id)?.Sprite)
            .OfType<AssetReferenceSpriteARC>()
            .ToList();
        game.Back().Settle();
        Assert.All(pictures, picture => Assert.Equal(0, picture.LoadCount));
    }

    [Fact]
    public void TheChosenAvatarIsOneTheGameOffersAndAChoiceMadeOnAnotherDeviceStillReads()
    {
        using var game = GameDriver.Start(new DriverOptions { Profile = profile => profile.AtLevel(20).AvatarTutorialViewed = true });
        void Choose(string id) => game.Time.Await(game.Get<IUserService>().SetUserPictureIdAsync(id, default));
        game.Get<IAvatarUserData>().SetAvatarCount("special_crab", -1);
        game.Get<IAvatarUserData>().LastKnownAvatar = "special_crab";
        Choose("special_crab");
        var path = game.Profile.GetPath(connected: false);
        game.Quit();
        var good = File.ReadAllText(path);
        bool IsSetAside()
        {
            var isSetAside = File.Exists(path + ".damaged");
            File.Delete(path + ".damaged");
            return isSetAside;
        }

        string ChosenAfterVisit()
        {
            game.Get<AvatarViewEntity>().GoTo();
            game.Settle().Back().Restart();
            return game.Get<IAvatarUserData>().LastKnownAvatar;
        }

        // A choice that the game never offered was written by something else: the save before it takes over, and the log says why.
        var garbled = System.Text.Json.Nodes.JsonNode.Parse(good)!;
        garbled["avatars_selected"] = "abc";
        File.WriteAllText(path, garbled.ToJsonString());
        File.WriteAllText(UserDataStore.PreviousOf(path), good);
        game.Restart();
        Assert.Equal("special_crab", game.Get<IAvatarUserData>().LastKnownAvatar);
        Assert.True(IsSetAside());
        Assert.Contains(game.Warnings, warning => warning.Contains("avatars_selected", StringComparison.Ordinal) && warning.Contains(".damaged", StringComparison.Ordinal));

        // An avatar chosen on another device is one that the game ships, won there: it reads here, after a restart too.
        Choose("special_moth");
        Assert.Equal("special_moth", ChosenAfterVisit());
        Assert.False(IsSetAside());

        // The service may hold any text, an avatar of a later version among them: the choice made here stays, and the log says so.
        Choose("heron");
        Assert.Equal("special_moth", ChosenAfterVisit());
        Assert.False(IsSetAside());
        Assert.Contains(game.Warnings, warning => warning.Contains("\"heron\"", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(Words.Language.en)]
    [InlineData(Words.Language.pl)]
    public void TheAnalyticsNameAThemeInEnglishAndTheGridInTheLanguageInPlay(Words.Language language)
    {
        using var game = GameDriver.Start(new DriverOptions { Offline = true, Language = language });
        var entity = game.Get<LeaderboardViewEntity>();

        Assert.Equal("deep-sea", entity.GetCategoryId(Category.Special, 2));
        Assert.Equal("hall-of-fame", entity.GetCategoryId(Category.Trophy, 0));
        Assert.Equal("", entity.GetCategoryId(Category.Special, 99));
        Assert.Equal("", entity.GetCategoryId(Category.Default, 0));
        var name = AvatarListCategoryExposer.ThemeName(game.Get<Localizer>(), Category.Special, 2, $"{language}");
        Assert.Equal(language == Words.Language.pl ? "Głębia morza" : "Deep Sea", name);
    }

    private static List<AvatarModel> Build(IEnumerable<AvatarConfiguration.Avatar> avatars, string selected, int n)
    {
        var list = avatars.ToList();
        using var pictures = new AvatarAssetReferenceDictionary(new AvatarConfiguration(list));
        return AvatarListAdapter.Build(pictures, list, new AvatarSave(new Profile()), selected, n);
    }

    private static AssetReferenceSprite Sprite(string id) => new(Art.Trophy, id);

    private sealed class Profile : IAvatarUserDataSerialized
    {
        public string AvatarCount { get; set; } = "";

        public string LastKnownAvatar { get; set; } = "";

        public void EndDraw()
        {
        }
    }
}
