namespace Velloran.Quorin.UISystem;

/// <summary>The home scene; an empty back history returns to its default view.</summary>
public class SceneTop : AbstractMainViewScene
{
    /// <summary>The data-registry key of the home scene's parameter.</summary>
    public enum Key
    {
        Init = 0,
    }

    public override Type? DefaultViewController => typeof(SceneDefaultViewController);
}
