using System.Globalization;
using Velloran.Quorin.Api.BattleStreaming.Shared;

namespace Velloran.Quorin.Api.BattleStreaming;

// An import turns a whole log into what the on-device host replays. A selection belongs to the turn
// of the last turn begin before it in the log; a selection outside the recorded members or turns,
// or a member's second selection in a turn, is reported and skipped, and so is noted every member a
// turn but the last lacks a selection of, so that one missing request shifts nothing. The last turn is
// where a battle ends by a give-up or a time-out, so members missing there are no fault of the log.
public sealed partial class BattleReplayController
{
    private const string ReportPrefix = "<color=yellow>BattleLogic</color>::Battle log: ";

    /// <summary>Reads a whole log, one JSON object per non-empty line, and loads it.</summary>
    /// <exception cref="System.Text.Json.JsonException">A line is not a log line.</exception>
    /// <exception cref="InvalidDataException">The log has no join answer of two or more members, or no battle seed.</exception>
    public void ImportBattleLog(string battleLog)
    {
        var messages = new List<object>();
        var selections = new List<TurnSelectCardRequestData>();
        var turn = -1;
        foreach (var line in battleLog.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            var log = ReadLine(line).BattleLog!;
            var record = ToBattleResponse(log);
            if (log.UserId < 1)
            {
                if (record is null) continue;
                messages.Add(record);
                if (record is TurnBeginInfoResponce begin) turn = begin.CurrentTurn;
            }
            else if (record is SelectExecuteCardRequest select)
            {
                selections.Add(new TurnSelectCardRequestData(log.UserId, select, turn));
            }
        }
        SetReplayData(messages, selections);
    }

    /// <summary>
    /// Loads the recorded members and decks (the last join answer of two or more members), the seed
    /// (the first battle seed), the selections by turn, the first give-up with its turn and the first battle end,
    /// and carries decks, ranks and seed into the manager.
    /// </summary>
    /// <exception cref="InvalidDataException">There is no such join answer or no battle seed; nothing is loaded then.</exception>
    public void SetReplayData(IReadOnlyList<object> messages, IReadOnlyList<TurnSelectCardRequestData> selections)
    {
        var join = messages.OfType<JoinResponce>().LastOrDefault(j => j.Profiles is { Length: > 1 } profiles && Array.TrueForAll(profiles, p => p is not null))
            ?? throw new InvalidDataException("The battle log has no join answer of two or more members.");
        var start = messages.OfType<BattleStartApiResponce>().FirstOrDefault()
            ?? throw new InvalidDataException("The battle log has no battle seed.");
        SetPlayerDeck(join);
        SetRandomSeed(start);
        var turns = messages.OfType<TurnBeginInfoResponce>().Where(b => !b.IsGameEnd()).Select(b => b.CurrentTurn);
        ReplayData.Clear();
        ReplayData.AddRange(Turns(join.Profiles!.Select(p => p.UserId).ToList(), turns, selections));
        (GiveUpResponse, GiveUpTurn) = FirstGiveUp(messages);
        EndResponse = messages.OfType<BattleEndResponce>().FirstOrDefault();
    }

    /// <summary>The recorded members and decks; the first two members' decks, ranks and statuses become the manager's developer formations.</summary>
    public void SetPlayerDeck(JoinResponce join)
    {
        var profiles = join.Profiles!;
        var forms = join.FormInfos ?? [];
        UserProfiles = [.. profiles];
        TeamParameters = [.. forms.Select(f => f?.Team)];
        if (forms.Length == 0) return;
        _manager.UseDebugPlayerFormation = true;
        _manager.DebugPlayerParameter = forms[0]?.Team;
        _manager.DebugPlayerUserRank = profiles[0].UserRank;
        _manager.DebugPlayerStatus = forms[0]?.Statuses;
        if (forms.Length < 2) return;
        _manager.UseDebugEnemyFormation = true;
        _manager.DebugEnemyParameter = forms[1]?.Team;
        _manager.DebugEnemyUserRank = profiles[1].UserRank;
        _manager.DebugEnemyStatus = forms[1]?.Statuses;
        _manager.Use2v2TestMode = forms.Length == 4;
        if (_manager.Use2v2TestMode) return;
        if (_manager.DebugPlayerParameter is { } player) player.ReserveUnit = null;
        if (_manager.DebugEnemyParameter is { } enemy) enemy.ReserveUnit = null;
    }

    /// <summary>The recorded room's seed becomes the seed of the room the replay plays in.</summary>
    public void SetRandomSeed(BattleStartApiResponce start) => _manager.DebugSeed = start.Seed;

    private static (BattleGiveUpResponce? GiveUp, int Turn) FirstGiveUp(IReadOnlyList<object> messages)
    {
        var turn = 0;
        foreach (var message in messages)
        {
            if (message is TurnBeginInfoResponce begin) turn = begin.CurrentTurn;
            else if (message is BattleGiveUpResponce giveUp) return (giveUp, turn);
        }
        return (null, 0);
    }

    private static IEnumerable<TurnSelectRequests> Turns(List<long> members, IEnumerable<int> turns, IReadOnlyList<TurnSelectCardRequestData> selections)
    {
        var byTurn = new SortedDictionary<int, List<TurnSelectCardRequestData>>();
        foreach (var turn in turns) byTurn.TryAdd(turn, []);
        foreach (var selection in selections)
        {
            if (!members.Contains(selection.UserId))
            {
                Report("a selection of user {0}, who is not a recorded member, is skipped.", selection.UserId);
            }
            else if (!byTurn.TryGetValue(selection.Turn, out var turn))
            {
                Report("a selection of user {0} outside the recorded turns is skipped.", selection.UserId);
            }
            else if (turn.Exists(s => s.UserId == selection.UserId))
            {
                Report("a second selection of user {0} in turn {1} is skipped.", selection.UserId, selection.Turn);
            }
            else
            {
                turn.Add(selection);
            }
        }
        var last = byTurn.Count > 0 ? byTurn.Keys.Last() : 0;
        foreach (var (turn, recorded) in byTurn)
        {
            if (turn != last)
            {
                foreach (var missing in members.Where(m => !recorded.Exists(s => s.UserId == m))) Report("turn {0} has no selection of user {1}.", turn, missing);
            }
            if (recorded.Count > 0) yield return new TurnSelectRequests(turn, recorded);
        }
    }

    private static void Report(string format, params object[] args) =>
        Debug.LogError(ReportPrefix + string.Format(CultureInfo.InvariantCulture, format, args));
}
