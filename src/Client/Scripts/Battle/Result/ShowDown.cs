using Quorin.Engine;

namespace Velloran.Quorin;

/// <summary>This season's head-to-head score against the opponent: the player's wins and the player's losses.</summary>
public sealed class ShowDown : Behaviour
{
    public SceneObject? ParentObj { get; set; }

    public ShowDownCountFunction? PlayerShowDown { get; set; }

    public ShowDownCountFunction? EnemyShowDown { get; set; }
}
