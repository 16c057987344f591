using Gameplay.Behaviours;
using Gameplay.Exposers;
using Gameplay.Helpers;
using LevelScreen;
using Sounds.Controllers;
using Sounds.Enums;

namespace Gameplay.Controllers;

/// <summary>Turns the pointer's way across the rack into a word, and shows what became of it.</summary>
public sealed class RackController(
    GameViewExposer view,
    Lazy<GameViewEntity> screen,
    ILevelDataLoadedStream levels,
    IFoundWordStream foundWordStream,
    WordWritingStream wordWritingStream,
    SfxController sfx,
    Stage stage,
    Random random) : AbstractController<RackController>
{
    private readonly Subject<string> submitted = new();
    private RackSelection? selection;
    private WordPreview? preview;
    private RackLetterComponent? hovered;

    /// <summary>The letters of each finished swipe.</summary>
    public Observable<string> Submitted => submitted;

    /// <summary>Whether a swipe can start: the level has opened, and is not finished.</summary>
    public bool IsEnabled => Rack.Interactable;

    private GameRackExposer Rack => view.GameRackExposer;

    private IReadOnlyList<RackLetterComponent> Letters => Rack.RackLetters.LetterComponents;

    protected override void InitializeController()
    {
        Rack.Interactable = false;
        levels.Subscribe(level => selection = Rack.Distribute(level.Letters)).AddTo(Disposable);
        screen.Value.ReadyToOpen.Subscribe(_ => Rack.Interactable = false).AddTo(Disposable);
        screen.Value.PlayStarted.Subscribe(level => Rack.Interactable = !level.IsComplete).AddTo(Disposable);
        foundWordStream.Subscribe(ShowOutcome).AddTo(Disposable);

        Rack.Pointer.Pressed.Subscribe(press => Begin(Rack.ToLocal(press.Position))).AddTo(Disposable);
        Rack.Pointer.Dragged.Subscribe(drag => Extend(Rack.ToLocal(drag.Position))).AddTo(Disposable);
        Rack.Pointer.Released.Subscribe(release => End(submit: !release.Cancelled)).AddTo(Disposable);
        Rack.EveryUpdate(_ => FollowHover());
        view.ShuffleButton.Clicked.Subscribe(_ => Shuffle()).AddTo(Disposable);
    }

    private void Begin(Vector2 point)
    {
        if (selection?.Press(point) == true)
        {
            preview?.Dismiss();
            preview = new WordPreview().AddTo(Rack.PreviewRoot);
            wordWritingStream.OnNext(true);
            ShowAddedLetter();
        }
    }

    private void Extend(Vector2 point)
    {
        if (selection is not { Picked.Count: > 0 })
        {
            return;
        }

        selection.DragTo(point, added: ShowAddedLetter, removed: ShowRemovedLetter);
        var joints = selection.Picked.Select(place => selection.Places[place]);
        Rack.Trail.SetPoints(selection.Picked.Count < selection.Places.Count ? joints.Append(point) : joints);
    }

    private void End(bool submit)
    {
        if (selection is not { Picked.Count: > 0 })
        {
            return;
        }

        var chosen = selection.Picked.Select(place => Letters[place]).ToList();
        chosen.ForEach(letter => letter.Select(false));
        selection.Clear();
        hovered = null;
        Rack.Trail.SetPoints();
        preview?.Dismiss();
        wordWritingStream.OnNext(false);

        // A single letter is a tap, not a wrong word.
        if (submit && chosen.Count > 1)
        {
            submitted.OnNext(string.Concat(chosen.Select(letter => letter.Character)));
        }
    }

    private void ShowAddedLetter()
    {
        var letter = Letters[selection!.Picked[^1]];
        letter.Select(true);
        preview!.AddLetter(letter.Character);
        sfx.PlayLetterSound(selection.Picked.Count);
    }

    private void ShowRemovedLetter(int place)
    {
        Letters[place].Select(false);
        preview!.RemoveLetter();
        sfx.PlaySfx(Sfx.LetterDeselect);
    }

    private void ShowOutcome(FoundWordData found)
    {
        Rack.Interactable &= !found.IsLast;
        if (preview is not { IsDestroyed: false } || wordWritingStream.IsWriting)
        {
            return;
        }

        // The board takes a valid word's letters away itself.
        switch (found.ValidationStatus)
        {
            case ValidationStatus.Invalid:
                preview.Refuse();
                break;

            case ValidationStatus.Bonus:
                preview.FlyTo(view.BonusButton);
                break;

            case ValidationStatus.DuplicateValid:
                preview.Repeat();
                break;

            case ValidationStatus.DuplicateBonus:
                preview.Repeat();
                view.BonusButton.Play(Motion.Wiggle(view.BonusButton), channel: nameof(Motion.Wiggle));
                break;
        }
    }

    private void FollowHover()
    {
        var isPointing = stage.Input.Hovered == Rack && !stage.Input.IsPointerDown;
        var place = isPointing ? selection?.PlaceAt(Rack.ToLocal(stage.Input.PointerPosition)) : null;
        var letter = Letters.ElementAtOrDefault(place ?? -1);
        if (letter != hovered)
        {
            hovered?.Hover(false);
            hovered = letter;
            hovered?.Hover(true);
        }
    }

    private void Shuffle()
    {
        sfx.PlaySfx(Sfx.Shuffle);
        Rack.RackLetters.Shuffle(random);
    }
}
