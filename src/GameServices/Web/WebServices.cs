using Platform.Network;
using Tavrel.Common.Net.Http;

namespace Tavrel.GameServices;

/// <summary>The "server" section of the settings. An empty address means the server inside the game.</summary>
public sealed record ServerSettings(string Url, string StageUrl);

public interface IServiceConfig
{
    /// <summary>Empty for the server inside the game.</summary>
    string EndpointBaseUrl { get; }

    TimeSpan ResponseTimeout { get; }
}

public abstract record ServiceConfig(string EndpointBaseUrl) : IServiceConfig
{
    public TimeSpan ResponseTimeout => TimeSpan.FromSeconds(30);

    public sealed override string ToString() =>
        $"{nameof(EndpointBaseUrl)}: {EndpointBaseUrl}, {nameof(ResponseTimeout)}: {ResponseTimeout}";
}

/// <summary>The way to the game's web services, shared by all their clients.</summary>
public sealed class WebServices(ServerSettings settings, IHttpService http, ILocalServer localServer, FrameLoop loop)
{
    public ServerSettings Settings => settings;

    public IHttpService Http => http;

    /// <summary>A client of one service, which sends <paramref name="commonHeaders"/> with every call.</summary>
    public ServiceClient Connect(IServiceConfig config, IEnumerable<(string Name, string Value)> commonHeaders) =>
        new(this, config, commonHeaders);

    public async Task<string> GetUrlAsync(string baseUrl, string path)
    {
        var root = baseUrl != "" ? baseUrl : (await loop.RunInBackground(() => localServer.Address)).AbsoluteUri;
        return root.TrimEnd('/') + path;
    }
}
