using Quorin.Engine.Rendering;
using Quorin.Engine.UI;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The bases and frames equipment and prize icons take by rarity (Common first, the special rarity
/// seventh), and the base and material of exhibited equipment.
/// </summary>
public sealed class EquipIconSetting
{
    public const int RarityCount = 7;

    public Sprite?[] BaseSprites { get; init; } = [];

    public Sprite?[] FrameSprites { get; init; } = [];

    public Sprite? ExhibitBase { get; init; }

    public Material? ExhibitMaterial { get; init; }

    /// <summary>The sprite at the index; none past the array.</summary>
    public static Sprite? At(Sprite?[] sprites, int index) => index >= 0 && index < sprites.Length ? sprites[index] : null;

    /// <summary>The shipped setting: the content's rarity bases and frames.</summary>
    public static EquipIconSetting Shipped() => new()
    {
        BaseSprites = [.. Enumerable.Range(1, RarityCount).Select(r => UiArt.Sprite($"equip_base_{r}"))],
        FrameSprites = [.. Enumerable.Range(1, RarityCount).Select(r => UiArt.Sprite($"equip_frame_{r}"))],
        ExhibitBase = UiArt.Sprite("equip_base_exhibit"),
        ExhibitMaterial = UiArt.GreyScale,
    };
}
