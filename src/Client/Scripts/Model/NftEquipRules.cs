namespace Velloran.Quorin;

/// <summary>The rules that weapons and charms share: market states of the record and sale and disassembly states of the master row.</summary>
internal static class NftEquipRules
{
    private const int AllowedState = 1;
    private const int NotAllowedState = 9;

    /// <summary>Anything but open (0) or closed (8): listed, in payment, lent, boxed and the like.</summary>
    public static bool IsExhibited(int status) => status is not (0 or 8);

    public static bool Allowed(int masterState) => masterState == AllowedState;

    /// <summary>The state as a sort key: 1 or 9 as they are, any other value 0.</summary>
    public static int SortKey(int masterState) => masterState is AllowedState or NotAllowedState ? masterState : 0;
}
