using Tavrel.Common.Net.Http.Exceptions;

namespace Tavrel.GameServices.User;

/// <summary>Answers whether the player may use a feature.</summary>
public delegate Task<bool> GetUserEligibilityFunc(CancellationToken cancellationToken);

/// <summary>Runs an operation for an eligible player only. Every exception, cancellation included, becomes an error.</summary>
public static class UserEligibilityHelper
{
    public static Task<Result<TResult, ClientBundleError<TError>>> TryGetUserEligibilityAndThenAsync<TResult, TError>(
        GetUserEligibilityFunc getUserEligibilityFunc,
        Func<CancellationToken, Task<Result<TResult, ClientBundleError<TError>>>> next,
        TError innerExceptionStatus,
        TError serviceUnavailableStatus,
        TError userNotEligibleStatus,
        CancellationToken cancellationToken) where TError : struct, Enum =>
        GuardedCall.RunAsync<TResult, TError>(innerExceptionStatus, serviceUnavailableStatus, async () =>
            await getUserEligibilityFunc(cancellationToken)
                ? await next(cancellationToken)
                : ClientBundleError<TError>.Create(userNotEligibleStatus, new Exception("User is not eligible for this feature")));

    public static async Task<Result<ClientBundleError<TError>>> TryGetUserEligibilityAndThenAsync<TError>(
        GetUserEligibilityFunc getUserEligibilityFunc,
        Func<CancellationToken, Task<Result<ClientBundleError<TError>>>> next,
        TError innerExceptionStatus,
        TError serviceUnavailableStatus,
        TError userNotEligibleStatus,
        CancellationToken cancellationToken) where TError : struct, Enum =>
        (await TryGetUserEligibilityAndThenAsync(
            getUserEligibilityFunc,
            GuardedCall.WithUnit(next),
            innerExceptionStatus,
            serviceUnavailableStatus,
            userNotEligibleStatus,
            cancellationToken)).WithoutValue();
}

/// <summary>Runs an operation once the device is logged in. Every exception, cancellation included, becomes an error.</summary>
public static class LoginServiceExtensions
{
    public static Task<Result<TResult, ClientBundleError<TError>>> TryLoginIfNeededAndThenAsync<TResult, TError>(
        this IInternalLoginService loginService,
        Func<CancellationToken, Task<Result<TResult, ClientBundleError<TError>>>> next,
        TError innerExceptionStatus,
        TError serviceUnavailableStatus,
        CancellationToken cancellationToken) where TError : struct, Enum =>
        GuardedCall.RunAsync<TResult, TError>(innerExceptionStatus, serviceUnavailableStatus, async () =>
        {
            // A server keeps a few tokens for each player, so one account on several devices makes it drop the oldest.
            for (var attempt = 0; ; attempt++)
            {
                if ((await loginService.LoginIfNeededAsync(cancellationToken)).TryGetErr(out var failure))
                {
                    return ClientBundleError<TError>.Create(innerExceptionStatus, failure);
                }

                var result = await GuardedCall.RunAsync(innerExceptionStatus, serviceUnavailableStatus, () => next(cancellationToken));
                if (attempt > 0 || !result.TryGetErr(out var error) || !IsUnknownToken(error.InnerException))
                {
                    return result;
                }

                UserLogHelper.Warning("The server no longer knows this device's token, so it logs in again.");
                loginService.ForgetToken();
            }
        });

    private static bool IsUnknownToken(Exception? exception) =>
        exception is ResponseErrorException<ResponseBaseStatus> { Status: ResponseBaseStatus.UserNotFound };

    public static async Task<Result<ClientBundleError<TError>>> TryLoginIfNeededAndThenAsync<TError>(
        this IInternalLoginService loginService,
        Func<CancellationToken, Task<Result<ClientBundleError<TError>>>> next,
        TError innerExceptionStatus,
        TError serviceUnavailableStatus,
        CancellationToken cancellationToken) where TError : struct, Enum =>
        (await loginService.TryLoginIfNeededAndThenAsync(
            GuardedCall.WithUnit(next), innerExceptionStatus, serviceUnavailableStatus, cancellationToken)).WithoutValue();
}

file static class GuardedCall
{
    public static async Task<Result<TResult, ClientBundleError<TError>>> RunAsync<TResult, TError>(
        TError innerExceptionStatus, TError serviceUnavailableStatus, Func<Task<Result<TResult, ClientBundleError<TError>>>> call)
        where TError : struct, Enum
    {
        try
        {
            return await call();
        }
        catch (Exception exception)
        {
            var status = exception is ServiceUnavailableException ? serviceUnavailableStatus : innerExceptionStatus;
            return ClientBundleError<TError>.Create(status, exception);
        }
    }

    public static Func<CancellationToken, Task<Result<Unit, TError>>> WithUnit<TError>(
        Func<CancellationToken, Task<Result<TError>>> next) =>
        async token =>
            (await next(token)).TryGetErr(out var error) ? Result<Unit, TError>.Err(error) : Result<Unit, TError>.Ok(Unit.Default);
}
