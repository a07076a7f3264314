/*
 * Holds the parts of a stage panel, assigned by the template, and switches them for a given stage.
 * UpdateView sets each state on or off anew, so a recycled panel keeps nothing from its previous
 * stage. It compares stage ids with the road answer held by FightingRoadManager, which must
 * already know the road's stages for the final one to be recognised.
 */
using Quorin.Engine;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>
/// One stage of the road: its floor, frame by kind (normal, safety, final), the clear mark, the
/// marker of the stage the player stands on, and its prize with the cleared check.
/// </summary>
public sealed class FightingRoadStagePanelView : Behaviour
{
    public SceneObject? _clearObj { get; set; }
    public SceneObject? _frameNormal { get; set; }
    public SceneObject? _frameSafety { get; set; }
    public SceneObject? _frameFinal { get; set; }
    public SceneObject? _iconSafety { get; set; }
    public vlText? _floorText { get; set; }
    public SceneObject? _iconChallenge { get; set; }
    public vlButton? _panelButton { get; set; }
    public SceneObject? _iconTextChallengeJp { get; set; }
    public SceneObject? _iconTextChallengeEng { get; set; }
    public SceneObject? _iconRewardItemCheck { get; set; }
    public vlText? _textRewardItemNum { get; set; }
    public Transform? _rewardItemRoot { get; set; }
    public SceneObject? _finalRoot { get; set; }
    public vlText? _finalFloorText { get; set; }

    /// <summary>Shows <paramref name="stage"/> as the player's road answer places it.</summary>
    public void UpdateView(FightingRoadStageMaster stage)
    {
        ArgumentNullException.ThrowIfNull(stage);
        var manager = FightingRoadManager.Ins;
        var id = stage.FightingRoadStageId;
        // Without an answer both ids are 0, so a stage with a positive id shows as neither cleared
        // nor current.
        var (now, highest) = manager.Response is { } road ? (road.NowStageId, road.HighestClearedStageId) : (0, 0);
        var final = manager.IsFinalStage(id);
        var cleared = highest >= id;
        // Other stages go by the current position, but the prize check by the highest clear: with
        // now 3 and highest 5, stage 4 has its check but no clear mark. The final stage has none
        // after it to move on to, so its own clear decides, and replaces the challenge mark.
        _clearObj?.SetActive(final ? cleared : id < now);
        _iconChallenge?.SetActive(final ? !cleared && now == id : now == id);
        var japanese = UserDataManager.Ins.Language.Type == LanguageModel.LanguageType.Japanese;
        _iconTextChallengeJp?.SetActive(japanese);
        _iconTextChallengeEng?.SetActive(!japanese);
        _iconRewardItemCheck?.SetActive(cleared);
        // Being final outranks safety: a final stage with Safety above 0 still gets only the final
        // frame.
        _frameNormal?.SetActive(!final && stage.Safety == 0);
        _frameSafety?.SetActive(!final && stage.Safety > 0);
        _iconSafety?.SetActive(!final && stage.Safety > 0);
        _frameFinal?.SetActive(final);
        _finalRoot?.SetActive(final);
        _finalFloorText?.SceneObject.SetActive(final);
        _floorText?.SceneObject.SetActive(!final);
        var floor = stage.StageNum.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Both labels get the floor, though just one is active.
        _floorText?.SetTextByKeyFormat("FIGHTING_ROAD_STAGE_PANEL_TEXT", floor);
        _finalFloorText?.SetTextByKeyFormat("FIGHTING_ROAD_STAGE_PANEL_TEXT", floor);
    }
}
