/*
 * Runs the confirmation of a one-level level-up. Initialize takes the Parameter that the opener
 * stored under Key.Init, wires the two buttons and fills the view through UpdateView. LevelUp
 * copies the base, sends the weapon or charm request and, from the success callback, stores the
 * result modal's parameter, opens that modal, runs the opener's callback and closes this one. The
 * weapon and charm branches run in parallel in UpdateView, LevelUp and Snapshot, so a further kind
 * of equipment needs a case in each.
 */
using Velloran.Quorin.Addressable;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Connects;
using Velloran.Quorin.MasterData;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// Confirms a weapon's or charm's level-up by one level for one identical copy and its gold, and sends it. The
/// result is shown against a copy of the base taken before the request, since the answer updates the held model.
/// </summary>
public sealed class EquipLevelUpConfirmationModalController : ModalPrefabController<EquipLevelUpConfirmationModal>
{
    /// <summary>
    /// The key must hold a Parameter before the modal is opened, since Initialize reads it once and
    /// falls back to null, with which neither UpdateView nor LevelUp does anything.
    /// </summary>
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public EquipModel? BaseEquipModel { get; init; }

        public EquipModel? MaterialEquipModel { get; init; }

        /// <summary>Runs after a success (the material list closes).</summary>
        public Action? LevelupCallback { get; init; }

