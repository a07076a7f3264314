using Velloran.Quorin.Addressable;
using VlPkg.DataManager;

namespace Velloran.Quorin.UISystem;

/// <summary>What the rarity-up and rarity update modals of a weapon or charm are given.</summary>
public sealed class EquipRarityModalParameter
{
    public EquipModel? Equip { get; init; }

    /// <summary>Given the new equipment once its rarity changed.</summary>
    public Action<EquipModel>? OnLevelUpCallback { get; init; }

    public AssetLoader? AssetLoader { get; init; }

    public long VirtualCurrencyExchangeRateId { get; init; }
}

/// <summary>The rarity-up of a weapon or charm with material pieces, in the information dialog until its screen exists.</summary>
public sealed class EquipRarityupModalController : SummaryDetailModalController
{
    public enum Key
    {
        Init = 0,
    }

    public EquipRarityModalParameter? Param { get; private set; }

    protected override void Initialize() => Param = VlDataManager.GetData<EquipRarityModalParameter?>(Key.Init, null);

    protected override (string Title, string Message) Summary() => (MessageKeyText.Get("CHARM_BUTTON_RARITY_UP"), NameOf(Param?.Equip));

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);

    internal static string NameOf(EquipModel? equip) => equip switch
    {
        WeaponModel weapon => weapon.Name,
        CharmModel charm => charm.Name,
        _ => "",
    };
}

/// <summary>The rarity update of a weapon or charm, in the information dialog until its screen exists.</summary>
public sealed class EquipRarityUpdateModalController : SummaryDetailModalController
{
    public enum Key
    {
        Init = 0,
    }

    public EquipRarityModalParameter? Param { get; private set; }

    protected override void Initialize() => Param = VlDataManager.GetData<EquipRarityModalParameter?>(Key.Init, null);

    protected override (string Title, string Message) Summary() => (MessageKeyText.Get("CHARM_BUTTON_RARITY_UPDATE"), EquipRarityupModalController.NameOf(Param?.Equip));

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);
}
