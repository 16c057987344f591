using Gameplay.Controllers;
using Gameplay.Exposers;

namespace Hints;

/// <summary>True when a letter-hint popup is about to open, false once it has closed.</summary>
public interface IShowLetterHintStream : IStream<bool>
{
    bool IsShown { get; }
}

/// <summary>Unlocks, presents and sells the hint that reveals a cell of the player's choice.</summary>
public sealed class LetterHintController(
    CommonInjectables common,
    GameViewExposer view,
    LetterHintExposer exposer,
    GameboardController gameboard,
    HintSeller seller,
    IToGameStream toGameStream,
    IWordWritingStream wordWritingStream) : AbstractController<LetterHintController>, IShowLetterHintStream
{
    public const string LetterHintCostCoins = "game_letter_hint_cost_coins";
    public const string UnlockLetterHintWhenFinishingWorld = "unlock_letter_hint_when_finishing_world";

    private readonly Subject<bool> shown = new();

    public Observable<bool> Values => shown;

    public bool IsShown => exposer.IsOpen;

    /// <summary>The level, counted from 1, after which the hint unlocks; null when no level does.</summary>
    public int? UnlockLevel => UnlockWorld == int.MaxValue ? null : PuzzleInfo.GetFirstLevelOfWorld(UnlockWorld);

    private UserData Profile => common.UserData;

    private LevelData? Level => common.LevelDataLoadedStream.Current;

    private int UnlockWorld => common.Config.GetInt(UnlockLetterHintWhenFinishingWorld);

    private HintOffer Offer => new(
        CurrencyType.LetterHint, UpdateReason.LetterHintUsed, common.Config.GetInt(LetterHintCostCoins), UpdateReason.LetterHintPurchase);

    private bool IsPresentationDue => !Profile.LetterHintIsLocked && !Profile.LetterHintUnlockedPopupShown;

    private ReadOnlyReactiveProperty<int> Items => common.CurrenciesCurrentValueController.GetCurrencyCurrentValue(CurrencyType.LetterHint);

    public bool GetLetterHintLocked() => Profile.LetterHintIsLocked;

    public bool GetLetterHintPopupShown() => Profile.LetterHintUnlockedPopupShown;

    public void SetLetterHintLocked(bool isLocked)
    {
        Profile.LetterHintIsLocked = isLocked;
        Refresh();
    }

    public void SetLetterHintPopupShown(bool isShown)
    {
        Profile.LetterHintUnlockedPopupShown = isShown;
        Refresh();
    }

    protected override void InitializeController()
    {
        Items.Where(count => count >= 1 && Profile.LetterHintIsLocked).Subscribe(_ => SetLetterHintLocked(false)).AddTo(Disposable);
        common.LevelDataLoadedStream.Subscribe(_ => Refresh()).AddTo(Disposable);
        common.RemoteConfigStream.Subscribe(_ => Refresh()).AddTo(Disposable);
        Profile.DailyTutorialStep.Subscribe(_ => Refresh()).AddTo(Disposable);
        toGameStream.Values
            .DelayFrame(1)
            .Where(_ => IsPresentationDue && Level is { IsDailyPuzzle: false })
            .Subscribe(_ => ShowTutorial().Forget())
            .AddTo(Disposable);
        view.HintCellButton.Clicked.Where(_ => !wordWritingStream.IsWriting).Subscribe(_ => UseAsync().Forget()).AddTo(Disposable);
    }

    private bool IsGuided(LevelData level) => level.IsDailyPuzzle && Profile.IsStepByStepGame(level);

    private void Refresh()
    {
        if (Level is not { } level)
        {
            return;
        }

        if (Profile.LetterHintIsLocked && !level.IsDailyPuzzle && level.World >= UnlockWorld)
        {
            Profile.LetterHintIsLocked = false;
        }

        view.HintCellButton.Value = Offer.Price;
        view.HintCellButton.Unlocked = !Profile.LetterHintIsLocked && !IsGuided(level);
    }

    private async Task UseAsync()
    {
        if (Level is not { IsComplete: false } level || IsGuided(level))
        {
            return;
        }

        if (IsPresentationDue)
        {
            await ShowTutorial();
        }

        common.SfxController.PlayClick();
        if (Profile.LetterHintIsLocked)
        {
            await ShowNotice(exposer.LockedPopup, exposer.LockedButton);
        }
        else if (seller.CanAffordElseGoBankrupt(Offer))
        {
            await ShowUsedInstruction(level);
        }
    }

    private async Task ShowTutorial()
    {
        Profile.LetterHintUnlockedPopupShown = true;
        await ShowNotice(exposer.UnlockedPopup, exposer.UnlockedButton);
        view.HintCellButton.Play(Motion.Wiggle(view.HintCellButton));
    }

    private async Task ShowNotice(PopupFrame popup, Button button)
    {
        await OpenAsync(popup);
        await button.Clicked.Merge(common.NavigationBackStream.Values).NextAsync(Lifetime);
        common.SfxController.PlayClick();
        await CloseAsync();
    }

    private async Task ShowUsedInstruction(LevelData level)
    {
        exposer.ConfirmButton.Text = Items.CurrentValue > 0 ? Texts.Hints.RevealForItem : Texts.Hints.RevealForCoins.With(Offer.Price);
        bool isConfirmed;
        var picker = new CellPicker(level, view, gameboard.CellPressed);
        using (picker)
        using (picker.Picked.Subscribe(cell => exposer.ShowLetterSelected(cell != null)))
        {
            await OpenAsync(exposer.InstructionPopup);
            var answers = exposer.ConfirmButton.Clicked.Select(_ => true).Merge(exposer.CloseButton.Clicked.Select(_ => false));
            isConfirmed = await answers.NextAsync(Lifetime);
        }

        common.SfxController.PlayClick();
        if (isConfirmed && picker.Picked.CurrentValue is { } picked && seller.CanAfford(Offer))
        {
            seller.Sell(Offer, level, new HintRequestData(HintType.Letter, picked.LetterPosition));
        }

        await CloseAsync();
    }

    private Task OpenAsync(PopupFrame popup)
    {
        shown.OnNext(true);
        gameboard.SwapHeaderAndGameCamera(gameFront: true);
        return exposer.DisplayPopup(popup);
    }

    private async Task CloseAsync()
    {
        // A hint that has ended the level has blocked input until the end screen, and that block must not be lifted here.
        await exposer.ClosePopup(blockNavigation: Level is { IsComplete: false });
        gameboard.SwapHeaderAndGameCamera(gameFront: false);
        shown.OnNext(false);
    }
}
