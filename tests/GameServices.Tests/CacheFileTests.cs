using System.Text.Json;
using Tavrel.Common.Cache.LocalCache;
using Tavrel.GameServices.Leaderboard.Network;
using Tavrel.GameServices.Team.Models;

namespace GameServices.Tests;

/// <summary>The cache files lie in players' data folders: each reads back into the very text that an earlier version wrote.</summary>
public sealed class CacheFileTests
{
    [Theory]
    [InlineData(
        typeof(CacheFile<CacheEntry<UserTokenInfo>>),
        """{"d":{"v":{"ut":"tok\u0022\u00E9\u003C","ets":17},"i":0,"t":1781258400000}}""")]
    [InlineData(
        typeof(CacheFile<CacheEntry<UserInfo>[]>),
        """{"d":[{"v":{"uid":"u1","n":"Zo\u00EB \u003Cb\u003E","p":"avatar_03","bb":true},"i":3,"t":5},"""
        + """{"v":{"uid":"","n":"","p":"","bb":false},"i":4,"t":6}]}""")]
    [InlineData(
        typeof(CacheFile<CacheEntry<TeamMinimalInfo>[]>),
        """{"d":[{"v":{"id":"t1","n":"Quills \u0026 co","l":null},"i":1,"t":2}]}""")]
    [InlineData(
        typeof(CacheFile<CacheEntry<AddScoreInfo>[]>),
        """{"d":["""
        + """{"v":{"id":"0f8fad5b-d9cb-469f-a165-70867728950e","gid":"test.game","sid":2026061,"uid":"u1","s":2.5},"i":0,"t":9}]}""")]
    [InlineData(
        typeof(CacheFile<CacheEntry<AddTeamScoreInfo>[]>),
        """{"d":["""
        + """{"v":{"id":"0f8fad5b-d9cb-469f-a165-70867728950e","gid":"g","tid":"t1","sid":7,"uid":"u1","s":0.1,"ul":null},"i":0,"t":9},"""
        + """{"v":{"id":"00000000-0000-0000-0000-000000000000","gid":"g","tid":"t","sid":1,"uid":"u","s":1E+20,"ul":"59"},"i":1,"t":9}"""
        + """]}""")]
    public void AStoredFileReadsBackIntoTheSameText(Type file, string text) =>
        Assert.Equal(text, JsonSerializer.Serialize(JsonSerializer.Deserialize(text, file, JsonTypes.Options), file, JsonTypes.Options));
}
