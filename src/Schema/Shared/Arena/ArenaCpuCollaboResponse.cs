using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>An arena collaboration theme; it travels only inside the home answer.</summary>
[MessagePackObject]
public sealed class ArenaCpuCollaboResponse
{
    [Key(0)] public int BgId { get; set; }
    [Key(1)] public string? BgmName { get; set; }
    [Key(2)] public DateTime OpenDateTime { get; set; }
    [Key(3)] public DateTime CloseDateTime { get; set; }
}
