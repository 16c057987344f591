namespace Words;

/// <summary>The languages of the game. The names are locale codes and the numbers are stored, so neither may change.</summary>
public enum Language
{
    fr = 0,
    en = 1,
    de = 2,
    es = 3,
    nl = 4,
    pt = 5,
    it = 6,
    pl = 7,
}
