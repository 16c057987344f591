using System.Net;
using System.Net.Sockets;
using System.Text;
using Platform.Network;
using Tavrel.Common.Net.Http;
using Tavrel.Common.Net.Http.Exceptions;

namespace Foundation.Tests.Http;

public sealed class HttpServiceTests : Bench, INetwork
{
    private static readonly TimeSpan TimeLimit = TimeSpan.FromSeconds(30);

    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly HttpService http;

    public HttpServiceTests()
    {
        listener.Start();
        http = new HttpService(Time.Loop, this);
    }

    public NetworkReachability Reachability { get; private set; } = NetworkReachability.ReachableViaLocalAreaNetwork;

    private string Url => $"http://{listener.LocalEndpoint}/call";

    public override void Dispose()
    {
        http.Dispose();
        listener.Dispose();
        base.Dispose();
    }

    [Fact]
    public void APostCarriesItsEscapedQueryAndTheLastOfEachHeader()
    {
        var received = Answer("200 OK", $"Date: {Time.Now.AddHours(2):R}\r\n");
        var request = HttpRequestContext.PostJson(Url + "?a=1", "{}", TimeLimit, [("Token", "old"), ("Token", "new")], [("b c", "d&é")]);

        Assert.Equal("é", Time.Await(http.SendAsync(request)).GetBodyAsString());
        Assert.Equal(2, http.ServerTimeOffset.TotalHours, precision: 2);
        Assert.Superset(
            new HashSet<string> { "POST /call?a=1&b%20c=d%26%C3%A9 HTTP/1.1", "Token: new", "Content-Type: application/json" },
            received.ToHashSet());
    }

    [Theory]
    [InlineData("503 Service Unavailable", typeof(ServiceUnavailableException))]
    [InlineData("500 Internal Server Error", typeof(HttpRequestException))]
    public void AnErrorStatusIsLoggedAndRaised(string status, Type failure)
    {
        Answer(status);

        Assert.Throws(failure, () => Time.Await(http.SendAsync(HttpRequestContext.Get(Url, TimeLimit))));
        Assert.StartsWith("[COMMON_NET_HTTP] ", Assert.Single(Logged));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASilentServerIsATimeOutUnlessTheCallerCancels(bool cancels)
    {
        using var caller = new CancellationTokenSource();
        Time.WaitsForBackgroundWork = false;
        var sending = http.SendAsync(HttpRequestContext.Get(Url, TimeLimit), caller.Token);
        Time.Run(29);
        Assert.False(sending.IsCompleted);

        if (cancels)
        {
            caller.Cancel();
        }

        Time.Run(2);
        Time.WaitsForBackgroundWork = true;

        var failure = Record.Exception(() => Time.Await(sending));
        Assert.IsAssignableFrom(cancels ? typeof(OperationCanceledException) : typeof(TimeoutException), failure);
    }

    [Fact]
    public void WithoutANetworkNothingIsSent()
    {
        Reachability = NetworkReachability.NotReachable;

        Assert.Throws<HttpRequestException>(() => Time.Await(http.SendAsync(HttpRequestContext.Get(Url, TimeLimit))));
        Assert.False(listener.Pending());
    }

    /// <summary>Answers the next request, and fills the list with the lines of its head first.</summary>
    private List<string> Answer(string status, string headers = "")
    {
        List<string> received = [];
        Task.Run(async () =>
        {
            using var client = await listener.AcceptTcpClientAsync();
            var stream = client.GetStream();
            using var reader = new StreamReader(stream);
            while (await reader.ReadLineAsync() is { Length: > 0 } line)
            {
                received.Add(line);
            }

            await stream.WriteAsync(Encoding.UTF8.GetBytes($"HTTP/1.1 {status}\r\n{headers}Content-Length: 2\r\n\r\né"));
            await reader.ReadToEndAsync();
        });
        return received;
    }
}
