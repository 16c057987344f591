using Tavrel.Common.Net.Http;

namespace GameServices.Tests;

public sealed class ServerTests : IDisposable
{
    private readonly World world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData("/User/Login", "not json", 6)]
    [InlineData("/User/Login", "null", 6)]
    [InlineData("/User/Login", "[1]", 6)]
    [InlineData("/User/Login", """{"gid":"g","ugid":7}""", 6)]
    [InlineData("/User/Login", """{"gid":"g","ugid":""}""", 6)]
    [InlineData("/User/Login", """{"ugid":"u"}""", 2)]
    [InlineData("/User/Login", """{"gid":"g","ugid":"LONG"}""", 6)]
    [InlineData("/UserProfile/GetUsersInfo", """{"uids":[null]}""", 6)]
    [InlineData("/UserProfile/GetUsersInfo", "", 6)]
    [InlineData("/UserProfile/SetUserName", """{"n":"Mallory"}""", 3)]
    [InlineData("/User/InitSession", """{"gid":"g"}""", 3)]
    public void BadInputAndForgedTokensGetTheEnvelopesError(string path, string body, int expectedStatus)
    {
        var response = Post(path, body.Replace("LONG", new string('x', 300)));

        Assert.Equal($$"""{"s":{{expectedStatus}}}""", response.GetBodyAsString());
        Assert.Equal("Wed, 10 Jun 2026 12:00:00 GMT", response.Headers["Date"]);
        Assert.Empty(world.LogLines);
    }

    [Fact]
    public void AnOversizedBodyIsNotRead()
    {
        Assert.Equal("""{"s":6}""", Post("/User/Login", new string(' ', 70_000)).GetBodyAsString());
        Assert.Empty(world.Requests);
    }

    [Fact]
    public void AServerThatPromotesNothingSaysSo()
    {
        var response = Post("/CrossPromo/GetActiveOrComingSchedules", """{"gid":"g","lg":2,"p":1}""");

        Assert.Equal("""{"s":1,"r":{"s":2}}""", response.GetBodyAsString());
        Assert.Empty(world.LogLines);
    }

    [Fact]
    public void ADamagedDatabaseIsSetAside()
    {
        world.RestartServer(whileDown: () => File.WriteAllText(world.PathOf("server/server.db"), new string('?', 5000)));

        Assert.True(world.Await(world.Start().User.GetUserIdAsync(default)).IsOk);
        Assert.Equal(5000, new FileInfo(world.PathOf("server/server.db.damaged-1")).Length);
    }

    private HttpResponseContext Post(string path, string body) => world.Await(world.Start().Get<IHttpService>().SendAsync(
        HttpRequestContext.PostJson(
            world.Server.Url + path, body, TimeSpan.FromSeconds(30), AuthenticationHelper.GetUserTokenHeader("forged"))));
}
