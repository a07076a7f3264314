/*
 * Puts one help entry's title and text into its explanation row. SetSettings must come before
 * Initialize, which leaves the labels untouched when no parameter is set.
 */
namespace Velloran.Quorin.UISystem;

/// <summary>A help entry's explanation row: its sub-title and its text.</summary>
public sealed class HelpListItemComponentSController : ComponentPrefabController<HelpListItemComponentS>
{
    public enum Key
    {
        Init = 0,
        ListData = 1,
    }

    public sealed class Parameter : HelpModalController.Parameter
    {
        public string Title { get; set; } = "";

        public string ExPlain { get; set; } = "";

        /// <summary>
        /// Together with HelpDetailId this decides visibility in the viewer: the row shows only
        /// while both its topic and its entry are unfolded.
        /// </summary>
        public int HelpId { get; set; }

        public int HelpDetailId { get; set; }
    }

    private Parameter? _param;

    public override string Name => HelpListItemComponentS.TemplateName;

    public void SetSettings(Parameter param) => _param = param;

    protected override void Initialize()
    {
        if (_param is null || PrefabScript is not { } view) return;
        view.TextTilte?.SetText(_param.Title);
        view.TextExplain?.SetText(_param.ExPlain);
    }

    protected override void OnDestroy() => VlPkg.DataManager.VlDataManager.RemoveData(Key.Init);
}
