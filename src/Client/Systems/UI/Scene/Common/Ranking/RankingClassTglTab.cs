/*
 * Builds a class tab as a toggle over two stretched children, one for the on state and one for the
 * off state, each with its own emblem. RankingClassTglTabController sets the class on both emblems
 * and listens to the toggle.
 */
using Quorin.Engine;
using Quorin.Engine.UI;
using Quorin.UI;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin.UISystem;

/// <summary>A unit class's tab of the rankings: the class emblem, bright when on and dimmed when off.</summary>
public sealed class RankingClassTglTab : Behaviour
{
    public const string TemplateName = "UI/XD/RankingClassTglTab";
    public const float Size = 32f;

    public vlToggle? _toggle { get; set; }
    public ClassIcon? _onClassIcon { get; set; }
    public ClassIcon? _offClassIcon { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = Box("RankingClassTglTab", null, 0f, 0f, Size, Size);
        root.AddComponent<LayoutElement>().PreferredWidth = Size;
        DialogLook.Fill(root, Tab);
        var view = root.AddComponent<RankingClassTglTab>();
        var toggle = view._toggle = root.AddComponent<vlToggle>();
        toggle.ToggleType = vlToggle.Type.Object;
        var off = UILayout.Stretched("OffClassIcon", root);
        view._offClassIcon = Emblem(off, Color.White.WithAlpha(0.45f));
        var on = UILayout.Stretched("OnClassIcon", root);
        // The fill and the emblems ignore raycasts, so taps reach the toggle on the root instead
        // of stopping at a picture.
        DialogLook.Fill(on, Chosen).RaycastTarget = false;
        view._onClassIcon = Emblem(UILayout.Stretched("Emblem", on), Color.White);
        toggle.toggleObjectOn = on;
        toggle.toggleObjectOff = off;
        toggle.IsOn = false;
        // Hides the on state explicitly, so the objects match IsOn = false from the start.
        on.SetActive(false);
        return root;
    }

    private static ClassIcon Emblem(SceneObject place, Color tint)
    {
        var emblem = place.AddComponent<ClassIcon>();
        emblem.Icon = place.AddComponent<Image>();
        emblem.Icon.Color = tint;
        emblem.Icon.RaycastTarget = false;
        // Sprites are added in class order, so class_03 lands at index 2. Missing art gets a 1x1
        // placeholder instead of being skipped, which would shift every later class down one
        // index.
        for (var c = 1; c <= 14; c++) emblem.ClassSprites.Add(UiArt.Sprite($"class_{c:D2}") ?? new Sprite(new Texture2D(1, 1), name: "class"));
        return emblem;
    }
}
