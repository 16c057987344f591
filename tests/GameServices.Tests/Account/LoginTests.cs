using Engine.Storage;
using Server.Http;
using Server.Storage;

namespace GameServices.Tests.Account;

public sealed class LoginTests() : ServerTest()
{
    [Theory]
    [OnBothEngines]
    public void CallsStartedTogetherShareOneGuestLogin(DatabaseEngine engine)
    {
        On(engine);
        var user = World.Start().User;
        using var statuses = user.UserAuthenticationStatusEvent.ToLiveList();

        var ids = World.Await(Task.WhenAll(user.GetUserIdAsync(default), user.GetUserIdAsync(default)));
        var id = World.Await(user.GetUserIdAsync(default)).Unwrap();

        Assert.All(ids, result => Assert.Equal(id, result.Unwrap()));
        Assert.Equal([new UserAuthenticationStatus(true, id, LinkTypes.None, LoginType.Guest)], statuses);
        var login = Assert.Single(World.Requests);
        Assert.Equal(("/User/Login", """{"gid":"test.game","ugid":"alice","did":"alice"}"""), (login.Path, login.Text));
        Assert.Equal(("test.game", "3.0.0-preview1"), (login.Query["tag_game_id"], login.Headers["gameservices-user-version"]));
    }

    [Theory]
    [OnBothEngines]
    public void TheUserFollowsTheUserGameIdAcrossDevicesAndRestarts(DatabaseEngine engine)
    {
        On(engine);
        var userGameId = "first";
        var (alice, bob) = (World.Start("alice"), World.Start("bob"));
        alice.Get<UserDelegateManager>().GetUserGameIdFunc = () => userGameId;
        bob.Get<UserDelegateManager>().GetUserGameIdFunc = () => "first";

        var first = IdOf(alice);
        userGameId = "second";
        Assert.NotEqual(first, IdOf(alice));

        World.RestartServer();
        Assert.Equal(first, IdOf(bob));
    }

    [Theory]
    [OnBothEngines]
    public void ADeviceWhoseTokenTheServerDroppedLogsInAgainOnce(DatabaseEngine engine)
    {
        On(engine);
        var devices = Enumerable.Range(0, 17).Select(number => World.Start($"device{number}")).ToList();
        devices.ForEach(device => device.Get<UserDelegateManager>().GetUserGameIdFunc = () => "shared");
        var first = IdOf(devices[0]);
        devices.Skip(1).ToList().ForEach(device => Assert.Equal(first, IdOf(device)));
        var logins = World.Requests.Count(request => request.Path == "/User/Login");

        Assert.True(World.Await(devices[0].User.SetUserNameAsync("Robin", default)).IsOk);
        Assert.True(World.Await(devices[0].User.SetUserNameAsync("Robin 2", default)).IsOk);
        Assert.Equal(logins + 1, World.Requests.Count(request => request.Path == "/User/Login"));

        World.Intercept = request => request.Path.StartsWith("/UserProfile", StringComparison.Ordinal) ? Reply.Text("""{"s":3}""") : null;
        Assert.False(World.Await(devices[0].User.SetUserNameAsync("Robin 3", default)).IsOk);
        Assert.Equal(logins + 2, World.Requests.Count(request => request.Path == "/User/Login"));
    }

    [Theory]
    [OnBothEngines("503", GenericError.ServiceUnavailable)]
    [OnBothEngines("dropped", GenericError.InnerException)]
    [OnBothEngines("silent", GenericError.InnerException)]
    [OnBothEngines("<html>", GenericError.InnerException)]
    [OnBothEngines("null", GenericError.InnerException)]
    [OnBothEngines("{}", GenericError.InnerException)]
    [OnBothEngines("""{"s":3,"r":7}""", GenericError.InnerException)]
    [OnBothEngines("""{"s":1}""", GenericError.InnerException)]
    public void AFailedLoginIsAnErrorAndTheNextCallTriesAgain(DatabaseEngine engine, string answer, GenericError expected)
    {
        On(engine);
        var device = World.Start();
        using var statuses = device.User.UserAuthenticationStatusEvent.ToLiveList();
        World.Intercept = _ => answer switch
        {
            "503" => Reply.Status(503),
            "dropped" => Reply.Dropped,
            "silent" => Reply.Never,
            _ => Reply.Text(answer),
        };

        var call = device.User.GetUserIdAsync(default);
        if (answer == "silent")
        {
            World.OutlastTheTimeout();
        }

        Assert.Equal(expected, World.Await(call).UnwrapErr().Error);
        Assert.Equal([new UserAuthenticationStatus(false, null, LinkTypes.None, LoginType.Guest)], statuses);
        Assert.Throws<UserNotAuthenticatedException>(device.Builder.AuthenticationNetworkService.GetUserId);

        World.Intercept = null;
        Assert.NotEmpty(IdOf(device));
    }

