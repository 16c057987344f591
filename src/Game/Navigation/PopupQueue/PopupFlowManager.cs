namespace Navigation;

/// <summary>
/// The popup queue. <see cref="Add"/> and <see cref="Remove"/> decide at once: every flow is waiting, paused or in front.
/// The views catch up through commands, one at a time and at most one a frame, so loads and animations never pile up.
/// </summary>
public class PopupFlowManager<TPopupFlowEntity, TPopupFlowEntityId>(FrameLoop loop, PopupFlowTokenSource tokens)
    : AbstractController<PopupFlowManager<TPopupFlowEntity, TPopupFlowEntityId>>, IPopupFlowManager<TPopupFlowEntity, TPopupFlowEntityId>
    where TPopupFlowEntity : class, IPopupFlowEntity<TPopupFlowEntity, TPopupFlowEntityId>
    where TPopupFlowEntityId : struct, Enum
{
    private readonly List<Flow> waiting = [];
    private readonly List<Flow> paused = [];
    private readonly List<Command> commands = [];
    private readonly ReactiveProperty<PopupFlowState<TPopupFlowEntity, TPopupFlowEntityId>> active = new();
    private readonly Subject<PopupFlowClosedData<TPopupFlowEntity, TPopupFlowEntityId>> closed = new();

    // The flow that will be active once the commands have run. New requests are weighed against this one.
    private Flow? front;
    private bool isHandingOver;

    private enum CommandType
    {
        Resume = 0,
        Pause = 1,
        Show = 2,
    }

    public PopupFlowState<TPopupFlowEntity, TPopupFlowEntityId> Value => active.Value;

    public bool HasValue => Value.HasValue;

    public Observable<PopupFlowState<TPopupFlowEntity, TPopupFlowEntityId>> ActiveFlow => active;

    public Observable<PopupFlowClosedData<TPopupFlowEntity, TPopupFlowEntityId>> Closed => closed;

    /// <summary>Every requested popup, the front one first, then the paused and the waiting ones.</summary>
    public IEnumerable<TPopupFlowEntity> Requested => Flows.Select(flow => flow.Entity);

    /// <summary>True while a popup is still to be loaded, opened or moved.</summary>
    public bool IsBusy { get => field || commands.Count > 0; private set; }

    /// <summary>The sorting order of the dimmed background: the active popup stands in front of it, paused ones behind.</summary>
    public virtual int StandardDepth => 0;

    public virtual int BackDepth => 0;

    public virtual int DepthStep => 10;

    private IEnumerable<Flow> Flows => new[] { front }.OfType<Flow>().Concat(Enumerable.Reverse(paused)).Concat(waiting);

    public PopupFlowToken Add(TPopupFlowEntity entity)
    {
        ArgumentOutOfRangeException.ThrowIfEqual(Enum.IsDefined(entity.DuplicationType), false, nameof(entity.DuplicationType));
        ArgumentOutOfRangeException.ThrowIfEqual(Enum.IsDefined(entity.Priority), false, nameof(entity.Priority));
        if (entity.DuplicationType == PopupFlowDuplicationType.Merge && FindRequested(entity.Id) is { } requested)
        {
            return requested.Token;
        }

        var flow = new Flow(tokens.Generate(), entity);
        if (isHandingOver || (front != null && !flow.Preempts(front)))
        {
            waiting.Add(flow);
            return flow.Token;
        }

        if (front != null)
        {
            commands.Add(new(CommandType.Pause, front, Layer: paused.Count));
            paused.Add(front);
        }

        BringToFront(CommandType.Show, flow);
        return flow.Token;
    }

    public void Remove(PopupFlowToken token)
    {
        var flow = Flows.FirstOrDefault(candidate => candidate.Token == token);
        commands.RemoveAll(command => command.Flow == flow);
        if (flow == null || flow != front)
        {
            paused.RemoveAll(candidate => candidate == flow);
            waiting.RemoveAll(candidate => candidate == flow);
            closed.OnNext(new(flow?.Token ?? default, flow?.Entity));
            return;
        }

        // Popups requested by those who hear of the close take their turn with the ones already waiting.
        front = null;
        isHandingOver = true;
        closed.OnNext(new(token, flow.Entity));
        isHandingOver = false;
        ChooseNext();
    }

    protected override void InitializeController() => HandleCommands(Lifetime).Forget();

    private Flow? FindRequested(TPopupFlowEntityId id)
    {
        var matches = Flows.Where(flow => flow.Entity.Id.Equals(id)).ToList();
        if (matches.Count > 1)
        {
            loop.Log.Exception(new InvalidOperationException($"[PopupFlowManager] - Assertion failed, found multiple Popup {id}"));
        }

        return matches.FirstOrDefault();
    }

    /// <summary>The highest priority wins. A tie goes to the paused flow, and among waiting flows to the oldest.</summary>
    private void ChooseNext()
    {
        var highestWaiting = waiting.MaxBy(flow => flow.Priority);
        var lastPaused = paused.LastOrDefault();
        if (highestWaiting != null && (lastPaused == null || highestWaiting.Priority > lastPaused.Priority))
        {
            waiting.Remove(highestWaiting);
            BringToFront(CommandType.Show, highestWaiting);
        }
        else if (lastPaused != null)
        {
            paused.Remove(lastPaused);
            BringToFront(CommandType.Resume, lastPaused);
            active.Value = lastPaused.State;
        }
        else
        {
            active.Value = default;
        }
    }

    private void BringToFront(CommandType type, Flow flow)
    {
        front = flow;
        commands.Add(new(type, flow));
    }

    private async Task HandleCommands(CancellationToken cancellationToken)
    {
        while (true)
        {
            await loop.EndOfFrame.Until(() => commands.Count > 0, cancellationToken);
            var command = commands[0];
            commands.RemoveAt(0);
            IsBusy = true;
            try
            {
                await Run(command, cancellationToken);
            }
            catch (Exception exception) when (!cancellationToken.IsCancellationRequested)
            {
                // One broken popup must not hold back the others, nor whoever waits for it to close.
                loop.Log.Exception(exception);
                if (Flows.Contains(command.Flow))
                {
                    Remove(command.Flow.Token);
                }
            }

            IsBusy = false;
        }
    }

    private async Task Run(Command command, CancellationToken cancellationToken)
    {
        var (token, entity) = command.Flow;
        switch (command.Type)
        {
            case CommandType.Show:
                active.Value = command.Flow.State;
                await entity.Load(token, cancellationToken);
                cancellationToken.ThrowIfCancellationRequested();
                await entity.Open(token, StandardDepth + DepthStep, cancellationToken);
                break;
            case CommandType.Pause:
                await entity.Pause(token, Math.Min(BackDepth + DepthStep * command.Layer, StandardDepth - DepthStep), cancellationToken);
                break;
            case CommandType.Resume:
                active.Value = command.Flow.State;
                await entity.Resume(token, StandardDepth + 1, cancellationToken);
                break;
        }
    }

    private sealed record Flow(PopupFlowToken Token, TPopupFlowEntity Entity)
    {
        public PopupFlowPriority Priority => Entity.Priority;

        public PopupFlowState<TPopupFlowEntity, TPopupFlowEntityId> State => new(Token, Entity);

        public bool Preempts(Flow other) => Priority > other.Priority || Priority == PopupFlowPriority.Extreme;
    }

    /// <param name="Layer">For a pause, how many paused flows stand behind this one.</param>
    private sealed record Command(CommandType Type, Flow Flow, int Layer = 0);
}
