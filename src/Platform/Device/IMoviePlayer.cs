namespace Platform.Device;

/// <summary>The system's player of video files, which takes the whole screen until the video ends or the player stops it.</summary>
public interface IMoviePlayer
{
    /// <summary>Starts at once and returns; a file that cannot be played is told to the player, and the game goes on.</summary>
    void PlayFullScreen(string path);
}
