using Server.Http;

namespace GameServices.Tests.Account;

public sealed class ProfileTests : IDisposable
{
    private const string GetUsersInfo = "/UserProfile/GetUsersInfo";

    private readonly World world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void ANewUserHasTheDefaultNameUntilTheyChooseOne()
    {
        var device = world.Start();
        device.Get<UserDelegateManager>().GetUserDisplayNameIfEmptyFunc = (_, _) => Task.FromResult("Player 7");
        (string, string) Profile() =>
            (world.Await(device.User.GetUserNameAsync(default)).Unwrap(),
                world.Await(device.User.GetProfilePictureIdAsync(default)).Unwrap());

        Assert.Equal(("Player 7", ""), Profile());

        Assert.True(world.Await(device.User.SetUserNameAsync("Zoë'); DROP--", default)).IsOk);
        Assert.True(world.Await(device.User.SetUserPictureIdAsync("12", default)).IsOk);
        Assert.Equal(("Zoë'); DROP--", "12"), Profile());
        Assert.Equal("""{"p":"12"}""", world.RequestsTo("/UserProfile/SetUserPicture").Single().Text);
    }

    [Theory]
    [InlineData("Ignazio", 0)]
    [InlineData("exactly fifteen", 0)]
    [InlineData(" ab ", 2 | 32)]
    [InlineData("sixteen letters!", 2 | 8)]
    [InlineData("xXKurwaXx", 2 | 4)]
    [InlineData("two\nlines", 2)]
    [InlineData("nul\0", 2)]
    [InlineData("\u202Eevil", 2)]
    [InlineData("a\u2066b", 2)]
    [InlineData("😀😀😀😀😀😀😀", 0)]
    [InlineData("😀😀😀😀😀😀😀😀", 2 | 8)]
    public void TheServerJudgesNames(string name, int expectedError)
    {
        var result = world.Await(world.Start().User.SetUserNameAsync(name, default));

        Assert.Equal(expectedError, result.IsOk ? 0 : (int)result.UnwrapErr().Error);
    }

    [Fact]
    public void EachChangeReportsOnlyItsOwnFaults()
    {
        var user = world.Start().User;
        Assert.Equal(18, (int)world.Await(user.SetUserPictureIdAsync(new string('p', 65), default)).UnwrapErr().Error);

        world.Intercept = _ => Reply.Text("""{"s":1,"r":{"s":52}}""");
        Assert.Equal(38, (int)world.Await(user.SetUserNameAsync("Alice", default)).UnwrapErr().Error);
        Assert.Equal(18, (int)world.Await(user.SetUserPictureIdAsync("1", default)).UnwrapErr().Error);
    }

    [Fact]
    public void AnAcceptedChangeIsOkEvenWhenTheProfileCannotBeReadBack()
    {
        var user = world.Start().User;
        world.Intercept = request => request.Path == "/UserProfile/GetUserInfo" ? Reply.Status(503) : null;

        Assert.True(world.Await(user.SetUserNameAsync("Alice", default)).IsOk);

        world.Intercept = null;
        Assert.Equal("Alice", world.Await(user.GetUserNameAsync(default)).Unwrap());
    }

    [Fact]
    public void OnlyProfilesThatAreNotCachedAreAskedFor()
    {
        var (bob, carol) = (Named("Bob"), Named("Carol"));
        string[] NamesOf(params string[] ids)
        {
            var device = world.Start();
            _ = device.User;
            var response = world.Await(device.Builder.UserNetworkService.GetUsersInfoAsync(Device.GameId, ids, default));
            return [.. response.Users.Select(user => user.Name)];
        }

        Assert.Equal(["Carol"], NamesOf(carol, carol, "stranger"));
        Assert.Equal(["Carol", "Bob"], NamesOf(bob, carol));
        Assert.Equal(["Bob", "Carol"], NamesOf(bob, carol));
        Assert.Equal(
            [$$"""{"uids":["{{carol}}","stranger"]}""", $$"""{"uids":["{{bob}}"]}"""],
            world.RequestsTo(GetUsersInfo).Select(request => request.Text));

        world.Time.Now += TimeSpan.FromHours(3);
        NamesOf(carol);
        Assert.Equal(3, world.RequestsTo(GetUsersInfo).Length);
    }

    [Fact]
    public void TheSessionIsOpenedOnceButAskedForAgainAfterAFailure()
    {
        var device = world.Start();
        world.Await(device.User.LoginIfNeededAsync(default));
        bool Open() => world.Await(device.Builder.InitNetworkService.InitSessionAsync(Device.GameId, default)).HasAdminMessage;

        world.Intercept = _ => Reply.Text("""{"s":3}""");
        Assert.Equal("Received error from server. Status: UserNotFound (3)", Assert.ThrowsAny<Exception>(() => Open()).Message);

        world.Intercept = null;
        Assert.False(Open());
        Assert.False(Open());
        Assert.Equal(2, world.RequestsTo("/User/InitSession").Length);
    }

    [Theory]
    [InlineData("", false, "me", "nameless")]
    [InlineData("Rude", true, "other", "hidden")]
    [InlineData("Rude", true, "me", "Rude")]
    [InlineData("Kind", false, "other", "Kind")]
    public void AFlaggedNameIsShownToItsOwnerOnly(string name, bool isFlagged, string userId, string expected) =>
        Assert.Equal(expected, world.Await(UserNameHelper.GetUserName(
            (_, _) => Task.FromResult("nameless"),
            (_, _) => Task.FromResult("hidden"),
            "me",
            new UserInfo(userId, name, "", isFlagged),
            default)));

    private string Named(string name)
    {
        var user = world.Start(name).User;
        world.Await(user.SetUserNameAsync(name, default));
        return world.Await(user.GetUserIdAsync(default)).Unwrap();
    }
}
