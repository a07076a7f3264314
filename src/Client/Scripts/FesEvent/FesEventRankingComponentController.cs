using Velloran.Quorin.Addressable;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using static Velloran.Quorin.FesEventRankingModalController;

namespace Velloran.Quorin;

/// <summary>A recycled row of a festival ranking, bound by index to the rows stored under its list key.</summary>
public sealed class FesEventRankingComponentController : UIMultiScrollItem<FesEventRankingComponent>
{
    private Enum _listEnum = Key.Init;
    private AssetLoader? _loader;

    /// <summary>A row: a faction, a player or a guild.</summary>
    public sealed class Parameter
    {
        public FesEventRankingType RankingType { get; init; }

        public string UserName { get; init; } = "";

        public int Point { get; init; }

        public int Ranking { get; init; }

        public int GuildId { get; init; }

        public int GuildIconId { get; init; }

        public int FactionId { get; init; }

        public int FesEventGroupId { get; init; }
    }

    public override string Name => FesEventRankingComponent.TemplateName;

    /// <summary>The row shown; none before a bind or after a bind outside the list.</summary>
    public Parameter? Row { get; private set; }

    public void SetListEnum(Enum listEnum) => _listEnum = listEnum;

    protected override void Initialize()
    {
    }

    protected override void ShowView()
    {
    }

    protected override void OnDestroy()
    {
        _loader?.Dispose();
        _loader = null;
    }

    public override void UpdateDataByIndex(int index)
    {
        if (Equals(_listEnum, Key.Init))
        {
            Debug.LogError("SetListEnum関数でEnumを設定してください");
            return;
        }
        Row = VlDataManager.GetData<IReadOnlyList<Parameter>?>(_listEnum, null) is { } rows && index >= 0 && index < rows.Count ? rows[index] : null;
        if (Row is null || PrefabScript is not { } view) return;
        _loader ??= new AssetLoader(view.SceneObject);
        view.SetupView(Row, _loader);
    }
}
