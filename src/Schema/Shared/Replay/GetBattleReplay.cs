using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The replay list query; it has no fields.</summary>
[MessagePackObject]
public sealed class GetBattleReplay
{
}
