/*
 * Holds the sprites of ordinary cards and puts the right set on an icon. Apply picks the entry for
 * the card's kind, turns its rarity into an index for the frame and level shadow, and copies the
 * rest from the entry.
 */
using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;

namespace Velloran.Quorin.UISystem;

public sealed partial class SkillCardIconSetting
{
    /// <summary>The parts of ordinary cards of one kind; frames by rarity.</summary>
    public sealed class KindIcon
    {
        public BattleLogicDefine.eCardKind Kind { get; set; }

        public Sprite? Mask { get; set; }

        public Sprite? PlayerGlowBack { get; set; }

        public Sprite? EnemyGlowBack { get; set; }

        public Sprite? GlowFront { get; set; }

        public Sprite? EnhanceFrame { get; set; }

        public Sprite?[] FrameList { get; set; } = [];

        public Sprite? FrameShadow { get; set; }

        public Sprite? SealedLegendaryFrame { get; set; }
    }

    /// <summary>The sprites of ordinary cards: one entry per kind, level shadows by rarity.</summary>
    public sealed class SkillIcons : IIconsClass
    {
        /// <summary>
        /// Looked up by Kind, not by position; of two entries with one kind the first is used.
        /// </summary>
        public KindIcon[] SkillCard { get; set; } = [];

        public Sprite?[] LevelShadows { get; set; } = [];

        public bool Apply(SkillCardIcon icon, SkillCardMaster master, bool isBlueGlow, bool isSealed)
        {
            // An unknown kind returns false before the icon is touched, so it keeps its earlier
            // sprites.
            if (SkillCard.FirstOrDefault(k => k.Kind == master.CardKind) is not { } kind) return false;
            var index = ((Rarity)master.Rarity).ConvertIndex();
            var frame = At(kind.FrameList, index);
            // Replaces the frame only for a sealed legendary card, and only if that sprite exists;
            // the level shadow still follows the rarity.
            if (isSealed && kind.SealedLegendaryFrame is not null && master.Rarity == (int)Rarity.Legendary)
            {
                frame = kind.SealedLegendaryFrame;
            }
            icon.Frame = frame;
            icon.Mask = kind.Mask;
            icon.GlowBack = isBlueGlow ? kind.PlayerGlowBack : kind.EnemyGlowBack;
            icon.GlowFront = kind.GlowFront;
            // Without an enhance frame the front glow stands in.
            icon.FrameEnhance = kind.EnhanceFrame ?? kind.GlowFront;
            icon.FrameShadow = kind.FrameShadow;
            icon.LevelShadow = At(LevelShadows, index);
            return true;
        }

        /// <summary>
        /// An index outside the array gives null, not an exception, so a short list leaves that
        /// sprite empty.
        /// </summary>
        private static Sprite? At(Sprite?[] sprites, int index) => index >= 0 && index < sprites.Length ? sprites[index] : null;
    }
}