        /// <summary>
        /// Passed on unchanged as the request's UseCostData; the gold on display is read from the
        /// growth master instead.
        /// </summary>
        public ProtoReqPrizeCategoryData? CostData { get; init; }
    }

    private readonly APiConnectComponent _apiHandler = new(isRetry: true);
    private Parameter? _param;
    private AssetLoader? _loader;

    public override string Name => EquipLevelUpConfirmationModal.TemplateName;

    /// <summary>
    /// Mirrors the handler's busy state, the same state that makes LevelUp ignore a further click.
    /// </summary>
    public bool IsConnecting => _apiHandler.IsBusy;

    protected override void Initialize()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        // Has to precede UpdateView, which returns early while the loader is null.
        _loader = PrefabObj != null ? new AssetLoader(PrefabObj) : new AssetLoader();
        UIUtil.AddClickListenerForvlButton(PrefabScript?.CloseButton, Close);
        UIUtil.AddClickListenerForvlButton(PrefabScript?.LevelUpButton, LevelUp);
        UpdateView();
    }

    protected override void ShowView()
    {
    }

    public void UpdateView()
    {
        // A missing material does not stop the view from being filled, whereas LevelUp refuses to
        // send without one.
        if (PrefabScript is not { } view || _param is not { BaseEquipModel: { } target } param || _loader is null) return;
        // One switch picks level, growth group and both message keys together, so the texts cannot
        // mix weapon and charm. The empty message of the last case marks equipment that is
        // neither, and the checks below test for it.
        var (level, group, message, caution) = target switch
        {
            CharmModel charm => (charm.Level, charm.GrowthGroupId, "EQUIP_LEVELUP_CONSUME_CHARM_MSG", "EQUIP_LEVELUP_CAUTION_CHARM_EQUIPPED"),
            WeaponModel weapon => (weapon.Level, weapon.GrowthGroupId, "EQUIP_LEVELUP_CONSUME_WEAPON_MSG", "EQUIP_LEVELUP_CAUTION_WEAPON_EQUIPPED"),
            _ => (0, 0, "", ""),
        };
        if (message.Length > 0)
        {
            view.MessageText?.SetText(MessageKeyText.Get(message));
            view.CautionText?.SetText(MessageKeyText.Get(caution));
            if (view.BaseEquipIcon is { } baseIcon) EquipModelUtil.LocaIcon(target, _loader, baseIcon);
            if (view.MaterialEquipIcon is { } materialIcon) EquipModelUtil.LocaIcon(param.MaterialEquipModel, _loader, materialIcon);
        }
        // The base counts as worn when CheckEquiped finds it in one of the default-type teams,
        // whose ids are collected here. This only shows the caution; LevelUp does not test it, so
        // a worn base can still be levelled.
        var worn = message.Length > 0 && UserDataManager.Ins.OutTeamList.CheckEquiped(target, [.. UserDataManager.Ins.OutTeamList.GetTeamList(TeamType.Default).Select(t => t.TeamId)]);
        view.CautionText?.SceneObject.SetActive(worn);
        view.BeforeLevelText?.SetText(level.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // The step is fixed at one level: a base at level 4 shows 4 and 5, the same pair that
        // LevelUp sends.
        view.AfterLevelText?.SetText((level + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        // The row is looked up by the base's growth group and rarity. Without a row the gold text
        // is blanked instead of showing 0.
        var row = MasterDataManager.GetEquipmentGrowthMaster(group, target.Rarity, NftSaleStatus.Sale);
        view.GoldNumberText?.SetText(row is null ? "" : UIUtil.CommaSeparated(row.CostGold));
    }

    /// <summary>Sends the level-up of the base with its one copy; a success opens the result against the base as it was.</summary>
    public void LevelUp()
    {
        // The busy check keeps a second click from sending another request while one is running.
        if (_param is not { BaseEquipModel: { } target, MaterialEquipModel: { } material } param || _apiHandler.IsBusy) return;
        // Must be taken before the request: the answer updates the held model, and a later copy
        // would show the same texts before and after.
        var before = Snapshot(target);
        var level = target switch
        {
            WeaponModel weapon => weapon.Level,
            CharmModel charm => charm.Level,
            _ => 0,
        };
        // The single material entry stands for one copy, identified by its NFT id. For a base at
        // level 4 the request carries 4 and 5, cast to the short fields of the message.
        var step = new LevelUpParam
        {
            BeforeLevel = (short)level,
            AfterLevel = (short)(level + 1),
            MaterialList = [new ProtoMaterialData { Num = 1, ExValue = EquipModelUtil.GetNFTId(material) }],
            UseCostData = param.CostData,
        };
        // Shared by both requests and run only from their success callbacks, so the modal stays
        // open until an answer arrives.
        Action done = () =>
        {
            // Stored before the result modal is opened, because that modal reads its parameter
            // from this key. The equipment is fetched again by its unique id, so the result shows
            // what the store holds after the answer.
            VlDataManager.SetData(EquipLevelUpResultModalController.Key.Init, new EquipLevelUpResultModalController.Parameter
            {
                EquipModel = target switch
                {
                    WeaponModel weapon => UserDataManager.Ins.GetWeaponFromUniqueId(weapon.UniqueId),
                    CharmModel charm => UserDataManager.Ins.GetCharmFromUniqueId(charm.UniqueId),
                    _ => null,
                },
                OldEquipModel = before,
            });
            VlSceneManager.OpenModal(new EquipLevelUpResultModalController(), null);
            // Invoked before this modal closes itself; the material list passes its own Close
            // here.
            param.LevelupCallback?.Invoke();
            Close();
        };
        // Equipment of another kind matches no case, so nothing is sent.
        switch (target)
        {
            case WeaponModel weapon:
                _apiHandler.AccessApi(WeaponUpdateRequestGroup.Request, new WeaponUpdateRequestGroup.Parameter
                {
                    RequestBf = (int)UpdateWeaponRequest.RequestFlg.RarityUp,
                    NftWeaponId = weapon.NftWeaponId,
                    LevelUpParam = step,
                }, _ => done(), null);
                break;
            case CharmModel charm:
                _apiHandler.AccessApi(CharmUpdateRequestGroup.Request, new CharmUpdateRequestGroup.Parameter
                {
                    RequestBf = (int)UpdateCharmRequest.RequestFlg.RarityUp,
                    NftCharmId = charm.NftCharmId,
                    LevelUpParam = step,
                }, _ => done(), null);
                break;
        }
    }

    /// <summary>A stand-alone copy of the weapon or charm as it is now, which the answer leaves unchanged.</summary>
    public static EquipModel? Snapshot(EquipModel? model) => model switch
    {
        WeaponModel weapon => new WeaponModel(new ProtoUserNftWeaponData { NftWeaponId = weapon.NftWeaponId, WeaponId = weapon.WeaponId, Level = weapon.Level }),
        CharmModel charm => new CharmModel(new ProtoUserNftCharmData { NftCharmId = charm.NftCharmId, CharmId = charm.CharmId, Level = charm.Level }),
        _ => null,
    };

    protected override void OnDestroy()
    {
        // Drops the parameter with the modal, so a later opening cannot pick up this base and
        // material.
        VlDataManager.RemoveData(Key.Init);
        _loader?.Dispose();
    }
}
