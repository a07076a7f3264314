/*
 * Builds the gift ranking panel near the lower right corner: a title, ten numbered rows and one
 * message laid over the row area. One loop fills both lists, so index i in RankingObjects and in
 * NameTexts means the same row. The rank numbers are fixed here, while the names are left for
 * StreamingRankingOverlayController to write on each update, when it also switches the rows and
 * the message.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>The gift ranking's view: ten rows of names, top first, and the text shown while nobody has given.</summary>
public sealed class StreamingRankingOverlay : StreamOverlayView
{
    public const string TemplateName = "UI/Common/Overlays/StreamingRankingOverlay";

    public IReadOnlyList<SceneObject> RankingObjects { get; set; } = [];

    public IReadOnlyList<vlText> NameTexts { get; set; } = [];

    public vlText? LostText { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = UILayout.Stretched("StreamingRankingOverlay", null);
        var view = root.AddComponent<StreamingRankingOverlay>();
        var right = new Vector2(1f, 0f);
        var panel = UILayout.Place("Panel", root, right, right, new Vector2(-130f, 330f), new Vector2(240f, 380f));
        StreamLook.Strip(panel).RaycastTarget = false;
        var top = new Vector2(0f, 1f);
        DialogLook.Text(UILayout.Place("Title", panel, top, Vector2.One, new Vector2(0f, -20f), new Vector2(-16f, 30f)), 17f, TextAnchor.MiddleCenter, Color.White, "STREAM_RANKING_TITLE");
        var rows = new List<SceneObject>();
        var names = new List<vlText>();
        // The count must equal the controller's MAX_RANKING, since its Initialize throws on any
        // other number.
        for (var i = 0; i < 10; i++)
        {
            // Rows are 30 high and 32 apart: the first sits at -54 and the tenth at -54 - 288 =
            // -342, still inside the panel's height of 380.
            var row = UILayout.Place("Rank" + (i + 1), panel, top, Vector2.One, new Vector2(0f, -54f - 32f * i), new Vector2(-16f, 30f));
            DialogLook.Text(UILayout.Place("No", row, Vector2.Zero, new Vector2(0f, 1f), new Vector2(18f, 0f), new Vector2(36f, 0f)), 15f, TextAnchor.MiddleCenter, StreamLook.Live).SetText((i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
            names.Add(DialogLook.Text(UILayout.Place("NameText", row, Vector2.Zero, Vector2.One, new Vector2(20f, 0f), new Vector2(-40f, 0f)), 15f, TextAnchor.MiddleLeft, Color.White));
            rows.Add(row);
        }
        view.RankingObjects = rows;
        view.NameTexts = names;
        view.LostText = DialogLook.Text(UILayout.Place("LostText", panel, Vector2.Zero, Vector2.One, new Vector2(0f, -20f), new Vector2(-20f, -80f)), 15f, TextAnchor.MiddleCenter, Color.White, "STREAM_RANKING_NONE");
        return root;
    }
}
