using System.Globalization;
using Velloran.Quorin.MasterData;
using VlPkg.DataManager;

namespace Velloran.Quorin.UISystem;

/// <summary>The weapon detail: the weapon's name, rarity and level, in the information dialog.</summary>
public sealed class WeaponDetailModalController : SummaryDetailModalController
{
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public WeaponModel? WeaponModel { get; set; }

        public bool IsShowLevelUpButton { get; set; }

        public EquipButtonComponentController.LockBitFlg LockBit { get; set; }

        /// <summary>Called after the modal changed the weapon.</summary>
        public Action? UpdateCallBack { get; set; }

        public ChampionshipDeckType ChampionshipDeckType { get; set; }

        public bool IsDeck { get; set; }

        public bool ShowBottomButtons { get; set; } = true;

        public bool IsLockWeapon { get; set; }

        public bool IsDetailOnly { get; set; }
    }

    private Parameter? _param;

    public Parameter? Param => _param;

    protected override void Initialize() => _param = VlDataManager.GetData<Parameter?>(Key.Init, null);

    protected override (string Title, string Message) Summary() => _param?.WeaponModel is { } weapon
        ? (weapon.Name, Lines(weapon.RarityText, string.Create(CultureInfo.InvariantCulture, $"Lv.{weapon.Level}")))
        : ("", "");

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);
}
