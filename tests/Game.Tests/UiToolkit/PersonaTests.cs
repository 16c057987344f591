using UI;

namespace Game.Tests.UiToolkit;

public sealed class PersonaTests
{
    [Fact]
    public void AMoodPlaysOnceUnlessAnotherTakesOverAndThenThePersonaIdles()
    {
        using var game = GameDriver.Start(new() { Offline = true });
        var persona = new Persona(0).AddTo(game.Stage.Root);
        var (script, director) = (persona.Script, persona.Director());

        game.Wait(0.1);
        Assert.Equal(AnimationType.Generic, script.CurrentAnimation);
        Assert.InRange(director.Time, 0, director.Duration);

        script.PlaySad();
        game.Wait(0.5);
        script.PlaySad();
        Assert.True(director.Time > 0.4f, "Asking again does not start it over.");

        script.PlayHappy();
        game.Wait(1);
        Assert.Contains(persona.FindAll<Image>(), image => Art.FaceHappy.Equals(image.Picture));
        game.Wait(1);
        Assert.Equal((AnimationType.Generic, true), (script.CurrentAnimation, director.IsPlaying));
        Assert.All(persona.FindAll<Image>(), image => Assert.Equal((0, Vector2.Zero), (image.Rotation, image.Offset)));

        script.PlaySad();
        script.PlayHappyLoop();
        game.Wait(5);
        Assert.Equal(AnimationType.HappyLoop, script.CurrentAnimation);
    }
}
