using MessagePack;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

/// <summary>A charm at a level.</summary>
[MessagePackObject]
public sealed class CharmParameter
{
    /// <summary>The charm id.</summary>
    [Key(0)]
    public int CharmId;

    /// <summary>Its level.</summary>
    [Key(1)]
    public int Lv;

    [SerializationConstructor]
    public CharmParameter()
    {
    }

    public CharmParameter(int charmId, int lv)
    {
        CharmId = charmId;
        Lv = lv;
    }
}
