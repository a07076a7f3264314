using System.Globalization;
using Velloran.Quorin.MasterData;
using VlPkg.DataManager;

namespace Velloran.Quorin.UISystem;

/// <summary>The charm detail: the charm's name, rarity and level, in the information dialog.</summary>
public sealed class CharmDetailModalController : SummaryDetailModalController
{
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public CharmModel? CharmModel { get; set; }

        public bool IsShowLevelUpButton { get; set; }

        public EquipButtonComponentController.LockBitFlg LockBit { get; set; }

        /// <summary>Called after the modal changed the charm.</summary>
        public Action? UpdateCallBack { get; set; }

        public ChampionshipDeckType ChampionshipDeckType { get; set; }

        public bool IsDeck { get; set; }

        public bool ShowBottomButtons { get; set; } = true;

        public bool IsLockCharm { get; set; }

        public bool IsDetailOnly { get; set; }

        /// <summary>Shown for a shop or prize item, not an owned one.</summary>
        public bool IsShopItem { get; set; }
    }

    private Parameter? _param;

    public Parameter? Param => _param;

    protected override void Initialize() => _param = VlDataManager.GetData<Parameter?>(Key.Init, null);

    protected override (string Title, string Message) Summary() => _param?.CharmModel is { } charm
        ? (charm.Name, Lines(charm.RarityText, string.Create(CultureInfo.InvariantCulture, $"Lv.{charm.Level}")))
        : ("", "");

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);
}
