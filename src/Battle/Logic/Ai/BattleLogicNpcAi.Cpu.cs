/*
 * Fills the turn's card selection for players the computer controls. CPUAI clears the old
 * selection, then either follows the quest's skill list or picks hand cards within the mana and,
 * above the easy level, special cards. SummonAI is a separate entry that only appends. Choices
 * name cards by their position in the hand or special list, which stays unchanged here. The
 * special-card threshold lives in the battle state and lasts between calls.
 */
using Velloran.Quorin.Api.BattleStreaming.Shared;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Logic;

// The card choice of computer players. Every draw comes from the room's generator in this order:
// the hand order keys, then one cell per selected hand card, then the special-card lottery.
public static partial class BattleLogicNpcAi
{
    /// <summary>Replaces the turn's card selection of the computer player of a team's slot.</summary>
    public static void CPUAI(IBattleTurnRoom room, eTeam team, bool isSecondPlayerIn2v2)
    {
        var playerIndex = room.PlayerIndexOfUser(team, isSecondPlayerIn2v2);
        if (playerIndex < 0 || playerIndex >= room.SelectExecuteCard.PlayerDatas.Count)
            return;
        // Easy play holds outside quests up to the class limit: one hand card is tried and no
        // specials are considered.
        var isEasy = room.BattleType != BattleType.QuestBattle && room.ArenaClassId <= EasyAiArenaClassLimit;
        var selection = room.SelectExecuteCard.PlayerDatas[playerIndex].ExecuteCards;
        // Cleared before the checks below, so a player that may not select, or has no deck, ends
        // with an empty selection and not the previous one.
        selection.Clear();
        if (room.IsCPUNoneSelectCard)
            return;

        var state = room.State;
        if (state.GetPlayerParam(team, isSecondPlayerIn2v2) is not { } player || state.GetDeck(team, isSecondPlayerIn2v2) is not { } deck)
            return;
        // Drawn even for quest battles, which do not use it: moving it below the branch would
        // shift every later draw of the room's generator there.
        var handOrder = BattleLogicUtillity.RandomOrder(deck.Hands.Count, room.Randomizer);
        if (room.BattleType == BattleType.QuestBattle)
        {
            SelectQuestSkills(room, team, selection);
            return;
        }

        SelectHandCards(room, deck, handOrder, isEasy ? 1 : deck.Hands.Count, BattlePlayerFunctions.GetMana(player), selection);
        if (!isEasy)
            SelectSpecialCards(room, player, deck, selection);
    }

    /// <summary>Appends the automatic action of every summon in the current order to the player's selection.</summary>
    public static void SummonAI(IBattleEffectsRoom room, int playerIndex)
    {
        // Has to run after CPUAI for the same player, since that clears the list this appends to.
        // The index must be valid for PlayerDatas.
        foreach (var entry in room.State.Order.CurrentUnitOrder ?? [])
        {
            var unit = room.Facade.FindUnitFromUniqueId(entry.UniqueId, true);
            if (unit is null || unit.UnitType != eUnitType.Summon || unit.Buffs.IsApraxia())
                continue;
            if (CreateSummonActiveSelectCardInfo(room, unit) is { } choice)
                room.SelectExecuteCard.PlayerDatas[playerIndex].ExecuteCards.Add(choice);
        }
    }

