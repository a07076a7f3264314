using Quorin.Engine;
using Quorin.Engine.Rendering;

namespace Quorin;

/// <summary>Holds the camera skeleton screenshots are taken with.</summary>
public sealed class SpineScreenShotSystem : Behaviour
{
    public Camera? m_Camera { get; set; }
}
