using MobileNotification;

namespace Notification.Scriptables;

/// <summary>The reminders of the game: four groups, each of entries that each yield one notification.</summary>
public sealed class LocalNotificationData
{
    public required LocalNotificationSchedulerDataGroup GeneralMessage { get; init; }

    public required LocalNotificationSchedulerDataGroup HintMessage { get; init; }

    public required LocalNotificationSchedulerDataGroup LeaderboardMessage { get; init; }

    public required LocalNotificationSchedulerDataGroup CollectionMessage { get; init; }

    public IEnumerable<LocalNotificationSchedulerDataGroup> Groups => [GeneralMessage, HintMessage, LeaderboardMessage, CollectionMessage];

    /// <summary>What the game ships: a day, three days and a week away; a hint that evening; and the starts of events.</summary>
    public static LocalNotificationData Create() => new()
    {
        GeneralMessage = new(Texts.Notifications.GeneralTitle, "icon_general", 1)
        {
            Data =
            [
                new([Texts.Notifications.General1, Texts.Notifications.General2, Texts.Notifications.General3], 1440, 1500),
                new([Texts.Notifications.General4, Texts.Notifications.General5], 3 * 1440, (3 * 1440) + 60),
                new([Texts.Notifications.General6], 7 * 1440, (7 * 1440) + 60),
            ],
        },
        HintMessage = new(Texts.Notifications.HintTitle, "icon_hint", 2)
        {
            Data =
            [
                new([Texts.Notifications.Hint1, Texts.Notifications.Hint2], 240, 480),
                new([Texts.Notifications.Hint3], 1440, 1500),
            ],
        },
        LeaderboardMessage = new(Texts.Notifications.LeaderboardTitle, "icon_leaderboard", 3)
        {
            Data = [new([Texts.Notifications.Leaderboard1, Texts.Notifications.Leaderboard2], 0, 30)],
        },
        CollectionMessage = new(Texts.Notifications.CollectionTitle, "icon_collection", 4)
        {
            Data = [new([Texts.Notifications.Collection1, Texts.Notifications.Collection2], 0, 30)],
        },
    };

    /// <summary>One group: a title, an icon, a block of ids and its entries.</summary>
    public sealed class LocalNotificationSchedulerDataGroup(LocalizedText title, string smallIcon, int identifierStart)
    {
        private string loadedTitle = "";

        public LocalizedText Title => title;

        public string SmallIcon => smallIcon;

        public int IdentifierStart => identifierStart;

        public IReadOnlyList<LocalNotificationSchedulerData> Data { get; init; } = [];

        /// <summary>Fills the title and every text in the current language.</summary>
        public void LoadAll(Localizer localizer, Random random)
        {
            loadedTitle = localizer.Get(title);
            foreach (var entry in Data)
            {
                entry.LoadTexts(localizer, random);
            }
        }

        public bool GetAt(int index, out MobileNotificationData data)
        {
            if (index < 0 || index >= Data.Count)
            {
                data = default;
                return false;
            }

            var entry = Data[index];
            data = new MobileNotificationData((IdentifierStart * 1000) + index, loadedTitle, entry.LoadedText, entry.DueTime, SmallIcon, "");
            return true;
        }
    }

    /// <summary>One notification: a text picked among several, after a delay drawn in a range of minutes.</summary>
    public sealed class LocalNotificationSchedulerData(IReadOnlyList<LocalizedText> texts, int minDelayInMinutes, int maxDelayInMinutes)
    {
        private Random? random;

        public IReadOnlyList<LocalizedText> Texts => texts;

        /// <summary>The texts as written, their placeholders left for the scheduler.</summary>
        public IReadOnlyList<string> LoadedTexts { get; private set; } = [];

        public int MinDelayInMinutes => minDelayInMinutes;

        public int MaxDelayInMinutes => maxDelayInMinutes;

        public string LoadedText => LoadedTexts.Count == 0 || random == null ? "" : LoadedTexts[random.Next(LoadedTexts.Count)];

        public TimeSpan DueTime => TimeSpan.FromMinutes(random?.Next(MinDelayInMinutes, MaxDelayInMinutes) ?? MinDelayInMinutes);

        public void LoadTexts(Localizer localizer, Random chance)
        {
            random = chance;
            LoadedTexts = [.. texts.Select(localizer.Template)];
        }
    }
}
