/*
 * Sends three stamina numbers as an array in Key order, so the lower-case member names do not
 * reach the wire.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>A stamina record.</summary>
[MessagePackObject]
public sealed class ProtoUserStaminaData : IResponse
{
    [Key(0)] public int useValue { get; set; }
    [Key(1)] public int limitRecoveryCount { get; set; }
    [Key(2)] public int recoveryValue { get; set; }
}
