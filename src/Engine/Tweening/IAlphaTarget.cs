namespace Quorin.Engine.Tweening;

/// <summary>Something with an opacity of its own that a tween can fade (a group of graphics).</summary>
public interface IAlphaTarget
{
    float Alpha { get; set; }
}
