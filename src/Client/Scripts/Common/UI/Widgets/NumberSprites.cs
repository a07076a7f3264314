using Quorin.Engine.UI;

namespace Quorin.UI;

/// <summary>The sprites of the digits 0 to 9, in order.</summary>
public sealed class NumberSprites
{
    public List<Sprite> NumberList { get; } = [];

    public Sprite? GetSprite(int number) => number >= 0 && number < NumberList.Count ? NumberList[number] : null;
}
