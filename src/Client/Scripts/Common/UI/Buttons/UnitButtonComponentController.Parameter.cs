namespace Velloran.Quorin.UISystem;

// What the unit icon-button is given by its owner: the unit, its lock marks and what it shows.
// The icon-button itself is built with the shared widgets; the unit utilities fill these.
public sealed partial class UnitButtonComponentController
{
    /// <summary>The lock marks of a unit in a list.</summary>
    [Flags]
    public enum LockBitFlg
    {
        NotSet = 1,

        /// <summary>The unit is in a team.</summary>
        SettingFormation = 2,

        /// <summary>The unit is on sale on the market.</summary>
        Exhibited = 4,

        /// <summary>The unit's level is below what the screen asks for.</summary>
        ShortageLevel = 8,
    }

    public sealed class Parameter
    {
        /// <summary>The item's position, passed back by the tap callback.</summary>
        public int Index { get; set; }

        public UnitModel? UnitModel { get; set; }

        /// <summary>Called with the button's index when it is tapped.</summary>
        public Action<int>? UnitButtonCallback { get; set; }

        public LockBitFlg LockBit { get; set; }

        /// <summary>No tap handling at all (display only).</summary>
        public bool IsButtonOff { get; set; }

        public bool CapableLvelUp { get; set; }

        public bool IsClassIconOff { get; set; }

        public bool IsNameOff { get; set; }

        public bool IsNumOff { get; set; } = true;

        public int ItemNum { get; set; }

        public bool ForceGrayScale { get; set; }

        /// <summary>Draw the unit's body parts without its master row (a rental unit).</summary>
        public bool IsChampionshipExtra { get; set; }

        /// <summary>The championship forbids the unit: marked and greyed.</summary>
        public bool IsChampionshipNgUse { get; set; }

        public bool IsSkillView { get; set; }

        public bool IsFadeSkill { get; set; } = true;

        public bool IsTokenView { get; set; } = true;

        public bool IsGenesisIconView { get; set; }

        public bool IsInitialHolderFrameView { get; set; }

        public bool IsInitialHolderIconView { get; set; }

        public bool IsFrameVisible { get; set; } = true;
    }
}
