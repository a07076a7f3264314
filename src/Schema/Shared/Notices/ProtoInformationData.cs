/*
 * Combines a notice's text, ordering and display period with the player's own IsRead state. Title
 * and Body can be null, the two times cannot and default to DateTime.MinValue, and Tab is a short
 * where the other numbers are ints.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>One notice.</summary>
[MessagePackObject]
public sealed class ProtoInformationData
{
    [Key(0)] public int InformationId { get; set; }
    [Key(1)] public short Tab { get; set; }
    [Key(2)] public string? Title { get; set; }
    [Key(3)] public string? Body { get; set; }
    [Key(4)] public int InformationType { get; set; }
    [Key(5)] public int Priority { get; set; }
    [Key(6)] public DateTime OpenDateTime { get; set; }
    [Key(7)] public DateTime CloseDateTime { get; set; }
    [Key(8)] public int SettingBit { get; set; }
    [Key(9)] public int DestinationId { get; set; }
    [Key(10)] public bool IsRead { get; set; }
    [Key(11)] public int Version { get; set; }
    [Key(12)] public int ImgId { get; set; }
}
