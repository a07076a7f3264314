/*
 * Builds the submenu's template in code and exposes the two parts its controller drives.
 * SubmenuComponentController calls RegisterTemplate before its base creates the prefab, then wires
 * CloseButton to the callback from its parameter and switches BattleTvBadge when the view is
 * shown.
 */
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.Sound;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>The submenu's view: a close tap over the screen and the menu body with the replay entry and its badge.</summary>
public sealed class SubmenuComponent : Behaviour
{
    public const string TemplateName = "UI/XD/SubmenuComponent";

    public vlButton? CloseButton { get; set; }

    public SceneObject? BattleTvBadge { get; set; }

    public static void RegisterTemplate()
    {
        // The controller comes here on each prefab creation, so a name already registered is
        // skipped.
        if (!Resources.Contains(TemplateName)) Resources.RegisterTemplate(TemplateName, Build);
    }

    private static SceneObject Build()
    {
        var root = UILayout.Stretched("SubmenuComponent", null);
        var view = root.AddComponent<SubmenuComponent>();
        view.CloseButton = Tap("CloseButton", root);
        view.CloseButton.OnClickSE = SoundSettings.UI_SE.Cancel;
        var body = Box("Body", root, 300f, 70f, 220f, 120f);
        DialogLook.Fill(body, MenuFace);
        var replay = Button("BattleTvButton", body, "HOME_SUBMENU_BATTLE_TV", Tab, 10f, 10f, 200f, 44f, 18f);
        view.BattleTvBadge = Box("CommonBadgeIcon", replay.SceneObject, 180f, 2f, 16f, 16f);
        DialogLook.Fill(view.BattleTvBadge, Color.FromHex("#D62839"));
        // Starts hidden; the controller's ShowView then sets it from BattleTvBadgeState.
        view.BattleTvBadge.SetActive(false);
        return root;
    }
}
