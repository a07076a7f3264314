namespace Velloran.Quorin;

// The grid's taps and the member menu's actions. A move, a member removal, a deck deletion and a
// line change whose save fails put the team back as it stood before them and redraw the screen.
// A move is drawn before its save answers, so quick moves in a row each start from the last.
public abstract partial class BaseDeckView<T>
{
    /// <summary>
    /// A tap on a square. Nothing while a member menu is open. Normally a member opens its menu and an
    /// empty square of a team with room chooses a unit; while a member is moved, the tap ends the move:
    /// on the origin without a save, elsewhere moving the member there (swapping with one standing there).
    /// </summary>
    public void FormationSquareButton(int index)
    {
        if (_charaMenuComponentController is not null) return;
        if (!_formationSquareDic.TryGetValue(index, out var square)) return;
        switch (_param.GetViewStateType())
        {
            case DeckViewStateType.Default:
                if (square.OutGameTeamMemberModel is not null) OpenCharaMenu(square);
                else if ((GetTeam()?.GetTeamMemberList.Count ?? 0) < TeamUtil.TEAM_MEMBER_LIST_MAX) OpenCharaChangeModal(square);
                break;
            case DeckViewStateType.CharaMove:
                EndMove(index, square);
                break;
        }
    }

    /// <summary>Removes the square's member and saves; the save action runs after the redraw of a success.</summary>
    public void CharaMenuDelete(BattleDeckFormationSquareComponentController formationSquare, Action? saveCallback)
    {
        ArgumentNullException.ThrowIfNull(formationSquare);
        if (GetTeam() is not { } team) return;
        var before = CopyTeam(team);
        team.RemoveTeamMember(formationSquare.MemberIndex);
        SaveTeam(team, () =>
        {
            _param.UpdateView();
            saveCallback?.Invoke();
        }, () => PutBack(before));
    }

    public void CharaMenuEquipChange(BattleDeckFormationSquareComponentController formationSquare)
    {
        ArgumentNullException.ThrowIfNull(formationSquare);
        OpenExchangeModal(DeckViewSelectTabType.Equip, formationSquare.OutGameTeamMemberModel, -1);
    }

    public void CharaMenuMove(BattleDeckFormationSquareComponentController formationSquare)
    {
        ArgumentNullException.ThrowIfNull(formationSquare);
        _charaMoveTargetIndex = formationSquare.Index;
    }

    /// <summary>After the unit detail changed a unit: a unit that left the player's collection empties the clipboard.</summary>
    public void CharaMenuUpdate(BattleDeckFormationSquareComponentController formationSquare)
    {
        ArgumentNullException.ThrowIfNull(formationSquare);
        if (formationSquare.UnitModel is null) _teamClipboard = null;
    }

    /// <summary>Empties the selected team and saves the emptied team; the save action runs after the redraw of a success.</summary>
    public void DeckMenuDeleteButton(Action? saveCallback)
    {
        if (GetTeam() is not { } old) return;
        var before = CopyTeam(old);
        DeleteTeam();
        SaveTeam(GetTeam(), () =>
        {
            _param.UpdateView();
            saveCallback?.Invoke();
        }, () => PutBack(before));
    }

    /// <summary>Keeps the members at the indexes, in that order, and saves.</summary>
    public void SaveTeamByChangeUnitLine(int[] unitIndexes)
    {
        ArgumentNullException.ThrowIfNull(unitIndexes);
        if (GetTeam() is not { } team) return;
        var before = CopyTeam(team);
        team.SortByIndexes(unitIndexes);
        SaveTeam(team, _param.UpdateView, () => PutBack(before));
    }

    private void EndMove(int index, BattleDeckFormationSquareComponentController target)
    {
        _param.SetViewStateType(DeckViewStateType.Default);
        _formationSquareDic.TryGetValue(_charaMoveTargetIndex, out var origin);
        origin?.SetSelectView(false);
        foreach (var square in _formationSquareDic.Values)
        {
            square.SetMoveView(false);
            square.SetStatusView(false);
        }
        if (index == _charaMoveTargetIndex || GetTeam() is not { } team)
        {
            _param.UpdateView();
            return;
        }
        var before = CopyTeam(team);
        origin?.OutGameTeamMemberModel?.SetPosition(index);
        target.OutGameTeamMemberModel?.SetPosition(_charaMoveTargetIndex);
        // Drawn at once, so that the next move starts from where this one left the members.
        _param.UpdateView();
        SaveTeam(team, _param.UpdateView, () => PutBack(before));
    }

    /// <summary>Makes the copy the team of its id again and redraws the screen.</summary>
    protected void PutBack(T before)
    {
        PutBackTeam(before);
        _param.UpdateView();
    }
}
