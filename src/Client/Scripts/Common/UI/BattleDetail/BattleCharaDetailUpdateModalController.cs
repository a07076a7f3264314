using System.Numerics;
using Quorin;
using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;
using VlPkg.DataManager;
using VlPkg.UISystem;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The in-battle unit detail over the HUD's own panel: what a character brought into the battle (rarity
/// class, class, special card, passives, weapon, charms and charm-set passives), filled section by section
/// when it opens, beside the unit on the other half of the screen; the special card and the first two
/// passives open their pop-ups. Every way it closes deletes the three freeze-report keys.
/// </summary>
public sealed class BattleCharaDetailUpdateModalController : AbstractVlResourcePrefabController<BattleCharaDetailUpdateModal>
{
    public const float PlayerSideX = 295f;
    public const float PanelY = 7.5f;
    public const string MaskTimelineName = "BattleCharaDetailMaskTimeline";

    private Parameter? _param;
    private AssetLoader? _loader;
    private EventTimeline? _battleCharaDetailMaskTimeline;
    private bool _closed;

    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public BattleUnitParameter? Unit { get; init; }

        public UnitParam? Param { get; init; }
    }

    public override string Name => BattleCharaDetailUpdateModal.TemplateName;

    public Parameter? Param => _param;

    /// <summary>The pointer over the unit on the field while the detail is open; none before the fill has placed it or after the close.</summary>
    public EventTimeline? MaskTimeline => _battleCharaDetailMaskTimeline;

    /// <summary>The fill of the last open: ended once every section has been set (or the view has gone).</summary>
    public Task? Filling { get; private set; }

    /// <summary>The special card's skill card: the one its variation binds, at the card's level; none without a special card.</summary>
    public static SkillCardModel SpecialCardModel(UnitParam unit)
    {
        var special = unit.InitialSpecialCard;
        var variation = special is null ? null : MasterDataManager.GetSkillCardVariationMaster(special.CardVariationId);
        return new SkillCardModel(variation?.BindSkillCardId ?? 0, special?.SkillCardLv ?? 0);
    }

    /// <summary>The level a passive shows: on the fighting road at most the road's cap.</summary>
    public static int PassiveLevel(int level) => BattleLogicManager.Ins is { IsFightingRoad: true } ? Math.Min(level, FightingRoadLimitedPassiveLevel) : level;

    /// <summary>The two set-passive texts of the unit's charm sets; none for a text that is not shown.</summary>
    public static (string? First, string? Second) SetPassiveTexts(UnitParam unit)
    {
        var sets = unit.GetCharmSets().ToList();
        if (sets.All(static s => s.IsSetPassiveJoker))
        {
            if (sets.Count < 2) return (null, null);
            return (Describe(sets[0].TwoSetPassiveId, 1), sets.Count >= 3 ? Describe(sets[0].ThreeSetPassiveId, 1) : null);
        }
        var passives = unit.GetCharmSetPassives().ToList();
        return (passives.Count > 0 ? Describe(passives[0].PassiveId, passives[0].Lv) : "-", passives.Count > 1 ? Describe(passives[1].PassiveId, passives[1].Lv) : "-");
    }

    /// <summary>The charm of each kind (necklace, bracelet, ring) among the unit's charms; none for a kind it lacks.</summary>
    public static CharmMaster?[] CharmsByKind(UnitParam unit)
    {
        var charms = unit.UnitCharmIDs.Where(static id => id >= 1).Select(MasterDataManager.GetCharmMaster).OfType<CharmMaster>().ToList();
        return [.. Enumerable.Range(1, 3).Select(kind => charms.Find(c => (int)c.CharmKind == kind))];
    }

    /// <summary>Binds the controller to the HUD's panel and fills it.</summary>
    public void SetDataActive(SceneObject obj)
    {
        SetPrefab(obj);
        Initialize();
    }

    /// <summary>The destruction path: all that closing and destroying do.</summary>
    public void Hidden() => OnDestroy();

    public void CloseButton()
    {
        if (_battleCharaDetailMaskTimeline != null) _battleCharaDetailMaskTimeline.Stop();
        _battleCharaDetailMaskTimeline = null;
        PlayerPrefsClear();
        if (_closed) return;
        _closed = true;
        if (PrefabScript is { } view)
        {
            view.SpecialCardButton?.Clicked.RemoveAllListeners();
            view.QuorinPassives1Button?.Clicked.RemoveAllListeners();
            view.QuorinPassives2Button?.Clicked.RemoveAllListeners();
            view.CloseButton?.Clicked.RemoveAllListeners();
            view.BackCloseButton?.Clicked.RemoveAllListeners();
            if (view.SkillDetailPos is { } pops)
            {
                foreach (var child in pops.Children.ToList()) EngineObject.Destroy(child.SceneObject);
            }
        }
        if (BattleCore_View.Instance is { } driver) driver.QuorinDetailModalClose = null;
        PrefabObj.SetActiveSafe(false);
        // The detail drives the HUD's own panel and sits on no layer of the screen manager, so no close
        // there releases its pictures: the close lets go of them itself.
        _loader?.Dispose();
    }

    public static void PlayerPrefsClear() => FreezeReport.Clear();

    protected override void Initialize()
    {
        LoadData();
        RegisterButtons();
        Filling = UpdateView();
    }

    /// <summary>The unit the HUD left, and the loader of the view's pictures.</summary>
    private void LoadData()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        _loader = PrefabObj is { } view ? new AssetLoader(view) : new AssetLoader();
        _closed = false;
    }

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        CloseButton();
        _loader?.Dispose();
        _loader = null;
    }

    private void RegisterButtons()
    {
        if (PrefabScript is not { } view) return;
        UIUtil.AddClickListenerForvlButton(view.CloseButton, CloseButton);
        UIUtil.AddClickListenerForvlButton(view.BackCloseButton, CloseButton);
        UIUtil.AddClickListenerForvlButton(view.SpecialCardButton, () =>
        {
            if (_param?.Param is not { } unit || view.SkillDetailPos is not { } pops) return;
            VlDataManager.SetData(SpecialSkillDetailUnderComponentController.Key.Init, new SpecialSkillDetailUnderComponentController.Parameter
            {
                SkillCardModel = SpecialCardModel(unit),
                Position = view.SpecialDetailPosition?.Position ?? Vector3.Zero,
            });
            CreateChild(pops, new SpecialSkillDetailUnderComponentController());
        });
        UIUtil.AddClickListenerForvlButton(view.QuorinPassives1Button, () => OpenPassive(view, 0, new PassiveSkill1ComponentController(), view.PassiveSkill1DetailPosition));
        UIUtil.AddClickListenerForvlButton(view.QuorinPassives2Button, () => OpenPassive(view, 1, new PassiveSkill2ComponentController(), view.PassiveSkill2DetailPosition));
    }

    /// <summary>A passive's pop-up at the level the panel shows it, the fighting road's cap included.</summary>
    private void OpenPassive(BattleCharaDetailUpdateModal view, int index, PassiveSkillPanelController pop, Transform? anchor)
    {
        if (_param?.Param?.UnitPassives is not { } passives || passives.Length <= index || view.SkillDetailPos is not { } pops) return;
        var passive = passives[index];
        VlDataManager.SetData(PassiveSkillPanelController.Key.Init, new PassiveSkillPanelController.Parameter
        {
            PassiveSkillModel = new PassiveSkillModel(passive?.PassiveId ?? 0, PassiveLevel(passive?.Lv ?? 0)),
            Position = anchor?.Position ?? Vector3.Zero,
        });
        CreateChild(pops, pop);
    }

    private async Task UpdateView()
    {
        if (PrefabScript is not { } view || _param?.Param is not { } unit) return;
        if (view.ModalRectTransform is { } panel)
        {
            var viewerTeam = BattleLogicManager.Ins is { IsMasterClient: false } ? eTeam.Enemy : eTeam.Player;
            panel.AnchoredPosition = new Vector2(unit.CurrentTeam == viewerTeam ? PlayerSideX : -PlayerSideX, PanelY);
        }
        _loader?.Dispose();
        view.Genesis.SetActive(false);
        view.Class.SetActive(false);
        view.SpecialCard.SetActiveSafe(false);
        foreach (var passive in view.QuorinPassives) passive.SetActive(false);
        view.Weapon.SetActive(false);
        foreach (var charm in view.Charms) charm.SetActive(false);
        view.SetPassiveName1.SetActive(false);
        view.SetPassiveName2.SetActive(false);
        await EngineTask.DelayFrames(1);
        if (view == null) return;
        PlaceMask(unit);
        await UpdateModel(view, unit);
    }

    /// <summary>The pointer's timeline, its ring and arrow over the unit's view: half a unit above its feet, through the battle camera onto the timeline's rectangle.</summary>
    private void PlaceMask(UnitParam unit)
    {
        if (_closed) return;
        _battleCharaDetailMaskTimeline = EventTimelineController.Instance?.LoadTimeline(MaskTimelineName);
        if (_battleCharaDetailMaskTimeline is not { } timeline || timeline.GetComponent<BattleCharaDetailMask>() is not { } mask
            || BattleCore_View.Instance?.GetBattleUnit(unit.UniqueId) is not { } battleUnit || BattleManager.Instance?.CameraCtrl is not { } camera
            || timeline.SceneObject.RectTransform is not { } rect)
        {
            return;
        }
        var screen = camera.WorldToScreenPoint(battleUnit.WorldPosition + Vector3.UnitY * 0.5f);
        mask.SetPosition(new Vector3(UIGeometry.ScreenToLocal(rect, screen), 0f));
    }

    /// <summary>
    /// Fills the sections in turn, each shown once its pictures have loaded; the fill ends at a wait after
    /// which the view is gone or this detail has closed (a later detail fills the same view).
    /// </summary>
    private async Task UpdateModel(BattleCharaDetailUpdateModal view, UnitParam unit)
    {
        var loader = _loader!;
        var master = MasterDataManager.GetUnitMaster(unit.UnitMasterId);
        if (view.Genesis != null && master is { RarityClass: > 0 })
        {
            view.Genesis.SetActive(true);
            view.Genesis.SetText("G" + master.RarityClass.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        if (view.Class != null && master is not null)
        {
            view.Class.SetActive(true);
            view.Class.SetClassIcon(master.UnitClass, false, false, true);
        }
        var special = SpecialCardModel(unit);
        SkillCardIconViewController.UpdateView(view.SpecialCardIconViewComponent, special, true);
        view.SetSpecialName?.SetText(special.Name);
        if (!await Loaded(view, () => view.SpecialCardIconViewComponent?.SkillIcon is { IsLoading: true })) return;
        view.SpecialCard.SetActiveSafe(true);
        var passives = unit.UnitPassives ?? [];
        for (var i = 0; i < view.QuorinPassives.Count; i++)
        {
            if (i >= passives.Length || passives[i] is not { } passive || MasterDataManager.GetPassiveMaster(passive.PassiveId) is not { } passiveMaster) continue;
            view.QuorinPassives[i].SetActive(true);
            view.QuorinPassives[i].Load(passiveMaster, loader);
            if (!await Loaded(view, () => loader.Loading)) return;
        }
        if (view.Weapon != null)
        {
            var hasWeapon = unit.WeaponId >= 1;
            var rarity = MasterDataManager.GetWeaponMaster(unit.WeaponId)?.Rarity ?? 0;
            view.Weapon.SetActive(hasWeapon);
            view.Weapon.SetActiveLimited(IsLimited(hasWeapon, rarity, unit));
            EquipModelUtil.UpdateIcon(view.Weapon, EquipType.Weapon, unit.WeaponId, loader);
            if (!await Loaded(view, () => loader.Loading)) return;
        }
        var charms = CharmsByKind(unit);
        for (var i = 0; i < view.Charms.Count && i < charms.Length; i++)
        {
            var icon = view.Charms[i];
            var charm = charms[i];
            icon.SetActive(charm is not null);
            icon.SetActiveLimited(IsLimited(charm is not null, charm?.Rarity ?? 0, unit));
            EquipModelUtil.UpdateIcon(icon, EquipType.Charm, charm?.CharmId ?? 0, loader);
            if (!await Loaded(view, () => loader.Loading)) return;
        }
        var (first, second) = SetPassiveTexts(unit);
        Show(view.SetPassiveName1, first);
        Show(view.SetPassiveName2, second);
    }

    /// <summary>Waits frames while the loads run; false when the view is gone or this detail has closed by then.</summary>
    private async Task<bool> Loaded(BattleCharaDetailUpdateModal view, Func<bool> loading)
    {
        while (view != null && !_closed && loading()) await EngineTask.NextFrame();
        return view != null && !_closed;
    }

    private static void Show(vlText? text, string? value)
    {
        if (text == null || value is null) return;
        text.SetActive(true);
        text.SetText(value);
    }

    private static bool IsLimited(bool shown, int rarity, UnitParam unit) => shown && rarity > ChampionshipLimitedRarity && unit.IsChampionshipLimited;

    private static string Describe(int passiveId, int level) =>
        passiveId != 0 && MasterDataManager.GetPassiveMaster(passiveId) is { } master ? MasterDataUtil.MakeDescription(master, Math.Max(level, 1)) : "-";
}
