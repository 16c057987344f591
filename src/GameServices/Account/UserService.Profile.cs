using ChangeResult = Foundation.Result<Tavrel.GameServices.ClientBundleError<Tavrel.GameServices.User.SetUserInfoError>>;
using TextResult = Foundation.Result<string, Tavrel.GameServices.ClientBundleError<Tavrel.GameServices.GenericError>>;

namespace Tavrel.GameServices.User;

public sealed partial class UserService
{
    private const SetUserInfoError NameFaults =
        SetUserInfoError.ShortnameIsBadBehaviour | SetUserInfoError.ShortnameIsTooLong | SetUserInfoError.ShortnameIsTooShort;

    private string UserId => lastUserId ?? throw new UserNotAuthenticatedException();

    public Task<TextResult> GetUserIdAsync(CancellationToken cancellationToken) =>
        ReadAsync(() => Task.FromResult(UserId), cancellationToken);

    public Task<TextResult> GetUserNameAsync(CancellationToken cancellationToken) => ReadAsync(
        async () =>
        {
            var user = await GetOwnProfileAsync(cancellationToken);
            return user.Name != "" ? user.Name : await getUserDisplayNameIfEmptyFunc(user, cancellationToken);
        },
        cancellationToken);

    public Task<TextResult> GetProfilePictureIdAsync(CancellationToken cancellationToken) =>
        ReadAsync(async () => (await GetOwnProfileAsync(cancellationToken)).Picture, cancellationToken);

    public Task<ChangeResult> SetUserNameAsync(string userName, CancellationToken cancellationToken) =>
        ChangeAsync(token => userNetworkService.SetUserNameAsync(lastGameId, userName, token), NameFaults, cancellationToken);

    public Task<ChangeResult> SetUserPictureIdAsync(string userPictureId, CancellationToken cancellationToken) => ChangeAsync(
        token => userNetworkService.SetUserPictureAsync(lastGameId, userPictureId, token),
        SetUserInfoError.PictureIsTooLong,
        cancellationToken);

    private async Task<UserInfo> GetOwnProfileAsync(CancellationToken cancellationToken) =>
        (await userNetworkService.GetUserInfoAsync(lastGameId, UserId, cancellationToken)).User.Value;

    private Task<TextResult> ReadAsync(Func<Task<string>> read, CancellationToken cancellationToken) => this.TryLoginIfNeededAndThenAsync(
        async _ => TextResult.Ok(await read()), GenericError.InnerException, GenericError.ServiceUnavailable, cancellationToken);

    private Task<ChangeResult> ChangeAsync(
        Func<CancellationToken, Task<SetUserInfoResponse>> change, SetUserInfoError reportedFaults, CancellationToken cancellationToken)
    {
        return this.TryLoginIfNeededAndThenAsync(
            ApplyAsync, SetUserInfoError.InnerException, SetUserInfoError.ServiceUnavailable, cancellationToken);

        async Task<ChangeResult> ApplyAsync(CancellationToken token)
        {
            var status = (await change(token)).Status;
            if (!status.HasFlags(ProfileUpdateStatus.Success))
            {
                return ClientBundleError<SetUserInfoError>.Create(SetUserInfoError.Error | ((SetUserInfoError)status & reportedFaults));
            }

            // This only warms the cache: the change stands even when the read fails.
            await GetProfilePictureIdAsync(token);
            return ChangeResult.Ok();
        }
    }
}
