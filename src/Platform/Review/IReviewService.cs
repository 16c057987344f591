namespace Platform.Review;

public enum ReviewErrorCode
{
    NoError,
    ErrorRequestingFlow,
    ErrorLaunchingFlow,
    StoreNotFound,
}

/// <summary>The store's answer to a request. Without an error, it is good for one launch.</summary>
public sealed record ReviewInfo(ReviewErrorCode Error);

/// <summary>The store's own review dialog, shown inside the game: ask for it, then launch it.</summary>
public interface IReviewService
{
    Task<ReviewInfo> RequestReviewFlowAsync(CancellationToken cancellationToken);

    /// <summary>Ends when the dialog has gone. It never tells what the player did there.</summary>
    Task<ReviewErrorCode> LaunchReviewFlowAsync(ReviewInfo info, CancellationToken cancellationToken);
}
