namespace Velloran.Quorin;

public static partial class Define
{
    /// <summary>The body-part slots of a unit; a body-part query answers one name per slot below <see cref="Num"/>.</summary>
    public enum QuorinBodyParts
    {
        None = -1,
        BodyBase = 0,
        BodyPattern = 1,
        Accessory1 = 2,
        Shoes = 3,
        Weapon = 4,
        Eye = 5,
        ShoesPattern = 6,
        Accessory2 = 7,
        Num = 8,
    }
}
