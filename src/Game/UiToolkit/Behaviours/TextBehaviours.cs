namespace UiToolkit;

/// <summary>Counts a label from one number to another as a timeline takes <see cref="Completion"/> from 0 to 1.</summary>
public sealed class SimpleTextValueIncrementBehaviour(Label? text) : Behaviour
{
    public int StartValue { get; set; }

    public int EndValue { get; set; }

    public float Completion { get; set; }

    protected override void Update(float deltaTime) => text?.Text = $"{(int)(StartValue + (Completion * (EndValue - StartValue)))}";
}

/// <summary>Says one of several things, drawn anew each time its node appears.</summary>
public sealed class GameboardRewardLabelBehaviour(Random random, IReadOnlyList<LocalizedText> localizedString, params Label[] labels)
    : Behaviour
{
    protected override void OnEnabled()
    {
        var text = localizedString[random.Next(localizedString.Count)];
        foreach (var label in labels)
        {
            label.Text = text;
        }
    }
}

/// <summary>Shows a text whose <c>{0}</c> is a remote value. The label is hidden until there is one.</summary>
public sealed class RemoteConfigLocalizedBehaviour(Label label, LocalizedText localizedString, string remoteConfigKey)
    : Behaviour, IInjectable
{
    public void Inject(Context context)
    {
        label.Active = false;
        context.Resolve<IRemoteConfigStream>()
            .Subscribe(values => (label.Text, label.Active) = (localizedString.With(values.GetString(remoteConfigKey)), true))
            .AddTo(Node.Lifetime);
    }
}

/// <summary>Says which world unlocks a hint: the text's <c>{WorldName}</c> is a remote number, read when the first level loads.</summary>
public sealed class HintLockedMessageBehaviour(Label label, LocalizedText localizedString, string remoteConfigKey) : Behaviour, IInjectable
{
    public void Inject(Context context) => context.Resolve<ILevelDataLoadedStream>().Values
        .WithLatestFrom(context.Resolve<IRemoteConfigStream>().Values, (_, values) => values.GetInt(remoteConfigKey))
        .Take(1)
        .Subscribe(world => label.Text = localizedString.WithNamed("WorldName", world))
        .AddTo(Node.Lifetime);
}
