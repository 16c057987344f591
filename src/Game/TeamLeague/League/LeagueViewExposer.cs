namespace TeamLeague;

/// <summary>The league screen's view: a line that says how the league stands, two tabs and their lists.</summary>
public sealed class LeagueViewExposer : ScreenExposer, IInstaller
{
    public LeagueViewExposer() => Add(new ScreenFrame(Texts.Home.League) { HeaderText });

    public Label HeaderText { get; } = Kit.Body();

    public LocalizedText ExplanationLocalizedString => Texts.League.Explanation;

    public LocalizedText LeagueEndedLocalizedString => Texts.League.Ended;

    public void Install(Binder container) => new LeagueViewInstaller(this).Install(container);
}

/// <summary>What lives as long as one view of the league screen.</summary>
public sealed class LeagueViewInstaller(LeagueViewExposer exposer) : IInstaller
{
    public void Install(Binder container) => container.BindInstance(exposer);
}
