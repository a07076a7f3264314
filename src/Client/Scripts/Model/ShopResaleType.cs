namespace Velloran.Quorin;

/// <summary>How often a purchase entry's limit starts again.</summary>
public enum ShopResaleType
{
    None = 0,
    Daily = 1,
    Weekly = 2,
    Monthly = 3,
}
