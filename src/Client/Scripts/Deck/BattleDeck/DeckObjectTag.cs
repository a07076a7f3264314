using Quorin.Engine;

namespace Velloran.Quorin;

/// <summary>A tag a template puts on an object for the deck detail list's drag: "DeckPanel" on a row's hit area, "Block" where no drag may start.</summary>
public sealed class DeckObjectTag : Component
{
    public const string DeckPanel = "DeckPanel";
    public const string Block = "Block";

    public string Tag { get; set; } = "";

    public static bool Has(SceneObject sceneObject, string tag) => sceneObject.GetComponent<DeckObjectTag>()?.Tag == tag;

    public static void Put(SceneObject sceneObject, string tag) => sceneObject.AddComponent<DeckObjectTag>().Tag = tag;
}
