/*
 * Joins the user, event, group and faction ids with points and rank in one flat record, where
 * bonus and guild points have fields of their own beside HavePoint.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>One player's state in one festival group.</summary>
[MessagePackObject]
public sealed class ProtoUserFesEventData
{
    /// <summary>
    /// A long, unlike the int ids below it, so it must not be narrowed.
    /// </summary>
    [Key(0)] public long UserId { get; set; }
    [Key(1)] public int FesEventId { get; set; }
    [Key(2)] public int FesEventGroupId { get; set; }
    [Key(3)] public int FesEventFactionId { get; set; }
    [Key(4)] public int HavePoint { get; set; }
    [Key(5)] public int Ranking { get; set; }
    [Key(6)] public int HaveBonusExtraPoint { get; set; }
    [Key(7)] public int DeckBonusExtraPoint { get; set; }
    [Key(8)] public int HaveGuildPoint { get; set; }
}
