using Quorin.Engine;
using Quorin.Engine.UI;

namespace Quorin;

/// <summary>The root component of a charm's template: the sprites it hangs on a unit, each at an equipment location.</summary>
public sealed class UnitEquipment : Behaviour
{
    /// <summary>Where on a unit a charm sprite hangs; a unit's location settings give each its bone and order.</summary>
    public enum LocationType
    {
        Float = 0,
        Eye = 1,
        HeadBack = 2,
        HeadFront = 3,
        Belt = 4,
        Cloak = 5,
        WingL = 6,
        WingR = 7,
        Body = 8,
        Waist = 9,
        Tail = 10,
        Root = 11,
        Chara = 12,
    }

    public List<Attachment> Attachments { get; } = [];

    /// <summary>One sprite of the charm: its location, and its offset from the bone as an authored transform.</summary>
    public sealed class Attachment
    {
        public LocationType LocationType { get; set; }

        public Sprite? Sprite { get; set; }

        public Transform? BoneTransform { get; set; }

        public Transform? OffsetTransform { get; set; }
    }
}
