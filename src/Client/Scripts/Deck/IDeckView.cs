namespace Velloran.Quorin;

/// <summary>
/// One deck type's view of the deck screen: its teams on the grid and the member panels, the grid's
/// taps, the deck menu's actions and the saves. The screen body talks to every deck type through it.
/// </summary>
public interface IDeckView
{
    /// <summary>False while a save of this view is in flight or waiting.</summary>
    bool IsCloseable { get; }

    /// <summary>Keeps the parameter and prepares saving.</summary>
    void Initialize(DeckViewParameter param);

    /// <summary>Destroys its squares and panels and drops the save object.</summary>
    void Destroy();

    int GetTeamCount();

    /// <summary>The selected team's name; empty when it has none.</summary>
    string GetTeamName();

    /// <summary>Renames the selected team in memory.</summary>
    void SetTeamName(string teamName);

    /// <summary>Index of the team to select when the screen opens.</summary>
    int DefaultSelectTabIndex();

    /// <summary>Remembers the selected team as the one to open next time.</summary>
    void UpdateDefaultSelectTeamId();

    void UpdateViewStateType(DeckViewStateType viewStateType);

    /// <summary>Creates the squares and panels.</summary>
    void SetUpView();

    /// <summary>Redraws squares and panels from the selected team.</summary>
    void UpdateView();

    /// <summary>Clears, then shows or hides this view's squares and panels.</summary>
    void SetShowView(bool show);

    float GetSkillCardCostAverage();

    /// <summary>Passes the detail tab choice to the panels.</summary>
    void UpdateDetailList();

    /// <summary>A tap on the formation square with that index.</summary>
    void FormationSquareButton(int index);

    void DeckMenuCopyButton();

    void DeckMenuPasteButton(Action? saveCallback);

    void DeckMenuDeleteButton(Action? saveCallback);

    bool DeckMenuCanPaste();

    /// <summary>The team id of the copied team; -1 while nothing is copied.</summary>
    int CopiedDeckID();

    /// <summary>The unit of the member at that member index, or none.</summary>
    UnitModel? GetUnit(int index);

    void UnitEquipButton(int memberId, int index);

    void UnitSkillButton(int memberId, int index);

    void SaveTeam(Action? cbSuccessEnd, Action? cbFailEnd);

    /// <summary>Shows or hides the status panels on the squares.</summary>
    void OnToggleChangeDeckStatus(bool isOn);

    /// <summary>Reorders the members by their indexes and saves.</summary>
    void SaveTeamByChangeUnitLine(int[] unitIndexes);
}
