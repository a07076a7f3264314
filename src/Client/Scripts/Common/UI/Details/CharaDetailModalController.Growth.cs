/*
 * Handles the growth buttons of the unit detail. Two references to the unit are kept: _unitModel
 * is the one on show, _param.UnitModel the one shared with the opener; the Exec methods replace
 * the first, Refresh replaces both. Level, earn and special level-ups go through OpenCostPopup,
 * whose confirm callback leads to the matching Exec method. Charge, disassembly, re-roll and
 * inheritance store a Parameter under the modal's Init key before opening it, and come back
 * through its callback. After a change the unit is read again from UserDataManager by its id.
 */
using Quorin.Engine;
using Quorin.UI;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

// The growth actions of the unit detail: each checks, opens its cost pop-up or its screen, sends the
// unit update and, on success, shows the store's unit and tells the opener.
public sealed partial class CharaDetailModalController
{
    public const int GoldItemId = 3;
    /// <summary>
    /// The count has to reach this number: three units are refused and four pass. Disassembly
    /// counts just the units whose rarity allows it, inheritance the whole list.
    /// </summary>
    public const int MinUnitsToGiveUp = 4;
    private const int ItemCategory = 5;
    private const int LevelUpEffectMilliseconds = 1000;

    private LevelUpConfirmationComponentController? _costPopup;

    /// <summary>The open cost pop-up of a growth action.</summary>
    public LevelUpConfirmationComponentController? CostPopup => _costPopup;

    /// <summary>
    /// The rows of the level-up pop-up for the next level row: one per item below the class-growth EX
    /// start level, else one row that pays the first two items together (none with fewer than two).
    /// Each row holds the id of the item whose type the request names.
    /// </summary>
    public static List<(LevelUpConfirmationComponentController.Parameter Row, int ItemId)> LevelUpRows(UnitLevelGrowthMaster next, Transform? pivot)
    {
        ArgumentNullException.ThrowIfNull(next);
        // A group without entries gives an empty list and so no rows. UseValue is the item id, and
        // sorting by it fixes which item is first and which second further down.
        var uses = (MasterDataManager.GetUnitLevelGrowthUseItemMaster(next.UseItemGroupId)?.ToList() ?? []).OrderBy(u => u.UseValue).Where(u => u.UseCategoryId == ItemCategory).ToList();
        List<(LevelUpConfirmationComponentController.Parameter, int)> rows = [];
        // Below the start level the items are alternatives: two uses give two rows, and the
        // request names the item of the chosen one.
        if (next.Level < SystemSettings.QuorinClassGrowthExStartLevel)
        {
            foreach (var use in uses)
            {
                rows.Add((new LevelUpConfirmationComponentController.Parameter
                {
                    Pivot = pivot,
                    ItemId1 = use.UseValue,
                    Cost1 = use.UseNum,
                    IsOpenShopModal = IsShopItem(use.UseValue),
                }, use.UseValue));
            }
            return rows;
        }
        if (uses.Count < 2) return rows;
        var (a, b) = (uses[0], uses[1]);
        // The request gets the second item if that is the EX growth item, otherwise the first.
        // With items 10 and 12, the id is 12 when 12 has the EX type and 10 in any other case; the
        // first item's type is not examined.
        var exItem = MasterDataManager.GetItemMaster(b.UseValue)?.Type == BattleLogicDefine.ItemType.QuorinClassGrowthEx ? b.UseValue : a.UseValue;
        rows.Add((new LevelUpConfirmationComponentController.Parameter
        {
            Pivot = pivot,
            ItemId1 = a.UseValue,
            Cost1 = a.UseNum,
            ItemId2 = b.UseValue,
            Cost2 = b.UseNum,
            IsOpenShopModal = IsShopItem(b.UseValue),
        }, exItem));
        return rows;
    }

