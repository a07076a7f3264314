using MessagePack;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

/// <summary>
/// A response of the battle room. On the wire it is the union of
/// <see cref="Resolvers.BattleResponceFormatter"/>: [key, body] with one key per response kind.
/// </summary>
public abstract class IBattleResponce
{
    /// <summary>The room's running number of the response; a rejoining client sends back the last one it has.</summary>
    [Key(0)]
    public int ResponceID;
}
