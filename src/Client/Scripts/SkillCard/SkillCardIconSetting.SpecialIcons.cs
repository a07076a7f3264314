using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;

namespace Velloran.Quorin.UISystem;

public sealed partial class SkillCardIconSetting
{
    /// <summary>The parts of special cards of one kind.</summary>
    public sealed class SpecialIcon
    {
        public BattleLogicDefine.eCardKind Kind { get; set; }

        public Sprite? Mask { get; set; }

        public Sprite? BlueGlowBack { get; set; }

        public Sprite? RedGlowBack { get; set; }

        public Sprite? GlowFront { get; set; }

        public Sprite? Frame { get; set; }

        public Sprite? FrameShadow { get; set; }
    }

    /// <summary>The sprites of special cards: one entry per kind and one level shadow; they have no enhance frame or sealed look.</summary>
    public sealed class SpecialIcons : IIconsClass
    {
        public SpecialIcon[] SpecialCard { get; set; } = [];

        public Sprite? LevelShadows { get; set; }

        public bool Apply(SkillCardIcon icon, SkillCardMaster master, bool isBlueGlow, bool isSealed)
        {
            if (SpecialCard.FirstOrDefault(k => k.Kind == master.CardKind) is not { } kind) return false;
            icon.Frame = kind.Frame;
            icon.Mask = kind.Mask;
            icon.GlowBack = isBlueGlow ? kind.BlueGlowBack : kind.RedGlowBack;
            icon.GlowFront = kind.GlowFront;
            icon.FrameEnhance = null;
            icon.FrameShadow = kind.FrameShadow;
            icon.LevelShadow = LevelShadows;
            return true;
        }
    }
}
