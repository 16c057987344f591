using Server.Http;
using Tavrel.GameServices.Messaging.Admin;

namespace GameServices.Tests.Messaging;

public sealed class AdminMessagingClientTests : IDisposable
{
    private readonly World world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void WithoutAPendingMessageTheSessionSilencesTheClientForTheRun()
    {
        var client = Client(world.Start());

        Assert.Equal(GetMessagesError.NoMessages, Fetch(client).UnwrapErr().Error);
        Assert.Equal(GetMessagesError.NoMessages, Fetch(client).UnwrapErr().Error);

        Assert.Single(world.RequestsTo("/User/InitSession"));
        Assert.Empty(world.RequestsTo("/AdminMessage/GetMessages"));
    }

    [Fact]
    public void APendingMessageComesWithItsHeaderUntilItsReceiptIsConfirmed()
    {
        var device = world.Start();
        var userId = world.Await(device.User.GetUserIdAsync(default)).Unwrap();
        var id = world.Server.AdminMessages.Send(userId, "Coins", "40", "Forty coins");
        var client = Client(device);

        var messages = Fetch(client).Unwrap();
        Assert.Equal([new UserAdminMessage(id, "Coins", "40", "Forty coins")], messages);
        Assert.Equal("1.0.0-preview1", world.RequestsTo("/AdminMessage/GetMessages")[0].Headers["gameservices-messaging-admin-version"]);

        Assert.True(world.Await(client.MarkAsReceivedAsync([id], default)).IsOk);
        Assert.Equal(MarkAsReceivedError.Error, world.Await(client.MarkAsReceivedAsync([id + 1], default)).UnwrapErr().Error);
        Assert.Empty(world.Server.AdminMessages.Pending(userId));
    }

    [Theory]
    [InlineData(503, """{"s":1}""", MarkAsReceivedError.ServiceUnavailable)]
    [InlineData(200, """{"s":1,"r":{"s":3}}""", MarkAsReceivedError.InnerException)]
    [InlineData(200, """{"s":4}""", MarkAsReceivedError.InnerException)]
    public void AFailedReceiptIsAnError(int statusCode, string answer, MarkAsReceivedError expected)
    {
        var client = Client(world.Start());
        world.Intercept = request => request.Path == "/AdminMessage/MarkAsReceived"
            ? Reply.Text(answer) with { StatusCode = statusCode }
            : null;

        Assert.Equal(expected, world.Await(client.MarkAsReceivedAsync([1], default)).UnwrapErr().Error);
    }

    [Fact]
    public void AnUnavailableServiceIsAskedAgainNextTime()
    {
        var device = world.Start();
        world.Server.AdminMessages.Send(world.Await(device.User.GetUserIdAsync(default)).Unwrap(), "Text", "", "Hello");
        var client = Client(device);
        world.Intercept = request => request.Path == "/AdminMessage/GetMessages" ? Reply.Status(503) : null;

        Assert.Equal(GetMessagesError.ServiceUnavailable, Fetch(client).UnwrapErr().Error);
        world.Intercept = null;

        Assert.Single(Fetch(client).Unwrap());
    }

    private static IAdminMessagingService Client(Device device)
    {
        _ = device.User;
        return new AdminMessagingServiceBuilder(device.Get<WebServices>(), device.Builder, device.Get<UserDelegateManager>())
            .Build(isProductionEnvironment: true);
    }

    private Result<UserAdminMessage[], ClientBundleError<GetMessagesError>> Fetch(IAdminMessagingService client) =>
        world.Await(client.GetMessagesAsync(default));
}
