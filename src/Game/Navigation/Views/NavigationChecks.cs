using Navigation.Exceptions;

namespace Navigation.Test;

/// <summary>
/// Bound in the project by a host that tests the game: every screen then reports its steps through
/// <see cref="CheckTestNavigationManagerDecorator"/>, which throws at a report from the wrong screen or in the wrong step. The
/// complaints are kept here too, since the code that made the report may catch what it throws.
/// </summary>
public sealed class NavigationChecks
{
    private readonly List<TransitionException> complaints = [];

    public IReadOnlyList<TransitionException> Complaints => complaints;

    public INavigationManager<ViewEntity, ViewEntityId> Check(INavigationManager navigator, Log log)
    {
        var checker = new CheckTestNavigationManagerDecorator(navigator, log);
        checker.Complained += complaints.Add;
        return checker;
    }
}
