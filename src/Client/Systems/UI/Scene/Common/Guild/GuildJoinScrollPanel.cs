/*
 * Builds one guild row of 480 by 96 and exposes its parts for GuildJoinScrollPanelController to
 * fill. The two entry markers occupy the same place, and the controller shows one by entry type: 0
 * for free entry, 1 for entry by request. The detail overlay and the cancel button are likewise
 * alternatives, chosen by the row's mode. Build leaves all of them active, so a row looks right
 * only once the controller has bound a guild to it.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using static Velloran.Quorin.UISystem.GuildLook;

namespace Velloran.Quorin.UISystem;

/// <summary>One guild of a guild list: icon, name, trophies, member count, its entry marker, and the detail or the cancel-application button.</summary>
public sealed class GuildJoinScrollPanel : Behaviour
{
    public const string TemplateName = "UI/GuildPrefab/GuildJoinScrollPanel";

    /// <summary>
    /// Also the cell size GuildJoinModal gives its list, whose width is derived from it; the fixed
    /// positions in Build assume these measures.
    /// </summary>
    public static readonly Vector2 Size = new(480f, 96f);

    public vlButton? GuildDetailButton { get; set; }

    public vlText? GuildNameText { get; set; }

    public SceneObject? GuildIconRoot { get; set; }

    public vlText? TrophyCountText { get; set; }

    public vlButton? CancelJoinButton { get; set; }

    public SceneObject? FreeEntryMarker { get; set; }

    public SceneObject? RequestEntryMarker { get; set; }

    public vlText? MemberCountText { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = UILayout.Place("GuildJoinScrollPanel", null, Centre, Centre, Vector2.Zero, Size);
        var view = root.AddComponent<GuildJoinScrollPanel>();
        DialogLook.Fill(root, DialogLook.Field).RaycastTarget = false;
        // Makes the whole row the tap target for the detail. The background, labels and markers
        // have raycasts turned off so that they do not catch the tap instead.
        view.GuildDetailButton = Overlay("GuildDetailButton", root);
        view.GuildIconRoot = Box("GuildIconRoot", root, 12f, 12f, 72f, 72f);
        view.GuildNameText = Label("GuildNameText", root, 96f, 8f, 260f, 40f, 22f, TextAnchor.MiddleLeft);
        view.TrophyCountText = Label("TrophyCountText", root, 96f, 52f, 130f, 34f, 18f, TextAnchor.MiddleLeft, color: Muted);
        view.MemberCountText = Label("MemberCountText", root, 230f, 52f, 110f, 34f, 18f, TextAnchor.MiddleLeft, color: Muted);
        view.FreeEntryMarker = Marker(root, "FreeEntryMarker", "GUILD_ENTRY_TYPE_AUTO", DialogLook.Positive);
        view.RequestEntryMarker = Marker(root, "RequestEntryMarker", "GUILD_ENTRY_TYPE_REQUEST", Accent);
        view.CancelJoinButton = Button("CancelJoinButton", root, 360f, 52f, 108f, 36f, "GUILD_CANCEL_JOIN_BUTTON", Muted);
        return root;
    }

    private static SceneObject Marker(SceneObject root, string name, string key, Color color)
    {
        // The box spans y 10 to 42, which leaves 10 free above the cancel button at 52 in the same
        // column.
        var marker = Box(name, root, 360f, 10f, 108f, 32f);
        DialogLook.Fill(marker, color).RaycastTarget = false;
        var text = DialogLook.Text(UILayout.Stretched("Text", marker), 16f, TextAnchor.MiddleCenter, Color.White, key);
        text.Label.RaycastTarget = false;
        // Lets a long text shrink from 16 down to 10 to fit the 108 wide marker.
        text.Label.BestFit = true;
        text.Label.MinSize = 10f;
        text.Label.MaxSize = 16f;
        return marker;
    }
}
