namespace Tavrel.GameServices.User;

public interface IFacebookWrapper
{
    Task<FacebookWrapperResponse> LoginAsync(CancellationToken cancellationToken);
}

public readonly record struct FacebookWrapperResponse(
    bool Success, string? FacebookId, string? FacebookToken, string? ErrorMessage, string? ErrorDetails)
{
    public override string ToString() =>
        $"Success: {Success}, FacebookId: {FacebookId}, ErrorMessage: {ErrorMessage}, ErrorDetails: {ErrorDetails}";
}

public sealed class FacebookWrapperException(string? errorMessage, string? errorDetails)
    : Exception($"Error received: message={errorMessage}, details={errorDetails}");
