using DailyPuzzle;

namespace Playtest;

// Playing the daily puzzle.
public sealed partial class GameDriver
{
    /// <summary>The calendar's cell for a day of the month that it shows.</summary>
    public DayBehaviour Day(int day) => Find<MonthBehaviour>().Days.Single(cell => cell.IsVisible && cell.CurrentDate.Day == day);

    /// <summary>
    /// Solves the open daily puzzle and runs until its end screen waits for the player. Following the star wins all three stars;
    /// leaving it for last wins none.
    /// </summary>
    public GameDriver SolveDaily(bool followStar = true)
    {
        while (!Level.IsComplete)
        {
            var stars = ReachRack().Level.SavedData.IncentiveCells;
            Swipe(Level.WordsToFind.OrderBy(word => stars.Any(word.Contains) != followStar).First().Text);
        }

        var view = Get<DailyPuzzleEndGameViewExposer>();
        return WaitUntil(() => Screen == ViewEntityId.DailyEndOfGame)
            .WaitUntil(() => Get<INavigationManager>().IsIdle || (view.Chest.IsVisible && !view.CloseChestPlayableData.Director.IsPlaying))
            .Settle();
    }
}
