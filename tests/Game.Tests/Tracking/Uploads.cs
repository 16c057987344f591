using Google.FlatBuffers;
using StandIns.Network;
using Tavrel.Analytics;
using Tavrel.Analytics.Data;
using Tavrel.Analytics.Data.Events;

namespace Game.Tests.Tracking;

internal static class Uploads
{
    /// <summary>Runs until the server holds everything recorded so far, and gives its batches, the oldest first.</summary>
    public static List<BatchT> Uploaded(this GameDriver game)
    {
        // An event this large closes its batch at once.
        var marker = $"{Guid.NewGuid()}".PadRight(4000);
        game.Get<IEventLogger>().CustomEvent(marker, userAction: false);
        for (var seconds = 0; seconds < 120; seconds++)
        {
            var batches = game.Wait(1).Get<LocalServer>().Server.Events.Batches()
                .Select(bytes => Batch.GetRootAsBatch(new ByteBuffer(bytes)).UnPack())
                .OrderBy(batch => batch.BatchIndex)
                .ToList();
            if (batches.All(batch => batch.CustomEvents).Exists(custom => custom.Name == marker)
                && batches[^1].BatchIndex == (ulong)batches.Count)
            {
                return batches;
            }
        }

        throw new DriverException("The batches did not all arrive.");
    }

    public static List<T> All<T>(this List<BatchT> batches, Func<BatchT, List<T>?> events) =>
        [.. batches.SelectMany(batch => events(batch) ?? [])];

    /// <summary>Each change of balance on one line, with a dash for an absent text.</summary>
    public static List<string> Balances(this List<BatchT> batches) => batches.All(batch => batch.VirtualCurrencies).ConvertAll(change =>
        $"{change.Reason} {change.Amount} {change.Currency} ={change.TotalAmount} {change.LatticeType ?? "-"} {change.LevelIndex} "
        + $"{change.ObjectId ?? "-"}{(change.RealActivity ? "" : " unasked")}");

    public static string Names(this List<EventParameterT> parameters) => string.Join(' ', parameters.Select(parameter => parameter.Name));
}