    public void LevelUpButton()
    {
        if (_unitModel is not { } unit || PrefabScript is not { } view) return;
        // The master row describes the level to be reached, so a unit at level 9 asks for row 10.
        // No such row means the unit is at its top level.
        if (MasterDataManager.GetUnitLevelGrowthMaster(unit.LevelGrowthGroupId, unit.Level + 1, false) is not { } next)
        {
            PopTextComponentController.Open("LEVELUP_MAX_MESSAGE");
            return;
        }
        // A copy is taken before the request so that the result screen can compare the old values
        // with the new ones.
        _baseUnitModel = UnitModel.ToCopy(_param?.UnitModel ?? unit);
        var popup = new LevelUpConfirmationComponentController();
        List<LevelUpConfirmationComponentController.Parameter> list = [];
        foreach (var (row, itemId) in LevelUpRows(next, view.QuorinLevelUpConfimPivot))
        {
            row.CloseCallback = () => RemoveCostPopup(popup);
            row.ConfimButtonCallBack = () =>
            {
                // The check runs at the click and on the field, not on the unit captured at
                // opening, so it sees a unit that was replaced in the meantime.
                if (UnitModelUtil.IsCapableLvelUp(_unitModel)) ExecLevelUpApi(itemId, popup);
            };
            row.ShortageCallback = (_, _, _, _) => { };
            list.Add(row);
        }
        OpenCostPopup(popup, LevelUpConfirmationComponentController.Key.List, list, PrefabObj?.Transform);
    }

    public void EarnUpButton()
    {
        if (_unitModel is not { } unit || PrefabScript is not { } view) return;
        if (MasterDataManager.GetUnitEarnGrowthMaster(unit.EarnGrowthGroupId, unit.EarnLevel + 1) is not { } next)
        {
            PopTextComponentController.Open("EARNUP_MAX_MESSAGE");
            return;
        }
        _baseUnitModel = UnitModel.ToCopy(_param?.UnitModel ?? unit);
        // Worked out once at opening. The pop-up's check and the shortage message both use this
        // value, so they cannot disagree.
        var levelEnough = unit.Level >= next.UnitLevel;
        var popup = new LevelUpConfirmationComponentController();
        // The second token is named only if it costs something; a CostDrv of 0 turns it into None.
        OpenCostPopup(popup, LevelUpConfirmationComponentController.Key.Init, new LevelUpConfirmationComponentController.Parameter
        {
            Pivot = view.EarnLevelUpConfimPivot,
            FungibleTokenId1 = BattleLogicDefine.FungibleTokenId.UtToken,
            TokenCost1 = next.CostMrv,
            FungibleTokenId2 = next.CostDrv != 0 ? BattleLogicDefine.FungibleTokenId.DrvToken : BattleLogicDefine.FungibleTokenId.None,
            TokenCost2 = next.CostDrv,
            IsEnoughFunc = () => levelEnough,
            CloseCallback = () => RemoveCostPopup(popup),
            ConfimButtonCallBack = () =>
            {
                if (UnitModelUtil.IsCapableEarnUp(_unitModel)) ExecEarnUpApi(popup);
            },
            ShortageCallback = (_, _, token1, _) => Shortage(token1, levelEnough, "EARNUP"),
        }, PrefabObj?.Transform);
    }

    public void SpecialLevelUpButton()
    {
        if (_unitModel is not { } unit || PrefabScript is not { } view) return;
        if (MasterDataManager.GetUnitSpecialGrowthMaster(unit.SpecialGrowthGroupId, unit.SpecialLevel + 1, false) is not { } next)
        {
            PopTextComponentController.Open("SPECIALUP_MAX_MESSAGE");
            return;
        }
        // The unit's level can hold back the special skill as well as the price can, so both are
        // handed to Shortage. No unit copy is made here, since ExecSpecialUpApi needs just the old
        // special level.
        var levelEnough = unit.Level >= next.UnitLevel;
        var popup = new LevelUpConfirmationComponentController();
        OpenCostPopup(popup, LevelUpConfirmationComponentController.Key.Init, new LevelUpConfirmationComponentController.Parameter
        {
            Pivot = view.SpecialLevelUpConfimPivot,
            ItemId1 = GoldItemId,
            Cost1 = next.Cost,
            IsEnoughFunc = () => levelEnough,
            CloseCallback = () => RemoveCostPopup(popup),
            ConfimButtonCallBack = () => ExecSpecialUpApi(popup),
            ShortageCallback = (item1, _, _, _) => Shortage(item1, levelEnough, "SPECIALUP"),
        }, view.SpecialDetailPosition);
    }

