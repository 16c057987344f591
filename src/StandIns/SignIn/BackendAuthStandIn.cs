using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Common.IO;
using Platform.Network;
using Platform.SignIn;

namespace StandIns.SignIn;

/// <summary>Signs in whoever brings a test account's token. Its file says who is signed in and holds no token.</summary>
public sealed class BackendAuthStandIn(TestAccounts accounts, IIoService io, INetwork network, FrameLoop loop) : IBackendAuth
{
    public const string FileName = "signed-in-account.json";

    // Forgetting who is signed in would put the player back at the progress they had before signing in.
    private const string SpareFileName = FileName + ".spare";

    private static readonly JsonTypeInfo<BackendUser> Json = JsonTypes.Of<BackendUser>(new(JsonSerializerDefaults.Web)
    {
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        TypeInfoResolver = JsonTypes.Resolver,
    });

    private readonly Subject<BackendUser?> stateChanged = new();

    public BackendUser? CurrentUser { get; private set; }

    public Observable<BackendUser?> StateChanged => stateChanged;

    /// <summary>While set, every request fails as if there were no network.</summary>
    public bool IsFailing { get; set; }

    public async Task InitializeAsync()
    {
        await loop.NextFrame();
        CurrentUser = Read(FileName);
        if (CurrentUser == null && Read(SpareFileName) is { } remembered)
        {
            CurrentUser = remembered;
            Remember(remembered);
        }
    }

    public async Task<BackendUser> SignInAsync(Credential credential)
    {
        await ReachAsync();
        var user = Identify(credential);
        Become(user);
        return user;
    }

    public async Task ReauthenticateAsync(BackendUser user, Credential credential)
    {
        await ReachAsync();
        if (Identify(credential).UserId != user.UserId)
        {
            throw new BackendException("The credential belongs to another account.", error: BackendError.UserMismatch);
        }
    }

    public async Task DeleteAsync(BackendUser user)
    {
        await ReachAsync();
        if (user.UserId != CurrentUser?.UserId)
        {
            throw new BackendException("Only the signed-in account can be deleted.");
        }

        Become(null);
    }

    public void SignOut() => Become(null);

    private static string? Digest(string? nonce) =>
        nonce == null ? null : Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(nonce)));

    private async Task ReachAsync()
    {
        await loop.NextFrame();
        if (IsFailing || !network.IsReachable)
        {
            throw new BackendException("The sign-in service cannot be reached.");
        }
    }

    private BackendUser Identify(Credential credential) =>
        accounts.Redeem(credential.IdToken ?? credential.AccessToken) is { } grant
        && grant.ProviderId == credential.ProviderId
        && grant.NonceDigest == Digest(credential.RawNonce)
            ? new BackendUser($"{grant.Account.ToLowerInvariant()}.{grant.ProviderId}", grant.ProviderId, [grant.ProviderId])
            {
                DisplayName = grant.Account,
            }
            : throw new BackendException("The credential is not valid.");

    private void Become(BackendUser? user)
    {
        Remember(user);
        CurrentUser = user;
        stateChanged.OnNext(user);
    }

    private BackendUser? Read(string name) => io.SafeReadFileAndConvertIfPresentOrDefault<BackendUser?>(
        name, text => JsonSerializer.Deserialize(text, Json), () => null);

    private void Remember(BackendUser? user)
    {
        foreach (var name in new[] { SpareFileName, FileName })
        {
            var saved = user == null ? io.SafeDeleteFile(name) : io.SafeWriteFile(name, JsonSerializer.Serialize(user, Json));
            if (saved.TryGetErr(out var error))
            {
                loop.Log.Error($"Cannot remember who is signed in: {error.Message}");
            }
        }
    }
}
