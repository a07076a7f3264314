namespace Velloran.Quorin;

/// <summary>The kind of store product a purchase entry sells.</summary>
public enum ShopProductType : short
{
    Normal = 1,
}
