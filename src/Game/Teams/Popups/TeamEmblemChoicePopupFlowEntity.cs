using Tavrel.GameServices.Team.Models;
using TeamLeague;

namespace Teams;

/// <summary>
/// Every emblem in a grid. The close button keeps the one chosen, back drops it; the caller hears the new id, or an empty text
/// when the choice did not change.
/// </summary>
public sealed class TeamEmblemChoicePopupFlowEntity(EmblemConfiguration emblemConfiguration, TeamEmblems emblems)
    : PopupFlowEntity<TeamEmblemChoicePopupFlowExposer>
{
    public override PopupFlowEntityId Id => PopupFlowEntityId.TeamEmblemChoice;

    public override PopupFlowPriority Priority => PopupFlowPriority.High;

    public override PopupFlowDuplicationType DuplicationType => PopupFlowDuplicationType.Additive;

    protected override string PopupAddress => "Teams/EmblemChoicePopup";

    private PopupFlowEntityDataDelegate<Data> DataDelegate => field ??= new(this);

    public Observable<string> Display(string selectedEmblemId)
    {
        var token = DataDelegate.Add(new Data(LogoOnly(selectedEmblemId), selectedEmblemId));
        return GetClosedStream(token).Select(_ =>
        {
            var data = DataDelegate.GetClosedData(token);
            DataDelegate.RemoveData(token);
            return data.SelectedEmblemId != data.TeamBasicInfo.Logo ? data.SelectedEmblemId : "";
        });
    }

    protected override void ConfigureExposer(PopupFlowToken token, TeamEmblemChoicePopupFlowExposer exposer) =>
        exposer.SetEmblems(DataDelegate.GetConfigureData(token).TeamBasicInfo, emblemConfiguration, emblems);

    protected override async Task LivingLoop(TeamEmblemChoicePopupFlowExposer exposer, PopupFlowToken token, CancellationToken cancellationToken)
    {
        var data = DataDelegate.GetLivingLoopData(token);
        while (true)
        {
            var cells = exposer.Emblems.Select(cell => cell.Button).ToArray();
            var pressed = await WaitFor(token, exposer, cells);
            if (pressed == exposer.CloseButton)
            {
                if (exposer.SelectedEmblem is { } selected)
                {
                    DataDelegate.UpdateData(token, data with { SelectedEmblemId = selected.Id });
                }

                break;
            }

            if (pressed == null)
            {
                break;
            }

            exposer.Select(Array.IndexOf(cells, pressed));
        }

        await Close(token);
    }

    private static TeamBasicInfo LogoOnly(string logo) =>
        new("", "", "", "", logo, 0, 0, 0, "", default, default, 0);

    // The cells choose silently; only the close button clicks.
    private async Task<Button?> WaitFor(PopupFlowToken token, TeamEmblemChoicePopupFlowExposer exposer, Button[] cells)
    {
        var close = WaitForButtonOrBack(token, exposer.CloseButton);
        var cell = cells.Select(button => button.Clicked.Select(Button? (_) => button)).Merge().NextAsync(exposer.DestroyToken);
        var first = await Task.WhenAny(close, cell);
        return first == close ? await close : await cell;
    }

    public readonly record struct Data(TeamBasicInfo TeamBasicInfo, string SelectedEmblemId);
}

public sealed class TeamEmblemChoicePopupFlowExposer : PopupFlowExposer
{
    private const int Columns = 4;
    private readonly Grid emblemParent = new(Columns, new Vector2(TeamEmblemExposer.Side), Theme.SmallGap);

    public TeamEmblemChoicePopupFlowExposer() => Add(new PopupFrame(Texts.Teams.EmblemTitle) { emblemParent, CloseButton });

    public Button CloseButton { get; } = Kit.PrimaryButton(Texts.Teams.Keep).Named("KeepEmblemButton");

    public TeamEmblemExposer? SelectedEmblem { get; private set; }

    public IReadOnlyList<TeamEmblemExposer> Emblems { get; private set; } = [];

    public void SetEmblems(TeamBasicInfo info, EmblemConfiguration configuration, TeamEmblems emblems)
    {
        foreach (var old in Emblems)
        {
            old.Destroy();
        }

        SelectedEmblem = null;
        Emblems = [.. configuration.Emblems.Select(emblem =>
        {
            var cell = new TeamEmblemExposer(emblem.Id ?? "").AddTo(emblemParent);
            var isSelected = emblem.Id == info.Logo;
            cell.SetEmblem(emblems, isSelected, isGold: false);
            SelectedEmblem = isSelected ? cell : SelectedEmblem;
            return cell;
        })];
    }

    /// <summary>Moves the frame; an index outside the grid does nothing.</summary>
    public void Select(int index)
    {
        if (index < 0 || index >= Emblems.Count)
        {
            return;
        }

        SelectedEmblem = Emblems[index];
        for (var i = 0; i < Emblems.Count; i++)
        {
            Emblems[i].Selection.Active = i == index;
        }
    }
}

/// <summary>One emblem of the grid, with the frame of the chosen one.</summary>
public sealed class TeamEmblemExposer : Node
{
    public const float Side = 96;

    private readonly TeamLogoLoaderDelegate emblemSpriteLoader = new();

    public TeamEmblemExposer(string id)
    {
        Id = id;
        Selection.Active = Gold.Active = false;
        Button.With(Selection.Fill(), Emblem.CenteredAt(Anchor.Center), Gold.Fill());
        this.With(Button.Fill()).Sized(Side);
        Button.Name = "Emblem " + id;
    }

    public string Id { get; }

    public Button Button { get; } = new();

    public Image Emblem { get; } = new(null, Side - 18);

    public Box Selection { get; } = new(Theme.Violet.Face.WithAlpha(0.2f), Theme.CardRadius) { BorderColor = Theme.Violet.Face, BorderWidth = 5 };

    public Box Gold { get; } = new(Color.Clear, Theme.CardRadius) { BorderColor = Theme.Gold.Face, BorderWidth = 4 };

    public Task OnClickAsync(CancellationToken cancellation) => Button.Clicked.NextAsync(cancellation);

    public void SetEmblem(TeamEmblems emblems, bool isSelected, bool isGold)
    {
        (Selection.Active, Gold.Active) = (isSelected, isGold);
        emblems.ShowAsync(emblemSpriteLoader, Id, Emblem, DestroyToken).Forget();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        emblemSpriteLoader.Dispose();
    }
}
