using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>A season week's tab: its toggle and label, the receivable badge and the lock overlay of a week not yet open.</summary>
public sealed class MissionSubMenuItemData : Behaviour
{
    public const string TemplateName = "UI/Common/MissionSubMenuItem";
    public const float Width = 130f;
    public const float Height = 50f;

    /// <summary>The face of the week shown.</summary>
    public static readonly Color LitColor = Color.FromHex("#EF476F");

    public vlToggle? _subMenuToggle { get; set; }
    public vlText? _subMenuContentText { get; set; }
    public SceneObject? _rectNotionBadge { get; set; }
    public vlButton? _closeStatusButton { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var topLeft = new Vector2(0f, 1f);
        var root = UILayout.Place("MissionSubMenuItem", null, topLeft, topLeft, Vector2.Zero, new Vector2(Width, Height));
        var view = root.AddComponent<MissionSubMenuItemData>();
        DialogLook.Fill(root, DialogLook.Negative);
        var on = UILayout.Stretched("On", root);
        DialogLook.Fill(on, LitColor).RaycastTarget = false;
        view._subMenuContentText = DialogLook.Text(UILayout.Stretched("Text", root), 18f, TextAnchor.MiddleCenter, Color.White);
        view._subMenuContentText.Label.RaycastTarget = false;
        view._subMenuToggle = root.AddComponent<vlToggle>();
        // The strip marks the chosen week without raising the toggle's event: the look follows the state itself.
        root.AddComponent<ToggleIndicator>().OnObject = on;
        var badge = view._rectNotionBadge = UILayout.Place("NotionBadge", root, Vector2.One, Vector2.One, new Vector2(-6f, -6f), new Vector2(18f, 18f));
        DialogLook.Fill(badge, Color.FromHex("#E63946")).RaycastTarget = false;
        badge.SetActive(false);
        var locked = UILayout.Stretched("CloseStatus", root);
        DialogLook.Fill(locked, Color.Black.WithAlpha(0.55f));
        DialogLook.Text(UILayout.Stretched("Lock", locked), 22f, TextAnchor.MiddleRight, Color.White).SetText("🔒");
        view._closeStatusButton = locked.AddComponent<vlButton>();
        locked.SetActive(false);
        return root;
    }
}
