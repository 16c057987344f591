namespace Themes;

/// <summary>Takes something from the product's theme, once, when its view joins a scene.</summary>
public abstract class ThematizedBehaviour : Behaviour, IInjectable
{
    public void Inject(Context context) => Init(context.Resolve<ThemeExposer>());

    public abstract void Init(ThemeExposer theme);
}

/// <summary>Colours the box, image or label that it is attached to.</summary>
public sealed class ThematizedGraphicColorBehaviour(int colorIndex) : ThematizedBehaviour
{
    public override void Init(ThemeExposer theme)
    {
        var color = theme.ColorsDefinition.Colors[colorIndex];
        (Node as Box)?.Color = color;
        (Node as Image)?.Tint = color;
        (Node as Label)?.Color = color;
    }
}

public sealed class ThematizedGradientBehaviour(Box box, int gradientIndex) : ThematizedBehaviour
{
    public override void Init(ThemeExposer theme) => (box.Color, box.BottomColor) = theme.GradientsDefinition.Gradients[gradientIndex];
}

/// <summary>Marks a label whose style is still to be chosen. None should reach a running game, so it warns, once.</summary>
public sealed class ThematizedTextFontAndMaterialBehaviour : ThematizedBehaviour
{
    private bool logged;

    public override void Init(ThemeExposer theme) => Warn();

    protected override void OnCreated() => Warn();

    private static string PathOf(Node node) => node.Parent == null ? $"{node}" : $"{PathOf(node.Parent)}/{node}";

    private void Warn()
    {
        if (!logged)
        {
            logged = true;
            Debug.LogWarning($"Unexpected {nameof(ThematizedTextFontAndMaterialBehaviour)} on {PathOf(Node)}");
        }
    }
}

/// <summary>Marks a part that is still to be chosen for the product. None should reach a running game.</summary>
public sealed class ThematizedAssetMap : Behaviour
{
    protected override void OnCreated() => Debug.LogWarning("My existence is a mistake ... :'( ");
}
