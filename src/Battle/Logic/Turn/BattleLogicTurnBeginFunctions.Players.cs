/*
 * Carries out the per-player and per-unit upkeep of a turn begin: mana, special points, awakening
 * and the hell mode of scripted quest enemies. The player pass changes the battle state first and
 * then copies the results into the answer at the room player's index. When a player awakens, the
 * per-card tables of all that player's units are re-keyed to the awakened card variations, guarded
 * by a flag so that this pass does it once.
 */
using Velloran.Quorin.Api.BattleStreaming.Shared;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Logic;

public static partial class BattleLogicTurnBeginFunctions
{
    /// <summary>
    /// Per room player: the turn's mana (none on the first turn, all gone with the last unit), the
    /// answer's mana and special points, the awakening turn and the awakening itself.
    /// </summary>
    private static bool ReducesAwakeTurn(UnitParam unit) => unit.Buffs.GetTotalAwakeTurnReduction(unit) is not null;

    /// <summary>
    /// The answer's arrays need an entry for each room player. A player without data, team or
    /// parameters is skipped and the entries stay as they were.
    /// </summary>
    private static void UpdatePlayers(IBattleTurnRoom room, TurnBeginInfoResponce answer)
    {
        var state = room.State;
        for (var i = 0; i < room.MaxRoomPlayerNum; i++)
        {
            if (room.GetPlayerDataByIndex(i) is not { } data || state.GetTeamParam(data.Team) is null
                || state.GetPlayerParam(data.Team, data.IsSecondPlayerIn2v2) is not { } player)
                continue;
            // Reserve units keep a player in play: mana and special points are cleared only when
            // no unit is active and the reserve is empty.
            if (!player.Units.Exists(static unit => unit.IsActivation) && player.ReserveUnits.Count == 0)
            {
                BattlePlayerFunctions.ChangePlayerMana(player, 0);
                BattlePlayerFunctions.SetSpecialPoint(player, 0);
            }
            else if (!state.IsFirstGameTurn)
            {
                state.AddPlayerMana(player.Team, player.IsSecondPlayerIn2v2, BattlePlayerFunctions.GetFinalGainEnergy(player, BaseManaGain(room)));
            }

            // Read after the gain or the clearing above, so the answer shows this turn's final
            // values.
            answer.Mana![i] = BattlePlayerFunctions.GetMana(player);
            answer.SpecialPoint![i] = BattlePlayerFunctions.GetSpecialPoint(player);
            // Worked out afresh on each pass, so the reduction lasts only while a unit that grants
            // it is fielded or in reserve.
            player.AwakeTurn = player.Units.Exists(ReducesAwakeTurn) || player.ReserveUnits.Exists(ReducesAwakeTurn)
                ? AwakeTurnReducedByPassive
                : AwakeTurnDefault;
            answer.AwakeTurn![i] = player.AwakeTurn;
            // Compares with the turn after the current count: an awake turn of 5 is met when
            // CurrentGameTurn is 4.
            if (!player.IsAwakened && state.CurrentGameTurn + 1 >= player.AwakeTurn)
            {
                player.IsAwakened = true;
                MigrateFluctuanceForAwakening(room, player);
            }
        }
    }

    private static int BaseManaGain(IBattleTurnRoom room) => (room.Is2v2Battle, room.State.IsSuddenDeathMode) switch
    {
        (false, false) => AdditionalMana,
        (false, true) => AdditionalManaInSuddenDeathMode,
        (true, false) => TagBattleAdditionalMana,
        (true, true) => TagBattleAdditionalManaInSuddenDeathMode,
    };

    /// <summary>A scripted quest enemy below its life threshold (in thousandths of its maximum) enters hell mode.</summary>
    private static void UpdateHellMode(IBattleTurnRoom room)
    {
        var state = room.State;
        foreach (var unitData in room.QuestBattleParameter?.Units ?? [])
        {
            // The enemy must be alive on its scripted cell and have data for this very turn. One
            // already in hell mode is skipped, so activation is not repeated.
            if (state.FindAliveUnitFromCell(eTeam.Enemy, unitData.Cell) is not { } unit
                || unitData.GetTurnData(state.CurrentGameTurn) is null || unitData.IsHellMode)
                continue;
            // The cast comes before the division, as whole numbers would give 0 for any life below
            // the maximum. A unit with 250 of 1000 life gets 250.
            var lifeRate = (float)unit.CurrentLife / BattleUnitParamFunctions.GetCurrentMaxLife(unit) * 1000f;
            if (lifeRate < unitData.HellModeCondition)
                unitData.ActivateHellMode();
        }
    }

    /// <summary>Re-keys the player's per-card tables from each card's normal variation to its awakened one.</summary>
    public static void MigrateFluctuanceForAwakening(IBattleTurnRoom room, PlayerParam player)
    {
        foreach (var unit in player.AllUnits)
        {
            MigrateFluctuanceTable(room, unit.Fluctuance.CoolTimeTable);
            MigrateFluctuanceTable(room, unit.Fluctuance.DamageUpTable);
            MigrateFluctuanceTable(room, unit.Fluctuance.TurnsHeldInHandTable);
        }
    }

    /// <summary>
    /// Moves each entry to the awakened variation of its card; when two entries land on one key
    /// the later one wins.
    /// </summary>
    public static void MigrateFluctuanceTable(IBattleTurnRoom room, Dictionary<int, int>? table)
    {
        if (table is not { Count: > 0 })
            return;
        var mm = room.MasterManager;
        // Changes are gathered first because adding keys while walking the dictionary would make
        // the enumeration throw.
        var moved = new List<(int NewKey, int Value)>();
        var oldKeys = new List<int>();
        foreach (var (variationId, value) in table)
        {
            // An entry keeps its key when its variation is unknown, has no awakened form or is
            // already the awakened one.
            if (mm.GetSkillCardVariationMaster(variationId) is not { } variation
                || BattleMasterDataUtil.ResolveActiveVariation(mm, variation.BindSkillCardId, true) is not { } awakened
                || awakened.SkillCardVariationId == variationId)
                continue;
            moved.Add((awakened.SkillCardVariationId, value));
            oldKeys.Add(variationId);
        }

        // All old keys go before any new one is written. If 1 moves to 2 and 2 moves to 3,
        // removing afterwards would delete the value just stored under 2.
        foreach (var key in oldKeys)
            table.Remove(key);
        foreach (var (key, value) in moved)
            table[key] = value;
    }
}
