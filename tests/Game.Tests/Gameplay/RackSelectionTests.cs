using Gameplay.Helpers;

namespace Tests.Gameplay;

public sealed class RackSelectionTests
{
    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    public void AStraightStrokeBetweenAnyTwoLettersPicksThoseTwoOnly(int count)
    {
        var rack = new RackSelection(count, 100);
        for (var other = 1; other < count; other++)
        {
            Assert.Equal([0, other], Swipe(rack, rack.Places[0], rack.Places[other]));
        }
    }

    [Fact]
    public void AFastStrokePicksWhatItCrossesInOrderAndNothingThatItPassesBetween()
    {
        var rack = new RackSelection(6, 100);
        var at = rack.Places;
        var beyondFour = at[1] + ((at[4] - at[1]) * 2);
        Assert.Equal([0, 1, 4], Swipe(rack, at[0], new(0, 300), at[1] * 3, beyondFour));
        Assert.Equal([0], Swipe(rack, at[0], Vector2.Zero, at[2] + at[3]));
    }

    [Fact]
    public void DraggingBackTakesLettersOffOneByOneAndNoLetterIsUsedTwice()
    {
        var rack = new RackSelection(6, 100);
        var at = rack.Places;
        Assert.Equal([0, 2], Swipe(rack, at[0], at[2], at[4], at[2]));
        Assert.Equal([0], Swipe(rack, at[0], at[2], at[4], at[2], at[0]));
        Assert.Equal([0, 2, 4], Swipe(rack, at[0], at[2], at[4], at[0], at[4]));
        Assert.False(rack.Press(Vector2.Zero));
    }

    private static int[] Swipe(RackSelection rack, Vector2 start, params Vector2[] path)
    {
        Assert.True(rack.Press(start));
        foreach (var point in path)
        {
            rack.DragTo(point);
        }

        return [.. rack.Picked];
    }
}
