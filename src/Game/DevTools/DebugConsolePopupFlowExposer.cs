using System.Globalization;
using System.Reflection;

namespace DevTools;

/// <summary>
/// The debug console: first a field for the entry code, then every option under its category heading. Values are read again after
/// each change, since one option often moves others.
/// </summary>
public sealed class DebugConsolePopupFlowExposer : PopupFlowExposer, ICloseButtonPopupFlowExposer
{
    private const float TallestList = 620;
    private const float NameWidth = 200;

    private readonly PopupFrame frame = new(Texts.DebugConsole.Title, closable: true);
    private readonly Column codeStep;
    private readonly ScrollList list = Kit.ScrollList(Theme.SmallGap).FillWidth();
    private readonly List<Action> refreshes = [];
    private readonly Subject<MethodInfo> actions = new();

    public DebugConsolePopupFlowExposer()
    {
        CodeField.CharacterLimit = 4;
        WrongCode.Active = false;
        codeStep = new Column(Theme.Gap) { Kit.Body(Texts.DebugConsole.CodePrompt), CodeField, WrongCode, EnterButton }.FillWidth();
        list.MaxSize = list.MaxSize with { Y = TallestList };
        list.Active = false;
        frame.Add(codeStep);
        frame.Add(list);
        Add(frame);
    }

    public Button CloseButton => frame.CloseButton;

    public TextField CodeField { get; } = Kit.TextField(Texts.DebugConsole.CodePlaceholder).Named("CodeField");

    public Button EnterButton { get; } = Kit.PrimaryButton(Texts.DebugConsole.Enter).Named("EnterButton");

    public Label WrongCode { get; } = new(Texts.DebugConsole.WrongCode, Theme.Body with { Color = Theme.Red.Face });

    /// <summary>An action button of an option was pressed.</summary>
    public Observable<MethodInfo> Actions => actions;

    public bool IsUnlocked => list.Active;

    public void RefuseCode()
    {
        CodeField.Text = "";
        WrongCode.Active = true;
    }

    /// <summary>Leaves the code behind and lists the options.</summary>
    public void ShowOptions(DebugOptions options)
    {
        codeStep.Active = false;
        list.Active = true;
        foreach (var category in DebugOptionList.Categories())
        {
            list.Add(Kit.Heading(category.Name).FillWidth());
            foreach (var member in category.Members)
            {
                list.Add(Row(options, member));
            }
        }

        Refresh();
    }

    public void Refresh() => refreshes.ForEach(refresh => refresh());

    private static string Shown(object? value) => value switch
    {
        null => "",
        float number => number.ToString(CultureInfo.CurrentCulture),
        int number => number.ToString("N0", CultureInfo.CurrentCulture),
        IFormattable formattable => formattable.ToString(null, CultureInfo.CurrentCulture),
        _ => value.ToString() ?? "",
    };

    /// <summary>An option's name with a space before each inner capital that starts a word, so that it can wrap.</summary>
    private static string Spaced(string name) => string.Concat(name.Select((letter, index) =>
        index > 0 && char.IsUpper(letter) && (char.IsLower(name[index - 1]) || (index + 1 < name.Length && char.IsLower(name[index + 1])))
            ? $" {letter}"
            : $"{letter}"));

    private Node Row(DebugOptions options, MemberInfo member)
    {
        var name = new Label(Spaced(member.Name), Theme.Caption with { MaxLines = 3 }) { Width = NameWidth };
        var control = member switch
        {
            MethodInfo method => ActionButton(method),
            PropertyInfo { CanWrite: false } property => ReadOnly(options, property),
            PropertyInfo { PropertyType: var type } property when type == typeof(bool) => Switch(options, property),
            PropertyInfo { PropertyType.IsEnum: true } property => Choice(options, property),
            PropertyInfo property => Field(options, property),
            _ => throw new ArgumentOutOfRangeException(nameof(member), member.Name, null),
        };
        return new Row(Theme.SmallGap) { name, control.Flexible() }.FillWidth();
    }

    private Node ActionButton(MethodInfo method)
    {
        var button = Kit.Button(Texts.DebugConsole.Run, Theme.Blue, height: Theme.SmallButtonHeight).Named(method.Name);
        button.Clicked.Subscribe(_ => actions.OnNext(method));
        return button;
    }

    private Node ReadOnly(DebugOptions options, PropertyInfo property)
    {
        var value = new Label(default, Theme.Value with { MaxLines = 2 }).Named(property.Name);
        refreshes.Add(() => value.Text = Shown(property.GetValue(options)));
        return value;
    }

    private Node Switch(DebugOptions options, PropertyInfo property)
    {
        var toggle = Kit.Switch().Named(property.Name);
        refreshes.Add(() => toggle.SetSelected((bool)property.GetValue(options)!));
        toggle.AsObservable().Subscribe(isOn =>
        {
            property.SetValue(options, isOn);
            Refresh();
        });
        return new Row { toggle, Kit.Space() };
    }

    private Node Choice(DebugOptions options, PropertyInfo property)
    {
        // Built from the underlying numbers, since an array of an enum that is only known here cannot be made by the native program.
        var type = property.PropertyType;
        object[] values = [.. Enum.GetValuesAsUnderlyingType(type).Cast<object>().Select(value => Enum.ToObject(type, value))];
        var button = Kit.Button("", Theme.Sand, height: Theme.SmallButtonHeight).Named(property.Name);
        refreshes.Add(() => button.Label.Text = Shown(property.GetValue(options)));
        button.Clicked.Subscribe(_ =>
        {
            var next = (Array.IndexOf(values, property.GetValue(options)) + 1) % values.Length;
            property.SetValue(options, values[next]);
            Refresh();
        });
        return button;
    }

    private Node Field(DebugOptions options, PropertyInfo property)
    {
        var field = Kit.TextField().Named(property.Name);
        refreshes.Add(() => field.Text = Shown(property.GetValue(options)));
        field.Submitted.Merge(field.EditEnded).Subscribe(text =>
        {
            if (DebugOptionList.Parse(text, property.PropertyType) is { IsValid: true } parsed)
            {
                property.SetValue(options, parsed.Value);
            }

            Refresh();
        });
        return field;
    }
}
