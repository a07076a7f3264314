/*
 * Returns one user record beside a list of the same type, either of which may be null.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The player's festival state.</summary>
[MessagePackObject]
public sealed class ProtoGetFesEventTop
{
    [Key(0)] public ProtoUserFesEventData? UserFesEventData { get; set; }
    [Key(1)] public ProtoUserFesEventData?[]? JoinUserFesEventList { get; set; }
}
