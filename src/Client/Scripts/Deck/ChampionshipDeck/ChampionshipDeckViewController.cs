/*
 * Hosts a DeckView inside the prefab and passes the prefab lifecycle on to it.
 * SceneChampionshipDeck stores the parameter before it creates this controller; Initialize reads
 * the id, derives the deck type and builds the DeckView around one ChampionshipDeck. ShowView,
 * CanFinishTransition, IsCloseable and OnDestroy then defer to that DeckView, which stays null
 * when there is no prefab script, so each of them copes with null.
 */
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;

namespace Velloran.Quorin;

/// <summary>
/// The championship team editor's main view: the deck screen over the championship teams of the
/// championship's deck type (Extra outside a championship), with the button back to the championship.
/// </summary>
public sealed class ChampionshipDeckViewController : ViewPrefabController<BattleDeckView>
{
    public const string TemplateName = "UI/XD/ChampionshipDeckView";

    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public int ChampionshipId { get; init; }
    }

    private Parameter _param = new();
    private DeckView? _deckView;

    public override string Name => TemplateName;

    /// <summary>Set when the player leaves through the return button: the championship scene keeps its music.</summary>
    public bool IsBgmChangeSkip { get; private set; }

    public DeckView? DeckView => _deckView;

    public ChampionshipDeckType DeckType { get; private set; }

    public override bool IsCloseable
    {
        // Both the DeckView and the base must agree before the view can close; until the DeckView
        // exists the base decides alone. The setter changes the base's half only.
        get => (_deckView?.IsCloseable ?? true) && base.IsCloseable;
        set => base.IsCloseable = value;
    }

    protected override void Initialize()
    {
        VlDataManager.SetData(HomeFooterComponentController.Key.Init, new HomeFooterComponentController.Parameter { TabType = HomeFooterComponentController.TabType.Deck });
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null) ?? new Parameter();
        if (PrefabScript is not { } script) return;
        UIUtil.AddClickListenerForvlButton(script.ReturnChampionshipButton, ReturnChampionshipButton);
        // An id below 1 skips the lookup and gives Extra, and so does a championship whose setting
        // is not found.
        DeckType = _param.ChampionshipId < 1
            ? ChampionshipDeckType.Extra
            : (ChampionshipDeckType)(ChampionshipUtil.GetSetting(_param.ChampionshipId)?.DeckType ?? (int)ChampionshipDeckType.Extra);
        var param = new DeckView.Param
        {
            PrefabScript = script,
            CreateChild = CreateChild,
            DestroyChild = DestroyChild,
            DefaultDeckType = Quorin.DeckType.Championship,
            ChampionshipId = _param.ChampionshipId,
        };
        // The key is Championship even when DeckType is Limited, because it has to match
        // DefaultDeckType above; the kind of championship team travels in the constructor argument
        // instead.
        param.DeckViews[Quorin.DeckType.Championship] = new ChampionshipDeck(DeckType);
        script.DeckDetailView?.Initialize(CreateChild, DestroyChild);
        _deckView = new DeckView();
        _deckView.Init(param);
    }

    /// <summary>Back to the championship edited; nothing outside a championship.</summary>
    public void ReturnChampionshipButton()
    {
        // SceneChampionshipDeck.OnFinal reads this flag to decide whether to restart music, so it
        // is set before the move begins.
        IsBgmChangeSkip = true;
        if (_param.ChampionshipId < 1) return;
        ChampionshipManager.Ins.SetData(_param.ChampionshipId);
        SceneFactory.MoveScene(SceneKey.Championship);
    }

    public override bool CanFinishTransition() => _deckView?.CanFinishTransition() ?? true;

    protected override void ShowView() => _deckView?.ShowView();

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        _deckView?.OnDestroy();
    }
}
