using Server.Http;
using Server.Storage;

namespace GameServices.Tests.Account;

public sealed class ProfileTests() : ServerTest()
{
    private const string GetUsersInfo = "/UserProfile/GetUsersInfo";


    [Theory]
    [OnBothEngines]
    public void ANewUserHasTheDefaultNameUntilTheyChooseOne(DatabaseEngine engine)
    {
        On(engine);
        var device = World.Start();
        device.Get<UserDelegateManager>().GetUserDisplayNameIfEmptyFunc = (_, _) => Task.FromResult("Player 7");
        (string, string) Profile() =>
            (World.Await(device.User.GetUserNameAsync(default)).Unwrap(),
                World.Await(device.User.GetProfilePictureIdAsync(default)).Unwrap());

        Assert.Equal(("Player 7", ""), Profile());

        Assert.True(World.Await(device.User.SetUserNameAsync("Zoë'); DROP--", default)).IsOk);
        Assert.True(World.Await(device.User.SetUserPictureIdAsync("12", default)).IsOk);
        Assert.Equal(("Zoë'); DROP--", "12"), Profile());
        Assert.Equal("""{"p":"12"}""", World.RequestsTo("/UserProfile/SetUserPicture").Single().Text);
    }

    [Theory]
    [OnBothEngines("Ignazio", 0)]
    [OnBothEngines("exactly fifteen", 0)]
    [OnBothEngines(" ab ", 2 | 32)]
    [OnBothEngines("sixteen letters!", 2 | 8)]
    [OnBothEngines("xXKurwaXx", 2 | 4)]
    [OnBothEngines("two\nlines", 2)]
    [OnBothEngines("nul\0", 2)]
    [OnBothEngines("\u202Eevil", 2)]
    [OnBothEngines("a\u2066b", 2)]
    [OnBothEngines("Łucja Nguyễn", 0)]
    [OnBothEngines("a\u2028line", 2)]
    [OnBothEngines("\u200Eleft", 2)]
    [OnBothEngines("arab\u061C", 2)]
    [OnBothEngines("jo\u200Dined", 2)]
    [OnBothEngines("\uFEFFbom", 2)]
    [OnBothEngines("coin\uE000", 2)]
    [OnBothEngines("😀😀😀😀😀😀😀", 2)]
    [OnBothEngines("😀😀😀😀😀😀😀😀", 2 | 8)]
    public void TheServerJudgesNames(DatabaseEngine engine, string name, int expectedError)
    {
        On(engine);
        var result = World.Await(World.Start().User.SetUserNameAsync(name, default));

        Assert.Equal(expectedError, result.IsOk ? 0 : (int)result.UnwrapErr().Error);
    }

    [Theory]
    [OnBothEngines]
    public void EachChangeReportsOnlyItsOwnFaults(DatabaseEngine engine)
    {
        On(engine);
        var user = World.Start().User;
        Assert.Equal(18, (int)World.Await(user.SetUserPictureIdAsync(new string('p', 65), default)).UnwrapErr().Error);

        World.Intercept = _ => Reply.Text("""{"s":1,"r":{"s":52}}""");
        Assert.Equal(38, (int)World.Await(user.SetUserNameAsync("Alice", default)).UnwrapErr().Error);
        Assert.Equal(18, (int)World.Await(user.SetUserPictureIdAsync("1", default)).UnwrapErr().Error);
    }

    [Theory]
    [OnBothEngines]
    public void AnAcceptedChangeIsOkEvenWhenTheProfileCannotBeReadBack(DatabaseEngine engine)
    {
        On(engine);
        var user = World.Start().User;
        World.Intercept = request => request.Path == "/UserProfile/GetUserInfo" ? Reply.Status(503) : null;

        Assert.True(World.Await(user.SetUserNameAsync("Alice", default)).IsOk);

        World.Intercept = null;
        Assert.Equal("Alice", World.Await(user.GetUserNameAsync(default)).Unwrap());
    }

    [Theory]
    [OnBothEngines]
    public void OnlyProfilesThatAreNotCachedAreAskedFor(DatabaseEngine engine)
    {
        On(engine);
        var (bob, carol) = (Named("Bob"), Named("Carol"));
        string[] NamesOf(params string[] ids)
        {
            var device = World.Start();
            _ = device.User;
            var response = World.Await(device.Builder.UserNetworkService.GetUsersInfoAsync(Device.GameId, ids, default));
            return [.. response.Users.Select(user => user.Name)];
        }

        Assert.Equal(["Carol"], NamesOf(carol, carol, "stranger"));
        Assert.Equal(["Carol", "Bob"], NamesOf(bob, carol));
        Assert.Equal(["Bob", "Carol"], NamesOf(bob, carol));
        Assert.Equal(
            [$$"""{"uids":["{{carol}}","stranger"]}""", $$"""{"uids":["{{bob}}"]}"""],
            World.RequestsTo(GetUsersInfo).Select(request => request.Text));

        World.Time.Now += TimeSpan.FromHours(3);
        NamesOf(carol);
        Assert.Equal(3, World.RequestsTo(GetUsersInfo).Length);
    }

    [Theory]
    [OnBothEngines]
    public void TheSessionIsOpenedOnceButAskedForAgainAfterAFailure(DatabaseEngine engine)
    {
        On(engine);
        var device = World.Start();
        World.Await(device.User.LoginIfNeededAsync(default));
        bool Open() => World.Await(device.Builder.InitNetworkService.InitSessionAsync(Device.GameId, default)).HasAdminMessage;

        World.Intercept = _ => Reply.Text("""{"s":3}""");
        Assert.Equal("Received error from server. Status: UserNotFound (3)", Assert.ThrowsAny<Exception>(() => Open()).Message);

        World.Intercept = null;
        Assert.False(Open());
        Assert.False(Open());
        Assert.Equal(2, World.RequestsTo("/User/InitSession").Length);
    }

    [Theory]
    [OnBothEngines("", false, "me", "nameless")]
    [OnBothEngines("Rude", true, "other", "hidden")]
    [OnBothEngines("Rude", true, "me", "Rude")]
    [OnBothEngines("Kind", false, "other", "Kind")]
    public void AFlaggedNameIsShownToItsOwnerOnly(DatabaseEngine engine, string name, bool isFlagged, string userId, string expected)
    {
        On(engine);
        Assert.Equal(expected, World.Await(UserNameHelper.GetUserName(
            (_, _) => Task.FromResult("nameless"),
            (_, _) => Task.FromResult("hidden"),
            "me",
            new UserInfo(userId, name, "", isFlagged),
            default)));
    }

    private string Named(string name)
    {
        var user = World.Start(name).User;
        World.Await(user.SetUserNameAsync(name, default));
        return World.Await(user.GetUserIdAsync(default)).Unwrap();
    }
}
