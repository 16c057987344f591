using Sounds.Controllers;
using Utils;

namespace WordDefinitions;

/// <summary>Turns the pages of an open definitions popup, by its arrows and by swipes.</summary>
public sealed class DefinitionsPopupController(DefinitionsPopupFlowExposer exposer, SfxController sfxController)
    : AbstractController<DefinitionsPopupController>
{
    protected override void InitializeController()
    {
        var arrows = exposer.LeftButton.Clicked.Select(_ => -1).Merge(exposer.RightButton.Clicked.Select(_ => 1));
        var swipes = SwipeUtils.GetNavigationStream(exposer.SwipeArea, null, horizontal: true).Select(gesture => gesture.Step);
        arrows.Do(_ => sfxController.PlayClick()).Merge(swipes).Subscribe(exposer.NavigateDefinition).AddTo(Disposable);
    }
}
