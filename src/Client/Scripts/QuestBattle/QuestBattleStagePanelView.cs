/*
 * Shows the stage that its controller passes to UpdateView and keeps that stage and its lock
 * state. Update then compares the kept stage with the one selected in QuestBattleManager, so a
 * change of selection reaches the panels without a notice to them. The prize lists are only held
 * here; the controller fills the slots through the read-only properties.
 */
using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>One stage of the stage list: number, title, clear and lock marks, the beginner mark of Normal stages, the selection frame and the prize slots.</summary>
public sealed class QuestBattleStagePanelView : Behaviour
{
    public const float LockedTint = 0.6f;

    public SceneObject? _clearObj { get; set; }
    public SceneObject? _frameNormal { get; set; }
    public SceneObject? _frameSelect { get; set; }
    public vlText? _stageNumberText { get; set; }
    public vlText? _stageTitleText { get; set; }
    public vlButton? _panelButton { get; set; }
    public IReadOnlyList<SceneObject> _iconRewardItemCheck { get; set; } = [];
    public IReadOnlyList<vlText> _textRewardItemNum { get; set; } = [];
    public IReadOnlyList<Transform> _rewardItemRoot { get; set; } = [];
    public IReadOnlyList<vlButton> _rewardItemButton { get; set; } = [];
    public IReadOnlyList<SceneObject> _rewardController { get; set; } = [];
    public SceneObject? _lockObj { get; set; }
    public SceneObject? _selectArrow { get; set; }
    public vlImage? _begginerIcon { get; set; }

    private QuestBattleStageMaster? _stageMasterCache;
    /// <summary>
    /// Kept because UpdateSelection needs the lock state again in later frames, long after
    /// UpdateView has returned.
    /// </summary>
    private bool _isLockCache;

    public QuestBattleStageMaster? StageMaster => _stageMasterCache;

    public vlButton? PanelButton => _panelButton;

    public IReadOnlyList<Transform> RewardItemRoot => _rewardItemRoot;

    public IReadOnlyList<vlText> TextRewardItemNum => _textRewardItemNum;

    public IReadOnlyList<vlButton> RewardItemButton => _rewardItemButton;

    public IReadOnlyList<SceneObject> RewardController => _rewardController;

    public void UpdateView(QuestBattleStageMaster stage, bool isClear, bool isLock)
    {
        ArgumentNullException.ThrowIfNull(stage);
        _stageMasterCache = stage;
        _clearObj?.SetActive(isClear);
        foreach (var check in _iconRewardItemCheck.Where(c => c.ActiveSelf)) check.SetActive(isClear);
        _stageNumberText?.SetTextByKeyFormat("STAGE_QUEST_NUMBER", stage.StageNum.ToString(System.Globalization.CultureInfo.InvariantCulture));
        _stageTitleText?.SetTextByKey(stage.StageTitleKey);
        _begginerIcon?.SceneObject.SetActive(stage.Type == (int)QuestBattleUtil.DifficultyType.Normal);
        _lockObj?.SetActive(isLock);
        _isLockCache = isLock;
        if (_begginerIcon?.SceneObject.GetComponent<Image>() is { } mark)
        {
            var tint = isLock ? LockedTint : 1f;
            // The tint goes into the alpha as well, so a locked stage's beginner mark turns both
            // darker and more transparent: 0.6 in all four channels.
            mark.Color = new Color(tint, tint, tint, tint);
        }
        // Comes after the stage and lock state are stored, so a recycled panel shows the right
        // frame at once and not one update later.
        UpdateSelection();
    }

    protected override void Update() => UpdateSelection();

    private void UpdateSelection()
    {
        // With no stage shown or none selected, the frames and the arrow keep their last state.
        if (_stageMasterCache is not { } shown || QuestBattleManager.Ins.SelectStageMasterCache is not { } selected) return;
        // Compares ids, so two separate objects for the same stage still match.
        var isSelected = shown.QuestBattleStageId == selected.QuestBattleStageId;
        // An open stage has the normal frame until it is selected; a locked one that is not
        // selected has neither frame.
        _frameNormal?.SetActive(!isSelected && !_isLockCache);
        _frameSelect?.SetActive(isSelected);
        _selectArrow?.SetActive(isSelected);
    }
}
