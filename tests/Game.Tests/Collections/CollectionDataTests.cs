using Collections;

namespace Game.Tests.Collections;

/// <summary>The save's records and the bags' draws, on a small catalogue of our own.</summary>
public sealed class CollectionDataTests
{
    private static readonly CollectiblesConfiguration Catalogue = new([new(1, [Category("a", 0), Category("b", 1)])]);

    [Fact]
    public void ARecordIsWrittenAsTheFormatSaysAndReadsBackFieldForField()
    {
        var profile = new Profile();
        var save = new CollectiblesSave(profile);
        save.CreateCategoryItem("abc", 2, [2, 1, -1, 0], isRewarded: false, isUnlocked: true, isVisible: true, write: true);
        Assert.Equal("wQNhYmMCAAAAAgH/AAABARepS6E=", profile.CollectiblesItemCount);
        Assert.Equal(2, new CollectiblesSave(new Profile { CollectiblesItemCount = "A2FiYwIAAAACAf8AAAEB" }).GetCollectibleCount("abc", 0));

        var longId = new string('é', 100);
        save.CreateCategoryItem(longId, -1, [-1, -1, 2, 1], isRewarded: true, isUnlocked: false, isVisible: true, write: true);
        var bytes = Convert.FromBase64String(profile.CollectiblesItemCount);
        Assert.Equal([0xC8, 0x01], bytes[16..18]);

        // 128 bytes is the first length that takes a second byte.
        var edgeId = new string('é', 64);
        save.CreateCategoryItem(edgeId, 5, [3, 0, 0, 0], isRewarded: false, isUnlocked: false, isVisible: false, write: true);

        var read = new CollectiblesSave(profile).Find(longId)!;
        Assert.Equal([-1, -1, 2, 1], read.ItemsCount);
        Assert.Equal((-1, true, false, true), (read.CategoryIndex, read.IsRewarded, read.IsUnlocked, read.IsVisible));
        var edge = new CollectiblesSave(profile).Find(edgeId)!;
        Assert.Equal((5, 3, false, false, false), (edge.CategoryIndex, edge.ItemsCount[0], edge.IsRewarded, edge.IsUnlocked, edge.IsVisible));
    }

    [Fact]
    public void ADamagedTextKeepsWhatCouldBeReadAndTheLaterOfTwoRecordsWins()
    {
        var profile = new Profile();
        byte[] a = Record("a", 1), b = Record("b", 2), laterA = Record("a", 3);

        profile.CollectiblesItemCount = Convert.ToBase64String([.. a, .. b, .. laterA[..^1]]);
        Assert.Equal((1, 2), Counts(new CollectiblesSave(profile)));
        Assert.False(CollectiblesSave.IsReadable(profile.CollectiblesItemCount));

        profile.CollectiblesItemCount = Convert.ToBase64String([.. a, .. b, .. laterA]);
        var save = new CollectiblesSave(profile);
        Assert.Equal((3, 2), Counts(save));
        Assert.False(CollectiblesSave.IsReadable(profile.CollectiblesItemCount));
        save.Write();
        Assert.Equal(Convert.ToBase64String(Checked([.. laterA, .. b])), profile.CollectiblesItemCount);
        Assert.True(CollectiblesSave.IsReadable(profile.CollectiblesItemCount));

        // An id's length that runs over five bytes, then what would pass for the rest of a record.
        profile.CollectiblesItemCount = Convert.ToBase64String([0xFF, 0xFF, 0xFF, 0xFF, 0xFF, .. new byte[11]]);
        Assert.False(CollectiblesSave.IsReadable(profile.CollectiblesItemCount));

        profile.CollectiblesItemCount = "not Base64!";
        Assert.Null(new CollectiblesSave(profile).Find("a"));
        Assert.False(CollectiblesSave.IsReadable(profile.CollectiblesItemCount));

        static (int, int) Counts(CollectiblesSave save) => (save.GetCollectibleCount("a", 0), save.GetCollectibleCount("b", 0));
    }

