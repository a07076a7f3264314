/*
 * Runs the rarity update from opening to result. Initialize reads the parameter stored under
 * Key.Init, hooks up the buttons and draws the base; a slot button opens the picker, whose
 * callback SelectMaterials redraws and fills the slots. The rarity button then leads through
 * OpenCostMenu to a balloon, and its confirmation calls CallRarityUpdateApi. The icons are kept in
 * _prefabList and the balloon in _balloon, so that a redraw or a close can destroy them.
 */
using Quorin.UI;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Connects;
using Velloran.Quorin.MasterData;
using VlPkg.DataManager;
using VlPkg.UISystem;
using RarityUpCost = Velloran.Quorin.EquipModelUtil.RarityUpCost;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The rarity update of a sellable weapon or charm: always the next rarity, for two materials of that
/// rarity the player picks and the update's cost; the result modal shows the outcome.
/// </summary>
public sealed class EquipRarityUpdateModalController : ModalPrefabController<EquipRarityUpdateModal>
{
    public const string NotSelectedKey = "RARITY_UPDATE_NOT_SELECT_MATERIAL";
    public const string LockedKey = "EQUIP_RARITY_UP_LOCK_WARNING";

    public enum Key
    {
        Init = 0,
    }

    private readonly APiConnectComponent _apiHandler = new(isRetry: true);
    private readonly List<IVlPrefabController> _prefabList = [];
    private EquipRarityModalParameter? _param;
    private EquipModel? _afterEquip;
    /// <summary>
    /// Taken from the equipment at each redraw and handed to the result modal, which therefore does
    /// not depend on what the equipment's rarity is by then.
    /// </summary>
    private Rarity _beforeRarity;
    /// <summary>
    /// Null until the picker has called back, which is how NextButton tells that nothing was
    /// chosen.
    /// </summary>
    private EquipModel[]? _selectMaterialEquipModels;
    private LevelUpConfirmationComponentController? _balloon;

    public override string Name => EquipRarityUpdateModal.TemplateName;

    public EquipRarityModalParameter? Param => _param;

    public EquipModel? Before => _param?.Equip;

    public EquipModel? After => _afterEquip;

    public IReadOnlyList<EquipModel>? SelectedMaterials => _selectMaterialEquipModels;

    public LevelUpConfirmationComponentController? Balloon => _balloon;

    public bool IsUseItem => PrefabScript?.RarityUpButton?.OnSelectSwitch ?? false;

    protected override void Initialize()
    {
        LoadData();
        RegisterButtons();
        UpdateView();
    }

    public void LoadData()
    {
        // The opener has to store the parameter under Key.Init first. Without it _param is null,
        // and the later methods return early on the missing equipment.
        _param = VlDataManager.GetData<EquipRarityModalParameter?>(Key.Init, null);
        _afterEquip = EquipModelUtil.GetNextRarityModel(_param?.Equip);
    }

    protected override void ShowView()
    {
    }

    public void UpdateView()
    {
        // The old icons go first, since the code below creates new ones and would otherwise stack
        // them on each redraw.
        Dispose();
        if (PrefabScript is not { } view || _param?.Equip is not { } equip) return;
        EquipRarityScreens.ShowBefore(view, equip);
        _beforeRarity = equip.Rarity;
        // Without a next model the equipment's own rarity is shown as the target.
        EquipRarityScreens.ShowSureTarget(view, _afterEquip?.Rarity ?? equip.Rarity);
        _prefabList.Add(EquipRarityScreens.CreateIcon(view.BaseIconPlace, equip, EquipButtonComponentController.ComponentType.WeaponView, false, CreateChild));
        if (view.RarityUpButton is { } button)
        {
            button.CreateChild = CreateChild;
            // The second argument is false here and true at the end of SelectMaterials, so a plain
            // redraw puts the button back to its state before a choice.
            button.SetUpCostView(Cost(), false, _param.AssetLoader, false, true);
        }
        EquipRarityScreens.WriteLabels(view, equip.EquipType);
        view.WarningText?.SceneObject.SetActive(false);
        foreach (var slot in view.MaterialSlots) slot.MaterialEmptySlot?.SetActive(true);
    }

    /// <summary>The picker of the two materials; both slots fill from the first.</summary>
    public void OpenMaterialList()
    {
        if (_param?.Equip is not { } equip) return;
        // The parameter is stored before the modal opens so that it is there to be read;
        // SelectCallback is the way the choice comes back to this controller.
        VlDataManager.SetData(RarityUpdateMaterialListModalController.Key.Init, new RarityUpdateMaterialListModalController.Parameter
        {
            BaseModel = equip,
            SelectCallback = SelectMaterials,
        });
        VlSceneManager.OpenModal(new RarityUpdateMaterialListModalController(), null);
    }

