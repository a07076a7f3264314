using Quorin.Engine;
using Velloran.Quorin.UISystem;

namespace Quorin;

/// <summary>The quest stage's clear condition, shown in quest battles instead of the opponent's plate.</summary>
public sealed class BattleUiQuestBattleDetail : Behaviour
{
    public vlText? _stageClearCondition { get; set; }

    public void Initialize()
    {
    }

    public void SetClearConditionKey(string? key) => _stageClearCondition?.SetText(vlText.GetTextByKey(key));
}
