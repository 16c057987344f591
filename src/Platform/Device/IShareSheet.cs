namespace Platform.Device;

public interface IShareSheet
{
    /// <summary>Lets the player pass a text on. Ends when they are back in the game, whether or not they did.</summary>
    Task ShareAsync(string subject, string text, CancellationToken cancellationToken);
}
