/*
 * Shows one recorded team in a modal, from the battle log to the finished view. An opener gets a
 * Parameter from CreateParameter and leaves it in the data registry under Key.Init; Initialize
 * takes it out, registers the listeners and fills the view. Setup creates child controllers for
 * cards, weapons, charms and grid squares, handing each its parameter through the same registry
 * just before creating it. The square controllers are kept by cell index, because the status
 * toggle and the square taps need them later.
 */
using System.Globalization;
using Quorin.Engine;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// One side's team of an imported battle log, read-only: the units on the formation grid with their
/// numbers, icons and levels, cards, weapons and charms, the recorded stats, the user rank and the
/// average card cost. Taps open the detail modals without level-up.
/// </summary>
public sealed class BattleReplayDeckModalController : ModalPrefabController<BattleReplayDeckModal>
{
    /// <summary>
    /// Also the number of skill anchors the template builds per unit slot, so the cost average and
    /// the layout change together.
    /// </summary>
    public const int DECK_SKILL_CARD_NUM = 4;

    /// <summary>Charm slots of a unit whose recorded charms are absent.</summary>
    public const int AbsentCharmSlots = 4;

    /// <summary>The units the grid places.</summary>
    public const int PlacedUnits = 3;

    /// <summary>
    /// The opener must store the Parameter under Init before opening the modal; otherwise the team
    /// is empty and the rank 0.
    /// </summary>
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        /// <summary>
        /// The position in this list is also the unit slot's index in the view, while the place on
        /// the grid comes from the unit's CellIndex.
        /// </summary>
        public List<DeckUnitModel> UnitModelList { get; init; } = [];

