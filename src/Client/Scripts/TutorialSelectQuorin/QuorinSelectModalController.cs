/*
 * Runs the choice of three units over two reusable page slots. Initialize reads the parameter,
 * creates a page controller in each slot and wires the buttons; Swap then loads the next candidate
 * into the hidden slot and slides the two. Choose, Remove and RemoveLastIfFull change the list of
 * picks and redraw through RefreshPage, for slots and buttons, and RefreshSelection, for the
 * frames. The opener must store the parameter before opening, and it receives the picks each time
 * Choose ends with a full list.
 */
using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;

namespace Velloran.Quorin;

/// <summary>
/// The carousel of the first units: one candidate on show, the arrows swap to the next or the one before
/// (round), pick and remove change the choice; the third pick hands the three to the opener.
/// </summary>
public sealed class QuorinSelectModalController : ModalPrefabController<QuorinSelectModal>
{
    public const int SelectLimit = 3;

    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public UnitModel[] UnitModels { get; init; } = [];

        public Action<UnitModel[]>? OnSelected { get; init; }
    }

    /// <summary>
    /// In the order of picking, which is also the order of the frames and of the array given to the
    /// opener.
    /// </summary>
    private readonly List<UnitModel> _selected = [];
    /// <summary>
    /// One page controller per slot, at the same index as the slot in DefinePos.
    /// </summary>
    private readonly List<QuorinSelectDetailComponentController> _pages = [];
    private readonly List<SceneObject> _selectedIcons = [];
    private Parameter? _param;
    private int _page;
    /// <summary>
    /// The slot on show, 0 or 1; the other one is free to be loaded for the next swap.
    /// </summary>
    private int _used;

    public override string Name => QuorinSelectModal.TemplateName;

    public override bool IsCloseable => false;

    public override bool CloseOnOutsideTouch => false;

    /// <summary>The back key does not close it.</summary>
    public override void OnBackButton()
    {
    }

    /// <summary>Closes it even though the framework's gestures cannot.</summary>
    public override void Close() => VlPkg.UISystem.VlSceneManager.CloseController(this, false);

    public IReadOnlyList<UnitModel> Selected => _selected;

    /// <summary>The index of the candidate on show.</summary>
    public int PageIndex => _page;

    /// <summary>
    /// Null when there is no parameter or no candidate, which Choose and Remove accept.
    /// </summary>
    public UnitModel? Shown => _param is { UnitModels.Length: > 0 } param ? param.UnitModels[_page] : null;

    private bool IsFull => _selected.Count > SelectLimit - 1;

    protected override void Initialize()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        if (_param is null || PrefabScript is not { } view) return;
        _pages.Clear();
        _selected.Clear();
        _page = 0;
        foreach (var slot in view.DefinePos)
        {
            // Stored again for each slot, because a page removes the parameter when it reads it.
            // Both pages start on the first candidate, and RefreshPage then hides the second.
            VlDataManager.SetData(QuorinSelectDetailComponentController.Key.Init, new QuorinSelectDetailComponentController.Parameter { UnitModel = Shown });
            var page = new QuorinSelectDetailComponentController();
            CreateChild(slot.Transform, page);
            _pages.Add(page);
        }
        _used = 0;
        UIUtil.AddClickListenerForvlButton(view.LArrowBtn, () => Swap(_page + 1, leavingLeft: false));
        UIUtil.AddClickListenerForvlButton(view.RArrowBtn, () => Swap(_page - 1, leavingLeft: true));
        UIUtil.AddClickListenerForvlButton(view.SelectBtn, () => Choose(Shown));
        UIUtil.AddClickListenerForvlButton(view.RemoveBtn, () => Remove(Shown));
        RefreshPage();
        RefreshSelection();
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);

    /// <summary>Shows <paramref name="target"/> (round) in the other slot, sliding the old one out.</summary>
    public void Swap(int target, bool leavingLeft)
    {
        if (_param is not { UnitModels.Length: > 0 } param || PrefabScript is not { } view || view.DefinePos.Length < 2) return;
        var count = param.UnitModels.Length;
        // The double remainder keeps the index in range for negative targets too: with 6
        // candidates, -1 gives 5 and 6 gives 0.
        _page = ((target % count) + count) % count;
        var old = view.DefinePos[_used];
        _used = 1 - _used;
        // The hidden slot gets its new unit before it slides in, so the old candidate is not seen
        // there.
        _pages[_used].Show(param.UnitModels[_page]);
        var shown = view.DefinePos[_used];
        old.Speed = shown.Speed = 1f / view.SwapSec;
        old.PlayInFixedTime(leavingLeft ? "OutL" : "OutR", 0, 0f);
        // RefreshPage had switched this slot off, so it is activated before its clip is played.
        shown.SceneObject.SetActive(true);
        shown.PlayInFixedTime(leavingLeft ? "InR" : "InL", 0, 0f);
        // The arrows and both choice buttons stay hidden during the slide, so they cannot start a
        // second swap or a pick halfway; RefreshPageAfter brings back those that fit.
        view.ArrowObjects?.SetActive(false);
        view.RemoveBtn?.SceneObject.SetActive(false);
        view.SelectBtn?.SceneObject.SetActive(false);
        _ = RefreshPageAfter(view.SwapSec);
    }

    /// <summary>Adds the unit when it is not chosen and there is room; a full choice goes to the opener.</summary>
    public void Choose(UnitModel? unit)
    {
        if (unit is not null && !_selected.Contains(unit) && !IsFull) _selected.Add(unit);
        RefreshPage();
        RefreshSelection();
        // Called after the redraw, so the third pick already stands in its frame when the
        // confirmation opens. The opener gets a copy, which a later removal does not change.
        if (IsFull) _param?.OnSelected?.Invoke([.. _selected]);
    }

    /// <summary>
    /// The picks behind the removed one move up: taking A from A, B, C leaves B in the first frame
    /// and C in the second. A unit that is not chosen changes nothing and causes no redraw.
    /// </summary>
    public void Remove(UnitModel? unit)
    {
        if (unit is null || !_selected.Remove(unit)) return;
        RefreshPage();
        RefreshSelection();
    }

    /// <summary>Takes the last pick back when the choice is full (the confirmation was declined).</summary>
    public void RemoveLastIfFull()
    {
        if (IsFull) _selected.RemoveAt(_selected.Count - 1);
        RefreshPage();
        RefreshSelection();
    }

    private async Task RefreshPageAfter(float seconds)
    {
        await EngineTask.Delay(TimeSpan.FromSeconds(seconds));
        // The modal may have been closed during the wait.
        if (PrefabScript != null) RefreshPage();
    }

    private void RefreshPage()
    {
        if (PrefabScript is not { } view) return;
        // Also ends a swap, by switching off the slot that has slid out.
        for (var i = 0; i < view.DefinePos.Length; i++) view.DefinePos[i].SceneObject.SetActive(i == _used);
        view.ArrowObjects?.SetActive(true);
        var chosen = Shown is { } unit && _selected.Contains(unit);
        // A chosen unit offers only removal, an unchosen one only picking; with three picks made,
        // an unchosen unit offers neither.
        view.SelectBtn?.SceneObject.SetActive(!chosen && !IsFull);
        view.RemoveBtn?.SceneObject.SetActive(chosen);
    }

    private void RefreshSelection()
    {
        if (PrefabScript is not { } view) return;
        // Icons are rebuilt from the list on each call, so the old ones must go first or they
        // would pile up in the frames.
        foreach (var icon in _selectedIcons) EngineObject.Destroy(icon);
        _selectedIcons.Clear();
        // With one pick the first cover is hidden and the other two remain.
        for (var i = 0; i < view.SelectedEmptys.Length; i++) view.SelectedEmptys[i].SetActive(i >= _selected.Count);
        for (var i = 0; i < _selected.Count && i < view.SelectedFrames.Length; i++)
        {
            var unit = _selected[i];
            var frame = view.SelectedFrames[i];
            if (view.SelectIcon?.Instantiate(frame.Transform) is not { } icon) continue;
            icon.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            icon.Transform.LocalScale = System.Numerics.Vector3.One;
            if (icon.GetComponent<QuorinSelectIcon>()?.QuorinPlace is { } place)
            {
                var image = place.GetComponent<Image>() ?? place.AddComponent<Image>();
                var classIndex = unit.UnitClass.ConvertIndex();
                // A class without an icon leaves the picture empty instead of reading outside the
                // array.
                image.Sprite = classIndex >= 0 && classIndex < view.ClassIcons.Length ? view.ClassIcons[classIndex] : null;
                image.RaycastTarget = false;
            }
            frame.AddClickListener(() => Remove(unit));
            icon.SetActive(true);
            _selectedIcons.Add(icon);
        }
    }
}
