namespace UiToolkit;

/// <summary>Names the level in play, in a text that may hold <c>{WorldName}</c>, <c>{ChapterName}</c> and <c>{LevelName}</c>.</summary>
public sealed class LevelNameLabelBehaviour(Label label, LocalizedText localizedString) : Behaviour, IInjectable
{
    private LevelData? latestMainLevel;

    /// <summary>What an expert level is called in place of its number, if anything.</summary>
    public LocalizedText? ExpertModeLocalizedString { get; init; }

    /// <summary>Without one, a daily puzzle leaves the label as it is.</summary>
    public LocalizedText? DailyPuzzleLocalizedString { get; init; }

    /// <summary>Names the level that was last completed instead.</summary>
    public bool AtComplete { get; init; }

    public void Inject(Context context) =>
        ForceInit(context.Resolve<ILevelCompleteStream>(), context.Resolve<ILevelDataLoadedStream>(), context.Resolve<UserData>());

    public void ForceInit(ILevelCompleteStream levelCompleteStream, ILevelDataLoadedStream levelDataLoadedStream, UserData userData) =>
        (AtComplete ? levelCompleteStream.Values.Select(end => end.LevelData) : levelDataLoadedStream.Values)
            .Subscribe(level => Show(level, userData))
            .AddTo(Node.Lifetime);

    private void Show(LevelData level, UserData userData)
    {
        latestMainLevel = level.LevelKind == LevelKindEnum.Main ? level : latestMainLevel;
        var text = level.LevelKind switch
        {
            LevelKindEnum.Main => Named(Kit.Number(level.OverallIndex + 1)),
            LevelKindEnum.ExpertMode => ExpertModeLocalizedString ?? Named(Kit.Number(userData.HighestUnlockedExpertLevel.Value + 1)),
            LevelKindEnum.DailyPuzzle => DailyPuzzleLocalizedString,
            _ => throw new ArgumentOutOfRangeException(nameof(level)),
        };
        label.Text = text ?? label.Text;
    }

    private LocalizedText Named(LocalizedText levelName) => localizedString
        .WithNamed(nameof(LevelData.WorldName), latestMainLevel?.WorldName)
        .WithNamed(nameof(LevelData.ChapterName), latestMainLevel?.ChapterName)
        .WithNamed(nameof(LevelData.LevelName), levelName);
}

/// <summary>Keeps the number of the main level last played in a text's <c>{LevelName}</c>.</summary>
public sealed class PlayButtonLabelBehaviour(Label label, LocalizedText localizedString) : Behaviour, IInjectable
{
    public void Inject(Context context) => context.Resolve<UserData>().LastPlayedMainLevel
        .ObserveOn(context.Resolve<FrameLoop>().EndOfFrame)
        .Subscribe(index => label.Text = localizedString.WithNamed(nameof(LevelData.LevelName), Kit.Number(index + 1)))
        .AddTo(Node.Lifetime);
}

/// <summary>Shows some nodes on every level but a daily puzzle.</summary>
public sealed class HideOnDailyPuzzle(params Node[] toDisable) : Behaviour, IInjectable
{
    public void Inject(Context context) => context.Resolve<ILevelDataLoadedStream>()
        .Subscribe(level => Array.ForEach(toDisable, node => node.Active = !level.IsDailyPuzzle))
        .AddTo(Node.Lifetime);
}
