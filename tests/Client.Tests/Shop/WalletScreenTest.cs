using Quorin.Client.Tests.MasterData;
using Quorin.Client.Tests.UISystem;
using Quorin.Engine;
using Quorin.Engine.EventSystems;
using Quorin.Engine.Hosting;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Quorin.Client.Tests.MasterData.MasterRows;

namespace Quorin.Client.Tests.Shop;

/// <summary>
/// A headless game screen over a small item and token master, with the player's holdings set by
/// the test and the arena unlocked; widgets are tapped where they are drawn.
/// </summary>
public abstract class WalletScreenTest : IDisposable
{
    // Long enough for any dialog's open or close clip.
    protected const double ClipSeconds = 0.3;

    protected const int Gold = 3;
    protected const int GachaTicket = 12;
    protected const int MissionTicket = 14;
    protected const int SmeltingStone = 21;
    protected const int PaidSmeltingStone = 22;
    protected const int Crystal = 40;
    protected const int PromoteTicket = 200;
    protected const int SpecialTicket = 601;

    private readonly MasterStoreScope _masters = new();
    private readonly MessageTextScope _texts;

    protected WalletScreenTest()
    {
        MasterStoreScope.Open(
            ("item_m", Body(
                Item(Gold, BattleLogicDefine.ItemType.Gold, 0),
                Item(GachaTicket, BattleLogicDefine.ItemType.GachaTicket, 0),
                Item(MissionTicket, BattleLogicDefine.ItemType.MissionTicket, 0),
                Item(SmeltingStone, BattleLogicDefine.ItemType.SmeltingStone, 0),
                Item(PaidSmeltingStone, BattleLogicDefine.ItemType.SmeltingStone, 0),
                Item(Crystal, BattleLogicDefine.ItemType.QuorinGrowth, 99),
                Item(PromoteTicket, BattleLogicDefine.ItemType.QuorinPromoteTicket, 0),
                Item(SpecialTicket, BattleLogicDefine.ItemType.SpecialTicket, 0))),
            ("fungible_token_m", Body(
                Row<FungibleTokenMaster>(1, ("NameKey", "TOKEN_NAME_1"), ("ImageId", 1)),
                Row<FungibleTokenMaster>(2, ("NameKey", "TOKEN_NAME_2"), ("ImageId", 2)))));
        _texts = new MessageTextScope(Texts);
        GameServices.Install(GameServices.Current with { MessageText = MessageDictionary.GetMessage });
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        SceneCanvasTemplate.Instantiate();
        TutorialManager.Ins.MainState.UpdateData(new TutorialResponse { IsArenaUnlock = 1 });
        Host.Step();
    }

    protected HeadlessHost Host => _masters.Host;

    /// <summary>The error lines of the game log.</summary>
    protected string[] LogErrors => _masters.LogErrors;

    /// <summary>Every key used here has a text of its own: the key in lower case.</summary>
    protected virtual IReadOnlyDictionary<string, string> Texts => new Dictionary<string, string>
    {
        ["COMMON_BUTTON_OK"] = "OK",
        ["COMMON_BUTTON_CANCEL"] = "Cancel",
        ["COMMON_BUTTON_CONFIRM"] = "Confirm",
        ["COMMON_BUTTON_TO_SHOP"] = "To the shop",
        ["ITEM_NAME_21"] = "Smelting stone",
        ["ITEM_NAME_40"] = "Crystal",
    };

    protected static void Hold(params (int ItemId, int Num)[] items) =>
        UserDataManager.Ins.ItemList.UpdateData([.. items.Select(static i => new ProtoUserItemData { ItemId = i.ItemId, Num = i.Num })]);

    protected static void HoldTokens(params (BattleLogicDefine.FungibleTokenId TokenId, decimal Num, FungibleTokenModel.TokenType Type)[] tokens) =>
        UserDataManager.Ins.FungibleTokenList.UpdateData([.. tokens.Select(static t => new ProtoUserTokenData { TokenId = (int)t.TokenId, Num = t.Num, Type = (int)t.Type })]);

    /// <summary>The shortage dialog open now, or none.</summary>
    protected static ShopCoinLackModalController? OpenShortageDialog =>
        VlSceneManager.GetController<ShopCoinLackModalController>(VlSceneLayer.Modal, false);

    /// <summary>Taps the widget where it is drawn, then lets any clip play.</summary>
    protected void Tap(Component widget)
    {
        Host.Tap(UITestScreen.Centre(widget.SceneObject));
        Host.StepSeconds(ClipSeconds);
    }

    public void Dispose()
    {
        Release();
        SceneUtil.ForceClearScene();
        _texts.Dispose();
        _masters.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Puts back what a test class set beyond the screen.</summary>
    protected virtual void Release()
    {
    }

    private static ItemMaster Item(int id, BattleLogicDefine.ItemType type, int maxNum) =>
        Row<ItemMaster>(id, ("NameKey", $"ITEM_NAME_{id}"), ("Type", type), ("ImageId", id), ("MaxNum", maxNum));
}
