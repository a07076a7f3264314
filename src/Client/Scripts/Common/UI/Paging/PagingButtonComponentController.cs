/*
 * Shows one page of a paging bar from the Parameter that its creator stores under Key.Init, which
 * must be there before Initialize runs. Initialize reads it, wires the press and then draws the
 * number and the selected state; a press hands the zero-based index to PagingButtonCallback, and
 * the stored parameter is removed when the button is destroyed.
 */
using System.Globalization;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;

namespace Quorin.UI;

/// <summary>One numbered page button of a paging bar; the selected page shows its check mark and cannot be pressed.</summary>
public sealed class PagingButtonComponentController : ComponentPrefabController<PagingButtonComponent>
{
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public int Index { get; set; }

        public Action<int>? PagingButtonCallback { get; set; }

        public bool IsTarget { get; set; }
    }

    private Parameter? _param;
    /// <summary>
    /// Zero-based page; it stays -1 when no parameter was stored.
    /// </summary>
    private int _index = -1;

    public const string TemplateName = "UI/Common/PagingButtonComponent";

    public override string Name => TemplateName;

    public int Index => _index;

    protected override void Initialize()
    {
        LoadData();
        RegisterButtons();
        UpdateView();
    }

    private void LoadData()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        if (_param != null) _index = _param.Index;
    }

    private void RegisterButtons() => UIUtil.AddClickListenerForvlButton(PrefabScript?.PagingButton, PagingButton);

    private void UpdateView()
    {
        if (_param == null || PrefabScript is not { } view) return;
        // Pages count from 0 in code and from 1 on screen, so index 4 reads "5".
        view.NumberText?.SetText((_index + 1).ToString(CultureInfo.InvariantCulture));
        if (view.PagingButton != null) view.PagingButton.Interactable = !_param.IsTarget;
        view.Checkmark?.SceneObject.SetActive(_param.IsTarget);
    }

    public void PagingButton() => _param?.PagingButtonCallback?.Invoke(_index);

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        base.OnDestroy();
    }
}
