/*
 * Looks up one message key and writes its text to the strip's label. The owner must set a
 * Parameter under Key.Init before loading each controller, because Initialize reads it once.
 */
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;

namespace Velloran.Quorin;

/// <summary>One rule line of a championship banner, showing the text of its message key.</summary>
public sealed class ChampionshipBannerMessageContentController : ComponentPrefabController<ChampionshipBannerMessageContent>
{
    private Parameter? _param;

    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public string MessageKey { get; init; } = "";
    }

    public override string Name => ChampionshipBannerMessageContent.TemplateName;

    protected override void Initialize()
    {
        LoadData();
        SetupView();
    }

    private void LoadData()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        // Removed right after the read, so the next line cannot pick up this one's key.
        VlDataManager.RemoveData(Key.Init);
    }

    /// <summary>
    /// Without a parameter the lookup runs with an empty key.
    /// </summary>
    private void SetupView() => PrefabScript?.MessageText?.SetText(vlText.GetTextByKey(_param?.MessageKey ?? ""));

    protected override void OnDestroy() => _param = null;
}
