/*
 * What a stencil write does; SetStencil stores the number itself.
 */
namespace VlPkg.UISystem;

public enum VlStencilOp
{
    Keep = 0,
    Zero = 1,
    Replace = 2,
}
