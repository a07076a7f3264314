using Quorin.Engine;

namespace Velloran.Quorin;

/// <summary>One dot of the banner carousel: lit on the current page.</summary>
public sealed class HomeBannerIndicator : Behaviour
{
    public SceneObject? _onObj { get; set; }

    public SceneObject? _offObj { get; set; }

    public void SetOn(bool on)
    {
        _onObj?.SetActive(on);
        _offObj?.SetActive(!on);
    }
}
