/*
 * Ties a prize to one side of an invitation; InviteUserType holds an EInviteUserType number, and
 * an unset 0 matches neither side.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>One invitation reward.</summary>
[MessagePackObject]
public sealed class ProtoInviteRewardData
{
    [Key(0)] public ProtoPrizeCategoryData? PrizeCategoryData { get; set; }
    [Key(1)] public int InviteUserType { get; set; }

    public enum EInviteUserType
    {
        Inveter = 1,
        Inveted = 2,
    }
}
