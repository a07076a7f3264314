using Quorin.DevServer.Content;
using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.DevServer.Game.Shop;

/// <summary>
/// Which pieces of the content's box opening a gacha draw names: the collaboration gacha plays the collaboration
/// order (its box, its grid, the chance mode featuring the last reward and the short second one); a draw of ten
/// chests or more adds the chance mode after the cards; every other draw plays the box, the grid and the surprise.
/// </summary>
internal static class GachaPresentation
{
    public const int CollaborationShopId = 100;
    public const int CollaborationOrderType = 1;
    public const int ChanceModeChests = 10;

    public static ProtoGachaEffectData For(SampleGachas.Gacha gacha)
    {
        ArgumentNullException.ThrowIfNull(gacha);
        if (gacha.ShopId == CollaborationShopId)
        {
            return new ProtoGachaEffectData
            {
                GachaEffectOrderType = CollaborationOrderType,
                GachaOpenDirectionId = 1,
                GachaRewardListDirectionId = 1,
                GachaChanceUpDirectionId = 2,
                GachaChanceUpAddDirectionId = 3,
            };
        }
        return new ProtoGachaEffectData
        {
            GachaResultDirectionId = 1,
            GachaChanceUpDirectionId = gacha.ChestNum >= ChanceModeChests ? 1 : 0,
        };
    }
}
