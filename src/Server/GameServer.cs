using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Server.Analytics;
using Server.Http;
using Server.Leagues;
using Server.Messages;
using Server.Promotions;
using Server.Storage;
using Server.Updates;
using Server.Users;

namespace Server;

/// <summary>The game's web services. It works on the thread pool, whoever starts it.</summary>
public sealed class GameServer : IDisposable
{
    private readonly WebApplication host;
    private int disposed;
    private int answering;

    private GameServer(ServerOptions options)
    {
        Database = Database.Open(options);
        Users = new UserStore(Database);
        AdminMessages = new AdminMessageStore(Database);
        CrossPromo = new CrossPromoEndpoints(options);
        Api = new Api(options, Database, Users);
        Events = new EventEndpoint(Database, options.AnalyticsApiKey);
        host = BuildHost(options.Urls);

        Events.Map(Api);
        new LoginEndpoints(Users, options, AdminMessages).Map(Api);
        new ProfileEndpoints(Users).Map(Api);
        LeagueServices.Map(Api, Database, Users, options);
        new AdminMessageEndpoints(AdminMessages, Users, options).Map(Api);
        CrossPromo.Map(Api);
        VersionPolicyEndpoints.Map(Api, options);
    }

    /// <summary>The base address, without a trailing slash.</summary>
    public string Url => host.Urls.First();

    public Api Api { get; }

    public Database Database { get; }

    public EventEndpoint Events { get; }

    public UserStore Users { get; }

    public AdminMessageStore AdminMessages { get; }

    public CrossPromoEndpoints CrossPromo { get; }

    /// <summary>True while a call is being answered.</summary>
    public bool IsAnswering => Volatile.Read(ref answering) > 0;

    public static Task<GameServer> StartAsync(ServerOptions options) => Task.Run(async () =>
    {
        var server = new GameServer(options);
        try
        {
            await server.host.StartAsync();
            return server;
        }
        catch
        {
            server.Dispose();
            throw;
        }
    });

    public static GameServer Start(ServerOptions options) => StartAsync(options).GetAwaiter().GetResult();

    /// <summary>Drops open connections and closes the database.</summary>
    public void Dispose()
    {
        if (Interlocked.Exchange(ref disposed, 1) == 0)
        {
            Task.Run(StopAsync).GetAwaiter().GetResult();
        }
    }

    private async Task StopAsync()
    {
        await host.StopAsync(new CancellationToken(canceled: true));
        await host.DisposeAsync();
        Database.Dispose();
    }

    private WebApplication BuildHost(string urls)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().UseUrls(urls).ConfigureKestrel(kestrel => kestrel.AddServerHeader = false);
        builder.Services.AddSingleton<IHostLifetime, OwnerLifetime>();
        var application = builder.Build();
        application.Run(async context =>
        {
            Interlocked.Increment(ref answering);
            try
            {
                await Api.HandleAsync(context);
            }
            finally
            {
                Interlocked.Decrement(ref answering);
            }
        });
        return application;
    }

    /// <summary>The default lifetime would take over the signals of the process, which belong to whoever embeds the server.</summary>
    private sealed class OwnerLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
