using Gameplay.Exposers;

namespace Hints;

/// <summary>Spends the player's watering cans on a level that opens. Each flies in, waters one word and flies off.</summary>
public sealed class WateringCanSequence(
    CommonInjectables common,
    GameViewExposer view,
    IUseWateringCanHint wateringCanHint,
    IWateringCanProcessInUse wateringCanProcessInUse,
    WateringCanExplanationPopupFlowEntity explanation,
    PopupManager popups,
    Random random)
{
    private const float DelayBetweenWateringCan = 0.6f;
    private const float WateringCanInDuration = 1;
    private const float WateringCanInDurationBeforeAnim = 0.7f;
    private const float WateringCanInDurationAfterAnim = 0.3f;
    private const float WateringCanOutDuration = 1.2f;

    // Both are seconds for each letter at scale 1: the coins run a little ahead of the can.
    private const float WateringCanBetweenDuration = 0.8f;
    private const float DelayBetweenCoins = 0.6f;

    private const float SpawnAreaSide = 70;

    /// <summary>Null when no can is to be spent; otherwise the stream tells when the last one has left.</summary>
    public Observable<Unit>? WaterWords(LevelData level) =>
        level.CanUseWateringCanHint && common.UserData.WateringCanUnlocked && ChooseWords(level) is [_, ..] words
            ? Observable.FromAsync(async token => await RunAsync(words, level, token))
            : null;

    private List<PuzzleData.Word> ChooseWords(LevelData level)
    {
        List<PuzzleData.Word> eligible = [];
        level.FindWordForWateringCanHint(eligible);
        var cans = common.CurrenciesCurrentValueController.GetCurrencyCurrentValue(CurrencyType.WateringCan).CurrentValue;
        var kept = eligible.Take(Math.Min(cans, level.MaxWateringCan - level.SavedData.WateringCanUsed));
        return [.. level.HasCrossWords ? kept : kept.OrderBy(word => word.Y)];
    }

    private async Task RunAsync(List<PuzzleData.Word> words, LevelData level, CancellationToken token)
    {
        // The receipt for the cans, or an offer that follows an advertisement, would hide the flight and be frozen by it.
        if (popups.Requested.Any())
        {
            await common.Loop.WaitUntil(() => !popups.Requested.Any(), token);
        }

        wateringCanProcessInUse.StartProcess();
        if (!common.UserData.WateringCanTutoDone)
        {
            common.UserData.WateringCanTutoDone = true;
            await explanation.DisplayPopup().NextAsync(token);
        }

        using (common.NavigationBlockedStream.Block())
        {
            await Task.WhenAll(words.Select((word, index) => WaterAsync(word, level, index * DelayBetweenWateringCan, token)));
        }

        wateringCanProcessInUse.StopProcess();
    }

    private async Task WaterAsync(PuzzleData.Word word, LevelData level, float delay, CancellationToken token)
    {
        await common.Loop.Delay(delay, token);
        var data = new WateringCanData(word, level, view.BoardContainer);
        var can = LaunchWateringCan(data);
        await common.Loop.Delay(WateringCanInDurationBeforeAnim, token);
        can.Watering = true;
        await common.Loop.Delay(WateringCanInDurationAfterAnim, token);

        wateringCanHint.WantToUse(word);
        can.FlyTo(() => data.LastLetterTransform.WorldCenter, (data.WordLen - 1) * WateringCanBetweenDuration * data.Ratio, Ease.InOut);
        foreach (var cell in word.Cells.Skip(1))
        {
            await common.Loop.Delay(DelayBetweenCoins * data.Ratio, token);
            level.SetBounty(cell);
        }

        ExitWateringCan(can, data);
        await common.Loop.Delay(WateringCanOutDuration, token);
        can.Destroy();
    }

    // A wide window shows what lies beside the board, so a can fades in and out there.
    private WateringCan LaunchWateringCan(WateringCanData data)
    {
        var scatter = new Vector2(random.NextSingle(), random.NextSingle()) * SpawnAreaSide;
        var can = new WateringCan(data) { Alpha = 0, Offset = view.Effects.ToLocal(SpawnPoint(data, isOut: false)) - scatter };
        can.AddTo(view.Effects).FadeTo(1, Theme.FadeSeconds);
        can.FlyTo(() => data.FirstLetterTransform.WorldCenter, WateringCanInDuration, Ease.Out);
        return can;
    }

    private void ExitWateringCan(WateringCan can, WateringCanData data)
    {
        can.Watering = false;
        can.FlyTo(() => SpawnPoint(data, isOut: true), WateringCanOutDuration, Ease.In);
        can.FadeTo(0, WateringCanOutDuration, share => MathF.Pow(share, 8));
    }

    private Vector2 SpawnPoint(WateringCanData data, bool isOut) =>
        view.BoardContainer.WorldRect.Shrunk(Insets.Symmetric(-2 * SpawnAreaSide, 0)).PointAt(data.GetSpawnArea(isOut));
}
