/*
 * Creates a card icon setting whose sprites are requested from UiArt by name. Ordinary and special
 * cards each get one entry per kind in Kinds; ordinary ones also get seven frames and seven level
 * shadows, numbered from 1 in the names but stored from index 0. Each call to Shipped makes a new
 * setting.
 */
using Velloran.Quorin.Logic;

namespace Velloran.Quorin.UISystem;

public sealed partial class SkillCardIconSetting
{
    /// <summary>
    /// A kind missing here gets no entry in either list. The enum's numeric value goes into the
    /// frame names, as in card_frame_{kind}_{r}, so renumbering the enum changes which sprites are
    /// requested, while the order here does not matter to a lookup by Kind.
    /// </summary>
    private static readonly BattleLogicDefine.eCardKind[] Kinds = [BattleLogicDefine.eCardKind.Attack, BattleLogicDefine.eCardKind.Unique, BattleLogicDefine.eCardKind.Sammon];

    /// <summary>The shipped setting: the content's card frames by kind and rarity, masks, glows and shadows.</summary>
    public static SkillCardIconSetting Shipped() => new()
    {
        EmptySprite = UiArt.Sprite("card_empty"),
        SkillCards = new SkillIcons
        {
            SkillCard = [.. Kinds.Select(kind => new KindIcon
            {
                Kind = kind,
                Mask = UiArt.Sprite("card_mask"),
                PlayerGlowBack = UiArt.Sprite("card_glow_back_blue"),
                EnemyGlowBack = UiArt.Sprite("card_glow_back_red"),
                GlowFront = UiArt.Sprite("card_glow_front"),
                EnhanceFrame = UiArt.Sprite("card_enhance"),
                FrameList = [.. Enumerable.Range(1, 7).Select(r => UiArt.Sprite($"card_frame_{(int)kind}_{r}"))],
                FrameShadow = UiArt.Sprite("card_shadow"),
                SealedLegendaryFrame = UiArt.Sprite("card_frame_sealed"),
            })],
            LevelShadows = [.. Enumerable.Range(1, 7).Select(r => UiArt.Sprite($"card_level_shadow_{r}"))],
        },
        SpecialCards = new SpecialIcons
        {
            SpecialCard = [.. Kinds.Select(kind => new SpecialIcon
            {
                Kind = kind,
                Mask = UiArt.Sprite("card_mask"),
                BlueGlowBack = UiArt.Sprite("card_glow_back_blue"),
                RedGlowBack = UiArt.Sprite("card_glow_back_red"),
                GlowFront = UiArt.Sprite("card_glow_front"),
                Frame = UiArt.Sprite("card_frame_special"),
                FrameShadow = UiArt.Sprite("card_shadow"),
            })],
            LevelShadows = UiArt.Sprite("card_level_shadow_7"),
        },
    };
}
