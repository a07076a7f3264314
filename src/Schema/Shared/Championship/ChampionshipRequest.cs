/*
 * Sends one RequestBf bit mask with the arguments beside it in the same record.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>Asks for championship data; RequestBf selects the parts.</summary>
[MessagePackObject]
public sealed class ChampionshipRequest : IRequest
{
    [Key(0)] public int RequestBf { get; set; }
    [Key(1)] public int ChampionshipId { get; set; }
    [Key(2)] public int TeamId { get; set; }
    [Key(3)] public bool IsUseTicket { get; set; }

    /// <summary>
    /// Values are distinct powers of two, so Info | Ranking gives 6 and asks for both at once.
    /// </summary>
    [Flags]
    public enum RequestFlg
    {
        Home = 1,
        Info = 2,
        Ranking = 4,
        Result = 8,
        Reset = 16,
    }
}
