using Quorin.Engine;
using Velloran.Quorin;

namespace Quorin;

/// <summary>One part of a unit's effect: the bone it follows, the part inside the effect's copy and what to hide of it in one rest pose.</summary>
public sealed class UnitEffectInfo
{
    public UnitBoneType BoneType { get; set; }

    /// <summary>The name of the bone the part follows.</summary>
    public string BoneTypeStr { get; set; } = "";

    public SceneObject? Effect { get; set; }

    /// <summary>Hidden outside battle while the unit rests in "idle_02".</summary>
    public List<SceneObject> OutGameHideObjects { get; } = [];

    public void HideObjects(UnitEffect.HideTarget hideTarget)
    {
        if (hideTarget != UnitEffect.HideTarget.OutGameAndIdle02) return;
        foreach (var hidden in OutGameHideObjects) hidden.SetActiveSafe(false);
    }
}
