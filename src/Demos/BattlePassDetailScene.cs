using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.Scenes;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using ImageId = Velloran.Quorin.BattlePassItemDetailsModalController.ImageId;

namespace Quorin.Demos;

/// <summary>
/// The battle pass's explanation (--scene battle-pass-detail) with a banner, which the pass screen's detail
/// button does not ask for: the sample normal season's explanation from the shipped content under the
/// banner <see cref="Banner"/>, drawn here in stripes. OK prints "buy"; closing prints "closed".
/// </summary>
public static class BattlePassDetailScene
{
    public const string Name = "battle-pass-detail";
    public const int SeasonId = 1;
    public const ImageId Banner = ImageId.TokenPool;

    public static readonly Color[] Stripes = [Color.FromHex("#FFD166"), Color.FromHex("#118AB2")];

    public static void Register() => SceneManager.Register(Name, _ => Build());

    private static void Build()
    {
        GameScreen.Create();
        var address = ResourceLoadUtil.Address.InfoModalBanner((int)Banner, UserDataManager.Ins.Language.LanguageKey);
        DemoAssets.Add(address, () => new Sprite(StripedBanner(address)));
        _ = Open();
    }

    /// <summary>Opens the explanation as the pass screen does for a season whose pass is on sale, once the shipped masters are in.</summary>
    private static async Task Open()
    {
        MessageDictionary.Attach();
        await MasterDataManager.TryLoad(false);
        await MasterDataManager.TryLoad(true);
        var season = MasterDataManager.GetBattlePassSeasonMaster(SeasonId);
        VlDataManager.SetData(BattlePassItemDetailsModalController.Key.Init, new BattlePassItemDetailsModalController.Parameter
        {
            TitleKey = "BATTLEPASS_ITEM_DETAIL_TITLE",
            MessageKey = season?.DetailKey ?? "",
            MessageExKey = season?.ExDetailKey ?? "",
            IsMeesageAlignLeft = true,
            ImageId = Banner,
            CallBackOK = static () => Console.WriteLine("buy"),
        });
        VlSceneManager.OpenModal(new BattlePassItemDetailsModalController(), static _ => Console.WriteLine("closed"));
    }

    private static Texture2D StripedBanner(string name)
    {
        const int width = 480;
        const int height = 120;
        const int stripe = 20;
        var texture = new Texture2D(width, height, name);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++) texture.SetPixel(x, y, Stripes[(x + y) / stripe % Stripes.Length]);
        }
        texture.Apply();
        return texture;
    }
}
