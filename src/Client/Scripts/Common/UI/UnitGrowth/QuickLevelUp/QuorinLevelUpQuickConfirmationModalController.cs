using VlPkg.DataManager;
using VlPkg.Util;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The confirmation for finishing a running level-up at once with tokens: the level now and the next.
/// No request finishes a level-up with tokens yet, so its token button does nothing; the continuation
/// <see cref="Parameter.UseUtoken"/> is what such a request's success would run.
/// </summary>
public sealed class QuorinLevelUpQuickConfirmationModalController : ModalPrefabController<QuorinLevelUpQuickConfirmationModal>
{
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public UnitModel? UnitModel { get; init; }

        /// <summary>The opener's continuation after the tokens were paid.</summary>
        public Action<bool>? UseUtoken { get; init; }
    }

    private Parameter? _param;

    public override string Name => QuorinLevelUpQuickConfirmationModal.TemplateName;

    public Parameter? Param => _param;

    protected override void Initialize()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        UIUtil.AddClickListenerForvlButton(PrefabScript?.CloseButton, Close);
        UIUtil.AddClickListenerForvlButton(PrefabScript?.UtokenLevelupButton, UtokenLevelupButton);
        if (_param is not null) UpdateView();
    }

    /// <summary>The level now and one above it, whatever the level caps.</summary>
    public void UpdateView()
    {
        if (PrefabScript is not { } view) return;
        var level = _param?.UnitModel?.Level ?? 0;
        view.BeforeLevelText?.SetText(VlUtil.Format("{0}", level));
        view.AfterLevelText?.SetText(VlUtil.Format("{0}", level + 1));
    }

    public static void UtokenLevelupButton()
    {
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);
}
