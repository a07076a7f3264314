using System.Globalization;
using Velloran.Quorin.MasterData;
using VlPkg.DataManager;

namespace Velloran.Quorin.UISystem;

/// <summary>The skill card detail: the card's name, level and effect, in the information dialog.</summary>
public sealed class CardDetailModalController : SummaryDetailModalController
{
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public SkillCardModel? SkillCardModel { get; set; }

        public bool IsShowLevelUpButton { get; set; }

        /// <summary>The weapon whose passives enhance the card.</summary>
        public WeaponModel? Weapon { get; set; }

        /// <summary>The unit that holds the card.</summary>
        public UnitModel? Unit { get; set; }

        public bool IsShowIconExp { get; set; } = true;

        /// <summary>Called after a level-up in the modal.</summary>
        public Action? LevelupCallBack { get; set; }

        public ChampionshipDeckType ChampionshipDeckType { get; set; }
    }

    private Parameter? _param;

    public Parameter? Param => _param;

    protected override void Initialize() => _param = VlDataManager.GetData<Parameter?>(Key.Init, null);

    protected override (string Title, string Message) Summary() => _param?.SkillCardModel is { } card
        ? (card.Name, Lines(string.Create(CultureInfo.InvariantCulture, $"Lv.{card.Level}"), card.Description))
        : ("", "");

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);
}
