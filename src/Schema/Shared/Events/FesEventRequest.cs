/*
 * Pairs an operation number with three nullable parameter records, one for each RequestFlg value,
 * so a sender sets the number and fills the matching record.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>A festival operation with its parameter record.</summary>
[MessagePackObject]
public sealed class FesEventRequest : IRequest
{
    /// <summary>
    /// Typed as int, so an enum value needs a cast: (int)RequestFlg.JoinFesEventFaction gives 2.
    /// </summary>
    [Key(0)] public int RequestBf { get; set; }
    [Key(1)] public GetFesEventTop? FesEventTop { get; set; }
    [Key(2)] public JoinFesEventFaction? JoinFesEventFaction { get; set; }
    [Key(3)] public GetFesEventRanking? FesEventRanking { get; set; }

    public enum RequestFlg
    {
        GetFesEventTop = 1,
        JoinFesEventFaction = 2,
        GetFesEventRanking = 4,
    }
}
