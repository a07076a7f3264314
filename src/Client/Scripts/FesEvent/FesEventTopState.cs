using System.Globalization;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>The festival top screen's state group.</summary>
public enum FesEventTopGroup
{
    ArenaLock,
    SelectFaction,
    UserInfo,
}

/// <summary>
/// What the festival top screen shows of the player: the state group (the arena lock before all,
/// then the standing when the player has a faction, else the faction choice), whether the faction
/// may be chosen (not in the group's grace period), and the standing's texts.
/// </summary>
public sealed record FesEventTopState(
    FesEventTopGroup Group, bool CanChooseFaction, string? FactionNameKey, string Points, string Rank, string HaveBonus, string DeckBonus,
    string? PointNameKey, string? FactionGroupNameKey, string GuildName)
{
    public static FesEventTopState Of(bool arenaUnlocked, bool inGrace, ProtoUserFesEventData? standing, FesEventMaster festival, FesEventFactionMaster? faction, long guildId, string? guildName)
    {
        ArgumentNullException.ThrowIfNull(festival);
        var group = !arenaUnlocked ? FesEventTopGroup.ArenaLock : standing is not null ? FesEventTopGroup.UserInfo : FesEventTopGroup.SelectFaction;
        var c = CultureInfo.InvariantCulture;
        return new FesEventTopState(
            group, !inGrace, faction?.FactionNameKey,
            (standing?.HavePoint ?? 0).ToString(c),
            standing is { Ranking: not 0 } ranked ? ranked.Ranking.ToString(c) : vlText.GetTextByKey("FES_RANKING_NO_RANK"),
            (standing?.HaveBonusExtraPoint ?? 0).ToString(c), (standing?.DeckBonusExtraPoint ?? 0).ToString(c),
            festival.FesEventPointNameKey, festival.FactionGroupNameKey,
            guildId != 0 && !string.IsNullOrEmpty(guildName) ? guildName : "--");
    }
}
