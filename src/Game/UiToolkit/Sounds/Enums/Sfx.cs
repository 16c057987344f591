namespace Sounds.Enums;

public enum Sfx
{
    LetterDeselect = 0,
    GaugeFill = 1,
    JingleWin = 2,
    BadgeUnlock = 3,
    PiggyBankUnlock = 4,
    WordHint = 5,
    Shuffle = 6,
    Click = 7,
    AddStar = 8,
    ChestOpening = 9,
    TournamentEnd = 10,
}
