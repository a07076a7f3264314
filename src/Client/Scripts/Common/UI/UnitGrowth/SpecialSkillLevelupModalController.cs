using VlPkg.DataManager;

namespace Velloran.Quorin.UISystem;

/// <summary>The special skill level-up result: the card's name and its level before and after, in the information dialog.</summary>
public sealed class SpecialSkillLevelupModalController : SummaryDetailModalController
{
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public SkillCardModel? SkillCardModel { get; init; }

        public int BeforeLevel { get; init; }

        public Action? OnCloseAction { get; init; }
    }

    private Parameter? _param;

    public Parameter? Param => _param;

    protected override void Initialize() => _param = VlDataManager.GetData<Parameter?>(Key.Init, null);

    protected override (string Title, string Message) Summary() => _param?.SkillCardModel is { } card
        ? (card.Name, QuorinLevelupModalController.Change("Lv.", _param.BeforeLevel, card.Level))
        : ("", "");

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        _param?.OnCloseAction?.Invoke();
    }
}
