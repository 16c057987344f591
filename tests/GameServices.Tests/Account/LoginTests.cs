using Engine.Storage;
using Server.Http;

namespace GameServices.Tests.Account;

public sealed class LoginTests : IDisposable
{
    private readonly World world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void CallsStartedTogetherShareOneGuestLogin()
    {
        var user = world.Start().User;
        using var statuses = user.UserAuthenticationStatusEvent.ToLiveList();

        var ids = world.Await(Task.WhenAll(user.GetUserIdAsync(default), user.GetUserIdAsync(default)));
        var id = world.Await(user.GetUserIdAsync(default)).Unwrap();

        Assert.All(ids, result => Assert.Equal(id, result.Unwrap()));
        Assert.Equal([new UserAuthenticationStatus(true, id, LinkTypes.None, LoginType.Guest)], statuses);
        var login = Assert.Single(world.Requests);
        Assert.Equal(("/User/Login", """{"gid":"test.game","ugid":"alice","did":"alice"}"""), (login.Path, login.Text));
        Assert.Equal(("test.game", "3.0.0-preview1"), (login.Query["tag_game_id"], login.Headers["gameservices-user-version"]));
    }

    [Fact]
    public void TheUserFollowsTheUserGameIdAcrossDevicesAndRestarts()
    {
        var userGameId = "first";
        var (alice, bob) = (world.Start("alice"), world.Start("bob"));
        alice.Get<UserDelegateManager>().GetUserGameIdFunc = () => userGameId;
        bob.Get<UserDelegateManager>().GetUserGameIdFunc = () => "first";

        var first = IdOf(alice);
        userGameId = "second";
        Assert.NotEqual(first, IdOf(alice));

        world.RestartServer();
        Assert.Equal(first, IdOf(bob));
    }

    [Fact]
    public void ADeviceWhoseTokenTheServerDroppedLogsInAgainOnce()
    {
        var devices = Enumerable.Range(0, 17).Select(number => world.Start($"device{number}")).ToList();
        devices.ForEach(device => device.Get<UserDelegateManager>().GetUserGameIdFunc = () => "shared");
        var first = IdOf(devices[0]);
        devices.Skip(1).ToList().ForEach(device => Assert.Equal(first, IdOf(device)));
        var logins = world.Requests.Count(request => request.Path == "/User/Login");

        Assert.True(world.Await(devices[0].User.SetUserNameAsync("Robin", default)).IsOk);
        Assert.True(world.Await(devices[0].User.SetUserNameAsync("Robin 2", default)).IsOk);
        Assert.Equal(logins + 1, world.Requests.Count(request => request.Path == "/User/Login"));

        world.Intercept = request => request.Path.StartsWith("/UserProfile", StringComparison.Ordinal) ? Reply.Text("""{"s":3}""") : null;
        Assert.False(world.Await(devices[0].User.SetUserNameAsync("Robin 3", default)).IsOk);
        Assert.Equal(logins + 2, world.Requests.Count(request => request.Path == "/User/Login"));
    }

    [Theory]
    [InlineData("503", GenericError.ServiceUnavailable)]
    [InlineData("dropped", GenericError.InnerException)]
    [InlineData("silent", GenericError.InnerException)]
    [InlineData("<html>", GenericError.InnerException)]
    [InlineData("null", GenericError.InnerException)]
    [InlineData("{}", GenericError.InnerException)]
    [InlineData("""{"s":3,"r":7}""", GenericError.InnerException)]
    [InlineData("""{"s":1}""", GenericError.InnerException)]
    public void AFailedLoginIsAnErrorAndTheNextCallTriesAgain(string answer, GenericError expected)
    {
        var device = world.Start();
        using var statuses = device.User.UserAuthenticationStatusEvent.ToLiveList();
        world.Intercept = _ => answer switch
        {
            "503" => Reply.Status(503),
            "dropped" => Reply.Dropped,
            "silent" => Reply.Never,
            _ => Reply.Text(answer),
        };

        var call = device.User.GetUserIdAsync(default);
        if (answer == "silent")
        {
            world.OutlastTheTimeout();
        }

        Assert.Equal(expected, world.Await(call).UnwrapErr().Error);
        Assert.Equal([new UserAuthenticationStatus(false, null, LinkTypes.None, LoginType.Guest)], statuses);
        Assert.Throws<UserNotAuthenticatedException>(device.Builder.AuthenticationNetworkService.GetUserId);

        world.Intercept = null;
        Assert.NotEmpty(IdOf(device));
    }

