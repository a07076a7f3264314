using Quorin.Engine.Tweening;

namespace Quorin.Engine.UI;

/// <summary>Fades, disables or lets touches through a whole subtree of UI; tweens and view animations fade it by its alpha.</summary>
public sealed class CanvasGroup : Behaviour, IAlphaTarget
{
    private float _alpha = 1f;
    private bool _blocksRaycasts = true;
    private bool _ignoreParentGroups;

    /// <summary>Multiplies the alpha of every graphic below.</summary>
    public float Alpha
    {
        get => _alpha;
        set => SetDrawn(ref _alpha, Math.Clamp(value, 0f, 1f));
    }

    /// <summary>False makes every widget below non-interactable.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>False lets touches pass through the graphics below to what lies behind them.</summary>
    public bool BlocksRaycasts
    {
        get => _blocksRaycasts;
        set => SetDrawn(ref _blocksRaycasts, value);
    }

    /// <summary>True: groups above this one do not apply to its subtree.</summary>
    public bool IgnoreParentGroups
    {
        get => _ignoreParentGroups;
        set => SetDrawn(ref _ignoreParentGroups, value);
    }

    /// <summary>Whether the groups on and above an object allow interaction.</summary>
    public static bool AllowsInteraction(Transform start)
    {
        for (var current = start; current is not null; current = current.Parent)
        {
            foreach (var component in current.SceneObject.ComponentList)
            {
                if (component is not CanvasGroup { Enabled: true } group) continue;
                if (!group.Interactable) return false;
                if (group.IgnoreParentGroups) return true;
            }
        }
        return true;
    }
}
