using Quorin.Engine;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin;

/// <summary>The raised or the lowered block of a stage's buffs: a class entry per class, or its nothing label.</summary>
public sealed class QuestBattleStatusInfoView : Behaviour
{
    public IReadOnlyList<QuestBattleClassBuffView> m_classBuffViews { get; set; } = [];
    public vlText? m_nothingText { get; set; }

    /// <summary>Shows the classes in the order they were first added, as many as there are entries.</summary>
    public void Setup(OrderedDictionary<UnitClass, PassiveEffMaster>? effects, bool isRaise)
    {
        if (effects is not { Count: > 0 })
        {
            ShowNothingUI();
            return;
        }
        Hide();
        var k = 0;
        foreach (var (unitClass, effect) in effects)
        {
            if (k >= m_classBuffViews.Count) break;
            m_classBuffViews[k].SceneObject.SetActive(true);
            m_classBuffViews[k].Initialize(unitClass, effect, isRaise);
            k++;
        }
    }

    public void Hide()
    {
        foreach (var view in m_classBuffViews) view.SceneObject.SetActive(false);
        m_nothingText?.SceneObject.SetActive(false);
    }

    public void ShowNothingUI()
    {
        foreach (var view in m_classBuffViews) view.SceneObject.SetActive(false);
        m_nothingText?.SceneObject.SetActive(true);
    }
}
