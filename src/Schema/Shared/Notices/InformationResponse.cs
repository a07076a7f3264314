/*
 * Carries the notices and, separately, the ids of those to pop up, which GetForcePopupInfo
 * requests.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The notices.</summary>
[MessagePackObject]
public sealed class InformationResponse : IResponse
{
    [Key(0)] public ProtoInformationData?[]? InformationList { get; set; }
    [Key(1)] public int[]? ForcePopupInformationIds { get; set; }
}
