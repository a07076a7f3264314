using Quorin.Engine;
using VlPkg.UISystem;

namespace Velloran.Quorin;

/// <summary>What the deck screen hands each of its deck views: its widgets, its state and its child pieces.</summary>
public sealed class DeckViewParameter
{
    public BattleDeckView? BattleDeckView { get; init; }

    /// <summary>Index of the selected team within the deck view's team list.</summary>
    public Func<int> GetDeckSelectTabIndex { get; init; } = static () => 0;

    public Func<DeckViewStateType> GetViewStateType { get; init; } = static () => DeckViewStateType.Default;

    /// <summary>Changes the screen's state; the screen then passes it to the current deck view.</summary>
    public Action<DeckViewStateType> SetViewStateType { get; init; } = static _ => { };

    public Func<DeckViewSelectTabType> GetViewSelectTabType { get; init; } = static () => DeckViewSelectTabType.Equip;

    /// <summary>Redraws the whole deck screen.</summary>
    public Action UpdateView { get; init; } = static () => { };

    /// <summary>Creates a child piece of the deck screen under the parent.</summary>
    public Action<Transform, IVlPrefabController> CreateChild { get; init; } = static (_, _) => { };

    public Action<IVlPrefabController> DestroyChild { get; init; } = static _ => { };

    /// <summary>Where member menus open (the deck screen's root).</summary>
    public Transform? MenuTransform { get; init; }

    /// <summary>The screen's championship; 0 on the deck scene.</summary>
    public int ChampionshipId { get; init; }
}
