using Common.IO;
using Engine.Storage;
using Platform.Device;
using Platform.Network;
using Tavrel.Common.Net.Http;

namespace GameServices.Tests;

/// <summary>One run of the clients, with the part of the project context that they stand on.</summary>
public sealed class Device : IDeviceIdentity, IDisposable
{
    public const string GameId = "test.game";

    public Device(World world, string name, Action<Binder>? install)
    {
        UniqueIdentifier = name;
        Folder = new DataFolder(Directory.CreateDirectory(world.PathOf(name)).FullName);
        var loop = world.Time.Loop;
        Context = new Context(container =>
        {
            container.BindInstance(loop);
            container.BindInstance(loop.WallClock);
            container.BindInstance(new Preferences(Folder, loop.Log));
            container.BindInstance<IDeviceIdentity>(this);
            container.BindInstance<ILocalServer>(world);
            container.BindInstance<INetwork>(world);
            container.BindInstance(new ApplicationSettings(GameId, "1.0.0", 100));
            container.BindInstance<IIoService>(new IoService(Folder, new Cipher("0123456789abcdef", "fedcba9876543210")));
            container.BindLazy<IHttpService, HttpService>();
            container.Install<UserClientInstaller>();
            container.BindInstance(new ServerSettings("", ""));
            install?.Invoke(container);
        }).Start();
    }

    public string UniqueIdentifier { get; }

    public DataFolder Folder { get; }

    public Context Context { get; }

    public UserServiceBuilder Builder => Get<UserServiceBuilder>();

    /// <summary>Builds the user client at the first use, so that a test can set hooks before.</summary>
    public UserService User => Builder.Build(isProductionEnvironment: true, Get<IIoService>());

    public T Get<T>() where T : notnull => Context.Resolve<T>();

    public void Dispose() => Context.Dispose();
}
