/*
 * Builds the starter pack section in code and holds its title and the parent for the pack cells.
 * Its controller calls Initialize to hand over the parameter, which supplies the title text.
 */
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>The special starter packs' section: a title over a plain list of pack banners.</summary>
public sealed class ShopSpecialStarterPackComponent : Behaviour
{
    public const string TemplateName = "UI/XD/ShopSpecialStarterPackComponent";

    private vlText? _titleText;
    private ShopSpecialStarterPackComponentController.Parameter? _parameter;

    public Transform? Contents { get; set; }

    public ShopSpecialStarterPackComponentController.Parameter? Parameter => _parameter;

    /// <summary>Keeps the parameter and writes its title.</summary>
    public void Initialize(ShopSpecialStarterPackComponentController.Parameter? parameter)
    {
        _parameter = parameter;
        // The title is created without a text key in Build, so it gets its wording here; a null
        // parameter passes null text.
        _titleText?.SetText(parameter?.Title);
    }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = ShopLook.SectionRoot("ShopSpecialStarterPackComponent", ShopStarterPackItemComponent.Width, ShopStarterPackItemComponent.Height, 1, out var contents);
        var view = root.AddComponent<ShopSpecialStarterPackComponent>();
        view._titleText = ShopLook.SectionTitle("TitleText", root);
        // The list was created before the title, so it is moved to the end to follow it.
        contents.Transform.SetAsLastSibling();
        view.Contents = contents.Transform;
        return root;
    }
}
