using System.Text;
using Engine.Storage;

namespace Common.IO;

/// <param name="lateFlush">Flushes the files written with <c>flushLater</c>; without it, every write flushes at once.</param>
public sealed class IoService(DataFolder folder, Cipher cipher, LateFlush? lateFlush = null) : IIoService
{
    // Bytes that are no text mean a damaged file; they must not pass as replacement characters.
    private static readonly UTF8Encoding StrictText = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public Result<string, Exception> SafeReadFile(string path, bool useEncryption = false)
    {
        var fullPath = folder.PathOf(path);
        if (!Path.Exists(fullPath))
        {
            return new FileNotFoundException($"There is no file {fullPath}", fullPath);
        }

        return Try(() => File.ReadAllText(fullPath, StrictText) is var text && useEncryption ? cipher.Decrypt(text) : text);
    }

    public Result<Exception> SafeWriteFile(
        string path, string text, bool useEncryption = false, string? keepPreviousAs = null, bool flushLater = false) => Try(() =>
    {
        var fullPath = folder.PathOf(path);
        var flushesNow = !flushLater || lateFlush == null;
        AtomicFile.Write(
            fullPath, useEncryption ? cipher.Encrypt(text) : text, keepPreviousAs == null ? null : folder.PathOf(keepPreviousAs), flushesNow);
        if (!flushesNow)
        {
            lateFlush!.Request(fullPath);
        }
    });

    public Result<Exception> SafeDeleteFile(string path) =>
        Path.Exists(folder.PathOf(path)) ? Try(() => File.Delete(folder.PathOf(path))) : Result<Exception>.Ok();

    public Result<string, Exception> SafeSetFileAside(string path) => Try(() => AtomicFile.SetAside(folder.PathOf(path)));

    private static Result<Exception> Try(Action operation) => Try(() =>
    {
        operation();
        return Unit.Default;
    }).WithoutValue();

    private static Result<T, Exception> Try<T>(Func<T> operation)
    {
        try
        {
            return operation();
        }
        catch (Exception exception)
        {
            return exception;
        }
    }
}