    [Fact]
    public void NothingLoadedMeansNoRecordAndAnEmptyText()
    {
        var profile = new Profile();
        new CollectiblesSave(profile).CreateCategoryItem("a", 0, [1, 1, 1, 1], false, true, true, write: true);
        var save = new CollectiblesSave(profile);

        Assert.False(save.CheckCategoryExisting("a"));
        Assert.Equal(1, save.GetCollectibleCount("a", 3));
        Assert.True(save.CheckCategoryExisting("a"));
        save.Reset();
        save.Write();
        Assert.Equal("", profile.CollectiblesItemCount);
    }

    [Theory]
    [InlineData(0, "a0")]
    [InlineData(49, "a0")]
    [InlineData(50, "a1")]
    [InlineData(84, "a1")]
    [InlineData(85, "a2")]
    [InlineData(94, "a2")]
    [InlineData(95, "a3")]
    [InlineData(99, "a3")]
    public void ADrawFollowsTheWeightsOfTheRarities(int r, string card)
    {
        var (bag, _) = Bag<UnlockedCollectiblesRandomBag>(r, open: ["a"]);
        Assert.Equal(card, bag.Draw().Collectible.Id);
    }

    [Fact]
    public void AFilterDrawsOnlyWhatMatchesAndNothingWhenNoneDoes()
    {
        var (bag, _) = Bag<UnlockedCollectiblesRandomBag>(r: 0, open: ["a"]);
        Assert.Equal("a2", bag.DrawWithFilter(card => card.Quality == ItemQuality.ThreeStars).Collectible.Id);
        Assert.False(bag.DrawWithFilter(_ => false).HasValue);
        Assert.Equal("a0", bag.DrawCheating(_ => false, card => card.Quality == ItemQuality.OneStar).Collectible.Id);
    }

    [Fact]
    public void CopiesCompleteACardAndLaterOnesAreDuplicates()
    {
        var (bag, save) = Bag<UnlockedCollectiblesRandomBag>(r: 0, open: ["a"]);
        var draws = Enumerable.Range(0, 4).Select(_ => bag.Draw()).ToList();

        Assert.Equal([1, 2, -1, -1], draws.Select(draw => draw.Count));
        Assert.Equal([true, false, false, false], draws.Select(draw => draw.IsNew));
        Assert.Equal([false, false, true, false], draws.Select(draw => draw.IsUnlocked));
        Assert.True(draws[3].IsDuplicate);
        Assert.Equal(-1, save.GetCollectibleCount("a", 0));

        var (fourStars, _) = Bag<UnlockedCollectiblesRandomBag>(r: 99, open: ["a"]);
        Assert.True(fourStars.Draw() is { Count: -1, IsUnlocked: true, IsNew: false });
    }

    [Fact]
    public void ABagWithoutCardsGivesTheEmptyRewardAndRefillsWhenEmptied()
    {
        var (closed, _) = Bag<NotOwnedCollectiblesRandomBag>(r: 0, open: []);
        Assert.False(closed.Draw().HasValue);
        Assert.False(closed.DrawWithFilter(_ => true).HasValue);

        var (bag, save) = Bag<NotOwnedCollectiblesRandomBag>(r: 0, open: ["a"]);
        save.SetCollectibleCount("a", 0, 0, -1);
        foreach (var card in bag.Collectibles.ToList())
        {
            bag.Remove(card);
        }

        Assert.Equal(["a1", "a2", "a3"], bag.Collectibles.Select(card => card.Id));
        bag.Remove(Catalogue.Categories.First().Items[0]);
        Assert.Equal(3, bag.Collectibles.Count);
    }

    [Theory]
    [InlineData(5, 50)]
    [InlineData(11, 200)]
    [InlineData(1000, 500)]
    [InlineData(0, 0)]
    [InlineData(-1, 0)]
    public void CompensationTakesTheFirstTierThatHoldsTheValue(int value, int coins) =>
        Assert.Equal(coins, CollectiblesController.GetCompensationAmount(new CollectionGeneralConfiguration().CoinCompensationCloversTiers, value));

