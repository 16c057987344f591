namespace Foundation.Tests.Injection;

public sealed class ContextTests : Bench
{
    private readonly List<string> events = [];

    [Fact]
    public void ControllersStartInBindingOrderAndEndBeforeWhatTheyDependOn()
    {
        var context = Start(container =>
        {
            container.BindController<NeedsFirst>();
            container.BindController<First>();
            container.BindLazy<Unused>();
        });
        context.Dispose();
        context.Dispose();

        Assert.Equal(["NeedsFirst starts", "First starts", "NeedsFirst ends", "First ends"], events);
    }

    [Fact]
    public void AControllerThatFailsIsLoggedAndTheRestGoOn()
    {
        Start(container =>
        {
            container.BindController<First>();
            container.BindController<FailsAtStartAndEnd>();
            container.Bind<Unused>();
            container.BindController<NeedsFirst>();
        }).Dispose();

        Assert.Equal(["First starts", "NeedsFirst starts", "NeedsFirst ends", "First ends"], events);
        Assert.Equal(3, Time.Loop.Log.UnhandledCount);
    }

    [Fact]
    public void AnInnerContextBorrowsFromItsParentAndEndsWithoutIt()
    {
        using var project = Start(container => container.BindLazy<First>());
        var scene = project.CreateChild(container => container.BindController<NeedsFirst>()).Start();
        var view = scene.CreateChild(_ => { }).Start();

        Assert.Same(project.Resolve<First>(), view.Resolve<NeedsFirst>().First);
        Assert.Same(scene, view.Resolve<NeedsFirst>().Context);
        Assert.Null(project.TryResolve<NeedsFirst>());

        scene.Dispose();

        Assert.True(view.Lifetime.IsCancellationRequested);
        Assert.Equal(["First starts", "NeedsFirst starts", "NeedsFirst ends"], events);
    }

    [Fact]
    public void ARehearsalMakesNothingAndGoesOnPastAnInstallerThatNeedsItsParent()
    {
        Context.Rehearse(new Rehearsed(events));

        Assert.Equal(["installed past the parent"], events);
        Assert.Equal(0, Time.Loop.Log.ErrorCount);
    }

    private Context Start(Action<Binder> install) => new Context(container =>
    {
        container.BindInstance(events);
        install(container);
    }).Start();

    private abstract class Recorder : AbstractController
    {
        public required List<string> Events { get; init; }

        protected override void InitializeController()
        {
            Events.Add($"{GetType().Name} starts");
            Disposable.Add(R3.Disposable.Create(() => Events.Add($"{GetType().Name} ends")));
        }
    }

    private sealed class First : Recorder;

    private sealed class NeedsFirst(First first, Context context) : Recorder
    {
        public First First => first;

        public Context Context => context;
    }

    private sealed class Unused
    {
        public Unused() => throw new InvalidOperationException("Created.");
    }

    private sealed class Rehearsed(List<string> events) : IInstaller
    {
        public void Install(Binder container)
        {
            container.Install<AsksForItsParent>();
            events.Add("installed past the parent");
            container.BindInstance(events);
            container.BindController<First>();
            container.Bind<Unused>();
            container.BindAction(_ => throw new InvalidOperationException("Begun."));
        }
    }

    private sealed class AsksForItsParent : IInstaller
    {
        public void Install(Binder container) => container.Parent.Resolve<Unused>();
    }

    private sealed class FailsAtStartAndEnd : IInitializable, IDisposable
    {
        public void Initialize() => throw new InvalidOperationException();

        public void Dispose() => throw new InvalidOperationException();
    }
}
