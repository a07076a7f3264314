namespace Velloran.Quorin.UISystem;

// What the skill card icon-button is given by its owner: the card, its lock marks and how taps
// behave. The icon-button itself is built with the shared widgets; the equipment utilities fill these.
public sealed partial class SkillButtonComponentController
{
    /// <summary>The lock marks of a skill card in a list.</summary>
    [Flags]
    public enum LockBitFlg
    {
        NotEquip = 1,
        SettingFormation = 2,
        OwnEquip = 4,

        /// <summary>The player holds no card of this kind.</summary>
        NotHold = 8,
    }

    /// <summary>How the unit's override card shows.</summary>
    public enum DispOverride
    {
        Dissable = 0,
        Enable = 1,
        Swap = 2,
    }

    public sealed class Parameter : SkillCardIconViewController.Parameter
    {
        public Action<int>? SkillButtonLongPushCallback { get; set; }

        public LockBitFlg LockBit { get; set; }

        public bool IsListSelectView { get; set; }

        public bool IsOpenDetailToClick { get; set; }

        public bool IsOpenDetailToLongPush { get; set; }

        public int ItemNum { get; set; }

        /// <summary>The level the number label shows instead of the count when at least 1.</summary>
        public int ExValue { get; set; }

        public bool IsShowExp { get; set; }

        public bool IsGrayout { get; set; }

        public float Scale { get; set; } = 1f;

        public bool IsDisable { get; set; }

        public bool IsShowNumber { get; set; }

        public bool IsChampionshipNgUse { get; set; }

        public DispOverride DispOverride { get; set; }
    }
}
