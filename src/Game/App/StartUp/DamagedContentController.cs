using Engine.Storage;

namespace App;

/// <summary>Stands in for the start-up when a shipped file that everything needs cannot be read, and names it.</summary>
public sealed class DamagedContentController(StartUpExposer view, DamagedContentException damage)
    : AbstractController<DamagedContentController>
{
    protected override void InitializeController()
    {
        Debug.LogError($"{Tag} The game cannot start: {damage.Message}");
        view.ShowFailure(damage.Name);
    }
}
