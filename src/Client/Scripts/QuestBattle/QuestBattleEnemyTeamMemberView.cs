/*
 * Fills one enemy slot from a class, a name and a hidden flag. Setup first records the class, then
 * stops early for a hidden team or for a class of None, and otherwise requests the icon, which
 * arrives through a callback. The slot owns one loader at a time: a new request disposes the
 * previous one, and OnDestroy the last.
 */
using Quorin.Engine;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin;

/// <summary>One enemy of the stage information: its class icon and name, or the question mark of a hidden team.</summary>
public sealed class QuestBattleEnemyTeamMemberView : Behaviour
{
    public vlImage? m_unitImage { get; set; }
    public vlText? m_unitNameText { get; set; }
    public SceneObject? m_questionSprite { get; set; }

    private AssetLoader? _loader;
    private UnitClass _unitClassCache;

    public UnitClass UnitClassCache => _unitClassCache;

    public void Setup(UnitClass unitClass, string nameText, bool isQuestionMode)
    {
        _unitClassCache = unitClass;
        m_unitImage?.SceneObject.SetActive(true);
        m_questionSprite?.SetActive(isQuestionMode);
        if (isQuestionMode)
        {
            m_unitNameText?.SetText("");
            return;
        }
        m_unitNameText?.SetText(nameText);
        if (unitClass == UnitClass.None)
        {
            m_unitImage?.SceneObject.SetActive(false);
            return;
        }
        _loader?.Dispose();
        _loader = new AssetLoader(SceneObject);
        ResourceLoadUtil.LoadUnitClassIcon(_loader, (int)unitClass, (ok, sprite) =>
        {
            // A late answer is dropped when the slot has moved on: if class A is requested and
            // Setup then runs for B, the recorded class is B and A's sprite is ignored.
            if (!ok || sprite is null || _unitClassCache != unitClass || m_unitImage is null) return;
            m_unitImage.Image.Sprite = sprite;
            m_unitImage.Image.Enabled = true;
        });
    }

    protected override void OnDestroy()
    {
        _loader?.Dispose();
        _loader = null;
        base.OnDestroy();
    }
}
