namespace PlayerData;

// The words found, counted for each language.
public sealed partial class UserData
{
    public long PendingBonusWordsFound
    {
        get => Math.Max(GetLong("pending_bonus_words_found"), 0);
        set => Set("pending_bonus_words_found", Math.Max(value, 0));
    }

    public bool BadgesCountConverted { get => GetBool("badges_count_converted"); set => Set("badges_count_converted", value); }

    public int GetBonusWordsInLevelCount(Language locale) => Math.Max(GetInt($"bonus_words_in_level_count.{locale}"), 0);

    public void SetBonusWordsInLevelCount(Language locale, long value) => Set($"bonus_words_in_level_count.{locale}", value);

    public int GetBonusWordsTotalCount(Language locale) => Math.Max(GetInt($"bonus_words_total_count.{locale}"), 0);

    public void SetBonusWordsTotalCount(Language locale, long value) => Set($"bonus_words_total_count.{locale}", value);

    /// <summary>The counter that badges went by before bonus words had their own.</summary>
    public int GetTotalFoundWordCount(Language locale) => Math.Max(GetInt($"total_found_word_count.{locale}"), 0);

    /// <summary>The Base64 word-set archive of the words found in that language.</summary>
    public string GetFoundWords(Language locale) => GetString($"found_words.{locale}");

    public void SetFoundWords(Language locale, string archive) => Set($"found_words.{locale}", archive);
}
