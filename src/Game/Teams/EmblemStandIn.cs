namespace Leaderboard.Entities
{
    public sealed class EmblemAssetReferenceDictionary;

    public sealed class EmblemConfiguration
    {
        public Emblem[] Emblems { get; } = [];

        public readonly record struct Emblem(string? Id);
    }
}

namespace Leaderboard.Exposers
{
    public sealed class TeamLogoLoaderDelegate : IDisposable
    {
        public Task<bool> SetLogoAsync(Leaderboard.Entities.EmblemAssetReferenceDictionary d, string? logoId, Image image, CancellationToken token) =>
            Task.FromResult(false);

        public void Dispose()
        {
        }
    }
}

namespace TeamLeague
{
    public sealed class LeagueTeamInfoPopupFlowEntity
    {
        public Observable<Unit> Display(Tavrel.GameServices.Team.Models.TeamFullInfo info) => Observable.Empty<Unit>();
    }
}
