using Velloran.Quorin.Logic;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

/// <summary>
/// The members of a battle room that the effect maths, the buff engine and the facade read beyond
/// the card rules: the room's queue of skills that buffs insert.
/// </summary>
public interface IBattleEffectsRoom : IBattleRulesRoom
{
    /// <summary>Skills that buffs queue while cards resolve, taken from the front by the card execution.</summary>
    List<BattleLogic.InsertSkillInfo> InsertedSkills { get; }

    /// <summary>The battle state, which the rules only read once the room has built it.</summary>
    BattleLogicParameters State => Parameters ?? throw new InvalidOperationException("the battle room has no battle state yet");

    /// <summary>
    /// The room behind a unit or a buff state. Units and buffs hold the room through its narrow
    /// interface; every battle room is an effects room.
    /// </summary>
    static IBattleEffectsRoom Of(IBattleLogic logic) =>
        logic as IBattleEffectsRoom ?? throw new InvalidOperationException("the rules run in a battle room that serves the effects");
}
