namespace Quorin.Engine.Tweening;

/// <summary>Something drawn in a colour that a tween can change (shapes, texts, images).</summary>
public interface IColorTarget
{
    Color Color { get; set; }
}
