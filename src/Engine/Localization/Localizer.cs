using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using StringTable = System.Collections.Generic.Dictionary<string, System.Collections.Generic.Dictionary<string, string>>;

namespace Engine.Localization;

/// <summary>
/// Reads string tables: one JSON file a table, <c>{"key": {"en": "…", "fr": "…"}}</c>. A placeholder is <c>{0}</c> or
/// <c>{name}</c>, with a number format (<c>{0:N0}</c>) or with plural forms (<c>{0:word|words}</c>; Polish has three).
/// </summary>
public sealed partial class Localizer(string folder, Log log)
{
    private const string FallbackLocale = "en";

    private readonly Dictionary<string, StringTable> tables = [];
    private readonly Subject<string> localeChanged = new();

    /// <summary>The two-letter name of the language in use.</summary>
    public string Locale
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Culture = CultureInfo.GetCultureInfo(value);
                localeChanged.OnNext(value);
            }
        }
    } = FallbackLocale;

    public CultureInfo Culture { get; private set; } = CultureInfo.GetCultureInfo(FallbackLocale);

    public Observable<string> LocaleChanged => localeChanged;

    /// <param name="rewrite">Applied to the entry and to each entry among its arguments, before their placeholders are filled.</param>
    public string Get(LocalizedText text, Func<string, string>? rewrite = null)
    {
        var template = rewrite == null ? Template(text) : rewrite(Template(text));
        return text.Arguments.Count == 0 ? template : Placeholder().Replace(template, match =>
        {
            var (name, value) = text.Arguments.LastOrDefault(argument => argument.Key == match.Groups["name"].Value);
            return name == null ? match.Value
                : value is LocalizedText inner ? Get(inner, rewrite)
                : Format(value, match.Groups["format"].Value);
        });
    }

    /// <summary>The entry as written in one language, or null where the table lacks it. Nothing is logged.</summary>
    public string? Find(LocalizedText text, string locale) => Table(text.Table).GetValueOrDefault(text.Key)?.GetValueOrDefault(locale);

    /// <summary>The entry as written, placeholders and all. A missing one is logged and shows as its key.</summary>
    public string Template(LocalizedText text)
    {
        var entry = Table(text.Table).GetValueOrDefault(text.Key);
        if (entry != null && entry.TryGetValue(Locale, out var template))
        {
            return template;
        }

        log.Error($"Missing string {text} in \"{Locale}\"");
        return entry?.GetValueOrDefault(FallbackLocale) ?? text.Key;
    }

    /// <summary>A rank with the language's ordinal ending: 1st, 1er, 1.</summary>
    public string GetRankPosition(int rank) => rank.ToString(Culture) + Locale switch
    {
        "en" when rank % 100 is >= 11 and <= 13 => "th",
        "en" => (rank % 10) switch { 1 => "st", 2 => "nd", 3 => "rd", _ => "th" },
        "fr" => rank == 1 ? "er" : "e",
        "nl" => "e",
        "es" or "pt" or "it" => "º",
        _ => ".",
    };

    private string Format(object? value, string format)
    {
        if (format.Contains('|'))
        {
            var forms = format.Split('|');
            return forms[Math.Min(PluralForm(Convert.ToInt64(value, Culture)), forms.Length - 1)];
        }

        return value switch
        {
            // French groups digits with a narrow space, which the fonts lack.
            IFormattable formattable => formattable.ToString(format.Length == 0 ? null : format, Culture).Replace('\u202F', '\u00A0'),
            _ => value?.ToString() ?? "",
        };
    }

    private int PluralForm(long count) => Locale switch
    {
        _ when count == 1 => 0,
        "fr" when count == 0 => 0,
        "pl" => count % 10 is >= 2 and <= 4 && count % 100 is < 12 or > 14 ? 1 : 2,
        _ => 1,
    };

    private StringTable Table(string name)
    {
        if (!tables.TryGetValue(name, out var table))
        {
            tables[name] = table = Read(Path.Combine(folder, name + ".json"));
        }

        return table;
    }

    private StringTable Read(string path)
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            return document.RootElement.EnumerateObject().ToDictionary(
                entry => entry.Name,
                entry => entry.Value.EnumerateObject().ToDictionary(locale => locale.Name, locale => locale.Value.GetString() ?? ""));
        }
        catch (Exception exception) when (exception is IOException or JsonException or InvalidOperationException or ArgumentException)
        {
            log.Error($"Cannot read the string table {path}: {exception.Message}");
            return [];
        }
    }

    [GeneratedRegex(@"\{(?<name>\w+)(?::(?<format>[^{}]*))?\}")]
    private static partial Regex Placeholder();
}
