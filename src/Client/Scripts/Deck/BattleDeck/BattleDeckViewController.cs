using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;

namespace Velloran.Quorin;

/// <summary>
/// The deck scene's main view: the deck screen over the player's arena teams and the two championship
/// decks, with the return button of the screen that sent the player here. A reorder in the detail list
/// always saves the selected arena team.
/// </summary>
public sealed class BattleDeckViewController : ViewPrefabController<BattleDeckView>
{
    private DeckView? _deckView;

    public override string Name => BattleDeckView.TemplateName;

    /// <summary>The screen body, once the view exists.</summary>
    public DeckView? DeckView => _deckView;

    public override bool IsCloseable
    {
        get => (_deckView?.IsCloseable ?? true) && base.IsCloseable;
        set => base.IsCloseable = value;
    }

    protected override void Initialize()
    {
        VlDataManager.SetData(HomeFooterComponentController.Key.Init, new HomeFooterComponentController.Parameter { TabType = HomeFooterComponentController.TabType.Deck });
        if (PrefabScript is not { } script) return;
        var (quest, fightingRoad, store) = (QuestBattleManager.Ins, FightingRoadManager.Ins, UserDataManager.Ins);
        var param = new DeckView.Param
        {
            PrefabScript = script,
            CreateChild = CreateChild,
            DestroyChild = DestroyChild,
            DefaultDeckType = DeckType.Arena,
            ReturnButtonVisible = quest.IsReturnButton,
            FithingRoadReturnButtonVisible = fightingRoad.FightingRoadReturnButton,
            ArenaTopReturnButtonVisible = store.ArenaTopDeckButton,
        };
        (quest.IsReturnButton, fightingRoad.FightingRoadReturnButton, store.ArenaTopDeckButton) = (false, false, false);
        var arena = new ArenaDeckView();
        param.DeckViews[DeckType.Arena] = arena;
        param.DeckViews[DeckType.Championship] = new ChampionshipDeck(ChampionshipDeckType.Extra);
        param.DeckViews[DeckType.Championship_Limited] = new ChampionshipDeck(ChampionshipDeckType.Limited);
        script.UnitLineChangedCallback = arena.SaveTeamByChangeUnitLine;
        script.DeckDetailView?.Initialize(CreateChild, DestroyChild);
        fightingRoad.IsArenaWarningDeckDisplay = false;
        quest.IsArenaWarningDeckDisplay = false;
        _deckView = new DeckView();
        _deckView.Init(param);
    }

    public override bool CanFinishTransition() => _deckView?.CanFinishTransition() ?? true;

    /// <summary>Back where the player came from: the screen its return button names, else home (the footer's way in).</summary>
    protected override SceneKey? BackScene => _deckView?.ReturnScene ?? SceneKey.HomeArena;

    protected override void ShowView() => _deckView?.ShowView();

    protected override void OnDestroy() => _deckView?.OnDestroy();
}
