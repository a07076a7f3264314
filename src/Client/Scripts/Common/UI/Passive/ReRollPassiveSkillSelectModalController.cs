namespace Velloran.Quorin.UISystem;

/// <summary>The passive re-roll choice; its flag lets one re-roll cost pop-up or reset confirmation be open at a time, program-wide.</summary>
public sealed partial class ReRollPassiveSkillSelectModalController
{
#pragma warning disable CA2211 // The flag is shared by every re-roll screen by design.
    public static bool selected;
#pragma warning restore CA2211
}
