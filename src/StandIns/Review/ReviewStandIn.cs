using Platform.Review;

namespace StandIns.Review;

public sealed class ReviewStandIn(FrameLoop loop, Stage stage) : IReviewService
{
    public ReviewErrorCode RequestError { get; set; }

    public ReviewErrorCode LaunchError { get; set; }

    public async Task<ReviewInfo> RequestReviewFlowAsync(CancellationToken cancellationToken)
    {
        await loop.NextFrame(cancellationToken);
        return new ReviewInfo(RequestError);
    }

    public async Task<ReviewErrorCode> LaunchReviewFlowAsync(ReviewInfo info, CancellationToken cancellationToken)
    {
        await loop.NextFrame(cancellationToken);
        if (LaunchError == ReviewErrorCode.NoError)
        {
            await new NoticeSheet(Art.Star, Texts.TestSystem.ReviewTitle, Texts.TestSystem.ReviewNotice)
                .ShowAsync(stage, cancellationToken);
        }

        return LaunchError;
    }
}