    /// <summary>
    /// Chooses from the skills the quest lists for each unit and the current turn. Mana, cooldowns
    /// and card-blocking buffs are not consulted here; a skill only needs its master data, a living
    /// caster and a cell to aim at.
    /// </summary>
    private static void SelectQuestSkills(IBattleTurnRoom room, eTeam team, List<SelectCardInfo> selection)
    {
        var state = room.State;
        var mm = room.MasterManager;
        foreach (var unitData in room.QuestBattleParameter?.Units ?? [])
        {
            if (state.FindAliveUnitFromCell(team, unitData.Cell) is not { } caster || unitData.GetTurnData(state.CurrentGameTurn) is not { } turn)
                continue;
            foreach (var skill in unitData.IsHellMode ? turn.HellModeSkills : turn.Skills)
            {
                if (mm.GetSkillCardMaster(skill.SkillId) is not { } skillCard || mm.GetSkillCardVariationMaster(skill.SkillId) is not { } variation)
                    continue;
                // Summoned units take only skills that belong to no unit class.
                if (caster.IsSummon && skillCard.UnitClass != UnitClass.None)
                    continue;
                // The cells are on loan until the end of this pass, so a choice copies the team
                // and cell out of them.
                using var lent = SelectableCells(room, caster, variation);
                var cells = lent.Cells;
                if (cells.Count == 0)
                    continue;
                // A priority in the cell range names one cell: three above Cell0 asks for cell 3.
                // If that cell is not selectable the skill is dropped, with no random cell
                // instead. Other priorities draw one.
                var target = skill.SelectionPriorityType is >= SelectionPriorityType.Cell0 and <= SelectionPriorityType.Cell8
                    ? cells.Find(cell => cell.Cell == (int)skill.SelectionPriorityType - (int)SelectionPriorityType.Cell0)
                    : RandomCell(room, cells);
                if (target is null)
                    continue;
                // The skill is not tied to a hand position, so the index is 0 and the skill id set
                // below identifies it.
                var choice = Choice(caster, skillCard.Rarity == SkillCardSpecialRarity, 0, target);
                choice.SkillIdFromQuestBattleEnemy = skill.SkillId;
                choice.SelectionPriorityType = skill.SelectionPriorityType;
                selection.Add(choice);
            }
        }
    }

    /// <summary>
    /// Hand cards in the given order within the mana; summon cards avoid occupied cells and the
    /// cells earlier summon cards of this turn aim at.
    /// </summary>
    private static void SelectHandCards(IBattleTurnRoom room, BattleLogicDeck deck, List<int> handOrder, int take, int mana, List<SelectCardInfo> selection)
    {
        var state = room.State;
        var mm = room.MasterManager;
        // The cells taken serve this choice only: they are listed on the thread's own list.
        var occupied = t_occupied ??= [];
        // Emptied on entry as well as at the end, so nothing is left over from a call that stopped
        // on an exception.
        occupied.Clear();
        foreach (var team in state.Teams)
        {
            foreach (var unit in team.WalkUnits())
                occupied.Add((unit.CurrentTeam, unit.CurrentCell!.Index));
        }

        // The limit counts cards tried, not cards chosen: with a take of 1, an unusable first card
        // means no hand card at all.
        for (var i = 0; i < take && i < handOrder.Count; i++)
        {
            var index = handOrder[i];
            var card = deck.Hands[index];
            if (mm.GetSkillCardVariationMaster(card.CardVariationId) is not { } variation
                || state.FindAliveUnitFromUniqueId(card.CasterUniqueId) is not { } caster)
                continue;
            var cost = caster.Buffs.GetSkillCardCostEffect(caster, variation) is { } costEffect ? costEffect.Apply(variation.Cost) : variation.Cost;
            // A card too dear is skipped and the walk goes on. With 5 mana and costs 4, 3 and 1,
            // the first is taken, the second skipped, and the third uses the last point.
            if (mana < cost || caster.GetCoolTimeTable(card.CardVariationId) > 0 || caster.Buffs.InvalidUseSkillCard(variation, caster))
                continue;
            using var lent = SelectableCells(room, caster, variation);
            var cells = lent.Cells;
            if (cells.Count == 0)
                continue;
            var isSummonCard = BattleMasterDataUtil.HasEffect(mm, card.CardVariationId, EffectType.Summon)
                || BattleMasterDataUtil.HasEffect(mm, card.CardVariationId, EffectType.BuffedSummon);
            if (isSummonCard)
            {
                // Edits the borrowed list in place. Other cards skip this and may aim at occupied
                // cells.
                foreach (var (team, cell) in occupied)
                {
                    var at = IndexOfCell(cells, team, cell);
                    if (at >= 0)
                        cells.RemoveAt(at);
                }

                // Checked again because the removal can empty the list, and RandomCell needs at
                // least one cell.
                if (cells.Count == 0)
                    continue;
            }

            var target = RandomCell(room, cells);
            if (isSummonCard)
                occupied.Add((target.Team, target.Cell));
            // The index is the position in the hand, not the place in the random order.
            selection.Add(Choice(caster, false, index, target));
            mana -= cost;
        }

        occupied.Clear();
    }

