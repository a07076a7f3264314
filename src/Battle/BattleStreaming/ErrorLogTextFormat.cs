/*
 * Flattens a join answer and a turn's request packets into plain objects that hold only the values
 * worth logging. Create on the outer class is the entry point; it calls the Create of each nested
 * type, which goes one level down: user to formations, packet to selected cards. Missing nested
 * data becomes 0, null or an empty array instead of an exception, so an incomplete room can still
 * be logged. The nested types keep no link back to their parent, and position in the arrays
 * carries the order of the source.
 */
using Velloran.Quorin.Logic;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

/// <summary>
/// A compact picture of a room for error logs, named for JSON output: who played with which deck,
/// and what was selected in the latest turn.
/// </summary>
public sealed class ErrorLogTextFormat
{
    public UserForJson[] Join { get; set; } = [];

    public BattleRequestForJson[] Selects { get; set; } = [];

    /// <summary>The members of a join answer with their decks, and the selection packets as given.</summary>
    public static ErrorLogTextFormat Create(JoinResponce join, IEnumerable<BattleRequestPacket> selects)
    {
        // Profiles and form infos are matched by index, not by user id. With two profiles and one
        // form info, the second user gets null here and so an empty Formation; form infos beyond
        // the last profile are dropped.
        var formInfos = join.FormInfos ?? [];
        // Both arrays are filled here at once, so a lazy selects sequence is run through once, and
        // members or packets added later do not appear.
        return new ErrorLogTextFormat
        {
            Join = [.. (join.Profiles ?? []).Select((profile, i) => UserForJson.Create(profile, i < formInfos.Length ? formInfos[i] : null))],
            Selects = [.. selects.Select(BattleRequestForJson.Create)],
        };
    }

    public sealed class UserForJson
    {
        public long UserId { get; set; }

        public string? UserName { get; set; }

        public int DeckId { get; set; }

        public int ArenaClassId { get; set; }

        public int TrophyNum { get; set; }

        public int WinningStreak { get; set; }

        public bool IsRevenge { get; set; }

        public int ProfileIconId { get; set; }

        public int UserRank { get; set; }

        /// <summary>The deck's formations in order; a reserve unit is not listed.</summary>
        public BattleFormationForJson[] Formation { get; set; } = [];

        /// <summary>
        /// A missing form info, team or formation list all end as an empty Formation, so the result
        /// does not tell which was absent.
        /// </summary>
        public static UserForJson Create(UserProfile profile, PlayerFormInfo? formInfo) => new()
        {
            UserId = profile.UserId,
            UserName = profile.UserName,
            DeckId = profile.DeckId,
            ArenaClassId = profile.ArenaClassId,
            TrophyNum = profile.TrophyNum,
            WinningStreak = profile.WinningStreak,
            IsRevenge = profile.IsRevenge,
            ProfileIconId = profile.ProfileIconId,
            UserRank = profile.UserRank,
            Formation = [.. (formInfo?.Team?.Formations ?? []).Select(BattleFormationForJson.Create)],
        };
    }

    public sealed class BattleFormationForJson
    {
        public long NftUnitId { get; set; }

        public int UnitId { get; set; }

        public int Lv { get; set; }

        /// <summary>
        /// Runs parallel to PassiveLv: the same index in both describes one passive.
        /// </summary>
        public int[] PassiveId { get; set; } = [];

        public int[] PassiveLv { get; set; } = [];

        public int Cell { get; set; }

        /// <summary>
        /// Runs parallel to CardLv, as the passive arrays do.
        /// </summary>
        public int[] CardId { get; set; } = [];

        public int[] CardLv { get; set; } = [];

        public int SpecialId { get; set; }

        public int SpecialLv { get; set; }

        /// <summary>0 without a weapon.</summary>
        public int WeaponId { get; set; }

        /// <summary>0 for an empty slot.</summary>
        public int[] CharmId { get; set; } = [];

        public static BattleFormationForJson Create(BattleFormationParameter formation)
        {
            // Null entries are kept as 0 rather than filtered out, so ids, levels and slot
            // positions stay aligned: cards of (id 12, level 3), null give CardId [12, 0] and
            // CardLv [3, 0].
            var passives = formation.Unit?.PassiveIds ?? [];
            var cards = formation.Cards ?? [];
            return new BattleFormationForJson
            {
                NftUnitId = formation.Unit?.NftUnitId ?? 0,
                UnitId = formation.GetUnitMasterId(),
                Lv = formation.GetUnitLv(),
                PassiveId = [.. passives.Select(p => p?.PassiveId ?? 0)],
                PassiveLv = [.. passives.Select(p => p?.Lv ?? 0)],
                Cell = formation.Cell,
                CardId = [.. cards.Select(c => c?.CardId ?? 0)],
                CardLv = [.. cards.Select(c => c?.Lv ?? 0)],
                SpecialId = formation.Special?.CardId ?? 0,
                SpecialLv = formation.Special?.Lv ?? 0,
                WeaponId = formation.Weapon?.WeaponId ?? 0,
                CharmId = formation.GetUnitCharmIDs(),
            };
        }
    }

    public sealed class BattleRequestForJson
    {
        public long UserId { get; set; }

        /// <summary>The selected cards; null when the packet holds another request kind.</summary>
        public SelectCardInfoForJson[]? CardInfos { get; set; }

        /// <summary>
        /// A packet without a sender gets user id 0. A card selection whose list is null gives an
        /// empty array, which keeps it distinct from the null of another request kind.
        /// </summary>
        public static BattleRequestForJson Create(BattleRequestPacket packet) => new()
        {
            UserId = packet.Sender?.UserId ?? 0,
            CardInfos = packet.Request is SelectExecuteCardRequest select
                ? [.. (select.CardInfos ?? []).Select(SelectCardInfoForJson.Create)]
                : null,
        };
    }

    public sealed class SelectCardInfoForJson
    {
        public Packet_UniqueId? CasterUniqueId { get; set; }

        public bool Special { get; set; }

        public int TableIndex { get; set; }

        public BattleLogicDefine.eTeam TargetTeam { get; set; }

        public int SelectedCell { get; set; }

        public static SelectCardInfoForJson Create(SelectCardInfo card) => new()
        {
            CasterUniqueId = card.CasterUniqueId,
            Special = card.Special,
            TableIndex = card.TableIndex,
            TargetTeam = card.TargetTeam,
            SelectedCell = card.SelectedCell,
        };
    }
}
