using Quorin.Engine;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;

namespace Quorin.DeckFixture;

/// <summary>
/// A stand-in for the deck screen around one deck view: it opens the deck screen's template, owns
/// the grid state, the detail tab and the selected team, creates and destroys the view's child
/// pieces, wires the squares' buttons and the status toggle, and counts its redraws.
/// </summary>
public sealed class DeckScreenHost : ViewPrefabController<BattleDeckView>
{
    private IDeckView? _view;

    public override string Name => BattleDeckView.TemplateName;

    public DeckViewStateType State { get; private set; }

    public DeckViewSelectTabType Tab { get; set; }

    public int TeamIndex { get; set; }

    /// <summary>The screen's redraws asked for by the view.</summary>
    public int Redraws { get; private set; }

    /// <summary>Opens the screen under the parent with the view on it, sets the view up and draws it.</summary>
    public void Open(Transform parent, IDeckView view)
    {
        Load(parent);
        SetActive(true);
        _view = view;
        var script = PrefabScript!;
        view.Initialize(new DeckViewParameter
        {
            BattleDeckView = script,
            GetDeckSelectTabIndex = () => TeamIndex,
            GetViewStateType = () => State,
            SetViewStateType = SetViewStateType,
            GetViewSelectTabType = () => Tab,
            UpdateView = Redraw,
            CreateChild = CreateChild,
            DestroyChild = DestroyChild,
            MenuTransform = script.Transform,
        });
        view.SetUpView();
        for (var i = 0; i < script.FormationSquareList.Count; i++)
        {
            var index = i;
            UIUtil.AddClickListenerForvlButton(script.FormationSquareList[i].Button, () => view.FormationSquareButton(index));
        }
        UIUtil.AddValueChangedListenerForvlToggle(script.DeckStatusToggle, view.OnToggleChangeDeckStatus);
        view.UpdateView();
    }

    public void SetViewStateType(DeckViewStateType state)
    {
        State = state;
        _view?.UpdateViewStateType(state);
    }

    protected override void Initialize()
    {
    }

    private void Redraw()
    {
        Redraws++;
        _view?.UpdateView();
        SetViewStateType(DeckViewStateType.Default);
    }
}
