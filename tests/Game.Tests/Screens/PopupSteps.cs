namespace Game.Tests.Screens;

internal static class PopupSteps
{
    /// <summary>Gets past one popup after another until none follows, and names them. Two at a time is a failure.</summary>
    public static List<string> DismissPopups(this GameDriver game)
    {
        List<string> met = [];
        for (var presses = 0; game.Settle().Popups.Count > 0; presses++)
        {
            Assert.InRange(presses, 0, 30);
            var popup = Assert.Single(game.Popups);
            if (popup != met.LastOrDefault())
            {
                met.Add(popup);
                game.Back();
            }
            else
            {
                _ = game.Buttons is [var only] ? game.Tap(only) : game.Back();
            }
        }

        return met;
    }
}
