using Quorin.Engine;
using Quorin.Engine.Tweening;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;

namespace Quorin;

/// <summary>The opponent's name plate.</summary>
public sealed class BattleUiOpponentPlayer : Behaviour
{
    public vlText? _playerName { get; set; }

    public BattleUiDimDown? _dimDown { get; set; }

    /// <summary>The images that darken when the local player has lost.</summary>
    public List<Image?> _images { get; set; } = [];

    public void Initialize()
    {
    }

    /// <summary>Shows the name unchanged.</summary>
    public void SetPlayerName(string name) => _playerName?.SetText(name);

    public void SetGrayOut()
    {
        foreach (var image in _images) image?.TweenColor(new Color(0f, 0f, 0f, 1f), 0.33f);
    }

    public void DimDown() => _dimDown?.DimDown();

    public void DimRemove() => _dimDown?.DimRemove();
}
