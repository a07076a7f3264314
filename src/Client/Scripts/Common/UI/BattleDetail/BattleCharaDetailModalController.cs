using Quorin;
using Quorin.Engine;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;
using VlPkg.DataManager;
using VlPkg.UISystem;
using VlPkg.Util;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The unit detail on the modal layer, filled at once from what the unit brought into the battle: rarity class,
/// class, passives, weapon, charms by kind and the last charm-set passive. Over a battle its volume is drawn
/// with the battle and the world is not blurred.
/// </summary>
public sealed class BattleCharaDetailModalController : ModalPrefabController<BattleCharaDetailModal>
{
    private Parameter? _param;
    private AssetLoader? _loader;

    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public BattleUnitParameter? Unit { get; init; }
    }

    public override string Name => BattleCharaDetailModal.TemplateName;

    public Parameter? Param => _param;

    /// <summary>The text of the unit's last charm-set passive, made for its level; "-" without one.</summary>
    public static string SetPassiveText(UnitParam unit) =>
        unit.GetCharmSetPassives().LastOrDefault() is { } passive && MasterDataManager.GetPassiveMaster(passive.PassiveId) is { } master
            ? MasterDataUtil.MakeDescription(master, Math.Max(passive.Lv, 1))
            : "-";

    protected override void Initialize()
    {
        LoadData();
        if (PrefabScript is not { } view) return;
        RegisterButtons(view);
        UpdateView(view);
    }

    private void RegisterButtons(BattleCharaDetailModal view) => UIUtil.AddClickListenerForvlButton(view.CloseButton, Close);

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        _loader?.Dispose();
        _loader = null;
    }

    private void LoadData()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        _loader = new AssetLoader();
        if (BattleManager.Instance is not null) WorldCameraBlur.Instance?.BlurBackground(false);
    }

    /// <summary>Over a battle the volume is drawn with the battle's layer; the screen manager has laid the view on its own layer by now.</summary>
    protected override void ShowView()
    {
        if (BattleManager.Instance is { } battle && PrefabScript?.Volume is { } volume) VlUtil.RecursiveLayerChange(volume.SceneObject, battle.SceneObject.Layer);
    }

    private void UpdateView(BattleCharaDetailModal view)
    {
        _loader?.Dispose();
        if (_param?.Unit is not { } parameters || parameters.UnitParam is not { } unit) return;
        var loader = _loader!;
        var rarityClass = parameters.Master.RarityClass;
        view.Genesis.SetActive(rarityClass > 0);
        if (rarityClass > 0) view.Genesis?.SetText("G" + rarityClass.ToString(System.Globalization.CultureInfo.InvariantCulture));
        view.Class?.SetClassIcon(parameters.Master.UnitClass, false, false, true);
        var passives = unit.UnitPassives ?? [];
        for (var i = 0; i < view.QuorinPassives.Count; i++)
        {
            var master = i < passives.Length && passives[i] is { } passive ? MasterDataManager.GetPassiveMaster(passive.PassiveId) : null;
            view.QuorinPassives[i].SetActive(master is not null);
            if (master is not null) view.QuorinPassives[i].Load(master, loader);
        }
        if (view.Weapon != null)
        {
            view.Weapon.SetActive(unit.WeaponId > 0);
            if (unit.WeaponId > 0) EquipModelUtil.UpdateIcon(view.Weapon, EquipType.Weapon, unit.WeaponId, loader);
        }
        var charms = BattleCharaDetailUpdateModalController.CharmsByKind(unit);
        for (var i = 0; i < view.Charms.Count && i < charms.Length; i++)
        {
            view.Charms[i].SetActive(charms[i] is not null);
            if (charms[i] is { } charm) EquipModelUtil.UpdateIcon(view.Charms[i], EquipType.Charm, charm.CharmId, loader);
        }
        view.SetPassiveName?.SetText(SetPassiveText(unit));
    }
}
