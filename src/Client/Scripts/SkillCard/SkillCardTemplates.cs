/*
 * Builds the skill card icon and the plain cell around it as object trees in code. CardIcon makes
 * the picture layers and gives the icon its setting; BuildIconView, registered under
 * IconViewTemplateName, wraps that icon with two cost badges, the level texts, the not-usable mark
 * and the grey scale. SkillCardIconViewController returns the same name as its Name, which ties
 * the cell to this template. Parts that depend on the card start hidden, and the controller's
 * UpdateView fills them in later.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Quorin.UI;
using static Velloran.Quorin.UISystem.WidgetLook;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The skill card icon in its layers (back glow, picture, mask, frame, frame shadow, enhanced frame,
/// front glow, level shadow) and the plain icon cell's template: the icon with its cost badge (mana, or
/// special points for a special card) in the upper left and its level below.
/// </summary>
public static class SkillCardTemplates
{
    public const string IconViewTemplateName = "UI/Common/SkillCardIconViewComponent";
    public static readonly Vector2 CardSize = new(96f, 128f);

    /// <summary>A card icon of the given size under the parent, dressed by the shipped setting.</summary>
    public static SkillCardIcon CardIcon(SceneObject parent, Vector2 size)
    {
        var holder = UILayout.Place("SkillCardIcon", parent, Centre, Centre, Vector2.Zero, size);
        var icon = holder.AddComponent<SkillCardIcon>();
        // UpdateView dresses the icon through this setting, which also picks the mana or special
        // cost view; an icon without one gets neither.
        icon.Setting = SkillCardIconSetting.Shipped();
        // The layers are created from back to front, so a new layer belongs at its place in this
        // sequence.
        icon.GlowBackImage = Fill(holder, "GlowBack", null);
        icon.IconImage = Fill(holder, "Icon", null);
        icon.MaskImage = Fill(holder, "Mask", null);
        icon.FrameImage = Fill(holder, "Frame", null);
        icon.FrameShadowImage = Fill(holder, "FrameShadow", null);
        icon.FrameEnhanceImage = Fill(holder, "FrameEnhance", null);
        icon.GlowFrontImage = Fill(holder, "GlowFront", null);
        // Sized in proportion to the card: at 96 by 128 the shadow is 67.2 wide, 20.48 high and
        // offset by 10.24. It starts with a sprite of its own, unlike the layers above.
        icon.LevelShadowImage = Picture(holder, "LevelShadow", "card_level_shadow_1", Bottom, new Vector2(0f, size.Y * 0.08f), new Vector2(size.X * 0.7f, size.Y * 0.16f));
        // A layer shows once the setting gives it a sprite.
        foreach (var layer in new[] { icon.IconImage, icon.MaskImage, icon.FrameImage, icon.FrameShadowImage }) layer.Enabled = false;
        // These three are switched off as whole objects, so enabling their image alone would not
        // show them.
        foreach (var part in new[] { icon.GlowBackImage, icon.GlowFrontImage, icon.FrameEnhanceImage }) part.SceneObject.SetActive(false);
        return icon;
    }

    [Template(IconViewTemplateName)]
    private static SceneObject BuildIconView()
    {
        var root = UILayout.Place("SkillCardIconViewComponent", null, Centre, Centre, Vector2.Zero, CardSize);
        var view = root.AddComponent<SkillCardIconViewComponent>();
        view.SkillIcon = CardIcon(root, CardSize);
        // Both badges sit at the same spot in the upper left, which works because the setting
        // hides both and then shows the one for the card's rarity.
        view.ManaCostView = Cost(root, "ManaCostView", "cost_mana", Color.FromHex("#4CC9F0"));
        view.SpecialCostView = Cost(root, "SpecialCostView", "cost_special", Color.FromHex("#F72585"));
        var level = UILayout.Place("LevelView", root, Bottom, Bottom, new Vector2(0f, 12f), new Vector2(70f, 20f));
        view.LevelView = new SkillCardIconViewComponent.LevelViewParts
        {
            Root = level,
            Base = Label(level, "Base", Centre, new Vector2(-16f, 0f), new Vector2(30f, 20f), 13f, Color.White, TextAnchor.MiddleRight, "Lv."),
            LvNumberText = Label(level, "LvNumberText", Centre, new Vector2(14f, 0f), new Vector2(30f, 20f), 16f, Color.White, TextAnchor.MiddleLeft),
        };
        // Makes seven materials, CardLevelFont1 to CardLevelFont7, at indexes 0 to 6. SetLevelFont
        // looks them up by rarity index, so index 0 gives CardLevelFont1, and an index outside the
        // array falls back to the template's own material.
        view.LevelFontMaterials = [.. Enumerable.Range(1, 7).Select(r => new Material(Shader.UIDefault, "CardLevelFont" + r))];
        view.ChampionshipNgUseRoot = Fill(root, "ChampionshipNgUseRoot", null, new Color(0.4f, 0f, 0f, 0.45f)).SceneObject;
        view.ChampionshipNgUseRoot.SetActive(false);
        view.GrayScale = root.AddComponent<UIGlayScale>();
        view.GrayScale.MatGrasScale = UiArt.GreyScale;
        var icon = view.SkillIcon;
        // The glows, the enhanced frame, the level shadow and the texts are not in this list
        // handed to the grey scale.
        view.GrayScale.Images = [icon.IconImage, icon.FrameImage, icon.MaskImage, icon.FrameShadowImage];
        return root;
    }

    private static SkillCardIconViewComponent.CostViewParts Cost(SceneObject root, string name, string art, Color color)
    {
        var badge = Picture(root, name, art, TopLeft, new Vector2(14f, -14f), new Vector2(26f, 26f), color).SceneObject;
        var parts = new SkillCardIconViewComponent.CostViewParts { Root = badge, CostText = Label(badge, "CostText", Centre, Vector2.Zero, new Vector2(26f, 26f), 15f, Color.White) };
        badge.SetActive(false);
        return parts;
    }
}
