using Engine.Loop;

namespace Engine.Tests.Loop;

public sealed class ProgramPagesTests
{
    [Fact]
    public void TheProgramGivesBackThePagesOfItsFilesThatItNeverChanged()
    {
        var before = ProgramPages.Held();
        Assert.True(before.Unchanged > 0);

        var given = ProgramPages.GiveBack(new Log());

        var after = ProgramPages.Held();
        Assert.True(given > 0);
        Assert.True(after.Unchanged < before.Unchanged, $"{after.Unchanged} kB held of {before.Unchanged}");
    }
}
