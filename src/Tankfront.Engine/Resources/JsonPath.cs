/*
 * Turns a path into a list of steps, each a property name or an array index, and follows them
 * through a node tree. Removal happens on a container, so TryRemove walks only to the parent of
 * the last step and takes the value out there. The tree is changed in place: Resources.Build
 * relies on that to read the same tree again without the bad field.
 */
using System.Text.Json.Nodes;

namespace Tankfront.Engine.Resources;

/// <summary>
/// The paths System.Text.Json names in its errors ("$.reward.value", "$.list[2]", "$['odd key']"),
/// walked in a parsed tree so that the one value they point at can be taken out.
/// </summary>
internal static class JsonPath
{
    /// <summary>The path without its root mark: "reward.value", "list[2]".</summary>
    public static string Field(string path) => path.StartsWith("$.", StringComparison.Ordinal) ? path[2..] : path.TrimStart('$');

    /// <summary>Removes the value at <paramref name="path"/>; false when the path is the root or leads nowhere.</summary>
    public static bool TryRemove(JsonNode? root, string path, out string? value)
    {
        value = null;
        var steps = Steps(path);
        if (steps is null || steps.Count == 0 || root is null) return false;
        JsonNode? parent = root;
        for (int i = 0; i < steps.Count - 1 && parent is not null; i++) parent = Child(parent, steps[i]);
        if (parent is null) return false;
        var last = steps[^1];
        var node = Child(parent, last);
        // The text is made before the removal. A missing property also shows as "null", so only
        // the return value tells whether anything was taken out.
        value = Shown(node);
        if (last.index >= 0 && parent is JsonArray array && last.index < array.Count)
        {
            array.RemoveAt(last.index);
            return true;
        }
        return last.index < 0 && parent is JsonObject obj && obj.Remove(last.name!);
    }

    /// <summary>
    /// Steps gives a property step the index -1 and an array step a null name; readers choose by
    /// testing index &gt;= 0.
    /// </summary>
    readonly record struct Step(string? name, int index);

    static JsonNode? Child(JsonNode node, Step step) => step.index >= 0
        ? node is JsonArray a && step.index < a.Count ? a[step.index] : null
        : node is JsonObject o && o.TryGetPropertyValue(step.name!, out var child) ? child : null;

    static string Shown(JsonNode? node)
    {
        string text = node is null ? "null" : node.ToJsonString();
        // 57 characters and three dots keep a cut text at 60.
        return text.Length <= 60 ? text : text[..57] + "...";
    }

    /// <summary>
    /// "$.list[2]" becomes ("list", -1) and (null, 2), and "$" alone an empty list. Null means the
    /// path could not be parsed.
    /// </summary>
    static List<Step>? Steps(string path)
    {
        if (!path.StartsWith('$')) return null;
        var steps = new List<Step>();
        int i = 1;
        while (i < path.Length)
        {
            if (path[i] == '.')
            {
                int end = path.IndexOfAny(['.', '['], i + 1);
                if (end < 0) end = path.Length;
                steps.Add(new Step(path[(i + 1)..end], -1));
                i = end;
            }
            else if (string.CompareOrdinal(path, i, "['", 0, 2) == 0)
            {
                // For "$['odd key']" i is 1 and end is 10, so the name is characters 3 to 9. Dots
                // inside such a name do not split it.
                int end = path.IndexOf("']", i + 2, StringComparison.Ordinal);
                if (end < 0) return null;
                steps.Add(new Step(path[(i + 2)..end], -1));
                i = end + 2;
            }
            else if (path[i] == '[')
            {
                int end = path.IndexOf(']', i + 1);
                if (end < 0 || !int.TryParse(path.AsSpan(i + 1, end - i - 1), out int index)) return null;
                steps.Add(new Step(null, index));
                i = end + 1;
            }
            else return null;
        }
        return steps;
    }
}
