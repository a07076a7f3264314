using MessagePack;
using Velloran.Quorin.MasterData.Formatters;

namespace Velloran.Quorin.MasterData;

/// <summary>A special card that units of a group may carry; the lowest id of a group is its default.</summary>
[MessagePackFormatter(typeof(SpecialCardGroupMasterFormatter))]
public sealed class SpecialCardGroupMaster : ISpecialCardGroupMaster
{
    public SpecialCardGroupMaster(
        int specialCardGroupId,
        int groupId,
        int skillCardId)
    {
        SpecialCardGroupId = specialCardGroupId;
        GroupId = groupId;
        SkillCardId = skillCardId;
    }

    public int SpecialCardGroupId { get; }

    public int GroupId { get; }

    public int SkillCardId { get; }
}
