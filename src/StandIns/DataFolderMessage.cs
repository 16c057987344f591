using Engine.Storage;
using Words;

namespace StandIns;

/// <summary>Why the game cannot use its folder, in the player's language, for a message that needs no window of the game's.</summary>
public static class DataFolderMessage
{
    public static string For(DataFolderException exception, string locale)
    {
        var text = exception.IsInUse ? Texts.Saving.FolderInUse : exception.Trouble switch
        {
            DiskTrouble.Full => Texts.Saving.FolderFull,
            DiskTrouble.NoAccess => Texts.Saving.FolderNoAccess,
            _ => Texts.Saving.FolderFailed,
        };

        try
        {
            var language = Enum.GetNames<Language>().Contains(locale) ? locale : nameof(Language.en);
            var localizer = new Localizer(ContentFolder.PathOf("strings"), new Log()) { Locale = language };
            return localizer.Get(text.With(exception.FolderPath, exception.InnerException?.Message));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or System.Text.Json.JsonException)
        {
            // Without its string tables the game still has the English of the exception.
            return exception.Message;
        }
    }
}