    public void ChargeButton()
    {
        if (IsOpendModal || _param?.UnitModel is not { } unit) return;
        // The id is kept instead of relying on the model, because Refresh looks the unit up in the
        // store once the charge is done.
        var id = unit.NftUnitId;
        VlDataManager.SetData(QuorinChargeModalController.Key.Init, new QuorinChargeModalController.Parameter
        {
            UnitModel = unit,
            ChargeCallback = () => Refresh(id, reloadFigure: false),
        });
        VlSceneManager.OpenModal(new QuorinChargeModalController(), null);
    }

    public void DisassemblyButton()
    {
        if (IsOpendModal || _unitModel is not { } unit) return;
        if (UserDataManager.Ins.GetUnitList().Count(u => u.Rarity.IsDisassemble()) < MinUnitsToGiveUp)
        {
            PopTextComponentController.Open("ERROR_DISASSEMBLE_MIN_UNIT");
            return;
        }
        // The modal receives the request as a delegate and reports through done or failed. At the
        // end the opener is told and the detail closes, without a Refresh as in the other actions,
        // since the unit it shows has been given up.
        VlDataManager.SetData(QuorinDisassembleModalController.Key.Init, new QuorinDisassembleModalController.Parameter
        {
            UnitModel = unit,
            DisassembleCallback = (done, failed) => _apiHandler.AccessApi(UnitUpdateRequestGroup.Request, UnitUpdateRequestGroup.CreateDisassembleParameter(unit), _ => done?.Invoke(), _ => failed?.Invoke()),
            DisassembleEndCallback = () =>
            {
                _param?.UpdateCallBack?.Invoke();
                Close();
            },
        });
        VlSceneManager.OpenModal(new QuorinDisassembleModalController(), null);
    }

    /// <summary>The re-roll screen; a slot whose re-roll costs nothing has a draw waiting, whose choice opens at once.</summary>
    public void PassiveRerollButton()
    {
        if (IsOpendModal || _param?.UnitModel is not { } unit) return;
        var costs = unit.RerollCosts ?? [];
        for (var i = 0; i < costs.Length; i++)
        {
            // A missing entry compares as not equal to 0 and is skipped too. With costs of 5 and 0
            // the second slot is opened, and the selection screen below is not.
            if (costs[i]?.Num != 0) continue;
            DisplayRerollResultPassiveSkills(i);
            return;
        }
        VlDataManager.SetData(ReRollPassiveSkillSelectModalController.Key.Init, new ReRollPassiveSkillSelectModalController.Parameter
        {
            UnitModel = unit,
            CloseCallback = CloseSkillResultList,
        });
        VlSceneManager.OpenModal(new ReRollPassiveSkillSelectModalController(), null);
    }

    public void InheritanceButton()
    {
        if (IsOpendModal || _unitModel is not { } unit) return;
        if (UserDataManager.Ins.GetUnitList().Count < MinUnitsToGiveUp)
        {
            PopTextComponentController.Open("ERROR_INHERITANCE_MIN_UNIT");
            return;
        }
        var id = unit.NftUnitId;
        VlDataManager.SetData(InheritanceMaterialQuorinListModalController.Key.Init, new InheritanceMaterialQuorinListModalController.Parameter
        {
            UnitModel = unit,
            InheritanceCallback = () => Refresh(id, reloadFigure: true),
        });
        VlSceneManager.OpenModal(new InheritanceMaterialQuorinListModalController(), null);
    }

    public void BurnButton()
    {
        if (_param?.UnitModel is not { } unit) return;
        BurnUtil.Burn(unit, () =>
        {
            _param?.UpdateCallBack?.Invoke();
            Close();
        }, PrefabScript?.BurnButton);
    }

    /// <summary>The unit as the store holds it now, shown, and the opener told.</summary>
    public void CloseSkillResultList()
    {
        if (_param?.UnitModel is { } unit) Refresh(unit.NftUnitId, reloadFigure: false);
    }

