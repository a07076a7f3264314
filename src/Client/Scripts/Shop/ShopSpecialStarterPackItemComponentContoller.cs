namespace Velloran.Quorin;

/// <summary>A special starter pack's banner cell: the starter pack cell in the special list's template.</summary>
public sealed class ShopSpecialStarterPackItemComponentContoller : ShopStarterPackItemComponentController
{
    public override string Name => ShopSpecialStarterPackItemComponent.TemplateName;
}
