using System.Numerics;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Logic;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin;

/// <summary>The battle scene's sides, its two fixed vectors and the record of one animated action.</summary>
public static class BattleTypes
{
    /// <summary>A side of the field as the viewer sees it: the viewer's own, or the opposite one.</summary>
    public enum eCellTeam
    {
        Player = 0,
        Enemy = 1,
    }

    /// <summary>Where views that are off the field are kept.</summary>
    public static readonly Vector3 HIDE_POSITION = new(0f, -10000f, 0f);

    /// <summary>The scale of summon views.</summary>
    public static readonly Vector3 SUMMON_SPINE_SCALE = new(0.8f, 0.8f, 0.8f);

    /// <summary>The side a team shows on: the viewer's side always shows the local player's team.</summary>
    public static eCellTeam SideOf(eTeam team) =>
        (team == eTeam.Player) == (BattleLogicManager.Ins?.IsMasterClient ?? true) ? eCellTeam.Player : eCellTeam.Enemy;

    /// <summary>One animated action: its caster, its main target and, per effect order, the effect's target cells.</summary>
    public sealed class ActionExecutionParamater
    {
        public BattleUnit? Caster { get; set; }

        public eCellTeam MainTargetTeam { get; set; }

        public BattleLogicColRow? MainTargetCell { get; set; }

        public List<EffectParamater> Effects { get; } = [];

        /// <summary>Target reactions the caster's skill still owes; the action is finished at 0 or below.</summary>
        public int PlayingTargetAnimCount { get; set; }

        public sealed class EffectParamater
        {
            public List<TargetCell> Targets { get; } = [];

            public bool IsEffectTaked { get; set; }
        }

        /// <summary>A target cell and the view standing there (none for the cell of a unit still to be summoned).</summary>
        public sealed class TargetCell(eCellTeam team, BattleLogicColRow cell, BattleUnit? battleUnit)
        {
            public eCellTeam Team { get; } = team;

            public BattleLogicColRow Cell { get; } = cell;

            public BattleUnit? BattleUnit { get; } = battleUnit;
        }
    }
}
