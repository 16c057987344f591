namespace Tavrel.GameServices;

/// <summary>
/// The road of every leaderboard and team operation: ask the game whether the player may use the feature, log in when needed,
/// run. Whatever fails on the way comes back as 997, 998 or 999. Without a hook, everyone is eligible.
/// </summary>
public sealed class CallGuard(IInternalLoginService login, GetUserEligibilityFunc? getUserEligibilityFunc = null)
{
    private readonly GetUserEligibilityFunc isEligible = getUserEligibilityFunc ?? (_ => Task.FromResult(true));

    public Task<Result<T, ClientBundleError<TError>>> RunAsync<T, TError>(
        Func<Task<Result<T, ClientBundleError<TError>>>> body, CancellationToken cancellationToken) where TError : struct, Enum
    {
        var (failed, unavailable) = (Errors<TError>.InnerException, Errors<TError>.ServiceUnavailable);
        return UserEligibilityHelper.TryGetUserEligibilityAndThenAsync(
            isEligible,
            token => login.TryLoginIfNeededAndThenAsync(_ => body(), failed, unavailable, token),
            failed,
            unavailable,
            Errors<TError>.UserNotEligible,
            cancellationToken);
    }

    public async Task<Result<ClientBundleError<TError>>> RunAsync<TError>(
        Func<Task<Result<ClientBundleError<TError>>>> body, CancellationToken cancellationToken) where TError : struct, Enum =>
        (await RunAsync<Unit, TError>(async () => (await body()).TryGetErr(out var error) ? error : Unit.Default, cancellationToken))
        .WithoutValue();
}
