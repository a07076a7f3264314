/*
 * Builds skill card icons for the tests of this namespace and turns what they show into one
 * comparable string. Make wires eight images under one object, Setting supplies sprites that carry
 * their role as a name, and Parts lists those names in a fixed order with a dash for a hidden
 * part. Expected strings in the tests depend on both the sprite names and that order, so changing
 * either means changing the tests. Parts reads the sprite's name on a visible image, so a visible
 * part must have a sprite.
 */
using Quorin.Engine;
using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin.Logic;
using Velloran.Quorin.UISystem;
using static Quorin.Client.Tests.IconViews.IconViewScope;

namespace Quorin.Client.Tests.IconViews;

/// <summary>A skill card icon with every part on a child object, and a sprite setting whose sprites are named for what they are.</summary>
internal static class SkillCardIcons
{
    /// <summary>
    /// Without a parent the icon stands alone in the scene; without a setting it has no sprites to
    /// dress its parts with, which some tests rely on.
    /// </summary>
    public static SkillCardIcon Make(SkillCardIconSetting? setting = null, Transform? parent = null)
    {
        var obj = new SceneObject("SkillCardIcon", rect: true);
        obj.Transform.SetParent(parent);
        var icon = obj.AddComponent<SkillCardIcon>();
        icon.IconImage = Image("Icon", obj.Transform);
        icon.FrameImage = Image("Frame", obj.Transform);
        icon.FrameShadowImage = Image("FrameShadow", obj.Transform);
        icon.MaskImage = Image("Mask", obj.Transform);
        icon.GlowBackImage = Image("GlowBack", obj.Transform);
        icon.GlowFrontImage = Image("GlowFront", obj.Transform);
        icon.FrameEnhanceImage = Image("FrameEnhance", obj.Transform);
        icon.LevelShadowImage = Image("LevelShadow", obj.Transform);
        // Assigned after the images, and before any caller can load a card.
        icon.Setting = setting;
        return icon;
    }

    /// <summary>Attack cards with frames for the first five rarities and a sealed legendary frame; special attack cards.</summary>
    public static SkillCardIconSetting Setting() => new()
    {
        EmptySprite = Sprite("empty"),
        SkillCards = new()
        {
            SkillCard =
            [
                new()
                {
                    // FrameList is read by rarity minus one, so rarity 1 takes frame0 and rarity 5
                    // takes frame4. EnhanceFrame is left out on purpose for the tests: the enhance
                    // part then falls back to the front glow sprite. The Unique entry below has
                    // the reverse mix, with an enhance frame but no mask, frames or back glow.
                    Kind = BattleLogicDefine.eCardKind.Attack,
                    Mask = Sprite("mask"),
                    PlayerGlowBack = Sprite("blueGlow"),
                    EnemyGlowBack = Sprite("redGlow"),
                    GlowFront = Sprite("glowFront"),
                    FrameList = [Sprite("frame0"), Sprite("frame1"), Sprite("frame2"), Sprite("frame3"), Sprite("frame4")],
                    FrameShadow = Sprite("shadow"),
                    SealedLegendaryFrame = Sprite("sealed"),
                },
                new() { Kind = BattleLogicDefine.eCardKind.Unique, EnhanceFrame = Sprite("enhance"), GlowFront = Sprite("uniqueGlowFront") },
            ],
            LevelShadows = [Sprite("level0"), Sprite("level1"), Sprite("level2")],
        },
        SpecialCards = new()
        {
            SpecialCard =
            [
                new()
                {
                    // Used for rarity 100. There is one frame and one level shadow here, not a
                    // list by rarity, and the "sp" names keep these sprites apart from the
                    // ordinary attack ones.
                    Kind = BattleLogicDefine.eCardKind.Attack,
                    Mask = Sprite("spMask"),
                    BlueGlowBack = Sprite("spBlue"),
                    RedGlowBack = Sprite("spRed"),
                    GlowFront = Sprite("spGlowFront"),
                    Frame = Sprite("spFrame"),
                    FrameShadow = Sprite("spShadow"),
                },
            ],
            LevelShadows = Sprite("spLevel"),
        },
    };

    /// <summary>What the parts show: each image's sprite name, or "-" where it or its object is hidden.</summary>
    public static string Parts(SkillCardIcon icon) => string.Join(" ",
        new[] { icon.IconImage, icon.FrameImage, icon.MaskImage, icon.GlowBackImage, icon.GlowFrontImage, icon.FrameEnhanceImage,
            icon.FrameShadowImage, icon.LevelShadowImage }.Select(i => i!.Enabled && i.SceneObject.ActiveSelf ? i.Sprite!.Name : "-"));
}
