/*
 * Selects tutorial operations by flags in RequestBf, which can be combined: 5 is Get with GetUnit.
 * Progress is a single STATUS number, while guides are a bit mask.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>Reads or saves the tutorial progress.</summary>
[MessagePackObject]
public sealed class TutorialRequest : IRequest
{
    [Key(0)] public int RequestBf { get; set; }
    [Key(1)] public int TutorialStatus { get; set; }
    [Key(2)] public int[]? SelectUnitId { get; set; }
    /// <summary>
    /// Takes GuideBit flags: 3 is Home with CARD.
    /// </summary>
    [Key(3)] public int GuidBf { get; set; }

    [Flags]
    public enum RequestFlg
    {
        Get = 1,
        Set = 2,
        GetUnit = 4,
        ReadGuide = 8,
    }

    /// <summary>
    /// The numbers have gaps, so the step after 1 is 5 and cannot be found by adding one.
    /// </summary>
    public enum STATUS
    {
        Title = 0,
        Battle1Completed = 1,
        TreasureOpend = 5,
        Finish = 10,
    }

    [Flags]
    public enum GuideBit
    {
        Home = 1,
        CARD = 2,
        NFT_Quorin = 4,
        NFT_Weapon = 8,
        NFT_Charm = 16,
        NFT_NFTBox = 32,
        DECK = 64,
        TOKEN_POOL = 128,
        CHARGE = 256,
        NFT_Capsule = 512,
        FIGHTING_ROAD = 1024,
        QUEST_BATTLE = 2048,
        ARENA_UNLOCK = 4096,
    }
}