    [Theory]
    [OnBothEngines]
    public void AWaiterThatGivesUpLeavesTheLoginAlone(DatabaseEngine engine)
    {
        On(engine);
        var user = World.Start().User;
        using var statuses = user.UserAuthenticationStatusEvent.ToLiveList();
        var login = user.GetUserIdAsync(default);

        var waiter = World.Await(user.GetUserIdAsync(new CancellationToken(canceled: true)));

        Assert.IsAssignableFrom<OperationCanceledException>(waiter.UnwrapErr().InnerException);
        Assert.True(World.Await(login).IsOk);
        Assert.True(Assert.Single(statuses).IsLoggedIn);
    }

    [Theory]
    [OnBothEngines]
    public void AStoredTokenServesForQuickLoginsWhileItIsFreshAndTheServerKnowsIt(DatabaseEngine engine)
    {
        On(engine);
        string[] PathsOfARun()
        {
            World.Requests.Clear();
            IdOf(World.Start("alice", container => container.BindFactory(context =>
                new UserDelegateManager(context.Resolve<ApplicationSettings>(), context.Resolve<Platform.Device.IDeviceIdentity>())
                {
                    GetUserTokenCacheLifetimeFunc = () => TimeSpan.FromHours(1),
                })));
            return [.. World.Requests.Select(request => request.Path)];
        }

        Assert.Equal(["/User/Login"], PathsOfARun());
        Assert.Equal(["/Login/QuickLogin"], PathsOfARun());

        World.Server.Database.Execute($"DELETE FROM tokens");
        Assert.Equal(["/Login/QuickLogin", "/User/Login"], PathsOfARun());

        World.Time.Now += TimeSpan.FromHours(1);
        Assert.Equal(["/User/Login"], PathsOfARun());
    }

    [Theory]
    [OnBothEngines]
    public void NoTokenIsLoggedOrWrittenInClear(DatabaseEngine engine)
    {
        On(engine);
        var device = World.Start();
        World.Await(device.User.SetUserNameAsync("Alice", default));
        var token = device.Builder.AuthenticationNetworkService.GetUserToken();
        World.Intercept = _ => Reply.Status(500);
        World.Await(device.User.SetUserNameAsync("Alicia", default));
        device.Dispose();
        World.Server.Dispose();

        Assert.True(File.Exists(device.Folder.PathOf("tavrel-cache/prod/user-token-info.json")));
        var files = Directory.GetFiles(World.PathOf(""), "*", SearchOption.AllDirectories).Select(File.ReadAllText);
        Assert.All(files.Concat(World.LogLines), text => Assert.DoesNotContain(token, text));
    }

    [Theory]
    [OnBothEngines(0, LoginType.Guest)]
    [OnBothEngines(5, LoginType.Guest)]
    [OnBothEngines(3, LoginType.Apple)]
    public void AStoredLoginTypeThatIsNoneReadsAsGuest(DatabaseEngine engine, int stored, LoginType expected)
    {
        On(engine);
        var device = World.Start();
        device.Get<Preferences>().SetInt("_TAVREL_LEADERBOARD_CLIENT_BUNDLE_LAST_LOGIN_TYPE", stored);

        Assert.Equal(expected, device.User.GetUserAuthenticationStatus().LastLoginType);
    }

    [Theory]
    [OnBothEngines]
    public void EligibilityIsAskedBeforeAnyLogin(DatabaseEngine engine)
    {
        On(engine);
        var user = World.Start().User;
        Result<string, ClientBundleError<GenericError>> Call(GetUserEligibilityFunc isEligible) =>
            World.Await(UserEligibilityHelper.TryGetUserEligibilityAndThenAsync(
                isEligible,
                user.GetUserIdAsync,
                GenericError.InnerException,
                GenericError.ServiceUnavailable,
                GenericError.UserNotEligible,
                default));

        Assert.Equal(GenericError.UserNotEligible, Call(_ => Task.FromResult(false)).UnwrapErr().Error);
        Assert.Equal(GenericError.InnerException, Call(_ => throw new OperationCanceledException()).UnwrapErr().Error);
        Assert.Empty(World.Requests);
        Assert.True(Call(_ => Task.FromResult(true)).IsOk);
    }

    private string IdOf(Device device) => World.Await(device.User.GetUserIdAsync(default)).Unwrap();
}
