namespace Tavrel.GameServices.User;

public interface IGoogleSignInWrapper
{
    Task<GoogleSignInWrapperResponse> QuickLoginAsync(CancellationToken cancellationToken);

    Task<GoogleSignInWrapperResponse> LoginAsync(CancellationToken cancellationToken);

    Task<GoogleSignInWrapperResponse> LegacyLoginAsync(CancellationToken cancellationToken);
}

public enum GoogleSignInError
{
    None = 0,
    Cancelled = 1,
    Interrupted = 2,
    ProviderConfiguration = 3,
    Unknown = 4,
    Unsupported = 5,
    NoCredential = 6,
}

public readonly record struct GoogleSignInWrapperResponse(
    bool Success, string? GoogleId, string? GoogleToken, string? ErrorMessage, GoogleSignInError ErrorCode)
{
    public override string ToString() => $"Success: {Success}, GoogleId: {GoogleId}, ErrorMessage: {ErrorMessage}, ErrorCode: {ErrorCode}";
}

public sealed class GoogleSignInWrapperException(string? errorMessage, GoogleSignInError errorCode)
    : Exception($"Error received: message={errorMessage}, code={errorCode}");