    /// <summary>The chosen pieces take the slots in order and the rarity button becomes usable.</summary>
    public void SelectMaterials(EquipModel[] materials)
    {
        ArgumentNullException.ThrowIfNull(materials);
        _selectMaterialEquipModels = materials;
        // The redraw must come before the icons are placed: it destroys the icons in _prefabList
        // and turns the empty looks on again, so running it afterwards would wipe the new choice.
        UpdateView();
        if (PrefabScript is not { } view) return;
        for (var i = 0; i < materials.Length; i++)
        {
            // Piece 0 goes to the first slot and piece 1 to the second. The loop needs both a slot
            // at that index and a place inside it.
            if (i >= view.MaterialSlots.Length || view.MaterialSlots[i].MaterialPlace is not { } place) return;
            _prefabList.Add(EquipRarityScreens.CreateIcon(place, materials[i], EquipButtonComponentController.ComponentType.EquipView, false, CreateChild));
            view.MaterialSlots[i].MaterialEmptySlot?.SetActive(false);
        }
        view.RarityUpButton?.SetUpCostView(Cost(), true, _param?.AssetLoader, false, true);
    }

    /// <summary>The rarity button: the cost balloon once the materials are chosen.</summary>
    public void NextButton()
    {
        // Only a missing choice is caught here; the number of pieces is checked when the update is
        // sent.
        if (_selectMaterialEquipModels is null)
        {
            PopTextComponentController.Open(NotSelectedKey);
            return;
        }
        OpenCostMenu();
    }

    /// <summary>The cost balloon while the base is unlocked; its confirmation sends the update.</summary>
    public void OpenCostMenu()
    {
        if (_param?.Equip is not { } equip || Cost() is not { } cost || PrefabScript?.RarityUpButton is not { } button) return;
        var rows = EquipRarityScreens.CostRows(cost, IsUseItem);
        // A locked base gets the warning and no balloon, so the update cannot be confirmed from
        // here while the lock is on.
        if (equip.IsLockFlg)
        {
            PopTextComponentController.Open(LockedKey);
            return;
        }
        // An open balloon is destroyed first, because _balloon holds one reference and the older
        // balloon could no longer be closed through it.
        CloseBalloon();
        var parameter = new LevelUpConfirmationComponentController.Parameter
        {
            Pivot = button.GetBallonParent(),
            CloseCallback = CloseBalloon,
            ConfimButtonCallBack = () =>
            {
                // The balloon is closed before the request goes out, so its confirm button is gone
                // while the update runs.
                CloseBalloon();
                CallRarityUpdateApi();
            },
        };
        EquipRarityScreens.SetFirstCost(parameter, rows.FirstOrDefault());
        _balloon = new LevelUpConfirmationComponentController();
        VlDataManager.SetData(LevelUpConfirmationComponentController.Key.Init, parameter);
        CreateChild(PrefabObj?.Transform, _balloon);
        // The entry lives only around CreateChild: the balloon has to take its parameter during
        // creation, and nothing is left for a later one to pick up.
        VlDataManager.RemoveData(LevelUpConfirmationComponentController.Key.Init);
    }

    /// <summary>Sends the update with the two chosen pieces.</summary>
    public void CallRarityUpdateApi()
    {
        // Null or fewer than two pieces end the call without a message or a request.
        if (_param?.Equip is not { } equip || _selectMaterialEquipModels is not { Length: >= 2 } chosen) return;
        // Read once, so the token check and the request use the same side even if the switch
        // changes in between.
        var itemSide = IsUseItem;
        if (!EquipRarityScreens.CheckDrv(Cost(), itemSide, "{0} RarityUpdate", equip.EquipType)) return;
        var param = new LevelUpParam
        {
            BeforeLevel = (short)equip.Rarity,
            AfterLevel = (short)(_afterEquip?.Rarity ?? equip.Rarity + 1),
            MaterialList = EquipRarityScreens.Materials(chosen.Take(2)),
        };
        // The callback informs the opener first, then opens the result with the stored earlier
        // rarity, and closes this modal last.
        EquipRarityScreens.Send(_apiHandler, equip, (int)UpdateWeaponRequest.RequestFlg.PromoteExec, param, itemSide, _param.VirtualCurrencyExchangeRateId, () =>
        {
            _param.OnLevelUpCallback?.Invoke(equip);
            ShowRarityUpdateResult(equip);
            Close();
        });
    }

    public void ShowRarityUpdateResult(EquipModel equip) => EquipRarityScreens.OpenResult(equip, _beforeRarity);

    public void CloseButton() => Close();

    protected override void OnDestroy()
    {
        // Drops the opener's parameter so that it does not outlive the modal.
        VlDataManager.RemoveData(Key.Init);
        Dispose();
    }

    public void Dispose()
    {
        foreach (var child in _prefabList) child.Destroy(false);
        // Emptying the list lets Dispose run again, from a redraw or from OnDestroy, without
        // destroying an icon twice.
        _prefabList.Clear();
    }

    private void RegisterButtons()
    {
        if (PrefabScript is not { } view) return;
        UIUtil.AddClickListenerForvlButton(view.CloseButton, CloseButton);
        UIUtil.AddClickListenerForvlButton(view.RarityUpButton?.Button, NextButton);
        // Both slot buttons open the same picker, as one choice fills both slots.
        foreach (var slot in view.MaterialSlots.Take(2)) UIUtil.AddClickListenerForvlButton(slot.MaterialSelectButton, OpenMaterialList);
    }

    /// <summary>
    /// Worked out anew on each call from the base alone; the chosen materials play no part.
    /// OpenCostMenu does nothing when it is null.
    /// </summary>
    private RarityUpCost? Cost() => EquipModelUtil.GetNextRarityUpdateCost(_param?.Equip);

    private void CloseBalloon()
    {
        _balloon?.Destroy(false);
        _balloon = null;
    }
}
