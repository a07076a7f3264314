/*
 * Picks the curve in VlUtil.Ease; an unmapped value returns progress unclamped.
 */
namespace VlPkg.Util;

public enum VlEasing
{
    Linear = 0,
    EaseInQuad = 1,
    EaseOutQuad = 2,
    EaseInOutQuad = 3,
    EaseInCubic = 4,
    EaseOutCubic = 5,
    EaseOutQuart = 6,
    EaseOutQuint = 7,
    EaseInOutCubic = 8,
}
