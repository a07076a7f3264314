using Quorin.Engine;

namespace Velloran.Quorin.UISystem;

/// <summary>The opening animation a modal template is made for; template data only.</summary>
public class ModalTweenPattern : Behaviour
{
    public enum TweenPattern
    {
        None = 0,
        Default = 1,
        Slide = 2,
    }

    public TweenPattern Pattern { get; set; } = TweenPattern.Default;
}
