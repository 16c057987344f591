using Common.IO;
using Engine.Storage;

namespace Foundation.Tests;

/// <summary>A virtual clock, an empty data folder and the lines logged.</summary>
public abstract class Bench : IDisposable
{
    private readonly TemporaryFolder temporary = new();

    protected Bench()
    {
        Folder = new DataFolder(temporary.Path);
        Io = new IoService(Folder, new Cipher("0123456789abcdef", "fedcba9876543210"));
        Time.Loop.Log.Written += line => Logged.Add(line.Message);
    }

    protected VirtualTime Time { get; } = new();

    protected DataFolder Folder { get; }

    protected IoService Io { get; }

    protected List<string> Logged { get; } = [];

    public virtual void Dispose()
    {
        Time.Dispose();
        temporary.Dispose();
    }
}
