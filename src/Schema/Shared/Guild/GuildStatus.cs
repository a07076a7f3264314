/*
 * Carries guild settings as a MessagePack array in which each Key number is a slot, so renumbering
 * a member changes the wire format. EntryType, EntryCondition and ViewToJoinList travel as plain
 * ints, and the nested enums name their values.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>A guild's settings as its creator or leader sets them.</summary>
[MessagePackObject]
public sealed class GuildStatus
{
    [Key(0)] public string? IconImageLarge { get; set; }
    [Key(1)] public string? IconImageSmall { get; set; }
    [Key(2)] public string? GuildName { get; set; }
    [Key(3)] public string? GuildDescription { get; set; }
    /// <summary>
    /// Takes an ENTRY_TYPE number; unset it is 0, which reads as AUTO.
    /// </summary>
    [Key(4)] public int EntryType { get; set; }
    [Key(5)] public int EntryCondition { get; set; }
    [Key(6)] public int ViewToJoinList { get; set; }
    [Key(7)] public int GuildIconId { get; set; }

    public enum ENTRY_CONDITION
    {
        UNLIMITED = 0,
        CONDITION_1 = 1,
        CONDITION_2 = 2,
        CONDITION_3 = 3,
        CONDITION_4 = 4,
    }

    public enum ENTRY_TYPE
    {
        AUTO = 0,
        REQUEST = 1,
        DENY = 2,
    }

    public enum VIEW_TO_JOIN_LIST
    {
        VIEW = 0,
        NOT_VIEW = 1,
    }
}
