using MessagePack;
using Velloran.Quorin.MasterData.Formatters;

namespace Velloran.Quorin.MasterData;

/// <summary>A passive offered as a filter toggle in the unit list.</summary>
[MessagePackFormatter(typeof(PassiveFilterMasterFormatter))]
public sealed class PassiveFilterMaster : IPassiveFilterMaster
{
    public PassiveFilterMaster(
        int passiveFilterId,
        int sortId)
    {
        PassiveFilterId = passiveFilterId;
        SortId = sortId;
    }

    public int PassiveFilterId { get; }

    public int SortId { get; }
}
