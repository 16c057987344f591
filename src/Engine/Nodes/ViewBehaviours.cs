using Engine.Animation;
using Engine.Graphics;

namespace Engine.Nodes;

/// <summary>Scales its node once, by a curve over the screen's width divided by its height.</summary>
public sealed class ScreenRatioScaler(Curve ratioScaleMapping) : Behaviour
{
    protected override void OnCreated() => Node.Scale *= ratioScaleMapping.Evaluate(Node.Stage!.Size.X / Node.Stage.Size.Y);
}

/// <summary>Keeps one label saying what another says.</summary>
public sealed class SynchronizedTMPText(Label source, Label destination) : Behaviour
{
    protected override void Update(float deltaTime)
    {
        if (source.Active && destination.Active)
        {
            destination.Text = source.Text;
        }
    }
}
