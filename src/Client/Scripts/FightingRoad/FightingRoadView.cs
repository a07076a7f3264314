using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>
/// The fighting road screen's widgets: the banner with its time left and the guide and prize list
/// buttons, the banned classes, the final stage's own panel above the list of the other stages, the
/// lives with the countdown to the next one and the recovery button, the deck and battle buttons,
/// and the blocker held until the last battle's result has been shown.
/// </summary>
public sealed class FightingRoadView : Behaviour
{
    public const string TemplateName = "UI/XD/FightingRoadView";

    public vlButton? BattleButton { get; set; }
    public vlScrollView? StageScrollView { get; set; }
    public vlImage? BannerImage { get; set; }
    public Sprite? BannerJpSprite { get; set; }
    public Sprite? BannerEngSprite { get; set; }
    public vlButton? PlayGuideButton { get; set; }
    public vlButton? RewardButton { get; set; }
    public vlButton? RecoverButton { get; set; }
    public IReadOnlyList<BattleRecordLife> BattleRecordLifes { get; set; } = [];
    public vlText? BattleRecoverRemainingTimeText { get; set; }
    public vlSlider? BattleRecoverRemainingSlider { get; set; }
    public vlButton? DeckButton { get; set; }
    public IReadOnlyList<vlImage> BanUnits { get; set; } = [];
    public IReadOnlyList<vlText> BanUnitTexts { get; set; } = [];
    public IReadOnlyList<SceneObject> BanUnitRoot { get; set; } = [];
    public Transform? FightingRoadFinalPanelRoot { get; set; }
    public vlText? BannerText { get; set; }
    public SceneObject? BlockObj { get; set; }
    public TutorialGuideModal.Param? FightingRoadTutorial { get; set; }

    /// <summary>One challenge: lit while it is available, with the objects its lighting and spending play on.</summary>
    public sealed class BattleRecordLife
    {
        public SceneObject? LifeOn { get; init; }
        public SceneObject? StartEffectObj { get; init; }
        public SceneObject? EndEffectObj { get; init; }
    }
}