    private static (T Bag, CollectiblesSave Save) Bag<T>(int r, string[] open) where T : CollectiblesRandomBag
    {
        var save = new CollectiblesSave(new Profile());
        foreach (var category in Catalogue.Categories)
        {
            var isOpen = open.Contains(category.CategoryId);
            save.CreateCategoryItem(category.CategoryId, category.CategoryIndex, new sbyte[4], false, isOpen, isOpen, write: true);
        }

        var bag = (T)Activator.CreateInstance(typeof(T), save, Catalogue, new FixedRandom(r))!;
        bag.Fill();
        return (bag, save);
    }

    [Fact]
    public void EachChangeReachesTheProfileAndANewCategoryStartsLockedAndEmpty()
    {
        var profile = new Profile();
        var save = new CollectiblesSave(profile);
        var created = save.FindOrCreate("a", 0);
        Assert.Equal(new sbyte[SaveData.RaritiesCount], created.ItemsCount);
        Assert.Equal((false, false, false), (created.IsRewarded, created.IsUnlocked, created.IsVisible));

        save.SetCollectibleCount("a", 0, 2, 3);
        save.SetCategoryUnlocked("a", 0, true);
        save.SetCategoryVisible("a", 0, true);
        save.SetCategoryRewarded("b", 1, true);

        var read = new CollectiblesSave(profile);
        Assert.Equal(
            (3, true, true, true),
            (read.GetCollectibleCount("a", 2), read.GetCategoryUnlocked("a"), read.GetCategoryVisible("a"), read.GetCategoryRewarded("b")));
        Assert.Equal(
            (false, false, false, false, false, false),
            (read.GetCategoryRewarded("a"), read.GetCategoryUnlocked("b"), read.GetCategoryVisible("b"), read.GetCategoryUnlocked("c"),
                read.GetCategoryVisible("c"), read.GetCategoryRewarded("c")));
    }

    [Fact]
    public void AnyBitFlippedInTheRecordsMakesThemUnreadable()
    {
        var bytes = Checked([.. Record("birds", 1), .. Record("trees", -1)]);
        Assert.True(CollectiblesSave.IsReadable(Convert.ToBase64String(bytes)));
        for (var bit = 0; bit < bytes.Length * 8; bit++)
        {
            bytes[bit / 8] ^= (byte)(1 << (bit % 8));
            Assert.False(CollectiblesSave.IsReadable(Convert.ToBase64String(bytes)), $"bit {bit}");
            bytes[bit / 8] ^= (byte)(1 << (bit % 8));
        }
    }

    // As the save writes records now: a mark, the records, and the CRC-32 of both.
    private static byte[] Checked(byte[] records)
    {
        byte[] marked = [0xC1, .. records];
        var check = BitConverter.GetBytes(Checksum.Of(marked));
        return [.. marked, .. BitConverter.IsLittleEndian ? check : check.Reverse()];
    }

    private static byte[] Record(string id, sbyte count)
    {
        using var bytes = new MemoryStream();
        new SaveItem(id, 0, [count, 0, 0, 0], false, true, true).Write(bytes);
        return bytes.ToArray();
    }

    private static CollectibleCategory Category(string id, int index) => new(
        id, index, "", Texts.CollectionCards.Birds,
        [.. Enumerable.Range(0, 4).Select(i => new CollectibleItem($"{id}{i}", id, Texts.CollectionCards.BirdsOwl, (ItemQuality)i, Art.CardBack))],
        unlockLevel: 0, isVisible: true, categoryCountToReveal: 0);

    private sealed class Profile : ICollectiblesUserDataSerialized
    {
        public string CollectiblesItemCount { get; set; } = "";

        public void EndDraw()
        {
        }
    }

    private sealed class FixedRandom(int value) : Random
    {
        public override int Next(int maxValue) => Math.Min(value, maxValue - 1);
    }
}
