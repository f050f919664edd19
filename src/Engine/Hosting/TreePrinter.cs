using System.Collections.Concurrent;
using System.Reflection;
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;

namespace Engine.Hosting;

/// <summary>Prints an object tree, one object a line, indented by depth, with its components and inactive marks.</summary>
public static class TreePrinter
{
    private static readonly ConcurrentDictionary<Type, string> ComponentNames = new();

    /// <summary>Writes an object and its descendants.</summary>
    public static void Write(TextWriter output, GameObject obj) => Write(output, obj, 0);

    private static void Write(TextWriter output, GameObject obj, int depth)
    {
        output.Write(new string(' ', depth * 2));
        output.Write(LogText.Escape(obj.Name).Replace("\n", "\\n", StringComparison.Ordinal));
        if (!obj.ActiveSelf) output.Write(" (inactive)");
        var first = true;
        foreach (var component in obj.Components)
        {
            if (component is Transform) continue;
            output.Write(first ? " [" : ", ");
            output.Write(NameOf(component.GetType()));
            first = false;
        }
        if (!first) output.Write(']');
        var text = obj.GetComponent<Text>();
        if (text is not null) output.Write($" {Quoted(text.Content)}");
        foreach (var component in obj.Components)
        {
            if (component is ITreeDetail detail) output.Write($" {detail.TreeDetail}");
        }
        output.WriteLine();
        foreach (var child in obj.Transform.Children) Write(output, child.GameObject, depth + 1);
    }

    /// <summary>A shown text as the tree prints it: in double quotes, escaped, on one line.</summary>
    public static string Quoted(string text) => $"\"{LogText.Escape(text).Replace("\n", "\\n", StringComparison.Ordinal)}\"";

    private static string NameOf(Type type) =>
        ComponentNames.GetOrAdd(type, static t => t.GetCustomAttribute<TreeNameAttribute>()?.Name ?? t.Name);
}
