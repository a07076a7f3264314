using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.MasterData;
using VlPkg.DataManager;

namespace Velloran.Quorin.UISystem;

/// <summary>One pool's row of the token pool detail popup; rows of bonus pools are drawn in the bonus colour.</summary>
public sealed class TokenPoolDetailPopupItemController : ComponentPrefabController<TokenPoolDetailPopupItem>
{
    private Parameter? _param;

    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public UnitMaster? UnitMaster { get; init; }

        public BattleResultResponce.AddTokenData? AddTokenData { get; init; }
    }

    public override string Name => TokenPoolDetailPopupItem.TemplateName;

    public static decimal TokenPoolLimitValue(decimal tokenPoolLimit) => TokenBreakdown.TokenPoolLimitValue(tokenPoolLimit);

    protected override void Initialize() => LoadData();

    private void LoadData() => _param = VlDataManager.GetData<Parameter?>(Key.Init, null);

    protected override void ShowView() => UpdateView();

    /// <summary>The pool's title, the tokens it paid and their breakdown; a bonus pool's in the bonus colour.</summary>
    public void UpdateView()
    {
        if (PrefabScript is not { } view) return;
        var row = _param?.AddTokenData;
        view.TextPoolTitle?.SetTextByKey(row?.TokenPoolLimitTitleSearchKey);
        view.TextValue?.SetText(TokenBreakdown.Plus(row?.AddToken ?? 0m));
        view.TextDetail?.SetText(TokenBreakdown.Text(row?.BaseToken ?? 0m, _param?.UnitMaster?.GPassive ?? 0, row?.TokenPoolLimit ?? 0m));
        if (row is null || row.TokenPoolLimitId == TokenBreakdown.BasePoolId) return;
        if (view.TextValue is { } value) value.Label.Color = view.ColorBonusPool;
        if (view.TextDetail is { } detail) detail.Label.Color = view.ColorBonusPool;
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);
}
