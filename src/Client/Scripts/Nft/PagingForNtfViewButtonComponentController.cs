/*
 * Drives one page button from a parameter that the page selector leaves in the shared data
 * registry. Initialize reads the parameter and wires the tap, ShowView turns it into number,
 * highlight and tap state, and OnDestroy clears the registry key.
 */
using System.Globalization;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;

namespace Velloran.Quorin;

/// <summary>One page button: the page's number; the page shown has its check mark and takes no tap, any other reports its index.</summary>
public sealed class PagingForNtfViewButtonComponentController : ComponentPrefabController<PagingForNtfViewButtonComponent>
{
    private Parameter? _param;
    private int _index = -1;

    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public int Index { get; init; }

        public Action<int>? PagingButtonCallback { get; init; }

        public bool IsTarget { get; init; }
    }

    public override string Name => PagingForNtfViewButtonComponent.TemplateName;

    public int Index => _index;

    protected override void Initialize()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        // Without a parameter the index stays -1, and the callback, which comes from the same
        // parameter, cannot run.
        if (_param is not null) _index = _param.Index;
        UIUtil.AddClickListenerForvlButton(PrefabScript?.Button, () => _param?.PagingButtonCallback?.Invoke(_index));
    }

    protected override void ShowView()
    {
        if (_param is not { } param || PrefabScript is not { } view) return;
        // Indices count from 0 and labels from 1, so index 4 reads "5".
        view.NumberText?.SetText((param.Index + 1).ToString(CultureInfo.InvariantCulture));
        if (view.Button is { } button) button.Interactable = !param.IsTarget;
        view.CheckMark?.SetActive(param.IsTarget);
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);
}