        public int UserRank { get; init; }
    }

    /// <summary>
    /// Keyed by the square's index in the view's FormationSquareList, the number that a unit's
    /// CellIndex is looked up by.
    /// </summary>
    private readonly Dictionary<int, BattleDeckFormationSquareComponentController> _deckFormationSquareList = [];
    private Parameter m_Parameter = new();

    public override string Name => BattleReplayDeckModal.TemplateName;

    public Parameter Param => m_Parameter;

    public IReadOnlyDictionary<int, BattleDeckFormationSquareComponentController> Squares => _deckFormationSquareList;

    /// <summary>The recorded first player's (<paramref name="isPlayer"/>) or second player's team of the imported log.</summary>
    public static Parameter CreateParameter(bool isPlayer)
    {
        // Without a manager the team and statuses are null and the rank is 0, which gives a
        // Parameter with an empty unit list rather than an error.
        var manager = BattleLogicManager.Ins;
        return isPlayer
            ? CreateParameter(manager?.DebugPlayerParameter, manager?.DebugPlayerStatus, manager?.DebugPlayerUserRank ?? 0)
            : CreateParameter(manager?.DebugEnemyParameter, manager?.DebugEnemyStatus, manager?.DebugEnemyUserRank ?? 0);
    }

    /// <summary>
    /// The team's units in formation order, formations without a unit skipped; a unit takes the
    /// status at the count of units taken before it, and none when the status array is shorter.
    /// </summary>
    public static Parameter CreateParameter(BattleTeamParameter? team, UnitStatus[]? statuses, int userRank)
    {
        var units = new List<DeckUnitModel>();
        foreach (var formation in team?.Formations ?? [])
        {
            // Skipping here keeps the list dense, so list positions can differ from positions in
            // Formations.
            if (formation?.Unit is not { } unit) continue;
            var model = new UnitModel(unit.UnitId, ProtoUserNftBodyPartsData.From(unit.BodyPartsData), formation.Special?.CardId ?? 0)
            {
                PassiveSkills = [.. (unit.PassiveIds ?? []).OfType<PassiveParameter>().Select(p => new ProtoUserNftPassiveSkillData { PassiveSkillId = p.PassiveId, ParameterLv = p.Lv })],
                SpecialLevel = formation.Special?.Lv ?? 0,
                Level = unit.Lv,
            };
            // The unit is not added yet, so the count is its own index. With formations A, empty,
            // C the unit of A takes statuses[0] and that of C takes statuses[1].
            var status = statuses is not null && units.Count < statuses.Length ? statuses[units.Count] : null;
            var deckUnit = new DeckUnitModel
            {
                Unit = model,
                CellIndex = formation.Cell,
                SkillCardList = [.. (formation.Cards ?? []).OfType<CardParameter>().Select(c => new DeckSkillCardModel(c.CardId, c.Lv))],
                WeaponModel = formation.Weapon is { WeaponId: not 0 } weapon ? new DeckWeaponModel(weapon.WeaponId) : null,
                CharmModelList = formation.Charms is { } charms
                    ? [.. charms.Select(c => c is { CharmId: not 0 } ? new DeckCharmModel(c.CharmId) : null)]
                    : [.. Enumerable.Repeat<DeckCharmModel?>(null, AbsentCharmSlots)],
                QuorinStatus = status,
            };
            // Runs after the initializer, so cell, cards, equipment and recorded status are
            // already set when the unit refreshes.
            deckUnit.RefreshStatus();
            units.Add(deckUnit);
        }
        return new Parameter { UnitModelList = units, UserRank = userRank };
    }

    /// <summary>The average skill card cost over four cards per unit, one decimal; "0.0" without units.</summary>
    public static string DeckCostText(int costSum, int unitCount) =>
        (unitCount == 0 ? 0.0 : (double)costSum / (unitCount * DECK_SKILL_CARD_NUM)).ToString("0.0", CultureInfo.InvariantCulture);

    protected override void Initialize()
    {
        // LoadData has to come first: Setup reads m_Parameter and would otherwise show the empty
        // default team.
        LoadData();
        RegisterButtons();
        Setup();
    }

    /// <summary>The team left by the opener, taken out of the registry; the empty one when none was left.</summary>
    private void LoadData()
    {
        m_Parameter = VlDataManager.GetData<Parameter?>(Key.Init, null) ?? new Parameter();
        // Removing the entry keeps a later opening without a parameter from showing this team
        // again.
        VlDataManager.RemoveData(Key.Init);
    }

    /// <summary>Nothing: <see cref="Setup"/> fills the view once.</summary>
    protected override void ShowView()
    {
    }

    private void RegisterButtons()
    {
        if (PrefabScript is not { } view) return;
        UIUtil.AddClickListenerForvlButton(view.CloseButton, Close);
        UIUtil.AddValueChangedListenerForvlToggle(view.ToggleSkill, OnToggleSkillChanged);
        UIUtil.AddValueChangedListenerForvlToggle(view.ToggleEquip, OnToggleEquipChanged);
        UIUtil.AddValueChangedListenerForvlToggle(view.BattleStatusToggle, OnBattleStatusToggleChanged);
        for (var i = 0; i < view.FormationSquareList.Count; i++)
        {
            // Each listener needs its own copy: closures share the variable of a for loop, so all
            // of them would otherwise see its final value.
            var square = i;
            UIUtil.AddClickListenerForvlButton(view.FormationSquareList[i].Button, () => FormationSquareButton(square));
        }
        for (var i = 0; i < view.UnitInfoList.Count; i++)
        {
            var unit = i;
            UIUtil.AddClickListenerForvlButton(view.UnitInfoList[i].UnitDetailButton, () => OpenSkillPassiveDetail(unit));
        }
    }

    public void Setup()
    {
        if (PrefabScript is not { } view) return;
        view.Setup(m_Parameter);
        var units = m_Parameter.UnitModelList;
        var costSum = 0;
        // Stops at the shorter of units and slots; the view's own Setup has already emptied the
        // icon and level of slots without a unit.
        for (var i = 0; i < units.Count && i < view.UnitInfoList.Count; i++)
        {
            var slot = view.UnitInfoList[i];
            var unit = units[i];
            for (var k = 0; k < slot.SkillRoots.Count && k < unit.SkillCardList.Count; k++)
            {
                var card = unit.SkillCardList[k];
                CreateSkillCard(slot.SkillRoots[k], card.SkillCardId, card.Level);
                // A card missing from the master data adds 0, yet its place still counts in the
                // average.
                costSum += MasterDataManager.GetSkillCardVariationMaster(card.SkillCardId)?.Cost ?? 0;
            }
            CreateWeaponIcon(slot.WeaponRoot, unit.WeaponModel);
            // Runs over the anchors, not the charms, so an anchor without a charm gets an icon
            // component too, with a null model and hidden. Entries beyond the anchors are not
            // shown.
            for (var k = 0; k < slot.CharmRoots.Count; k++) CreateCharmIcon(slot.CharmRoots[k], k < unit.CharmModelList.Count ? unit.CharmModelList[k] : null);
        }
        // For three units and a cost sum of 42 this is 42 / 12, shown as "3.5". A unit with only
        // two cards still counts as four.
        view.DeckCostText?.SetText(DeckCostText(costSum, units.Count));
        SetUpDeckFormationSquare();
        // The direct call selects the skill page whether or not SetOn below raises the toggle's
        // listener.
        OnToggleSkillChanged(true);
        view.ToggleSkill?.SetOn(true);
        // Set without notifying, so OnBattleStatusToggleChanged does not run for the squares just
        // created.
        view.BattleStatusToggle?.SetIsOnWithoutNotify(false);
        view.UserRankText?.SetText(m_Parameter.UserRank.ToString("D2", CultureInfo.InvariantCulture));
    }

    public void SetUpDeckFormationSquare()
    {
        if (PrefabScript is not { } view) return;
        // The old children go before the map is refilled, so a repeated call does not leave two
        // controllers under one anchor.
        foreach (var square in _deckFormationSquareList.Values) square.Destroy(true);
        _deckFormationSquareList.Clear();
        for (var i = 0; i < view.FormationSquareList.Count; i++)
        {
            var square = view.FormationSquareList[i];
            // The key is the same for each square, so storing the parameter and creating its child
            // must stay paired within one pass; storing them all first would leave only the last
            // one.
            VlDataManager.SetData(BattleDeckFormationSquareComponentController.Key.Init, new BattleDeckFormationSquareComponentController.Parameter { Index = i, FormationSquare = square });
            var controller = new BattleDeckFormationSquareComponentController();
            CreateChild(square.QuorinPosition, controller);
            _deckFormationSquareList[i] = controller;
        }
        var units = m_Parameter.UnitModelList;
        for (var j = 0; j < PlacedUnits && j < units.Count; j++)
        {
            var unit = units[j];
            // A unit whose cell matches no square is left off the grid but keeps its row in the
            // slots.
            if (!_deckFormationSquareList.TryGetValue(unit.CellIndex, out var square)) continue;
            // The square takes a team member model, so one is built around empty member data and
            // filled from the recorded unit.
            var member = new OutGameTeamMemberModel(j, new ProtoUserTeamMemberData());
            member.SetUnitModel(unit.Unit);
            member.SetNftUnitId(0);
            member.SetWeaponId(unit.WeaponModel?.WeaponId ?? 0);
            member.SetCharmIds(unit.GetCharmIds());
            // Numbers start at one: the first unit in the list passes 1, the third 3.
            square.SetUnit(member, j + 1, -1);
        }
    }

    public void CreateSkillCard(RectTransform anchor, int skillCardId, int level)
    {
        // A tap may open the card's detail, but its level-up button is off, since the team is a
        // record and not the user's own deck.
        VlDataManager.SetData(SkillButtonComponentController.Key.Init, new SkillButtonComponentController.Parameter
        {
            SkillCardModel = new SkillCardModel(skillCardId, level),
            IsShowLevel = true,
            IsShowExp = false,
            IsShowNumber = false,
            IsButtonOff = false,
            IsOpenDetailToClick = true,
            IsShowDetailLevelUpButton = false,
        });
        var button = new SkillButtonComponentController();
        // Set before CreateChild, so the type is already known when the child is created.
        button.SetComponentType(SkillButtonComponentController.ComponentType.Shop);
        CreateChild(anchor, button);
    }

    public void CreateWeaponIcon(RectTransform? anchor, DeckWeaponModel? weapon) =>
        CreateEquipIcon(anchor, EquipType.Weapon, weapon is null ? null : new WeaponModel(weapon.WeaponId));

    public void CreateCharmIcon(RectTransform? anchor, DeckCharmModel? charm) =>
        CreateEquipIcon(anchor, EquipType.Charm, charm is null ? null : new CharmModel(charm.CharmId));

    /// <summary>An equipment icon that opens its detail without level-up; hidden when the slot holds nothing.</summary>
    private void CreateEquipIcon(RectTransform? anchor, EquipType type, EquipModel? model)
    {
        // Nothing is stored in the registry without an anchor, so no parameter is left there
        // unread.
        if (anchor is null) return;
        VlDataManager.SetData(EquipButtonComponentController.Key.Init, new EquipButtonComponentController.Parameter
        {
            EquipType = type,
            EquipModel = model,
            IsButtonOff = false,
            IsOpenDetailToClick = true,
            IsShowDetailLevelUpButton = false,
            IsDeck = true,
        });
        var button = new EquipButtonComponentController();
        CreateChild(anchor, button);
        // With a null model the component still exists under the anchor; only its icon is hidden.
        button.SetIconVisible(model is not null);
    }

    public void OnToggleSkillChanged(bool isOn)
    {
        // Only the toggle being switched on acts. On a change of page the other toggle's off event
        // is ignored, and the on event sets both roots.
        if (!isOn || PrefabScript is not { } view) return;
        view.SkillRoot.SetActiveSafe(true);
        view.EquipRoot.SetActiveSafe(false);
    }

    public void OnToggleEquipChanged(bool isOn)
    {
        if (!isOn || PrefabScript is not { } view) return;
        view.SkillRoot.SetActiveSafe(false);
        view.EquipRoot.SetActiveSafe(true);
    }

    public void OnBattleStatusToggleChanged(bool isOn)
    {
        foreach (var square in _deckFormationSquareList.Values) square.SetStatusView(isOn);
    }

    /// <summary>A square holding a unit opens the unit's detail without its growth button; an empty one opens nothing.</summary>
    public void FormationSquareButton(int index)
    {
        // The index is a cell of the grid, not a position in the unit list, so the unit is read
        // from the square itself.
        if (!_deckFormationSquareList.TryGetValue(index, out var square) || square.UnitModel is not { } unit) return;
        VlDataManager.SetData(CharaDetailModalController.Key.Init, new CharaDetailModalController.Parameter { UnitModel = unit, IsUpButtonEnable = false });
        VlSceneManager.OpenModal(new CharaDetailModalController(), null);
    }

    public void OpenSkillPassiveDetail(int index)
    {
        // The index is a unit slot. With two recorded units, slot 2 has no entry and the tap does
        // nothing.
        if (index < 0 || index >= m_Parameter.UnitModelList.Count) return;
        VlDataManager.SetData(BattleDeckSkillInfoModalController.Key.Init, new BattleDeckSkillInfoModalController.Parameter { Unit = m_Parameter.UnitModelList[index].Unit });
        VlSceneManager.OpenModal(new BattleDeckSkillInfoModalController(), null);
    }

    /// <summary>
    /// LoadData has normally emptied the key already; this also drops an entry that was stored but
    /// not taken.
    /// </summary>
    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);
}
