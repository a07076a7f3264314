/*
 * Turns a target type into the ordered list of cells an effect reaches on one team's
 * three-by-three grid. Cells are numbered x + 3 * y, so 0, 1 and 2 form the front column, and 3
 * more is one step back. Build is the entry: its switch works out cell indexes or picks a unit,
 * and small helpers turn these into records. The instance only reads the battle state handed to
 * its constructor and keeps nothing between calls, but the random shape advances the battle's
 * shared randomizer. A null team gives records without a unit in the plain cell shapes, and no
 * records where units must be looked up.
 */
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Logic;

public static partial class BattleCardFunctions
{
    // The cells of one target type, in the order the effect reaches them. A record for a cell is of
    // the target team and carries the unit standing there; a record for a unit carries that unit.
    private sealed class TargetShape(
        BattleLogicParameters parameters, EffectPacketCreationParam? context, UnitParam caster, TargetCell selectedCell,
        eTeam team, TeamParam? teamParam, List<UnitParam> candidates, int centre, bool coverActivated)
    {
        /// <summary>
        /// The caster must be standing on a cell. Build reads this before its switch, so that holds
        /// for every target type, even those that ignore the caster.
        /// </summary>
        private int Caster => caster.CurrentCell!.Index;

        /// <summary>
        /// The meaning of targetCount depends on the type: a number of units for the random shape,
        /// a unit master id for SpecifiedAllyUnitId, and a buff stack id for the two
        /// CasterBuffTotalStrength types.
        /// </summary>
        public List<TargetCell> Build(TargetType targetType, int targetCount, bool isIgnoreRandom)
        {
            var c = centre;
            var g = Caster;
            switch (targetType)
            {
                case TargetType.AllyTeam or TargetType.Caster:
                    return Cells([g]);
                // These types differ in name only here: each gives the centre cell, and whether a
                // unit, chara, summon or nothing stands there is not checked.
                case TargetType.EnemyTeam or TargetType.AllyUnit or TargetType.EnemyUnit or TargetType.AllyChara
                    or TargetType.EnemyChara or TargetType.EnemySummon or TargetType.AllyEmpty or TargetType.EnemyEmpty
                    or TargetType.AllySummon or TargetType.Unit:
                    return Cells([c]);
                // All nine cells come back, empty ones with a null unit. The kind of occupant the
                // type names is not filtered here, so a caller must not take each record to hold a
                // matching unit.
                case TargetType.AllAllyUnit or TargetType.AllEnemyUnit or TargetType.AllAllyChara or TargetType.AllAllySummon
                    or TargetType.AllAllyEmpty or TargetType.AllEnemyChara or TargetType.AllEnemySummon:
                    return Cells(BattleLogicColRow.AllCells);
                case TargetType.AllAllyUnitOtherThanCaster:
                    return Cells(BattleLogicColRow.GetAllCells().Where(cell => cell != Caster));
                case TargetType.BackOfCaster:
                    // One step back is index + 3. A caster on 4 gives 7; one on 7 would give 10,
                    // past the last cell 8, so the list is empty.
                    return g + 3 <= 8 ? Cells([g + 3]) : [];
                case TargetType.FrontOfCaster:
                    return g - 3 >= 0 ? Cells([g - 3]) : [];
                case TargetType.RowFromEnemyUnit:
                    return Cells(BattleLogicColRow.GetCellRows(c));
                case TargetType.ColumnFromEnemyUnit:
                    return Cells(BattleLogicColRow.CellCols(c));
                case TargetType.ColumnFromCasterEmpty:
                    return Cells(BattleLogicColRow.CellCols(g));
                case TargetType.FrontColumnFromEnemyUnit or TargetType.Column1EnemyUnit or TargetType.FrontColumnAllyEmpty:
                    return Cells([0, 1, 2]);
                case TargetType.CruciformFromEnemyUnit or TargetType.CruciformFromAllyUnit:
                    // The centre is put first because list order is the order of effect; its
                    // neighbours follow.
                    return Cells(Adjacent(c).Prepend(c));
                case TargetType.AdjacentFromEnemyUnit or TargetType.AdjacentFromAllyEmpty or TargetType.AdjacentOfCaster
                    or TargetType.AdjacentFromAllyUnit:
                    return Cells(Adjacent(c));
                case TargetType.RandomFromEnemyUnit:
                    // When randomness is ignored, all nine cells are returned and no random number
                    // is drawn, so the randomizer's sequence stays where it was.
                    return isIgnoreRandom ? Cells(BattleLogicColRow.GetAllCells()) : RandomUnits(targetCount);
                case TargetType.ClosestEnemyUnit:
                    return CellOf(PickLeast(candidates, Distance));
                case TargetType.FarthestEnemyUnit:
                    return CellOf(PickMost(candidates, Distance));
                case TargetType.ClosestColumnFromEnemyUnit:
                    return ColumnOf(PickLeast(candidates, unit => unit.CurrentCell!.Y, 3));
                case TargetType.FarthestColumnFromEnemyUnit:
                    // Strictly greater than 0: a unit of the front column is never chosen.
                    return ColumnOf(PickMost(candidates, unit => unit.CurrentCell!.Y));
                case TargetType.LeastHPEnemyUnit:
                    return CellOf(PickLeast(candidates, unit => unit.CurrentLife));
                case TargetType.XShapeUnitFromEnemyCenterCell:
                    // The corners and the middle of the grid, whatever the centre cell is.
                    return Cells([0, 2, 4, 6, 8]);
                case TargetType.BackColumnAllyEmpty or TargetType.Column3EnemyUnit:
                    return Cells([6, 7, 8]);
                case TargetType.AllAllyDeadChara:
                    return DeadCharaCells(_ => true);
                case TargetType.EmptyInFrontOfAllAllyChara:
                    // Summons are passed over, and so are charas of the front column, whose index
                    // minus 3 is negative. A chara on 5 gives cell 2. Whether that cell is really
                    // empty is not tested; the record carries any unit found there.
                    return Cells(candidates.Where(unit => !unit.IsSummon && unit.CurrentCell!.Index - 3 >= 0)
                        .Select(unit => unit.CurrentCell!.Index - 3));
                case TargetType.ClosestEnemyCharaInRow1 or TargetType.ClosestEnemyCharaInRow2 or TargetType.ClosestEnemyCharaInRow3:
                    // The subtraction gives the row number 0, 1 or 2, which holds only while the
                    // three enum members keep consecutive values in this order. Activation is not
                    // asked for here, unlike the unit variant of this shape.
                    return ClosestInRow(targetType - TargetType.ClosestEnemyCharaInRow1, unit => !unit.IsSummon);
                case TargetType.RowAndColumnFromEnemyUnit:
                    return RowAndColumn(c);
                case TargetType.BackOfEnemyUnit or TargetType.BackOfAllyUnit:
                    return c + 3 <= 8 ? Cells([c + 3]) : [];
                case TargetType.OShapeFromEnemyCenterCell:
                    return Cells([0, 1, 2, 3, 5, 6, 7, 8]);
                case TargetType.LastActionEnemyUnit:
                    // Searches from the end of the list, so the latest entry now on the target
                    // team is chosen; the candidates play no part.
                    return UnitRecord(parameters.LastActionUnitParams.LastOrDefault(unit => unit.CurrentTeam == team));
                case TargetType.HighestHPEnemyUnit:
                    return CellOf(PickMost(candidates, unit => unit.CurrentLife));
                case TargetType.CoverableHighestHPEnemyUnit:
                    // An activated cover overrides the search and keeps the centre. Without one,
                    // jumping units are left out before the highest life is sought.
                    return coverActivated ? Cells([c]) : CellOf(PickMost(candidates.Where(unit => !unit.IsJumping), unit => unit.CurrentLife));
                case TargetType.SpecifiedAllyUnitId:
                    return CellOf(SpecifiedAlly(targetCount));
                case TargetType.ChainedEnemyUnit:
                    return Chained(c);
                case TargetType.ClosestEnemyUnitFromSelectedCell:
                    return coverActivated ? Cells([c]) : CellOf(PickLeast(candidates, FromSelectedCell));
                case TargetType.RowFromCasterEmpty:
                    return Cells(BattleLogicColRow.GetCellRows(g));
                case TargetType.UpAndDownFromAllyEmpty:
                    return Cells(UpAndDown(c));
                case TargetType.Column2EnemyUnit:
                    return Cells([3, 4, 5]);
                case TargetType.ClosestEnemyUnitInRow1 or TargetType.ClosestEnemyUnitInRow2 or TargetType.ClosestEnemyUnitInRow3:
                    // Relies on consecutive enum values like the chara variant, but summons count
                    // here and inactive units do not.
                    return ClosestInRow(targetType - TargetType.ClosestEnemyUnitInRow1, unit => unit.IsActivation);
                case TargetType.ColumnFromFrontOfCasterEmpty:
                    return Cells(g - 3 >= 0 ? BattleLogicColRow.GetCellCols(g - 3) : []);
                case TargetType.AllAroundFromEnemyUnit:
                    // The centre, then the ring around it starting from the cell at x - 1, y - 1.
                    // For centre 0 only three offsets stay on the grid, which gives 0, 1, 4, 3.
                    return Cells(Around(c, [(-1, -1), (0, -1), (1, -1), (1, 0), (1, 1), (0, 1), (-1, 1), (-1, 0)]).Prepend(c));
                case TargetType.Width2Height3FromBehindEnemyUnit:
                    // The two columns behind the centre, without the centre itself. Centre 1 gives
                    // 3 to 8, centre 4 gives 6, 7, 8, and a centre in the back column gives
                    // nothing.
                    return Cells(Around(c, [(-1, 1), (0, 1), (1, 1), (-1, 2), (0, 2), (1, 2)]));
                case TargetType.BackColumnFromEnemyUnit:
                    // A centre of 6 or more is already in the back column and has no column behind
                    // it.
                    return Cells(c <= 5 ? BattleLogicColRow.GetCellCols(c + 3) : []);
                case TargetType.CasterBuffTotalStrengthEnemyCellUnit:
                    return Cells([StrengthCell(targetCount)]);
                case TargetType.AdjacentFromCasterBuffTotalStrengthEnemyCellUnit:
                    return Cells(Adjacent(StrengthCell(targetCount)));
                case TargetType.AllAllyDeadCharaIgnoreReserve:
                    // Leaves out a dead chara whose formation cell is claimed by a reserve unit.
                    // The reserve list can hold null entries, hence the check. The team is not
                    // null when this runs, since the dead units come from it.
                    return DeadCharaCells(unit => !teamParam!.FormatedReserveUnits.Exists(reserve => reserve is not null && reserve.Cell == unit.FormatedCell));
                case TargetType.LastAttackTarget:
                    return LastAttackTargets();
                case TargetType.AllEnemyUnitOtherThanSelectedUnit:
                    return Cells(BattleLogicColRow.GetAllCells().Where(cell => cell != selectedCell.Cell));
                case TargetType.AllPlayerUnitOtherThanCaster:
                    // Unlike AllAllyUnitOtherThanCaster, this drops empty cells, and in 2v2 it
                    // keeps only units of the caster's own player.
                    return Cells(BattleLogicColRow.GetAllCells().Where(cell =>
                        cell != Caster && teamParam?.Cells[cell] is { } unit && unit.IsSecondPlayerIn2v2 == caster.IsSecondPlayerIn2v2));
                case TargetType.SelectedPlayerAllEnemyChara:
                    return SelectedPlayerCharas();
                case TargetType.FirstEnemyPlayer:
                    return UnitRecord(candidates.Find(unit => !unit.IsSecondPlayerIn2v2));
                case TargetType.SecondEnemyPlayer:
                    return UnitRecord(candidates.Find(unit => unit.IsSecondPlayerIn2v2));
                case TargetType.UnitThatAttackedCasterByThisTurn:
                    // Without a context there is no attack record to consult, so every cell is
                    // returned instead of none.
                    return context is null ? Cells(BattleLogicColRow.GetAllCells()) : AttackersOfCaster(context);
                default:
                    return [];
            }
        }

        /// <summary>
        /// The unit is looked up at the moment of the call and is null for an empty cell or a null
        /// team.
        /// </summary>
        private TargetCell Record(int cell) => new(team, cell, teamParam?.Cells[cell]);

        // Most shapes are a few fixed cells: they come as a span, made without a list or a delegate.
        private List<TargetCell> Cells(ReadOnlySpan<int> cells)
        {
            var records = new List<TargetCell>(cells.Length);
            foreach (var cell in cells)
                records.Add(Record(cell));
            return records;
        }

        /// <summary>
        /// Walks the sequence once, here, so lazy queries are settled before the list is returned.
        /// Order and duplicates are kept as they come.
        /// </summary>
        private List<TargetCell> Cells(IEnumerable<int> cells)
        {
            var records = new List<TargetCell>();
            foreach (var cell in cells)
                records.Add(Record(cell));
            return records;
        }

        /// <summary>
        /// Looks the occupant up again through the team's cells, so the record carries whoever the
        /// grid holds there, not necessarily the unit passed in.
        /// </summary>
        private List<TargetCell> CellOf(UnitParam? unit) => unit is null ? [] : [Record(unit.CurrentCell!.Index)];

        /// <summary>
        /// Carries the given unit itself without consulting the grid, so it also works when the
        /// team is null.
        /// </summary>
        private List<TargetCell> UnitRecord(UnitParam? unit) => unit is null ? [] : [new TargetCell(team, unit.CurrentCell!.Index, unit)];

        private List<TargetCell> ColumnOf(UnitParam? unit) => unit is null ? [] : Cells(BattleLogicColRow.GetCellCols(unit.CurrentCell!.Index));

        // The lambdas of the shapes capture none of Build's locals, so that a call makes no closure
        // for the shapes that need none.
        private UnitParam? SpecifiedAlly(int unitMasterId) =>
            candidates.Find(unit => unit.UnitMasterId == unitMasterId && unit.IsSecondPlayerIn2v2 == caster.IsSecondPlayerIn2v2);

        private int Distance(UnitParam unit) => BattleLogicUtillity.Distance(caster, unit);

        // The squared distance from the chosen cell, mirrored across the grids like the caster's.
        private int FromSelectedCell(UnitParam unit)
        {
            var cell = BattleLogicColRow.From(selectedCell.Cell);
            // On the other team's grid the front column, Y 0, becomes -1 and the back column
            // becomes -3. Two front units facing each other are thus one step apart, not zero.
            var y = selectedCell.Team == unit.CurrentTeam ? cell.Y : -cell.Y - 1;
            var dx = cell.X - unit.CurrentCell!.X;
            var dy = y - unit.CurrentCell!.Y;
            // The root is not needed, as only the order of distances matters.
            return unchecked(dx * dx + dy * dy);
        }

        // With a cover the centre; otherwise the caster's total strength of the stack named by
        // the target count, used as a cell index as it is.
        private int StrengthCell(int buffStackId) => coverActivated ? centre : caster.Buffs.GetBuffTotalStrength(buffStackId);

        private static IEnumerable<int> Around(int cell, (int X, int Y)[] offsets)
        {
            var x = BattleLogicColRow.GetXFromIndex(cell);
            var y = BattleLogicColRow.GetYFromIndex(cell);
            foreach (var (dx, dy) in offsets)
            {
                // X and Y are checked separately because an index check alone would wrap: one step
                // right of cell 2 would be 3, the start of the next column.
                if (x + dx is >= 0 and <= 2 && y + dy is >= 0 and <= 2)
                    yield return x + dx + 3 * (y + dy);
            }
        }

        // One key below 10000 per candidate, drawn in candidate order; the lowest keys win, ties
        // keeping the candidate order.
        private List<TargetCell> RandomUnits(int targetCount)
        {
            var randomizer = teamParam!.RootBattleLogic.Randomizer;
            // The list is built at once so that each candidate uses up one random number, even
            // when targetCount is 0 and nothing is taken. With keys 7000, 120, 7000 and a count of
            // 2, the second candidate is picked, then the first.
            var keyed = candidates.Select(unit => (Key: randomizer.GetRandom(10000), Unit: unit)).ToList();
            var picked = keyed.OrderBy(entry => entry.Key).Take(Math.Max(targetCount, 0));
            return [.. picked.Select(entry => Record(entry.Unit.CurrentCell!.Index))];
        }

        private List<TargetCell> DeadCharaCells(Func<UnitParam, bool> keep)
        {
            var cells = new List<TargetCell>();
            foreach (var dead in teamParam?.DeadUnits ?? [])
            {
                var unit = dead.UnitParam;
                // An entry counts only while its unit is dead and is not a summon; the caller's
                // condition is asked last.
                if (unit is not { Dead: true, IsSummon: false } || !keep(unit))
                    continue;
                var cell = unit.CurrentCell!.Index;
                // Several dead charas may share a cell, which is listed once. The record carries
                // the unit standing there now, if any, not the dead one.
                if (!cells.Exists(entry => entry.Team == team && entry.Cell == cell))
                    cells.Add(Record(cell));
            }

            return cells;
        }

        // The unit of the row nearest the front among the units standing on the row's cells.
        private List<TargetCell> ClosestInRow(int row, Func<UnitParam, bool> counts)
        {
            // Row 1 means cells 1, 4 and 7, front to back. OfType drops the nulls of empty cells
            // or of a null team before the condition sees them.
            var units = new[] { row, row + 3, row + 6 }.Select(cell => teamParam?.Cells[cell]).OfType<UnitParam>().Where(counts);
            return UnitRecord(PickLeast(units, unit => unit.CurrentCell!.Y, 3));
        }

        // The entry for the cell above the centre carries the unit two cells above it.
        private List<TargetCell> RowAndColumn(int c)
        {
            var cells = new List<int> { c };
            cells.AddRange(Adjacent(c));
            // Equal quotients by 3 mean the same column. From 0, cell 2 qualifies; from 1, cell 3
            // does not, since 3 / 3 is 1 and 1 / 3 is 0.
            if (c + 2 <= 8 && (c + 2) / 3 == c / 3)
                cells.Add(c + 2);
            if (c - 2 >= 0 && (c - 2) / 3 == c / 3)
                cells.Add(c - 2);
            // Only a centre in the front column has a cell two steps behind it; the check on c - 6
            // mirrors this for the back column.
            if (c + 6 <= 8)
                cells.Add(c + 6);
            if (c - 6 >= 0)
                cells.Add(c - 6);
            return [.. cells.Select(cell => cell == c - 1
                ? new TargetCell(team, cell, c - 2 >= 0 ? teamParam?.Cells[c - 2] : null)
                : Record(cell))];
        }

        private List<TargetCell> Chained(int c)
        {
            // The chain is followed through the team's cells, so without a team there is nothing
            // to follow, not even the centre.
            if (teamParam is null)
                return [];
            var cells = new List<int>();
            Chain(teamParam.Cells, cells, c, c);
            return Cells(cells);
        }

        private List<TargetCell> LastAttackTargets()
        {
            // Earlier attack targets are ignored while no unit is listed as having acted last.
            if (parameters.LastActionUnitParams.Count == 0)
                return [];
            // Each record takes the unit's own current team instead of the shape's, and only
            // active units opposing the caster remain.
            return [.. parameters.LastAttackTargets
                .Where(unit => unit.CurrentTeam != caster.CurrentTeam && unit.IsActivation)
                .Select(unit => new TargetCell(unit.CurrentTeam, unit.CurrentCell!.Index, unit))];
        }

        private List<TargetCell> SelectedPlayerCharas()
        {
            // Selecting an empty cell or a summon yields no targets.
            if (selectedCell.UnitParam is not { IsSummon: false } chosen)
                return [];
            var chosenTeam = parameters.GetTeamParam(chosen.CurrentTeam);
            return Cells(BattleLogicColRow.GetAllCells().Where(cell =>
                chosenTeam?.Cells[cell] is { } unit && unit.IsSecondPlayerIn2v2 == chosen.IsSecondPlayerIn2v2));
        }

        private List<TargetCell> AttackersOfCaster(EffectPacketCreationParam context)
        {
            var cells = new List<TargetCell>();
            foreach (var (attacker, attacked) in context.AttackCountFromUnitByThisTurn)
            {
                // Exists adds an attacker once per entry, however often the caster was hit.
                // Attackers now on the caster's team are left out.
                if (attacker.CurrentTeam != caster.CurrentTeam && attacked.Exists(unit => SameUnit(unit, caster)))
                    cells.Add(new TargetCell(team, attacker.CurrentCell!.Index, attacker));
            }

            return cells;
        }
    }
}
