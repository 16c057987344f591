namespace DailyPuzzle.Stars;

/// <summary>The share of a daily puzzle's words that must yield their star for a score of one, two and three stars.</summary>
public sealed record DailyPuzzleSettings(float Step1Threshold = 0.3f, float Step2Threshold = 0.6f, float Step3Threshold = 0.9f);
