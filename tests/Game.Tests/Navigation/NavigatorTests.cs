using Navigation.Exceptions;

namespace Game.Tests.Navigation;

/// <summary>Every transition here runs through the checking decorator, so a step out of order fails by itself.</summary>
public sealed class NavigatorTests
{
    private readonly List<string> calls = [];
    private readonly List<string> logged = [];
    private readonly NavigationManager<Screen, char> inner;
    private readonly CheckNavigationManagerDecorator<Screen, char> navigator;
    private readonly Screen a, b, c;

    public NavigatorTests()
    {
        var log = new Log();
        log.Written += line => logged.Add(line.Message);
        inner = new(log);
        navigator = new(inner, log);
        (a, b, c) = (new('A', this), new('B', this), new('C', this));
    }

    private string History => string.Concat(inner.History.CurrentValue);

    [Theory]
    [InlineData(TransitionType.CloseOpen, "A.Close B.Open")]
    [InlineData(TransitionType.OpenClose, "B.Open A.Close")]
    [InlineData(TransitionType.Cross, "A.Close B.Open")]
    public void AWholeTransitionCanRunInsideTheRequest(TransitionType type, string animations)
    {
        a.Type = b.Type = type;
        Go(a);
        Assert.Equal("A.WarmupOpen A.Open A.Validate(-)", TakeCalls());

        Go(b);

        Assert.Equal($"A.WarmupClose B.WarmupOpen {animations} A.ClosedValidation B.Validate(A)", TakeCalls());
        Assert.Equal(
            (b, a, NavigationState.ReadyToTransit), (navigator.Value.Current, navigator.Value.From, navigator.Value.NavigationState));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void CrossingScreensWaitForTheLaterAnimation(bool closesFirst)
    {
        Go(a);
        (a.Holds, b.Holds) = ("Close", "Open");
        Go(b);

        (closesFirst ? a : b).Answer();
        Assert.Equal(TransitionResult.InvalidIsTransiting, Go(c));
        (closesFirst ? b : a).Answer();
        Assert.Equal(TransitionResult.Valid, Go(c));
    }

    [Fact]
    public void GoingToTheBackTargetCountsAsGoingBack()
    {
        Assert.Equal(TransitionResult.InvalidWrongFrom, navigator.TransitTo(a, b, isBack: false, ignorePause: false));
        Go(a);
        Assert.Equal(TransitionResult.InvalidGoToSelf, Go(a));
        Assert.Equal(TransitionResult.InvalidNoBackAvailable, navigator.CanTransitTo(b, a, isBack: true));
        Go(b);
        Go(c);
        Assert.Equal(TransitionResult.InvalidWrongFrom, navigator.CanTransitTo(b, a, isBack: true));

        Go(b);

        Assert.Equal(("AB", a), (History, navigator.Value.From));
        Assert.StartsWith("Loop detection", logged[^1]);
    }

    [Fact]
    public void PausesAreCountedByToken()
    {
        Go(a);
        var (first, second) = (navigator.Pause("Drawer"), navigator.Pause("Popup"));

        Assert.True(navigator.TryToResume(first));
        Assert.False(navigator.TryToResume(first));
        Assert.False(navigator.TryToResume(default));
        Assert.Equal(TransitionResult.InvalidIsPaused, Go(b));
        Assert.Equal(TransitionResult.Valid, navigator.TransitTo(b, a, isBack: false, ignorePause: true));
        Assert.Contains("Force Transit From A to B when paused due to Popup", logged[^1]);

        navigator.TryToResume(second);
        Assert.Equal(TransitionResult.Valid, Go(c));
    }

    [Fact]
    public void AScreenCanBeValidatedAgainAndThenRewriteTheHistory()
    {
        Go(a);
        b.Holds = "Validate(A)";
        Go(b);
        TakeCalls();
        var published = 0;
        using var watching = navigator.States.Skip(1).Subscribe(_ => published++);

        b.Holds = "Validate(B)";
        navigator.InformOpenedValidationContinue(b);
        Assert.Equal(("B.Validate(B)", 1), (TakeCalls(), published));

        navigator.InformOpenedValidationCompleteAndOverrideHistory(b, c);
        Assert.Equal(("CB", c), (History, navigator.Value.From));
    }

    [Fact]
    public void TheLeavingScreenCanSkipTheOpenedValidation()
    {
        Go(a);
        a.Holds = "ClosedValidation";
        Go(b);

        navigator.InformClosedValidationComplete(a, stopProcess: true);

        Assert.Equal(("A.ClosedValidation", NavigationState.ReadyToTransit), (calls[^1], navigator.Value.NavigationState));
    }

    [Fact]
    public void AFailedWarmupLeavesEverythingAsItWas()
    {
        Go(a);
        Go(b);
        var before = navigator.Value;
        c.Holds = "WarmupOpen";
        Go(c);

        navigator.InformOpeningWarmupFailed(c);

        Assert.Equal((before, "AB"), (navigator.Value, History));
    }

    [Fact]
    public void TheDecoratorNamesAWrongReport()
    {
        Refused("No view state available", () => navigator.InformOpened(a));
        Go(a);
        b.Holds = "Open";
        Go(b);

        Refused("The view A is not opening, B is.", () => navigator.InformOpened(a));
        Refused("Closed call when not in Closing on A, actually is in Closed", () => navigator.InformClosed(a));
        Refused(
            "NavigationState state should be at WaitingOpenedValidation but is in Transiting",
            () => navigator.InformOpenedValidationComplete(b));

        static void Refused(string message, Action report) => Assert.Equal(message, Assert.Throws<TransitionException>(report).Message);
    }

    private TransitionResult Go(Screen to) => navigator.TransitTo(to, navigator.Value.Current, isBack: false, ignorePause: false);

    private string TakeCalls()
    {
        var taken = string.Join(' ', calls);
        calls.Clear();
        return taken;
    }

    /// <summary>Answers every step at once, except the one it <see cref="Holds"/>.</summary>
    private sealed class Screen(char id, NavigatorTests test) : IViewEntity<Screen, char>
    {
        public char Id => id;

        public TransitionType Type { get; set; } = TransitionType.Cross;

        public string? Holds { get; set; }

        public Action Answer { get; private set; } = () => { };

        public TransitionType GetTransitionType(Screen? from) => Type;

        public void WarmupOpen(Screen? from) => Step("WarmupOpen", test.navigator.InformOpeningWarmupComplete);

        public void Open(Screen? from) => Step("Open", test.navigator.InformOpened);

        public void WarmupClose(Screen to) => Step("WarmupClose", test.navigator.InformClosingWarmupComplete);

        public void Close(Screen to) => Step("Close", test.navigator.InformClosed);

        public void WaitForClosedValidation(Screen to) =>
            Step("ClosedValidation", view => test.navigator.InformClosedValidationComplete(view, stopProcess: false));

        public void WaitForOpenedValidation(Screen? from) =>
            Step($"Validate({from?.Id ?? '-'})", test.navigator.InformOpenedValidationComplete);

        public override string ToString() => $"{id}";

        private void Step(string name, Action<Screen> report)
        {
            test.calls.Add($"{id}.{name}");
            Answer = () => report(this);
            if (name != Holds)
            {
                Answer();
            }
        }
    }
}
