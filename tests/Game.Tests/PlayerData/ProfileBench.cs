using Common.IO;
using Engine.Storage;

namespace Game.Tests.PlayerData;

/// <summary>Profile files in an empty data folder, on a virtual clock.</summary>
public abstract class ProfileBench : IDisposable
{
    private readonly TemporaryFolder folder = new();

    protected ProfileBench() => Store = NewStore();

    protected VirtualTime Time { get; } = new();

    protected UserDataStore Store { get; }

    protected string FilePath => Store.GetPath(connected: false);

    public void Dispose()
    {
        Time.Dispose();
        folder.Dispose();
    }

    /// <summary>The profile as the next launch would find it.</summary>
    protected UserData Relaunch() => NewStore().Load(connected: false);

    private UserDataStore NewStore()
    {
        var data = new DataFolder(folder.Path);
        var io = new IoService(data, new Cipher("0123456789abcdef", "fedcba9876543210"));
        return new UserDataStore(io, data, Time.Loop, new Random(), new Localizer(folder.Path, Time.Loop.Log) { Locale = "de" });
    }
}
