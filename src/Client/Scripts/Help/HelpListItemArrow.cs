using System.Numerics;
using Quorin.Engine;

namespace Velloran.Quorin.UISystem;

/// <summary>What the foldable help rows share: their buttons' one click handler and the arrow's turn.</summary>
internal static class HelpListItemArrow
{
    /// <summary>Makes <paramref name="onClick"/> the button's only click handler; answers the button's rectangle.</summary>
    public static RectTransform? OnlyHandler(vlButton? button, Action onClick)
    {
        if (button is null) return null;
        button.AddClickListener(onClick);
        return button.SceneObject.RectTransform;
    }

    /// <summary>The arrow points down (−90° about z) when open, left when closed.</summary>
    public static void Turn(RectTransform? arrow, bool open)
    {
        if (arrow is not null) arrow.LocalEulerAngles = new Vector3(0f, 0f, open ? -90f : 0f);
    }
}
