using System.Text.RegularExpressions;
using Quorin.Engine;
using Quorin.Engine.UI;

namespace Quorin.EndToEnd.Tests;

/// <summary>
/// Finds message keys shown where their texts belong: every label on show whose whole text has the
/// shape of a key (upper-case words joined by underscores, "BATTLE_MODAL_BACK"), with its object path.
/// </summary>
internal static partial class ShownKeys
{
    /// <summary>The labels under <paramref name="root"/> (every loaded object when none) that show a key, as "path: text".</summary>
    public static List<string> Find(SceneObject? root = null) =>
        [.. (root?.GetComponentsInChildren<Label>() ?? EngineObject.FindObjectsOfType<Label>())
            .Where(static label => label.Enabled && label.SceneObject.ActiveInHierarchy && KeyShape().IsMatch(label.Text.Trim()))
            .Select(static label => PathOf(label.SceneObject) + ": " + label.Text)];

    private static string PathOf(SceneObject item)
    {
        var names = new List<string>();
        for (var transform = item.Transform; transform is not null; transform = transform.Parent) names.Add(transform.SceneObject.Name);
        names.Reverse();
        return string.Join('/', names);
    }

    [GeneratedRegex(@"^[A-Z][A-Z0-9]*(_[A-Z0-9]+)+$", RegexOptions.CultureInvariant)]
    private static partial Regex KeyShape();
}
