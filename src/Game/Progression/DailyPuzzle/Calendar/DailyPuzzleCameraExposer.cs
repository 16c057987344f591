using System.Globalization;
using DailyPuzzle.MonthBar;
using static DailyPuzzle.CalendarContext;

namespace DailyPuzzle;

/// <summary>The calendar screen's view: the month's page, its star bar, and what can be done with the chosen day.</summary>
public sealed class DailyPuzzleCameraExposer : ScreenExposer, IInstaller
{
    private readonly CultureInfo culture;
    private readonly Label dateText = new(default, Theme.Lettering(Theme.Night, 26) with { MaxLines = 1 });
    private readonly Label message = new(default, Theme.LightBody with { MaxLines = 1, Size = 20 });

    public DailyPuzzleCameraExposer(UserData userData, Localizer localizer)
    {
        culture = CultureOf(userData.PreferredLocale) ?? localizer.Culture;
        MonthBehaviour = new MonthBehaviour(culture);
        MonthBehaviour.Binding.With(PreviousMonthButton.At(Anchor.Left, 18), NextMonthButton.At(Anchor.Right, -18));
        var buttons = Kit.ButtonRow(PlayButton, TodayButton, MainGameButton, ReplayWithCurrencyButton, ReplayWithRewardedButton);
        AddBackdrop(BackgroundImage.With(new Box(Theme.Veil.WithAlpha(0.3f)).Fill()));
        Add(new ScreenFrame(Texts.Level.DailyPuzzle, veiled: false)
        {
            Kit.Space(1),
            MonthBehaviour,
            MonthProgressionBehaviour,
            new Column(0) { dateText, message }.FillWidth().Flexible(),
            buttons.FillWidth(Theme.Margin),
        });
    }

    public BlurredBackground BackgroundImage { get; } = new();

    public MonthBehaviour MonthBehaviour { get; }

    public MonthProgressionBehaviour MonthProgressionBehaviour { get; } = new();

    public ChunkyButton PreviousMonthButton { get; } = Kit.IconButton(Art.IconBack);

    public ChunkyButton NextMonthButton { get; } = Kit.IconButton(Art.IconNext);

    public ChunkyButton TodayButton { get; } = Kit.PrimaryButton(Texts.Daily.Today);

    public ChunkyButton PlayButton { get; } = Kit.PrimaryButton(Texts.Daily.Play);

    public ChunkyButton MainGameButton { get; } = Kit.PrimaryButton(Texts.Daily.MainGame, Art.IconHome);

    public ChunkyButton ReplayWithCurrencyButton { get; } = Kit.PrimaryButton(icon: Art.IconRetry);

    public ChunkyButton ReplayWithRewardedButton { get; } = Kit.VideoButton(Texts.Daily.Free);

    public void Install(Binder container) => new DailyPuzzleViewInstaller(this).Install(container);

    public void SetReplayCost(int cost) => ReplayWithCurrencyButton.Text = Texts.Daily.Price.With(cost);

    public void SetButtons(CalendarContext context)
    {
        TodayButton.Active = context is PreviousMonthAllCompleted or PreviousMonthNotCompleted;
        MainGameButton.Active = context is CurrentMonthLevelCompleted or CurrentMonthAllCompleted;
        ReplayWithCurrencyButton.Active = ReplayWithRewardedButton.Active = context == CurrentMonthLevelNotCompleted;
        PlayButton.Active = context == CurrentMonthLevelNotStarted;
    }

    public void SetTexts(CalendarContext context, DateTime date, int completedDayCount)
    {
        var format = context is PreviousMonthAllCompleted or PreviousMonthNotCompleted ? "Y" : "D";
        var dateInWords = date.ToString(format, culture);
        dateText.Text = char.ToUpper(dateInWords[0], culture) + dateInWords[1..];
        message.Active = context != CurrentMonthLevelNotStarted;
        message.Text = context switch
        {
            PreviousMonthNotCompleted => Texts.Daily.PartlyCompleted.With(completedDayCount),
            CurrentMonthLevelCompleted => Texts.Daily.LevelCompleted,
            CurrentMonthLevelNotCompleted => Texts.Daily.ReplayLevel,
            _ => Texts.Daily.AllCompleted,
        };
    }

    protected override Timeline CreateViewIn() => base.CreateViewIn().Include(Motion.FadeIn(BackgroundImage, Theme.ScreenInSeconds));

    protected override Timeline CreateViewOut() => base.CreateViewOut().Include(Motion.FadeOut(BackgroundImage, Theme.ScreenOutSeconds));

    /// <summary>Null where dates follow the system's language.</summary>
    private static CultureInfo? CultureOf(string locale)
    {
        try
        {
            return locale == "auto" ? null : CultureInfo.GetCultureInfo(locale, predefinedOnly: true);
        }
        catch (CultureNotFoundException exception)
        {
            Debug.LogError($"Error while getting calendar culture {locale}");
            Debug.LogException(exception);
            return null;
        }
    }
}
