using Quorin.Engine;

namespace Quorin;

/// <summary>The mind-eye card markers of a unit, shown from the first up.</summary>
public sealed class BattleUiHudMindEye : Behaviour
{
    public SceneObject[] _mindEyeCards { get; set; } = [];

    public void Initialize() => SetNum(0);

    public void SetNum(int num)
    {
        for (var i = 0; i < _mindEyeCards.Length; i++) _mindEyeCards[i].SetActive(i < num);
    }
}
