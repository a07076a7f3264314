namespace Velloran.Quorin.Api.BattleStreaming;

/// <summary>Profile cosmetics a developer gives a side of the matching screen in place of its room profile's.</summary>
public sealed class DebugCosmeticParameter
{
    public int ProfileIconId { get; set; }

    public int ProfileBgId { get; set; }

    public int ProfileQuorinFrameId { get; set; }

    public int ProfileQuorinFrameBgId { get; set; }

    public int ProfileBannerId { get; set; }

    public int[] ProfileBadgeId { get; set; } = new int[3];
}
