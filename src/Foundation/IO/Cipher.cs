using System.Security.Cryptography;
using System.Text;

namespace Common.IO;

/// <summary>AES-CBC, then Base64. The key and the initialisation vector are texts of 16 characters.</summary>
public sealed class Cipher(string key, string vector)
{
    private const int BlockSize = 16;

    private readonly byte[] key = Block(key);
    private readonly byte[] vector = Block(vector);

    public string Key => Encoding.UTF8.GetString(key);

    public string Vector => Encoding.UTF8.GetString(vector);

    public string Encrypt(string text)
    {
        using var aes = CreateAes();
        return Convert.ToBase64String(aes.EncryptCbc(Encoding.UTF8.GetBytes(text), vector));
    }

    public string Decrypt(string text)
    {
        using var aes = CreateAes();
        return Encoding.UTF8.GetString(aes.DecryptCbc(Convert.FromBase64String(text), vector));
    }

    private static byte[] Block(string text) => Encoding.UTF8.GetBytes(text) is { Length: BlockSize } bytes
        ? bytes
        : throw new ArgumentException($"The key and the vector must each be {BlockSize} plain characters.");

    private Aes CreateAes()
    {
        var aes = Aes.Create();
        aes.Key = key;
        return aes;
    }
}
