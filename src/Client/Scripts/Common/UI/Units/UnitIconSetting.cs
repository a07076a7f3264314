using Quorin.Engine.Rendering;
using Quorin.Engine.UI;

namespace Velloran.Quorin.UISystem;

/// <summary>The base and frame a unit picture sits in, by kind of unit, and the material that greys a unit.</summary>
public sealed class UnitIconSetting
{
    public enum Type
    {
        Normal = 0,
        Genesis = 1,
    }

    /// <summary>The dress of one kind of unit.</summary>
    public sealed class Setting
    {
        public Type UnitType { get; init; }

        public Sprite? BaseImage { get; init; }

        public Sprite? FrameImage { get; init; }
    }

    public IReadOnlyList<Setting> Settings { get; init; } = [];

    public Material? ExhibitedMaterial { get; init; }

    /// <summary>The first setting of the kind; none when there is none.</summary>
    public Setting? this[Type type] => Settings.FirstOrDefault(s => s.UnitType == type);

    /// <summary>The shipped setting: the content's unit bases and frames, greyed by the grey-scale material.</summary>
    public static UnitIconSetting Shipped() => new()
    {
        Settings =
        [
            new Setting { UnitType = Type.Normal, BaseImage = UiArt.Sprite("unit_base_normal"), FrameImage = UiArt.Sprite("unit_frame_normal") },
            new Setting { UnitType = Type.Genesis, BaseImage = UiArt.Sprite("unit_base_genesis"), FrameImage = UiArt.Sprite("unit_frame_genesis") },
        ],
        ExhibitedMaterial = UiArt.GreyScale,
    };
}
