using System.Numerics;
using Quorin.Engine;

namespace Quorin;

/// <summary>The unit detail's pointer over the field: a mask and an arrow placed together.</summary>
public sealed class BattleCharaDetailMask : Behaviour
{
    public Transform? _mask { get; set; }

    public Transform? _arrow { get; set; }

    public void SetPosition(Vector3 position)
    {
        if (_mask != null) _mask.LocalPosition = position;
        if (_arrow != null) _arrow.LocalPosition = position;
    }
}
