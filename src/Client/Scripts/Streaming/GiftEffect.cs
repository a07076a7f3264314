using System.Numerics;

namespace Velloran.Quorin;

/// <summary>How a gift effect plays; only <see cref="Stamp"/> scales with its fade.</summary>
public enum GiftEffectEnum
{
    None = 0,
    Stamp = 1,
    Full = 2,
    Uniq = 3,
}

/// <summary>One gift's effect: its icon, priority, count, life and message, and where a small one drops to.</summary>
public sealed class GiftEffectData
{
    public int IconId { get; set; }

    public int DisplayPriority { get; set; }

    public int GiftCount { get; set; } = 1;

    public float LifeTime { get; set; }

    public float DurationTime { get; set; }

    public string Message { get; set; } = "";

    public Vector2 ToPos { get; set; }

    public GiftEffectEnum EffectEnum { get; set; } = GiftEffectEnum.Stamp;
}

/// <summary>A viewer's gift total during the stream.</summary>
public sealed class GiftRankingData
{
    public int TotalPrice { get; set; }

    public string CommonUserId { get; set; } = "";

    public string UserName { get; set; } = "";
}
