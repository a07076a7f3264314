using Quorin.Engine;
using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin;

/// <summary>One class of a stage-buff block: the class emblem on its plate and a small, middle or big raise or lower mark by the effect's strength.</summary>
public sealed class QuestBattleClassBuffView : Behaviour
{
    public const int BIG_TRESHOLD = 500;
    public const int MIDDLE_TRESHOLD = 210;

    public ClassIcon? m_classIcon { get; set; }
    public IReadOnlyList<Sprite> m_statusUpSprites { get; set; } = [];
    public IReadOnlyList<Sprite> m_statusDownSprites { get; set; } = [];
    public vlImage? m_statusImage { get; set; }

    public void Initialize(UnitClass unitClass, PassiveEffMaster effect, bool isRaise)
    {
        ArgumentNullException.ThrowIfNull(effect);
        m_classIcon?.SetClassIcon(unitClass, onInitialHolderFrame: false, onInitialHolderIcon: false, onPlate: true);
        var sprites = isRaise ? m_statusUpSprites : m_statusDownSprites;
        var index = StrengthIndex(effect.BuffStrength);
        if (m_statusImage is not null && index < sprites.Count) m_statusImage.Image.Sprite = sprites[index];
    }

    /// <summary>The mark of a strength: 2 (big) from 500, 1 (middle) from 210, else 0 (small).</summary>
    public static int StrengthIndex(int buffStrength) => buffStrength >= BIG_TRESHOLD ? 2 : buffStrength >= MIDDLE_TRESHOLD ? 1 : 0;
}
