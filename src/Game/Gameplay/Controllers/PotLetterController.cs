using Gameplay.Helpers;

namespace Gameplay.Controllers;

/// <summary>Judges each word that leaves the rack.</summary>
public sealed class PotLetterController(RackController rack, ILevelDataLoadedStream levels, IFoundWordStream foundWordStream)
    : AbstractController<PotLetterController>
{
    protected override void InitializeController() =>
        rack.Submitted.Subscribe(letters => foundWordStream.OnNext(levels.Current!.Validate(letters))).AddTo(Disposable);
}
