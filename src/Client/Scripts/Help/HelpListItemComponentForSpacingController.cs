/*
 * Ends the help list with a row that has no text to fill in and nothing to tap, so its set-up
 * stays empty.
 */
using Quorin.Engine;

namespace Velloran.Quorin.UISystem;

/// <summary>The empty row that ends the help list.</summary>
public sealed class HelpListItemComponentForSpacingController : ComponentPrefabController<HelpListItemComponentForSpacing>
{
    public enum Key
    {
        Init = 0,
    }

    /// <summary>
    /// Deriving from the viewer's Parameter lets ParamList hold it; on a reload its type alone
    /// keeps the row shown.
    /// </summary>
    public sealed class Parameter : HelpModalController.Parameter
    {
        public RectTransform? ParentRect { get; set; }
    }

    public override string Name => HelpListItemComponentForSpacing.TemplateName;

    protected override void Initialize()
    {
    }

    protected override void OnDestroy() => VlPkg.DataManager.VlDataManager.RemoveData(Key.Init);
}
