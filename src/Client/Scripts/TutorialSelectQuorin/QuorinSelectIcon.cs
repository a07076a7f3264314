using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>The icon of a picked unit in its frame; its picture goes into <see cref="QuorinPlace"/>.</summary>
public sealed class QuorinSelectIcon : Behaviour
{
    public const string TemplateName = "UI/XD/QuorinSelectIcon";

    public SceneObject? QuorinPlace { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = UILayout.Stretched("SelectIcon", null);
        var view = root.AddComponent<QuorinSelectIcon>();
        view.QuorinPlace = UILayout.Place("QuorinPlace", root, System.Numerics.Vector2.Zero, System.Numerics.Vector2.One, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(-16f, -16f));
        return root;
    }
}
