/*
 * Keeps one catalogue passive as an immutable row of three numbers, which
 * ChampionshipPassiveV2Master rows refer to by id when they place it in a group.
 */
using MessagePack;
using Velloran.Quorin.MasterData.Formatters;

namespace Velloran.Quorin.MasterData;

/// <summary>One rental passive of the championship catalogue.</summary>
[MessagePackFormatter(typeof(ChampionshipPassiveBaseMasterFormatter))]
public sealed class ChampionshipPassiveBaseMaster : IChampionshipPassiveBaseMaster
{
    public ChampionshipPassiveBaseMaster(
        int championshipPassiveBaseId,
        int passiveId,
        int display)
    {
        ChampionshipPassiveBaseId = championshipPassiveBaseId;
        PassiveId = passiveId;
        Display = display;
    }

    public int ChampionshipPassiveBaseId { get; }

    public int PassiveId { get; }

    /// <summary>
    /// Kept as a raw int; nothing here interprets or limits it.
    /// </summary>
    public int Display { get; }
}
