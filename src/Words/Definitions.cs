using System.Text;

namespace Words;

/// <summary>The first byte of a stored definition.</summary>
public enum DefinitionSource : byte
{
    Wiktionary = 0,
    Tavrel = 1,
    Unknown = 2,
}

/// <summary>
/// A definitions file is entries end to end, each a source byte and plain UTF-8 text; the word list holds their addresses.
/// The text is paragraphs set apart by an empty line: a word's true spelling on the first line, then one sense a line.
/// </summary>
public static class Definitions
{
    public readonly record struct Address(long Offset, int Len)
    {
        public static Address None => default;
    }

    public static byte[] Encode(string text, DefinitionSource source) => [(byte)source, .. Encoding.UTF8.GetBytes(text)];

    /// <summary>Reads one entry. One that cannot be read whole is an empty text of unknown source.</summary>
    public static async Task<(string Text, DefinitionSource Source)> Read(string filePath, Address address, CancellationToken token)
    {
        try
        {
            using var file = File.OpenHandle(filePath, options: FileOptions.Asynchronous);
            var bytes = new byte[address.Len];
            var count = await RandomAccess.ReadAsync(file, bytes, address.Offset, token).ConfigureAwait(false);
            if (count > 0 && count == bytes.Length)
            {
                var source = (DefinitionSource)bytes[0];
                return (Encoding.UTF8.GetString(bytes.AsSpan(1)), Enum.IsDefined(source) ? source : DefinitionSource.Unknown);
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A missing definition is not worth interrupting a level for.
        }

        return ("", DefinitionSource.Unknown);
    }
}
