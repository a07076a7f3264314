using Quorin.Engine.Particles;

namespace Velloran.Quorin;

/// <summary>
/// Which reaction effect a buff shows on the field when it takes effect, by the card variation or the
/// passive skill that is the buff's source, and which of its triggers to kick. An authored asset
/// (<see cref="BattleBuffReactionSettingsFile"/>); the battle scene driver holds it.
/// </summary>
public sealed class BattleBuffReactionSettings(IReadOnlyList<BattleBuffReactionSettings.BuffReactionData> buffReactionDatas)
{
    public IReadOnlyList<BuffReactionData> _buffReactionDatas { get; } = buffReactionDatas;

    /// <summary>The first entry of the card variation; none when no entry has it.</summary>
    public BuffReactionData? GetBuffReactionData(int cardVariationId)
    {
        foreach (var data in _buffReactionDatas)
        {
            if (data.CardVariationId == cardVariationId) return data;
        }
        return null;
    }

    /// <summary>The first entry of the passive skill; none when no entry has it.</summary>
    public BuffReactionData? GetPassiveBuffReactionData(int passiveId)
    {
        foreach (var data in _buffReactionDatas)
        {
            if (data.PassiveId == passiveId) return data;
        }
        return null;
    }

    /// <summary>One reaction: its source, its effect and the trigger to kick on the spawned effect (−1 for none).</summary>
    public sealed record BuffReactionData(int CardVariationId, int PassiveId, EffectTemplate? Effect, int TriggerNum);
}