    private void DisplayRerollResultPassiveSkills(int slot)
    {
        // The steps run one after the other: the re-roll request brings the candidates, the home
        // request follows, and only its success opens the choice with the unit read anew. A
        // running request or a slot without a passive ends it here.
        if (_apiHandler.IsBusy || _unitModel is not { } unit) return;
        var passives = unit.PassiveSkillModels;
        if (slot >= passives.Length) return;
        var current = passives[slot];
        var id = unit.NftUnitId;
        _apiHandler.AccessApi(UnitUpdateRequestGroup.Request, UnitUpdateRequestGroup.CreateRerollParameter(unit, new RerollParam { ChangePassiveId = current.PassiveId }), _ =>
        {
            var candidates = UserDataManager.Ins.GetPassiveSkillList().ToList();
            // Two candidates are needed because the choice is built from the current passive
            // followed by candidates 0 and 1.
            if (candidates.Count <= 1) return;
            _apiHandler.AccessApi(HomeRequestGroup.Request, new HomeRequestGroup.Parameter(), _ =>
            {
                VlDataManager.SetData(ReRollPassiveSkillGetSelectModalController.Key.Init, new ReRollPassiveSkillGetSelectModalController.Parameter
                {
                    UnitModel = UserDataManager.Ins.GetUnitFromUniqueId(id),
                    Index = slot,
                    PassiveSkillModels = [current, candidates[0], candidates[1]],
                    CloseCallback = CloseSkillResultList,
                });
                VlSceneManager.OpenModal(new ReRollPassiveSkillGetSelectModalController(), null);
            }, null);
        }, null);
    }

    private void ExecLevelUpApi(int itemId, LevelUpConfirmationComponentController popup)
    {
        if (_unitModel is not { } unit) return;
        var id = unit.NftUnitId;
        _apiHandler.AccessApi(UnitUpdateRequestGroup.Request, UnitUpdateRequestGroup.CreateLevelUpParameter(unit, itemId), _ =>
        {
            // If the store does not return the unit, the one on show is kept. The view is updated
            // before the result screen opens, and the glow over the figure waits for that screen's
            // callback.
            _unitModel = UserDataManager.Ins.GetUnitFromUniqueId(id) ?? _unitModel;
            UpdateView();
            VlDataManager.SetData(QuorinLevelupModalController.Key.Init, new QuorinLevelupModalController.Parameter
            {
                BaseUnitModel = _baseUnitModel,
                ResultUnitModel = UserDataManager.Ins.GetUnitFromUniqueId(_param?.UnitModel?.NftUnitId ?? id),
            });
            VlSceneManager.OpenModal(new QuorinLevelupModalController(), closed => PlayLevelUpEffect());
            _param?.UpdateCallBack?.Invoke();
        }, null);
        // This stands outside the success callback, so the pop-up closes whether or not the
        // request succeeds.
        popup.Close();
    }

    private void ExecEarnUpApi(LevelUpConfirmationComponentController popup)
    {
        if (_unitModel is not { } unit) return;
        var id = unit.NftUnitId;
        _apiHandler.AccessApi(UnitUpdateRequestGroup.Request, UnitUpdateRequestGroup.CreateEarnUpParameter(unit), _ =>
        {
            _unitModel = UserDataManager.Ins.GetUnitFromUniqueId(id) ?? _unitModel;
            UpdateView();
            VlDataManager.SetData(EarnLevelupModalController.Key.Init, new EarnLevelupModalController.Parameter
            {
                BaseUnitModel = _baseUnitModel,
                ResultUnitModel = UserDataManager.Ins.GetUnitFromUniqueId(_param?.UnitModel?.NftUnitId ?? id),
            });
            VlSceneManager.OpenModal(new EarnLevelupModalController(), null);
            _param?.UpdateCallBack?.Invoke();
        }, null);
        popup.Close();
    }

