namespace Velloran.Quorin;

// Saves go out one at a time. A save asked for while one is in flight waits, the latest per team
// (a later save of the same team takes over the earlier one's actions), and goes out when the save
// in flight answers; its actions run when its own answer comes. While a later save of a team waits,
// an answer for it leaves the waiting team in place. When a save fails, a waiting save of the same
// team fails with it, the later change put back first.
public abstract partial class BaseDeckView<T>
{
    private readonly List<QueuedSave> _queuedSaves = [];

    /// <summary>Saves the selected team.</summary>
    public void SaveTeam(Action? cbSuccessEnd, Action? cbFailEnd) => SaveTeam(GetTeam(), cbSuccessEnd, cbFailEnd);

    /// <summary>Saves the team now, or as soon as the save in flight has answered.</summary>
    protected void SaveTeam(T? team, Action? cbSuccessEnd, Action? cbFailEnd)
    {
        if (team is null || _teamRequest is null) return;
        if (_apiConnect.IsBusy)
        {
            Queue(team, cbSuccessEnd, cbFailEnd);
            return;
        }
        Send(team, cbSuccessEnd, cbFailEnd);
    }

    private void Queue(T team, Action? success, Action? fail)
    {
        if (_queuedSaves.Find(save => save.Team.TeamId == team.TeamId) is not { } waiting)
        {
            _queuedSaves.Add(new QueuedSave(team, success, fail));
            return;
        }
        waiting.Team = team;
        waiting.Success += success;
        waiting.Fail = fail + waiting.Fail;
    }

    private void Send(T team, Action? success, Action? fail)
    {
        var teamId = team.TeamId;
        _teamRequest?.TeamSave(team, () =>
        {
            // The answer replaced the team by the one just saved; a later change still waiting to be
            // saved stays the team shown and changed further.
            if (_queuedSaves.Find(save => save.Team.TeamId == teamId) is { } waiting) PutBackTeam(waiting.Team);
            success?.Invoke();
            SendNext();
        }, () =>
        {
            FailWaiting(teamId);
            fail?.Invoke();
            SendNext();
        });
    }

    private void SendNext()
    {
        if (_apiConnect.IsBusy || _queuedSaves.Count == 0) return;
        var next = _queuedSaves[0];
        _queuedSaves.RemoveAt(0);
        Send(next.Team, next.Success, next.Fail);
    }

    private void FailWaiting(int teamId)
    {
        var index = _queuedSaves.FindIndex(save => save.Team.TeamId == teamId);
        if (index < 0) return;
        var waiting = _queuedSaves[index];
        _queuedSaves.RemoveAt(index);
        waiting.Fail?.Invoke();
    }

    private sealed class QueuedSave(T team, Action? success, Action? fail)
    {
        public T Team { get; set; } = team;

        public Action? Success { get; set; } = success;

        public Action? Fail { get; set; } = fail;
    }
}
