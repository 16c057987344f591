namespace Leaderboard.Installers;

public sealed class LeaderBoardInstaller
{
    /// <summary>A number from 1 to 9999 that a user id always gives, for default names and avatars.</summary>
    public static int GetUserDefaultNumber(string uid)
    {
        var sum = 0;
        for (var i = Math.Max(0, uid.Length - 16); i < uid.Length; i++)
        {
            sum = unchecked(sum + (uid[i] * ((15 - i) ^ 27)));
        }

        return (int)(unchecked((uint)sum) % 9999) + 1;
    }
}