    [Fact]
    public void AWaiterThatGivesUpLeavesTheLoginAlone()
    {
        var user = world.Start().User;
        using var statuses = user.UserAuthenticationStatusEvent.ToLiveList();
        var login = user.GetUserIdAsync(default);

        var waiter = world.Await(user.GetUserIdAsync(new CancellationToken(canceled: true)));

        Assert.IsAssignableFrom<OperationCanceledException>(waiter.UnwrapErr().InnerException);
        Assert.True(world.Await(login).IsOk);
        Assert.True(Assert.Single(statuses).IsLoggedIn);
    }

    [Fact]
    public void AStoredTokenServesForQuickLoginsWhileItIsFreshAndTheServerKnowsIt()
    {
        string[] PathsOfARun()
        {
            world.Requests.Clear();
            IdOf(world.Start("alice", container => container.BindFactory(context =>
                new UserDelegateManager(context.Resolve<ApplicationSettings>(), context.Resolve<Platform.Device.IDeviceIdentity>())
                {
                    GetUserTokenCacheLifetimeFunc = () => TimeSpan.FromHours(1),
                })));
            return [.. world.Requests.Select(request => request.Path)];
        }

        Assert.Equal(["/User/Login"], PathsOfARun());
        Assert.Equal(["/Login/QuickLogin"], PathsOfARun());

        world.Server.Database.Execute($"DELETE FROM tokens");
        Assert.Equal(["/Login/QuickLogin", "/User/Login"], PathsOfARun());

        world.Time.Now += TimeSpan.FromHours(1);
        Assert.Equal(["/User/Login"], PathsOfARun());
    }

    [Fact]
    public void NoTokenIsLoggedOrWrittenInClear()
    {
        var device = world.Start();
        world.Await(device.User.SetUserNameAsync("Alice", default));
        var token = device.Builder.AuthenticationNetworkService.GetUserToken();
        world.Intercept = _ => Reply.Status(500);
        world.Await(device.User.SetUserNameAsync("Alicia", default));
        device.Dispose();
        world.Server.Dispose();

        Assert.True(File.Exists(device.Folder.PathOf("tavrel-cache/prod/user-token-info.json")));
        var files = Directory.GetFiles(world.PathOf(""), "*", SearchOption.AllDirectories).Select(File.ReadAllText);
        Assert.All(files.Concat(world.LogLines), text => Assert.DoesNotContain(token, text));
    }

    [Theory]
    [InlineData(0, LoginType.Guest)]
    [InlineData(5, LoginType.Guest)]
    [InlineData(3, LoginType.Apple)]
    public void AStoredLoginTypeThatIsNoneReadsAsGuest(int stored, LoginType expected)
    {
        var device = world.Start();
        device.Get<Preferences>().SetInt("_TAVREL_LEADERBOARD_CLIENT_BUNDLE_LAST_LOGIN_TYPE", stored);

        Assert.Equal(expected, device.User.GetUserAuthenticationStatus().LastLoginType);
    }

    [Fact]
    public void EligibilityIsAskedBeforeAnyLogin()
    {
        var user = world.Start().User;
        Result<string, ClientBundleError<GenericError>> Call(GetUserEligibilityFunc isEligible) =>
            world.Await(UserEligibilityHelper.TryGetUserEligibilityAndThenAsync(
                isEligible,
                user.GetUserIdAsync,
                GenericError.InnerException,
                GenericError.ServiceUnavailable,
                GenericError.UserNotEligible,
                default));

        Assert.Equal(GenericError.UserNotEligible, Call(_ => Task.FromResult(false)).UnwrapErr().Error);
        Assert.Equal(GenericError.InnerException, Call(_ => throw new OperationCanceledException()).UnwrapErr().Error);
        Assert.Empty(world.Requests);
        Assert.True(Call(_ => Task.FromResult(true)).IsOk);
    }

    private string IdOf(Device device) => world.Await(device.User.GetUserIdAsync(default)).Unwrap();
}
