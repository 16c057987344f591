using UI;

namespace BoardExtras;

/// <summary>The persona beside the rack. Pressing it asks for another.</summary>
public sealed class PersonaExposer : Button
{
    private const float Side = 92;

    public PersonaExposer()
    {
        Personas = [.. Persona.Heads.Select((_, index) => new Persona(index, Side).Hidden().AddTo(this))];
        State.Skip(1).Subscribe(state => this.ScaleTo(state == ButtonState.Hovered ? 1.08f : 1, Theme.PressSeconds));
        this.Sized(Side).Hidden();
    }

    public IReadOnlyList<Persona> Personas { get; }

    /// <summary>What the persona says. The level's view places it, in front of the rack.</summary>
    public GameboardRewardAnimationSerializer GameboardRewardAnimations { get; } = GameboardRewardAnimationSerializer.Spoken();

    /// <summary>Shows that persona alone; none when there is no such one.</summary>
    public AvatarAnimScript? Select(long index)
    {
        foreach (var (place, persona) in Personas.Index())
        {
            persona.Active = place == index;
        }

        return Personas.FirstOrDefault(persona => persona.Active)?.Script;
    }
}
