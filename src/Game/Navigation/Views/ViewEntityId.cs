namespace Navigation;

public enum ViewEntityId
{
    None = 0,
    Home = 1,
    Game = 2,
    Shop = 3,
    Collection = 4,
    DailyPuzzleCalendar = 5,
    Badges = 6,
    ChapterSelection = 7,
    LevelSelection = 8,
    EndOfGame = 9,
    DailyEndOfGame = 10,
    Leaderboard = 11,
    Avatar = 12,
    Team = 13,
    League = 14,
}
