using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;

namespace Quorin;

/// <summary>The battle background: its sprite renderer, whose object also carries the field's tap surface, placed for the screen's shape.</summary>
public sealed class BattleBackGround : Behaviour
{
    private const float LowestY = -0.6f;

    /// <summary>Set in the scene.</summary>
    public SpriteRenderer? _spriteRenderer { get; set; }

    public SceneObject? BGObj => _spriteRenderer == null ? null : _spriteRenderer!.SceneObject;

    /// <summary>Keeps the background's local x and z and lifts it to 2 × height ÷ width − 1.5, within −0.6 to 0.</summary>
    public void Initialize()
    {
        var y = Math.Clamp(2f * Screen.Height / Screen.Width - 1.5f, LowestY, 0f);
        Transform.LocalPosition = Transform.LocalPosition with { Y = y };
    }

    public void SetBackGround(Sprite? sprite)
    {
        if (_spriteRenderer != null) _spriteRenderer!.Sprite = sprite;
    }
}
