/*
 * Lays out the level-up notice in code and hands its changing parts to a controller. Build creates
 * the named boxes and registers the timed state, and Awake finds the level text, the two icons and
 * the animator again by path. The paths in Awake must therefore match the names given in Build, or
 * the property stays null and the controller skips that part without an error.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.Animation;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>The self-closing notice of a new pass level: the level and the free or paid pass mark.</summary>
public sealed class BattlePassHomeLevelUpModal : Behaviour
{
    public const string TemplateName = "UI/XD/BattlePassHomeLevelUpModal";
    public const string ToastState = "toast";

    public vlText? PassLevelText { get; private set; }

    public SceneObject? PayPassIcon { get; private set; }

    public SceneObject? FreePassIcon { get; private set; }

    public ViewAnimator? ModalAnimator { get; private set; }

    protected override void Awake()
    {
        PassLevelText = Transform.Find("Panel/PassLevelText")?.GetComponent<vlText>();
        PayPassIcon = Transform.Find("Panel/PayPassLevelIcon")?.SceneObject;
        FreePassIcon = Transform.Find("Panel/FreePassLevelIcon")?.SceneObject;
        ModalAnimator = SceneObject.GetComponent<ViewAnimator>();
    }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("BattlePassHomeLevelUpModal");
        var panel = DialogLook.DialogPanel(root, new Vector2(460f, 220f));
        root.AddComponent<BattlePassHomeLevelUpModal>();
        // The controller closes the notice when this state has played, so the 1.6 seconds are also
        // the time the notice stays up.
        BattlePassLook.AddPulse(root.GetComponent<ViewAnimator>()!, ToastState, "Panel", 1.6f);
        Label(Box("Title", panel, 20f, 20f, 420f, 44f), 26f, DialogLook.Ink, TextAnchor.MiddleCenter, "BATTLEPASS_LEVEL_UP_TITLE");
        foreach (var (name, colour) in new[] { ("PayPassLevelIcon", BattlePassLook.Paid), ("FreePassLevelIcon", BattlePassLook.Free) })
        {
            // Both icons take the same rectangle, so the controller has to switch one of them off.
            var icon = Box(name, panel, 120f, 84f, 90f, 90f);
            DialogLook.Fill(icon, colour).RaycastTarget = false;
            Label(UILayout.Stretched("Lv", icon), 22f, Color.White).Label.Text = "Lv.";
        }
        Label(Box("PassLevelText", panel, 220f, 84f, 140f, 90f), 56f, DialogLook.Ink, TextAnchor.MiddleLeft);
        return root;
    }
}
