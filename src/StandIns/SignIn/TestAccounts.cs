using System.Security.Cryptography;
using Platform.SignIn;

namespace StandIns.SignIn;

/// <summary>What a token vouches for.</summary>
public sealed record Grant(string ProviderId, string Account, string? NonceDigest);

/// <summary>The identity providers' side: a few accounts without passwords, and tokens that live in memory and serve once.</summary>
public sealed class TestAccounts(AccountChooser chooser, FrameLoop loop)
{
    public static readonly IReadOnlyList<string> Names = ["Robin", "Sam", "Noor"];

    private readonly Dictionary<string, Grant> grants = [];

    /// <summary>While set, every provider fails with this text.</summary>
    public string? Failure { get; set; }

    public static NativeSignInException Cancelled() => new(NativeSignInException.CancelledCode, "The player cancelled.");

    /// <summary>The token of the account that the player picks; null when they back out.</summary>
    public async Task<string?> AskForTokenAsync(
        string providerId, string providerName, string? nonceDigest, CancellationToken cancellationToken)
    {
        await loop.NextFrame(cancellationToken);
        if (Failure != null)
        {
            throw new NativeSignInException(code: 1, Failure);
        }

        if (await chooser.ChooseAsync(providerName, Names, cancellationToken) is not { } account)
        {
            return null;
        }

        var token = $"test-token-{RandomNumberGenerator.GetHexString(32)}";
        grants[token] = new Grant(providerId, account, nonceDigest);
        return token;
    }

    public Grant? Redeem(string? token) => token != null && grants.Remove(token, out var grant) ? grant : null;
}
