/*
 * Builds the lock screen in code: Build stretches a root with a 60% black image, centres a panel
 * with the text and button on it, and stores the button in LinkButton, where
 * HomeArenaLockOverlayController attaches the click.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>The arena lock's view: a dark cover over the home screen with the reason and the account-link button.</summary>
public sealed class HomeArenaLockOverlay : Behaviour
{
    public const string TemplateName = "UI/XD/HomeArenaLockOverlay";

    public vlButton? LinkButton { get; set; }

    /// <summary>
    /// Child sizes depend on the panel's width of 460: the text's 20 + 420 and the button's 100 +
    /// 260 leave equal margins on both sides, so change them together.
    /// </summary>
    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = UILayout.Stretched("HomeArenaLockOverlay", null);
        var cover = root.AddComponent<Image>();
        cover.Color = Color.Black.WithAlpha(0.6f);
        var view = root.AddComponent<HomeArenaLockOverlay>();
        var panel = UILayout.Place("Panel", root, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 60f), new Vector2(460f, 260f));
        DialogLook.Fill(panel, DialogLook.Panel);
        Label(Box("Text", panel, 20f, 20f, 420f, 120f), 22f, DialogLook.Ink, TextAnchor.MiddleCenter, "HOME_ARENA_LOCK_TEXT").Label.Wrap = true;
        view.LinkButton = Button("LinkButton", panel, "HOME_ARENA_LOCK_LINK", DialogLook.Positive, 100f, 160f, 260f, 70f, 22f);
        return root;
    }
}
