using Quorin.Engine;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// Holds an anchor and a list of cosmetic items for each kind of the pre-match screen; no screen uses it,
/// and it shows nothing of what it holds.
/// </summary>
public sealed class PrematchScreenCostomController : Behaviour
{
    public enum SelectCosmeticType
    {
        Bg = 0,
        StatusPlate = 1,
        CharaFrame = 2,
        Badge = 3,
    }

    public sealed class CosmeticItemInfo
    {
        public int Id { get; init; }
    }

    public Transform? BgAnchor { get; set; }

    public Transform? StatusPlateAnchor { get; set; }

    public Transform? CharaFrameAnchor { get; set; }

    public Transform? BadgeAnchor { get; set; }

    public List<CosmeticItemInfo> BgList { get; } = [];

    public List<CosmeticItemInfo> StatusPlateList { get; } = [];

    public List<CosmeticItemInfo> CharaFrameList { get; } = [];

    public List<CosmeticItemInfo> BadgeList { get; } = [];

    public void Init()
    {
    }

    /// <summary>Shows nothing, whatever the kind and its list hold.</summary>
    public void DisplayItemListView(SelectCosmeticType kind)
    {
    }
}
