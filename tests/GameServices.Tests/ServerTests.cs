using Server.Storage;
using Tavrel.Common.Net.Http;

namespace GameServices.Tests;

public sealed class ServerTests() : ServerTest()
{
    [Theory]
    [OnBothEngines("/User/Login", "not json", 6)]
    [OnBothEngines("/User/Login", "null", 6)]
    [OnBothEngines("/User/Login", "[1]", 6)]
    [OnBothEngines("/User/Login", """{"gid":"g","ugid":7}""", 6)]
    [OnBothEngines("/User/Login", """{"gid":"g","ugid":""}""", 6)]
    [OnBothEngines("/User/Login", """{"ugid":"u"}""", 2)]
    [OnBothEngines("/User/Login", """{"gid":"g","ugid":"LONG"}""", 6)]
    [OnBothEngines("/UserProfile/GetUsersInfo", """{"uids":[null]}""", 6)]
    [OnBothEngines("/UserProfile/GetUsersInfo", "", 6)]
    [OnBothEngines("/UserProfile/SetUserName", """{"n":"Mallory"}""", 3)]
    [OnBothEngines("/User/InitSession", """{"gid":"g"}""", 3)]
    public void BadInputAndForgedTokensGetTheEnvelopesError(DatabaseEngine engine, string path, string body, int expectedStatus)
    {
        On(engine);
        var response = Post(path, body.Replace("LONG", new string('x', 300)));

        Assert.Equal($$"""{"s":{{expectedStatus}}}""", response.GetBodyAsString());
        Assert.Equal("Wed, 10 Jun 2026 12:00:00 GMT", response.Headers["Date"]);
        Assert.Empty(World.LogLines);
    }

    [Theory]
    [OnBothEngines]
    public void AnOversizedBodyIsNotRead(DatabaseEngine engine)
    {
        On(engine);
        Assert.Equal("""{"s":6}""", Post("/User/Login", new string(' ', 70_000)).GetBodyAsString());
        Assert.Empty(World.Requests);
    }

    [Theory]
    [OnBothEngines]
    public void AServerThatPromotesNothingSaysSo(DatabaseEngine engine)
    {
        On(engine);
        var response = Post("/CrossPromo/GetActiveOrComingSchedules", """{"gid":"g","lg":2,"p":1}""");

        Assert.Equal("""{"s":1,"r":{"s":2}}""", response.GetBodyAsString());
        Assert.Empty(World.LogLines);
    }

    [Fact]
public void ADamagedDatabaseIsSetAside()
    {
        On(DatabaseEngine.Sqlite);
        World.RestartServer(whileDown: () => File.WriteAllText(World.PathOf("server/server.db"), new string('?', 5000)));

        Assert.True(World.Await(World.Start().User.GetUserIdAsync(default)).IsOk);
        Assert.Equal(5000, new FileInfo(World.PathOf("server/server.db.damaged-1")).Length);
    }

    private HttpResponseContext Post(string path, string body) => World.Await(World.Start().Get<IHttpService>().SendAsync(
        HttpRequestContext.PostJson(
            World.Server.Url + path, body, TimeSpan.FromSeconds(30), AuthenticationHelper.GetUserTokenHeader("forged"))));
}
