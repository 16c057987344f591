using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Text.Json.Serialization;
using Tavrel.Common.Cache.LocalCache;

namespace Foundation.Tests.Cache;

public sealed class CacheTests : Bench
{
    private static readonly TimeSpan Hour = TimeSpan.FromHours(1);
    private static readonly CacheConfig<Item> Config = new(
        Size: 2, Hour, "cache/items", PersistenceEnabled: true, TimeSpan.FromSeconds(30));

    [Fact]
    public void AFullCacheDropsItsOldestAlsoAfterARestart()
    {
        var cache = CacheBuilder<Item>.Build(Config, Io);
        cache.SetRange([new("a"), new("b"), new("a", 2)]);
        Time.Run(31);

        var reloaded = CacheBuilder<Item>.Build(Config, Io);
        reloaded.Set(new Item("c"));

        Assert.Equal([new Item("a", 2), new Item("c")], reloaded.GetRange(["a", "b", "c"]));
    }

    [Fact]
    public void ItsChangesAreSavedOnTheBeatOfFramesWithoutATimerThatWakes()
    {
        var cache = CacheBuilder<Item>.Build(Config, Io);
        Assert.Null(Time.Loop.TimeToNextTimer);

        cache.Set(new Item("a"));
        Time.Run(29);
        cache.Set(new Item("b"));
        Time.Run(2);

        Assert.Equal(2, CacheBuilder<Item>.Build(Config, Io).GetRawItemsDeepCopy().Length);
        Assert.Null(Time.Loop.TimeToNextTimer);
    }

    [Fact]
    public void AnExpiredItemIsHeldUntilAskedForAndIsNotLoaded()
    {
        var cache = CacheBuilder<Item>.Build(Config, Io);
        cache.Set(new Item("a"));
        Time.Loop.Quit();
        Assert.Single(CacheBuilder<Item>.Build(Config, Io).GetRawItemsDeepCopy());

        Time.Now += Hour + TimeSpan.FromSeconds(1);

        Assert.Empty(CacheBuilder<Item>.Build(Config, Io).GetRawItemsDeepCopy());
        Assert.Single(cache.GetRawItemsDeepCopy());
        Assert.False(cache.Get("a").HasValue);
        Assert.Empty(cache.GetRawItemsDeepCopy());
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("""{"d":[null]}""")]
    [InlineData("""{"d":[{"v":{},"i":0,"t":9999999999999}]}""")]
    public void ADamagedFileIsLoggedAndDeleted(string text)
    {
        Io.SafeWriteFile("cache/items", text);

        Assert.Empty(CacheBuilder<Item>.Build(Config, Io).GetRawItemsDeepCopy());
        Assert.StartsWith("[COMMON_CACHE]  [Item] ", Assert.Single(Logged));
        Assert.False(File.Exists(Folder.PathOf("cache/items")));
    }

    [Fact]
    public void ASingleItemIsWrittenOnlyOnSaveAndExpires()
    {
        var config = new SingleItemCacheConfig<string>(Hour, "token", PersistenceEnabled: true, EncryptionEnabled: true);
        var cache = SingleItemCacheBuilder<string>.Build(config, Io);
        cache.Set("abc");
        Assert.False(SingleItemCacheBuilder<string>.Build(config, Io).Get().HasValue);

        cache.Save();
        Assert.Equal($$$"""{"d":{"v":"abc","i":0,"t":{{{Time.Now.ToUnixTimeMilliseconds()}}}}}""", Io.SafeReadFile("token", true).Unwrap());
        Assert.Equal("abc", SingleItemCacheBuilder<string>.Build(config, Io).Get().Value);

        Time.Now += 2 * Hour;
        Assert.False(cache.Get().HasValue);
    }

    [Fact]
    public void ATypeThatNoContextListsFailsWithoutTouchingItsFile()
    {
        var config = new CacheConfig<Unlisted>(Size: 2, Hour, "cache/unlisted", PersistenceEnabled: true);
        Io.SafeWriteFile("cache/unlisted", """{"d":[]}""");

        Assert.Throws<NotSupportedException>(() => CacheBuilder<Unlisted>.Build(config, Io));
        Assert.True(File.Exists(Folder.PathOf("cache/unlisted")));
    }

    internal sealed record Unlisted(string Key) : ICacheable
    {
        public string GetCacheKey() => Key;
    }

    internal sealed record Item(string Key, int Version = 1) : ICacheable
    {
        public string GetCacheKey() => Key;
    }
}

[JsonSerializable(typeof(CacheFile<CacheEntry<CacheTests.Item>[]>))]
[JsonSerializable(typeof(CacheTests.Item))]
[JsonSerializable(typeof(CacheFile<CacheEntry<string>>))]
internal sealed partial class CacheTestsJson : JsonSerializerContext
{
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "The test types must be described before the first test reads them.")]
    internal static void Register() => JsonTypes.Add(Default);
}
