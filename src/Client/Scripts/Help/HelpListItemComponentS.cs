/*
 * Builds the row that shows a help entry's explanation: a white background slightly smaller than
 * the row, a title strip at the top and the text below it. It has no button of its own; the
 * sub-title row above it folds it away.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;

namespace Velloran.Quorin.UISystem;

/// <summary>The view of a help entry's explanation row: its sub-title and its text.</summary>
public sealed class HelpListItemComponentS : Behaviour
{
    public const string TemplateName = "UI/Help/HelpListItemComponentS";

    public vlText? TextTilte { get; set; }

    public vlText? TextExplain { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = HelpListItemLook.Row("HelpListItemComponentS", HelpListItemLook.ExplainHeight);
        var view = root.AddComponent<HelpListItemComponentS>();
        DialogLook.Fill(UILayout.Place("Back", root, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-8f, -8f)), Color.White);
        view.TextTilte = DialogLook.Text(UILayout.Place("TextTilte", root, new Vector2(0f, 1f), Vector2.One, new Vector2(0f, -24f), new Vector2(-48f, 36f)), 20f, TextAnchor.MiddleLeft, DialogLook.Ink);
        // With centred pivots in a 140-unit row, the text is 140 - 60 = 80 high and starts 56
        // below the top, clear of the title strip, which ends at 42.
        view.TextExplain = DialogLook.Text(UILayout.Place("TextExplain", root, Vector2.Zero, Vector2.One, new Vector2(0f, -26f), new Vector2(-48f, -60f)), 17f, TextAnchor.UpperLeft, DialogLook.Ink);
        return root;
    }
}
