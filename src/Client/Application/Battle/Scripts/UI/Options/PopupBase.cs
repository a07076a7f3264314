using Quorin.Engine;

namespace Quorin;

/// <summary>The content of a pop-up shown in the scene's <see cref="PopupWindow"/>; the window initialises it once it is made.</summary>
public class PopupBase : Behaviour
{
    public virtual void Initialize()
    {
    }
}
