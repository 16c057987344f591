using Server.Http;
using Server.Storage;
using Tavrel.GameServices.Messaging.Admin;

namespace GameServices.Tests.Messaging;

public sealed class AdminMessagingClientTests() : ServerTest()
{
    [Theory]
    [OnBothEngines]
    public void WithoutAPendingMessageTheSessionSilencesTheClientForTheRun(DatabaseEngine engine)
    {
        On(engine);
        var client = Client(World.Start());

        Assert.Equal(GetMessagesError.NoMessages, Fetch(client).UnwrapErr().Error);
        Assert.Equal(GetMessagesError.NoMessages, Fetch(client).UnwrapErr().Error);

        Assert.Single(World.RequestsTo("/User/InitSession"));
        Assert.Empty(World.RequestsTo("/AdminMessage/GetMessages"));
    }

    [Theory]
    [OnBothEngines]
    public void APendingMessageComesWithItsHeaderUntilItsReceiptIsConfirmed(DatabaseEngine engine)
    {
        On(engine);
        var device = World.Start();
        var userId = World.Await(device.User.GetUserIdAsync(default)).Unwrap();
        var id = World.Server.AdminMessages.Send(userId, "Coins", "40", "Forty coins");
        var client = Client(device);

        var messages = Fetch(client).Unwrap();
        Assert.Equal([new UserAdminMessage(id, "Coins", "40", "Forty coins")], messages);
        Assert.Equal("1.0.0-preview1", World.RequestsTo("/AdminMessage/GetMessages")[0].Headers["gameservices-messaging-admin-version"]);

        Assert.True(World.Await(client.MarkAsReceivedAsync([id], default)).IsOk);
        Assert.Equal(MarkAsReceivedError.Error, World.Await(client.MarkAsReceivedAsync([id + 1], default)).UnwrapErr().Error);
        Assert.Empty(World.Server.AdminMessages.Pending(userId));
    }

    [Theory]
    [OnBothEngines(503, """{"s":1}""", MarkAsReceivedError.ServiceUnavailable)]
    [OnBothEngines(200, """{"s":1,"r":{"s":3}}""", MarkAsReceivedError.InnerException)]
    [OnBothEngines(200, """{"s":4}""", MarkAsReceivedError.InnerException)]
    public void AFailedReceiptIsAnError(DatabaseEngine engine, int statusCode, string answer, MarkAsReceivedError expected)
    {
        On(engine);
        var client = Client(World.Start());
        World.Intercept = request => request.Path == "/AdminMessage/MarkAsReceived"
            ? Reply.Text(answer) with { StatusCode = statusCode }
            : null;

        Assert.Equal(expected, World.Await(client.MarkAsReceivedAsync([1], default)).UnwrapErr().Error);
    }

    [Theory]
    [OnBothEngines]
    public void AnUnavailableServiceIsAskedAgainNextTime(DatabaseEngine engine)
    {
        On(engine);
        var device = World.Start();
        World.Server.AdminMessages.Send(World.Await(device.User.GetUserIdAsync(default)).Unwrap(), "Text", "", "Hello");
        var client = Client(device);
        World.Intercept = request => request.Path == "/AdminMessage/GetMessages" ? Reply.Status(503) : null;

        Assert.Equal(GetMessagesError.ServiceUnavailable, Fetch(client).UnwrapErr().Error);
        World.Intercept = null;

        Assert.Single(Fetch(client).Unwrap());
    }

    private static IAdminMessagingService Client(Device device)
    {
        _ = device.User;
        return new AdminMessagingServiceBuilder(device.Get<WebServices>(), device.Builder, device.Get<UserDelegateManager>())
            .Build(isProductionEnvironment: true);
    }

    private Result<UserAdminMessage[], ClientBundleError<GetMessagesError>> Fetch(IAdminMessagingService client) =>
        World.Await(client.GetMessagesAsync(default));
}
