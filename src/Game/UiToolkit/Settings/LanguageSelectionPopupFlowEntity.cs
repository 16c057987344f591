using Common.UI;

namespace PlayerSettings;

/// <summary>Lists the languages. It stays open under the question that a choice brings up.</summary>
public sealed class LanguageSelectionPopupFlowEntity(LanguageConfirmationPopupFlowEntity confirmation)
    : PopupFlowEntity<LanguageSelectionPopupFlowExposer>
{
    public override PopupFlowEntityId Id => PopupFlowEntityId.LanguageSelection;

    protected override string PopupAddress => "Settings/LanguageSelection";

    protected override async Task LivingLoop(
        LanguageSelectionPopupFlowExposer exposer, PopupFlowToken token, CancellationToken cancellationToken)
    {
        while (await WaitForButtonOrBack(token, [exposer.CloseButton, .. exposer.LanguageButtons]) is LanguageButton pressed)
        {
            confirmation.Show(pressed.Language);
        }

        await Close(token);
    }
}

public sealed class LanguageSelectionPopupFlowExposer : PopupFlowExposer
{
    private static readonly Language[] Order =
        [Language.de, Language.it, Language.en, Language.nl, Language.es, Language.pt, Language.fr, Language.pl];

    private readonly PopupFrame frame = new(Texts.Drawer.Language, closable: true);

    public LanguageSelectionPopupFlowExposer(ICorpus corpus)
    {
        LanguageButtons = [.. Order.Select(language => new LanguageButton(language, isInUse: language == corpus.Language))];
        var grid = new SimpleDynamicLayoutGroup { SpacingFraction = new Vector2(0.06f, 0.2f), UsePreferredMax = true, PreferredMax = 2 };
        Add(frame.With(Kit.Illustration(Art.Globe, 96, rays: false), grid.Sized(0, 280).FillWidth().With(LanguageButtons)));
    }

    public Button CloseButton => frame.CloseButton;

    public IReadOnlyList<LanguageButton> LanguageButtons { get; }
}

/// <summary>A language under its own name, which its speakers can read whatever the game is set to.</summary>
public sealed class LanguageButton : ChunkyButton
{
    public LanguageButton(Language language, bool isInUse)
        : base(isInUse ? Theme.Violet : Theme.Sand, 60, NameOf(language)) => (Language, Name, Width) = (language, NameOf(language), 190);

    public Language Language { get; }

    public static string NameOf(Language language) => language switch
    {
        Language.fr => "Français",
        Language.en => "English",
        Language.de => "Deutsch",
        Language.es => "Español",
        Language.nl => "Nederlands",
        Language.pt => "Português",
        Language.it => "Italiano",
        Language.pl => "Polski",
        _ => "",
    };
}