    /// <summary>
    /// Has no initializer, since one would run on a single thread only; each thread creates its
    /// list at first use.
    /// </summary>
    [ThreadStatic]
    private static List<(eTeam Team, int Cell)>? t_occupied;

    /// <summary>
    /// Gives the first match on both team and cell, or -1 when the cell is not in the list.
    /// </summary>
    private static int IndexOfCell(List<TargetCell> cells, eTeam team, int cell)
    {
        for (var i = 0; i < cells.Count; i++)
        {
            if (cells[i].Team == team && cells[i].Cell == cell)
                return i;
        }

        return -1;
    }

    /// <summary>
    /// Waits for a drawn number of usable specials, then takes one special in cost order (modes 1
    /// and 2) or several in random order while the usable count lasts (mode 0).
    /// </summary>
    private static void SelectSpecialCards(IBattleTurnRoom room, PlayerParam player, BattleLogicDeck deck, List<SelectCardInfo> selection)
    {
        var state = room.State;
        var mm = room.MasterManager;
        // Zero means no threshold is pending. A drawn one stays in the state: at 3, calls with 2
        // usable specials return without choosing, and the first call with 3 goes on.
        if (state.NextLotterySpecialCost == 0)
            state.NextLotterySpecialCost = room.Randomizer.GetRandom(1, RetentionSpecialPointNum + 1);
        if (BattlePlayerFunctions.GetUsableSpecialCount(player) < state.NextLotterySpecialCost)
            return;
        // Reset before any card is chosen, so the next call draws a new threshold even if no
        // special proves usable.
        state.NextLotterySpecialCost = 0;

        var specials = deck.Specials;
        var budget = BattlePlayerFunctions.GetUsableSpecialCount(player);
        var mode = room.Randomizer.GetRandom(3);
        // A special without master data sorts as cost 0, but the loop below skips it.
        int CostOf(int index) => mm.GetSkillCardVariationMaster(specials[index].CardVariationId)?.Cost ?? 0;
        List<int> order;
        if (mode == 0)
        {
            order = BattleLogicUtillity.RandomOrder(specials.Count, room.Randomizer);
        }
        else
        {
            order = [.. Enumerable.Range(0, specials.Count)];
            // Cheapest first; specials of equal cost come in no guaranteed order.
            BattleLogicUtillity.UnstableSort(order, (a, b) => CostOf(a) - CostOf(b));
        }

        foreach (var index in order)
        {
            var card = specials[index];
            if (state.FindAliveUnitFromUniqueId(card.CasterUniqueId) is not { } caster
                || mm.GetSkillCardVariationMaster(card.CardVariationId) is not { } variation
                || budget < variation.Cost)
                continue;
            using var lent = SelectableCells(room, caster, variation);
            var cells = lent.Cells;
            if (cells.Count == 0 || caster.GetCoolTimeTable(card.CardVariationId) >= 1 || caster.Buffs.InvalidUseSkillCard(variation, caster))
                continue;
            var target = RandomCell(room, cells);
            selection.Add(Choice(caster, true, index, target));
            // Reached only after a special was chosen, so in these modes the cheapest usable one
            // is taken, even if cheaper ones were skipped.
            if (mode != 0)
                return;
            // In mode 0 a budget of 3 takes a cost of 2, and then only specials costing 1 or less
            // still fit.
            budget -= variation.Cost;
        }
    }

    /// <summary>
    /// The caster must have a unique id, because the packet is built from it.
    /// </summary>
    private static SelectCardInfo Choice(UnitParam caster, bool special, int tableIndex, TargetCell target) => new()
    {
        CasterUniqueId = caster.UniqueId!.MakePacket(),
        Special = special,
        TableIndex = tableIndex,
        TargetTeam = target.Team,
        SelectedCell = target.Cell,
    };
}
