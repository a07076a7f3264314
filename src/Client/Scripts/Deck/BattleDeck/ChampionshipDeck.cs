using Velloran.Quorin.MasterData;

namespace Velloran.Quorin;

/// <summary>
/// The deck view of a championship's teams on the deck scene. The championship screens are not part
/// of the game yet, so it has no teams: its tabs show none and its grid stays empty.
/// </summary>
public sealed class ChampionshipDeck(ChampionshipDeckType deckType) : BaseDeckView<ChampionshipTeamModel>
{
    public ChampionshipDeckType DeckType { get; } = deckType;

    public override void UpdateDefaultSelectTeamId() => ChampionshipManager.Ins.SetDefaultSelectTeamId(DeckType, GetTeamId());

    public override void UpdateView()
    {
        foreach (var square in _formationSquareDic.Values) square.SetUnit(null, -1, _param.ChampionshipId);
        foreach (var panel in _detailList) panel.SetUnit(null, -1);
    }

    public override void DeckMenuCopyButton()
    {
    }

    public override void DeckMenuPasteButton(Action? saveCallback)
    {
    }

    public override UnitModel? GetUnit(int index) => null;

    public override void OpenCharaChangeModal(BattleDeckFormationSquareComponentController formationSquare)
    {
    }

    public override void OpenCharaMenu(BattleDeckFormationSquareComponentController formationSquare)
    {
    }

    public override void DeleteTeam()
    {
    }

    protected override List<ChampionshipTeamModel> GetTeamList() => [];

    protected override int GetDefaultSelectTeamId() => ChampionshipManager.Ins.GetDefaultSelectTeamId(DeckType);

    protected override void OpenExchangeModal(DeckViewSelectTabType viewType, IDeckTeamMember? teamMember, int index)
    {
    }

    protected override ChampionshipTeamModel CopyTeam(ChampionshipTeamModel team) => team;

    protected override void PutBackTeam(ChampionshipTeamModel before)
    {
    }
}
