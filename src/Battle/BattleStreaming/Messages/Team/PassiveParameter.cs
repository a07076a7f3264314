using MessagePack;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

/// <summary>A passive skill at a level.</summary>
[MessagePackObject]
public class PassiveParameter
{
    /// <summary>The passive skill id.</summary>
    [Key(0)]
    public int PassiveId;

    /// <summary>Its level.</summary>
    [Key(1)]
    public int Lv;

    [SerializationConstructor]
    public PassiveParameter()
    {
    }

    public PassiveParameter(int passiveId, int lv)
    {
        PassiveId = passiveId;
        Lv = lv;
    }
}
