/*
 * Shows a number by peeling off its decimal digits and giving each one an image. SetNumber takes
 * Origin as the first image, has AddDigit clone more when the number needs them, then sets or
 * hides each image. The list only grows, and images left over from a longer number are hidden for
 * reuse.
 */
using Quorin.Engine;
using Quorin.Engine.UI;

namespace Quorin.UI;

/// <summary>A number of zero or more drawn with digit sprites, one image per digit, least significant digit first in the list.</summary>
public sealed class NumberImage : Behaviour
{
    private readonly List<Image> _list = [];

    public NumberSprites Sprites { get; set; } = new();

    /// <summary>The template's digit image, cloned for every further digit.</summary>
    public Image? Origin { get; set; }

    public IReadOnlyList<Image> Digits => _list;

    public void SetNumber(int number, int minDigit)
    {
        if (_list.Count == 0 && Origin != null) _list.Add(Origin);
        if (_list.Count == 0) return;
        var needed = Math.Max(minDigit, MathUtility.Digit(number));
        while (_list.Count < needed) AddDigit();
        var remaining = number;
        for (var i = 0; i < _list.Count; i++)
        {
            // Padding zeros show up to minDigit, and a plain 0 shows one digit even when minDigit
            // is 0. For 42 with minDigit 3 the images get 2, 4 and 0; a following 7 with minDigit
            // 1 shows only the first.
            var shown = i < minDigit || remaining > 0 || (i == 0 && number == 0);
            _list[i].SceneObject.SetActive(shown);
            if (shown) _list[i].Sprite = Sprites.GetSprite(remaining % 10);
            remaining /= 10;
        }
    }

    private void AddDigit()
    {
        var origin = _list[0];
        var source = origin.RectTransform;
        var clone = new SceneObject(origin.SceneObject.Name, rect: true);
        var rect = clone.RectTransform!;
        rect.SetParent(source.Parent, worldPositionStays: false);
        rect.AnchorMin = source.AnchorMin;
        rect.AnchorMax = source.AnchorMax;
        rect.Pivot = source.Pivot;
        rect.SizeDelta = source.SizeDelta;
        rect.LocalScale = source.LocalScale;
        var image = clone.AddComponent<Image>();
        image.Color = origin.Color;
        image.PreserveAspect = origin.PreserveAspect;
        // Each new digit is more significant than those before it, so it goes first among the
        // siblings, the reverse of the list's order.
        rect.SetAsFirstSibling();
        _list.Add(image);
    }
}
