using System.Globalization;
using Tavrel.Common.Cache.LocalCache;
using Tavrel.Common.Net.Http.Exceptions;

namespace Tavrel.GameServices.Leaderboard.Network;

/// <summary>Posts scores one at a time, keeps those that fail in a queue on disk, and posts them again when asked.</summary>
public sealed class ScoreSender<TPending>(ICache<TPending> queue, IAuthenticationNetworkService authentication, FrameLoop loop)
    where TPending : IPendingScore
{
    private readonly BusyFlag isSendingScore = new(loop);

    /// <summary>Posts the whole score to each season in turn. When a post fails, what is left is queued and the failure goes on.</summary>
    public async Task<IReadOnlyDictionary<int, TResponse>> SendAsync<TResponse>(
        IReadOnlyList<int> seasonIds,
        double score,
        Func<int, Task<TResponse>> post,
        Func<int, string, TPending> pendingFor,
        CancellationToken token)
    {
        if (score < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(score), score.ToString(CultureInfo.InvariantCulture));
        }

        if (seasonIds.Count == 0)
        {
            throw new ArgumentException("A score goes to one season at least.", nameof(seasonIds));
        }

        var userId = authentication.GetUserId();
        return await isSendingScore.RunAsync(async () =>
        {
            var answers = new Dictionary<int, TResponse>();
            try
            {
                foreach (var seasonId in seasonIds)
                {
                    answers.Add(seasonId, await post(seasonId));
                }

                return answers;
            }
            catch (Exception exception)
            {
                // A cancelled post has most likely arrived, and must not count twice.
                var sent = answers.Count + (exception is OperationCanceledException ? 1 : 0);
                queue.SetRange(seasonIds.Skip(sent).Select(seasonId => pendingFor(seasonId, userId)));
                queue.Save();
                throw;
            }
        }, token);
    }

    /// <summary>Posts the player's queued scores, summed by season and team. It skips its turn while busy, and never fails.</summary>
    public Task RetryAsync(Func<TPending, double, Task> post, CancellationToken token) => isSendingScore.IsSet
        ? Task.CompletedTask
        : isSendingScore.RunAsync(async () =>
        {
            foreach (var scores in OwnPendingScores().GroupBy(item => (item.GameId, item.TeamId, item.SeasonId)))
            {
                if (await IsAnsweredAsync(post(scores.First(), scores.Sum(item => item.Score))))
                {
                    scores.ToList().ForEach(item => queue.Remove(item.GetCacheKey()));
                    queue.Save();
                }
            }

            return Unit.Default;
        }, token);

    /// <summary>A refusal is an answer too. A retry is only ever cancelled by quitting, which must leave the queue as it is.</summary>
    private static async Task<bool> IsAnsweredAsync(Task post)
    {
        try
        {
            await post;
            return true;
        }
        catch (Exception exception)
        {
            return exception is ResponseErrorException<ResponseBaseStatus>;
        }
    }

    private IEnumerable<TPending> OwnPendingScores()
    {
        try
        {
            var userId = authentication.GetUserId();
            return queue.GetRawItemsDeepCopy().Where(item => item.UserId == userId);
        }
        catch (UserNotAuthenticatedException)
        {
            return [];
        }
    }
}
