using Quorin.Engine.UI;

namespace VlPkg.UISystem;

/// <summary>The slider of the widget kit.</summary>
public class VlSliderBase : Slider
{
    /// <summary>Makes <paramref name="call"/> the only run-time value listener.</summary>
    public void AddListener(Action<float> call)
    {
        ValueChanged.RemoveAllListeners();
        ValueChanged.AddListener(call);
    }
}
