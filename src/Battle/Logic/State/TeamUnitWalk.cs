namespace Velloran.Quorin.Logic;

/// <summary>
/// The units of a team's players in <see cref="TeamParam.Units"/>' order, walked in place without
/// a copy: only for a walk during which no unit joins or leaves the team.
/// </summary>
public struct TeamUnitWalk(List<PlayerParam> players)
{
    private int _player;
    private int _unit = -1;

    public readonly UnitParam Current => players[_player].Units[_unit];

    public readonly TeamUnitWalk GetEnumerator() => this;

    public bool MoveNext()
    {
        while (_player < players.Count)
        {
            if (++_unit < players[_player].Units.Count)
                return true;
            _player++;
            _unit = -1;
        }

        return false;
    }
}
