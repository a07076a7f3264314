/*
 * Returns the card together with items, user status and missions, so one answer covers the
 * level-up; each slot may be null.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The result of a card level-up.</summary>
[MessagePackObject]
public sealed class UpdateCardResponse : IResponse
{
    [Key(0)] public ProtoUserSkillCardData? UserSkillCardData { get; set; }
    [Key(1)] public ProtoUserItemData?[]? UserItem { get; set; }
    [Key(2)] public ProtoUserStatus? UserStatus { get; set; }
    [Key(3)] public MissionInfo?[]? ChangedMissions { get; set; }
}
