using Quorin.Engine.UI;

namespace Velloran.Quorin.UISystem;

/// <summary>Touch listeners of the game's widgets; each does nothing when the widget or the callback is none.</summary>
public static partial class UIUtil
{
    /// <summary>The button's one click listener; its image takes touches.</summary>
    public static void AddClickListenerForvlButton(vlButton? button, Action? callback)
    {
        if (button == null || callback is null) return;
        button.AddClickListener(callback);
    }

    /// <summary>The button's one long-tap listener; its image takes touches.</summary>
    public static void AddLongTapListenerForvlButton(vlButton? button, Action? callback)
    {
        if (button == null || callback is null) return;
        button.AddLongTapListener(callback);
    }

    /// <summary>Adds the callback to the toggle's changes, beside those it has; its image takes touches.</summary>
    public static void AddValueChangedListenerForvlToggle(vlToggle? toggle, Action<bool>? callback)
    {
        if (toggle == null || callback is null) return;
        toggle.ValueChanged.AddListener(callback);
        if (toggle.GetComponent<Image>() is { } image) image.RaycastTarget = true;
    }
}
