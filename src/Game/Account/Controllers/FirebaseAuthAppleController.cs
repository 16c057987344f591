using System.Security.Cryptography;
using System.Text;
using Platform.SignIn;

namespace Authentification.Controllers;

/// <summary>Obtains an Apple credential. A fresh nonce ties each attempt's token to that attempt.</summary>
public sealed class FirebaseAuthAppleController(IAppleSignIn apple)
{
    public const string ProviderId = ProviderIds.Apple;

    private const int NonceLength = 32;

    // Without the capital W there are exactly 64.
    private const string NonceAlphabet = "0123456789ABCDEFGHIJKLMNOPQRSTUVXYZabcdefghijklmnopqrstuvwxyz-._";

    public static string GenerateRandomString(int length) => length > 0
        ? RandomNumberGenerator.GetString(NonceAlphabet, length)
        : throw new ArgumentException("Expected nonce to have positive length");

    public static string GenerateSHA256NonceFromRawNonce(string rawNonce) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(rawNonce)));

    public static Credential GenerateCredential(AppleIdCredential appleIdCredential, string rawNonce) => new(
        ProviderId,
        IdToken: Encoding.UTF8.GetString(appleIdCredential.IdentityToken),
        AccessToken: Encoding.UTF8.GetString(appleIdCredential.AuthorizationCode),
        rawNonce);

    /// <exception cref="NativeSignInException">Any failure, always with the code 0.</exception>
    public async Task<Credential> SignIn(CancellationToken cancellationToken)
    {
        if (!apple.IsSupported)
        {
            throw new NativeSignInException(0, "This device has no Apple sign-in");
        }

        var nonce = GenerateRandomString(NonceLength);
        var appleId = await PerformLoginAsync(GenerateSHA256NonceFromRawNonce(nonce), cancellationToken);
        return GenerateCredential(appleId ?? throw new NativeSignInException(0, "No credential received"), nonce);
    }

    private async Task<AppleIdCredential?> PerformLoginAsync(string nonceDigest, CancellationToken cancellationToken)
    {
        try
        {
            return await apple.LoginWithAppleIdAsync(AppleLoginOptions.FullName | AppleLoginOptions.Email, nonceDigest, cancellationToken);
        }
        catch (NativeSignInException exception)
        {
            throw new NativeSignInException(0, exception.Message);
        }
    }
}
