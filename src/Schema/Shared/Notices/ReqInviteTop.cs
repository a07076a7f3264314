using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>Parameters of the invitation state query.</summary>
[MessagePackObject]
public sealed class ReqInviteTop
{
}
