/*
 * Links one passive group to one catalogue passive through two ids. PassiveId and Display stay in
 * ChampionshipPassiveBaseMaster, so placing the same passive in a second group takes only another
 * row of this type.
 */
using MessagePack;
using Velloran.Quorin.MasterData.Formatters;

namespace Velloran.Quorin.MasterData;

/// <summary>Places a rental passive in a championship passive group.</summary>
[MessagePackFormatter(typeof(ChampionshipPassiveV2MasterFormatter))]
public sealed class ChampionshipPassiveV2Master : IChampionshipPassiveV2Master
{
    public ChampionshipPassiveV2Master(
        int championshipPassiveV2Id,
        int groupId,
        int championshipPassiveBaseId)
    {
        ChampionshipPassiveV2Id = championshipPassiveV2Id;
        GroupId = groupId;
        ChampionshipPassiveBaseId = championshipPassiveBaseId;
    }

    public int ChampionshipPassiveV2Id { get; }

    public int GroupId { get; }

    public int ChampionshipPassiveBaseId { get; }
}