    private void ExecSpecialUpApi(LevelUpConfirmationComponentController popup)
    {
        if (_unitModel is not { } unit) return;
        // Read before the request, because the callback replaces _unitModel. Going from 2 to 3,
        // the result screen gets a card at level 3 and a BeforeLevel of 2.
        var before = unit.SpecialLevel;
        var id = unit.NftUnitId;
        _apiHandler.AccessApi(UnitUpdateRequestGroup.Request, UnitUpdateRequestGroup.CreateSpecialUpParameter(unit), _ =>
        {
            _unitModel = UserDataManager.Ins.GetUnitFromUniqueId(id) ?? _unitModel;
            var stored = _unitModel!;
            VlDataManager.SetData(SpecialSkillLevelupModalController.Key.Init, new SpecialSkillLevelupModalController.Parameter
            {
                SkillCardModel = new SkillCardModel(stored.SpecialCardId, stored.SpecialLevel),
                BeforeLevel = before,
            });
            VlSceneManager.OpenModal(new SpecialSkillLevelupModalController(), null);
            UpdateView();
            _param?.UpdateCallBack?.Invoke();
        }, null);
        popup.Close();
    }

    private void Refresh(long id, bool reloadFigure)
    {
        if (_param is null) return;
        // Both references are set before the view is redrawn, and the opener is told last so that
        // it finds the new unit in the shared parameter. A unit missing from the store leaves the
        // old one in place.
        _param.UnitModel = UserDataManager.Ins.GetUnitFromUniqueId(id) ?? _param.UnitModel;
        _unitModel = _param.UnitModel;
        UpdateView();
        if (reloadFigure) UpdateUnit();
        _param.UpdateCallBack?.Invoke();
    }

    private void PlayLevelUpEffect() => _ = LevelUpEffect();

    private async Task LevelUpEffect()
    {
        if (PrefabScript?.LevelUpParticle is not { } particle) return;
        particle.SetActive(true);
        await EngineTask.Delay(LevelUpEffectMilliseconds / 1000f);
        // The screen may have been closed during the delay of 1000 / 1000f = 1 second, so both
        // objects are checked again.
        if (PrefabObj != null && !particle.IsDestroyed) particle.SetActive(false);
    }

    private static void Shortage(bool costCovered, bool levelEnough, string prefix)
    {
        // The message key is put together from the prefix and what is lacking. For "EARNUP", a
        // missing cost alone gives EARNUP_SHORTAGE_ITEM_MESSAGE, cost and level together
        // EARNUP_SHORTAGE_ITEM_LEVEL_MESSAGE, and the level alone EARNUP_SHORTAGE_LEVEL_MESSAGE.
        // Nothing is shown when both suffice.
        if (!costCovered) PopTextComponentController.Open(prefix + (levelEnough ? "_SHORTAGE_ITEM_MESSAGE" : "_SHORTAGE_ITEM_LEVEL_MESSAGE"));
        else if (!levelEnough) PopTextComponentController.Open(prefix + "_SHORTAGE_LEVEL_MESSAGE");
    }

    /// <summary>
    /// An item without a master entry has no type and counts as not sold in the shop.
    /// </summary>
    private static bool IsShopItem(int itemId) =>
        MasterDataManager.GetItemMaster(itemId)?.Type is { } type && type is not (BattleLogicDefine.ItemType.QuorinClassGrowth or BattleLogicDefine.ItemType.QuorinClassGrowthEx);

    private void OpenCostPopup(LevelUpConfirmationComponentController popup, LevelUpConfirmationComponentController.Key key, object parameter, Transform? parent)
    {
        // An earlier pop-up is removed first, so at most one is open. The parameter is stored just
        // for the duration of CreateChild, which means the pop-up has to read it while it is being
        // created.
        if (_costPopup is not null) RemoveCostPopup(_costPopup);
        _costPopup = popup;
        VlDataManager.SetData(key, parameter);
        CreateChild(parent, popup);
        VlDataManager.RemoveData(key);
    }

    private void RemoveCostPopup(LevelUpConfirmationComponentController popup)
    {
        DestroyChild(popup);
        // The field is cleared only for the pop-up it refers to, so a late close from an earlier
        // one does not drop the current reference.
        if (ReferenceEquals(_costPopup, popup)) _costPopup = null;
    }
}
