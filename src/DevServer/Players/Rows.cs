namespace Quorin.DevServer.Players;

// The rows of the player database as the stores read and write them. Owned ids are the rows'
// own keys, unique across all players.

internal sealed record PlayerRow(long UserId, string UserCode, string Name, int TutorialStatus, int GuideBits, int ProfileIconId, int Rank, int Exp);

/// <summary>A passive of a unit: its re-rolls so far and the candidates of a re-roll not yet confirmed (none when there is none).</summary>
internal sealed record PassiveRow(long Id, int Level, int Rerolls, IReadOnlyList<CandidateRow>? Candidates = null);

/// <summary>A passive a re-roll offered.</summary>
internal sealed record CandidateRow(long Id, int Level);

/// <summary>A unit; <paramref name="NftStatus"/> is its market state, <paramref name="Nft"/> whether it is an NFT (with an earn level), <paramref name="FirstHeld"/> whether the player is its initial holder.</summary>
internal sealed record UnitRow(long OwnedId, int UnitId, int Level, int SpecialCardId, int SpecialLevel, IReadOnlyList<PassiveRow> Passives, int NftStatus = 0,
    int EarnLevel = 1, bool Nft = false, bool FirstHeld = true)
{
    /// <summary>On the market: in any state but open and closed.</summary>
    public bool Exhibited => MarketState.Exhibited(NftStatus);
}

/// <summary>A weapon or a charm; <paramref name="NftStatus"/> is its market state.</summary>
internal sealed record EquipmentRow(long OwnedId, int MasterId, int Level, bool Locked, int NftStatus = 0)
{
    public bool Exhibited => MarketState.Exhibited(NftStatus);
}

internal static class MarketState
{
    public const int Open = 0;
    public const int Listing = 1;
    public const int Closed = 8;

    /// <summary>In any state but open and closed.</summary>
    public static bool Exhibited(int nftStatus) => nftStatus is not (Open or Closed);
}

internal sealed record SkillCardRow(long OwnedId, int SkillCardId, int Level, int Spare);

/// <summary>One member of a team; every id is an owned id, 0 for an empty slot.</summary>
internal sealed record TeamMemberRow(int MemberId, int Position, long Unit, long Weapon, IReadOnlyList<long> Charms, IReadOnlyList<long> Cards)
{
    public const int CharmSlots = 3;
    public const int CardSlots = 4;
}

internal sealed record TeamRow(int TeamId, string Name, IReadOnlyList<TeamMemberRow> Members);

/// <summary>An access token as stored: its owner, its expiry (Unix seconds) and the device it was first used from.</summary>
internal sealed record TokenRow(long UserId, long ExpiresAt, string? DeviceId);
