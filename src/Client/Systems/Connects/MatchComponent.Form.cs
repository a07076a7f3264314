/*
 * Builds the fields posted to matchmaking and picks the text keys for a refused answer, both from
 * the battle type held by the shared BattleLogicManager. Send calls Form for each post, so a
 * re-send takes the manager's values of that moment. GetSuccess calls Refusal only once an answer
 * is parsed, so changing the battle type while a request is out changes which texts the player
 * sees. The other methods work out single field values for Form.
 */
using System.Globalization;
using Velloran.Quorin.Api.BattleStreaming;
using VlPkg.Api;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Connects;

// The form of a matchmaking request and the refusal texts of an answer, both by the battle type.
public sealed partial class MatchComponent
{
    /// <summary>
    /// Types whose form carries the manager's free battle room id; a type missing from this list
    /// would post without it.
    /// </summary>
    private static readonly BattleType[] FreeBattleClients =
    [
        BattleType.FreeClient, BattleType.ChampionshipFreeClient, BattleType.LimitedFreeClient, BattleType.TeamLobbyMateMatchClient,
        BattleType.FreeClient1_2v2, BattleType.FreeClient2_2v2, BattleType.FreeClient3_2v2,
        BattleType.LimitedFreeClient1_2v2, BattleType.LimitedFreeClient2_2v2, BattleType.LimitedFreeClient3_2v2,
    ];

    private static List<HttpFormSection> Form(MatchType matchType)
    {
        var manager = Manager;
        var type = manager.BattleType;
        List<HttpFormSection> form = [new("battleType", Number((int)type))];
        if (matchType is MatchType.ExcludeTagMatch or MatchType.ExcludeMatch)
        {
            // The two exclude kinds name the room of the current battle instead of a team; without
            // battle logic both ids go out empty.
            form.Add(new("nodeId", manager.BattleLogic?.NodeId ?? ""));
            form.Add(new("roomId", manager.BattleLogic?.RoomId ?? ""));
        }
        else
        {
            form.Add(new("teamId", Number(TeamId(manager))));
            if (FreeBattleClients.Contains(type) && manager.FreeBattleRoomId.Length > 0)
            {
                // With an empty room id these types skip this branch and match none of those
                // below, so their form holds just the battle type, team and rematch count.
                form.Add(new("freeRoomId", manager.FreeBattleRoomId));
                if (type == BattleType.ChampionshipFreeClient) form.Add(new("championshipId", Number(manager.ChampionshipId)));
            }
            else if (type == BattleType.Arena || (type == BattleType.FightingRoad && manager.BattleSubType is BattleSubType.PvP or BattleSubType.PresetCPU or BattleSubType.GhostCPU))
            {
                // A fighting road battle gets here only with one of the three sub types tested
                // above; with another it posts no isCpuBattle field.
                form.Add(CpuBattle(manager));
            }
            else if (type is BattleType.Championship or BattleType.ChampionshipFreeHost)
            {
                form.Add(new("championshipId", Number(manager.ChampionshipId)));
            }
            else if (type == BattleType.Arena_2v2 && matchType == MatchType.TagBattleMatch)
            {
                // Needs the tag battle kind as well: an Arena_2v2 form of kind Default or
                // TagMateMatch carries neither the mate nor isCpuBattle.
                form.Add(new("mateUserId", MateUserId(manager).ToString(CultureInfo.InvariantCulture)));
                form.Add(CpuBattle(manager));
            }
        }
        form.Add(new("rematchCount", Number(manager.ReMatchCount)));
        return form;
    }

    /// <summary>The player's default team; in a known championship the championship's default team of its deck type.</summary>
    private static int TeamId(BattleLogicManager manager)
    {
        var players = BattleLogicManager.Services.PlayerData;
        if (manager.IsChampionshipBattle && players.GetChampionshipDeckType(manager.ChampionshipId) is { } deckType)
        {
            // Reached only when the player data knows the championship's deck type; a null type
            // falls through to the ordinary default team.
            return players.GetChampionshipDefaultSelectTeamId(deckType);
        }
        return UserDataManager.Ins.GetDefaultSelectTeamId();
    }

    /// <summary>
    /// The manager holds a disable switch and the field an enable one, so the value is inverted:
    /// DisableArenaCPU true posts "False".
    /// </summary>
    private static HttpFormSection CpuBattle(BattleLogicManager manager) => new("isCpuBattle", manager.DisableArenaCPU ? "False" : "True");

    /// <summary>The first other member of the local player's team in the room copy; 0 when there is none or it has no profile.</summary>
    private static long MateUserId(BattleLogicManager manager)
    {
        var members = manager.BattleLogic?.PlayerDatas;
        var self = manager.MyUserId;
        if (members?.FirstOrDefault(m => m.Profile?.UserId == self) is not { } me) return 0;
        return members.FirstOrDefault(m => m.Team == me.Team && m.Profile?.UserId != self)?.Profile?.UserId ?? 0;
    }

    /// <summary>The title and message keys of a refused matching of the current battle type; none for a match, and for a refused 2-versus-2 matching.</summary>
    private static (string Title, string Message)? Refusal(int errorCode)
    {
        // Returns before Manager is read, so an accepted answer needs no battle manager.
        if (errorCode == 0) return null;
        var type = Manager.BattleType;
        if (type == BattleType.Championship)
        {
            return ("CHAMPIONSHIP_MATCHING_ERROR_TITLE", errorCode switch
            {
                1 => "CHAMPIONSHIP_MATCHING_ERROR_NO_DATA_PERIOD",
                2 => "CHAMPIONSHIP_MATCHING_ERROR_END_MORE_THAN_LOSE",
                _ => "CHAMPIONSHIP_MATCHING_ERROR_INVALID",
            });
        }
        // The range test relies on the numeric order of BattleType: a value inserted between its
        // ends gets these texts too.
        if (type is BattleType.FreeHost or BattleType.FreeClient or BattleType.TeamLobbyMateMatchHost or BattleType.TeamLobbyMateMatchClient
            or >= BattleType.FreeHost_2v2 and <= BattleType.LimitedFreeClient3_2v2)
        {
            // For example, FreeHost with code 1 gives the text of a missing room, and with code 5
            // falls to FREE_BATTLE_MATCHING_ERROR_INVALID.
            return ("HOME_FREE_BATTLE_TEXT", errorCode switch
            {
                2 => type is >= BattleType.Arena_2v2 and <= BattleType.Replay_2v2 ? "TAG_BATTLE_MATCHING_ERROR_ALREADY_USED" : "FREE_BATTLE_MATCHING_ERROR_ALREADY_USED",
                1 => "FREE_BATTLE_MATCHING_ERROR_ROOM_DOES_NOT_EXIST",
                _ => "FREE_BATTLE_MATCHING_ERROR_INVALID",
            });
        }
        // Null with a non-zero code makes GetSuccess run the failure action without a dialog.
        if (type is BattleType.Arena_2v2 or BattleType.LobbyMateMatch) return null;
        return ("CHAMPIONSHIP_MATCHING_ERROR_TITLE", "CHAMPIONSHIP_MATCHING_ERROR_INVALID");
    }

    /// <summary>
    /// The invariant culture keeps posted numbers independent of the device's language.
    /// </summary>
    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
