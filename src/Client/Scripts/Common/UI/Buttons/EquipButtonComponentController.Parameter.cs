using Velloran.Quorin.MasterData;
namespace Velloran.Quorin.UISystem;

// What the equipment icon-button is given by its owner: the weapon or charm, its lock marks and
// how taps behave. The icon-button itself is built with the shared widgets; the equipment
// utilities fill these.
public sealed partial class EquipButtonComponentController
{
    /// <summary>The lock marks of a weapon or charm in a list.</summary>
    [Flags]
    public enum LockBitFlg
    {
        NotEquip = 1,

        /// <summary>Equipped in one of the teams looked at.</summary>
        SettingFormation = 2,

        /// <summary>Equipped by the member being edited.</summary>
        OwnEquip = 4,

        /// <summary>On sale on the market.</summary>
        Exhibited = 8,
    }

    /// <summary>What the owner decides about the lock mark on each redraw.</summary>
    public sealed class UpdateViewParam
    {
        public EquipModel? equipModel { get; set; }

        public bool isSelectLockStatus { get; set; }
    }

    public sealed class Parameter
    {
        public EquipType EquipType { get; set; }

        public EquipModel? EquipModel { get; set; }

        /// <summary>Called with the cell index on a tap that opens nothing.</summary>
        public Action<int>? EquipButtonCallback { get; set; }

        public Action<int>? EquipButtonLongPushCallback { get; set; }

        /// <summary>Called when a detail modal opened from the icon reports a change.</summary>
        public Action? OnUpdated { get; set; }

        public LockBitFlg LockBit { get; set; }

        public bool IsListSelectView { get; set; }

        public bool IsOpenDetailToClick { get; set; }

        public bool IsOpenDetailToLongPush { get; set; }

        /// <summary>The detail modal offers the rarity-up.</summary>
        public bool IsShowDetailLevelUpButton { get; set; }

        public bool IsButtonOff { get; set; }

        public int Index { get; set; }

        public ChampionshipDeckType ChampionshipDeckType { get; set; }

        public float Scale { get; set; } = 1f;

        public bool IsDeck { get; set; }

        /// <summary>Held counts by master id.</summary>
        public Dictionary<int, int>? UserHave { get; set; }

        public bool IsChampionshipNgUse { get; set; }

        public bool IsCheckEnoughItem { get; set; }

        /// <summary>The equipment's own lock flag.</summary>
        public bool IsLockEquip { get; set; }

        /// <summary>While it answers true, taps toggle the lock mark instead of acting.</summary>
        public Func<bool>? IsLockEquipMode { get; set; }

        public Action<EquipModel, bool>? OnPushLockEquip { get; set; }

        public bool isShowLockIcon { get; set; }

        public Func<EquipModel, UpdateViewParam>? UpdateViewFunc { get; set; }

        public bool IsCheck { get; set; }

        public bool IsLock => LockBit > 0;
    }
}
