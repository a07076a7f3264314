/*
 * Channels a stencil material may write; SetStencil stores the number itself.
 */
namespace VlPkg.UISystem;

[Flags]
public enum VlColorWriteMask
{
    None = 0,
    All = 15,
}
