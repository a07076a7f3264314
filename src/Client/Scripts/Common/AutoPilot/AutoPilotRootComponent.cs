using Quorin.Engine;
using Quorin.Engine.Rendering;

namespace Velloran.Common;

/// <summary>Names a screen root's camera for the agents of that screen, while the screen exists.</summary>
public sealed class AutoPilotRootComponent : Behaviour
{
    public Camera? m_TargetCamera { get; set; }

    public string m_RootName { get; set; } = "RootName";

    // Only a developer's run makes the manager: in a player's game the root stays inert.
    protected override void Awake()
    {
        if (AutoPilotManager.Exists) AutoPilotManager.Ins.SetCamera(m_RootName, m_TargetCamera);
    }

    protected override void OnDestroy()
    {
        if (AutoPilotManager.Exists) AutoPilotManager.Ins.DestroyCamera(m_RootName);
    }
}
