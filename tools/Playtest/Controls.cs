using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Playtest;

/// <summary>
/// Names what can be pressed after the properties that hold it, such as "Rows[2].JoinButton", so that views need name nothing.
/// A name is the shortest end of that path that tells a control from the others.
/// </summary>
public static class Controls
{
    private static readonly ConcurrentDictionary<Type, PropertyInfo[]> Properties = new();

    public static IEnumerable<Node> Pressable(Stage stage) =>
        stage.Root.SelfAndDescendants().Where(node => node is { IsPointerTarget: true } and not ScrollArea && node.PointToPress() != null);

    public static List<(string Name, Node Control)> Named(Stage stage)
    {
        var paths = Pressable(stage).ToList().ConvertAll(control => (Control: control, Path: PathOf(control)));
        var named = new List<(string Name, Node Control)>();
        foreach (var (index, (control, path)) in paths.Index())
        {
            var unique = Endings(path)
                .FirstOrDefault(end => end != nameof(Button) && paths.Count(other => Endings(other.Path).Contains(end)) == 1);
            var twinsBefore = paths.Take(index).Count(other => other.Path == path);
            named.Add((unique ?? (twinsBefore == 0 ? path : $"{path}#{twinsBefore + 1}"), control));
        }

        return named;
    }

    /// <summary>By its name, else by any end of its path, by its own name or by its text.</summary>
    public static Node? Find(Stage stage, string name)
    {
        var named = Named(stage);
        return named.Find(entry => entry.Name == name).Control ?? named.Select(entry => entry.Control)
            .FirstOrDefault(control => Endings(PathOf(control)).Contains(name) || control.Name == name || TextOf(control) == name);
    }

    public static string PathOf(Node control) =>
        HeldAs(control) ?? Qualified(control.Parent, control.Name ?? TextOf(control) ?? control.GetType().Name);

    private static string? TextOf(Node control) => control.FindAll<Label>().FirstOrDefault(label => label.IsVisible)?.DisplayedText;

    private static IEnumerable<string> Endings(string path)
    {
        var parts = path.Split('.');
        return Enumerable.Range(1, parts.Length).Select(count => string.Join('.', parts[^count..]));
    }

    // The outermost holder wins: an exposer's name for a button says more than that of the widget around it.
    private static string? HeldAs(Node node)
    {
        foreach (var holder in Ancestors(node).Reverse())
        {
            if (NameIn(holder, node) is { } name)
            {
                return Qualified(holder, name);
            }
        }

        return null;
    }

    private static string Qualified(Node? holder, string name) =>
        holder == null ? name : (HeldAs(holder) ?? holder.Name) is { } outer && holder.Parent != null ? $"{outer}.{name}" : name;

    private static IEnumerable<Node> Ancestors(Node node) => node.Parent is { } parent ? Ancestors(parent).Prepend(parent) : [];

    private static string? NameIn(Node holder, Node node)
    {
        foreach (var property in Properties.GetOrAdd(holder.GetType(), NodeProperties))
        {
            switch (ValueOf(property, holder))
            {
                case var value when value == node || (value is Behaviour behaviour && behaviour.Node == node):
                    return property.Name;
                case IDictionary table when table.Keys.Cast<object>().FirstOrDefault(key => table[key] == node) is { } key:
                    return node.Name ?? $"{property.Name}[{key}]";
                case IEnumerable list and not Node when list.Cast<object>().ToList().IndexOf(node) is >= 0 and var index:
                    return node.Name ?? $"{property.Name}[{index}]";
            }
        }

        return null;
    }

    private static object? ValueOf(PropertyInfo property, Node holder)
    {
        try
        {
            return property.GetValue(holder);
        }
        catch (TargetInvocationException)
        {
            // A part that the view does not have in its present state.
            return null;
        }
    }

    private static PropertyInfo[] NodeProperties(Type view) => Array.FindAll(
        view.GetProperties(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic),
        property => property.DeclaringType!.Assembly != typeof(Node).Assembly
            && property.GetIndexParameters() is [] && HoldsNodes(property.PropertyType));

    private static bool HoldsNodes(Type type) => type.IsAssignableTo(typeof(Node)) || type.IsAssignableTo(typeof(Behaviour))
        || (type.IsAssignableTo(typeof(IEnumerable))
            && (type.GetElementType() ?? type.GenericTypeArguments.LastOrDefault()) is { } item && HoldsNodes(item));
}
