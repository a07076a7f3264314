using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin;

/// <summary>One championship as the server lists it.</summary>
public sealed partial class ChampionshipModel
{
    private readonly ProtoChampionshipData? _protoChampionshipData;

    public ChampionshipModel(ProtoChampionshipData? record) => _protoChampionshipData = record;

    public int ChampionshipId => _protoChampionshipData?.ChampionshipId ?? 0;
}
