/*
 * Stencil tests the masks use; SetStencil stores the number itself.
 */
namespace VlPkg.UISystem;

public enum VlCompareFunction
{
    Equal = 3,
    Always = 8,
}
