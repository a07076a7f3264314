using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.Logic;
using Velloran.Quorin.Sound;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>
/// The balloon below the arena panel's reset button: two ways to pay, each with what it spends, the
/// amount held and the cost; a way whose cost is not covered cannot be chosen. Its close tap removes it.
/// </summary>
public sealed class BalloonBesideTopUIController : ComponentPrefabController<BalloonBesideTopUI>
{
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public int Item1Id { get; init; }

        public int Item2Id { get; init; }

        public int Item1Consume { get; init; }

        public int Item2Consume { get; init; }

        public int Item1CategoryId { get; init; }

        public int Item2CategoryId { get; init; }

        public Action? Item1BuyCallback { get; init; }

        public Action? Item2BuyCallback { get; init; }
    }

    private Parameter? _param;

    public override string Name => BalloonBesideTopUI.TemplateName;

    protected override void Initialize()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        if (PrefabScript is not { } view) return;
        UIUtil.AddClickListenerForvlButton(view.CloseButton, () => Destroy(false));
        if (_param is not { } param) return;
        // A way the status does not carry (no category) is not offered.
        if (view.InfoViews.Count > 0) Offer(view.InfoViews[0], param.Item1Id, param.Item1CategoryId, param.Item1Consume, param.Item1BuyCallback);
        if (view.InfoViews.Count > 1) Offer(view.InfoViews[1], param.Item2Id, param.Item2CategoryId, param.Item2Consume, param.Item2BuyCallback);
    }

    /// <summary>Fills one way to pay, or hides it when the status carries no such way (no category).</summary>
    internal static void Offer(BalloonBesideInfoView info, int id, int categoryId, int consume, Action? action)
    {
        info.SceneObject.SetActive(categoryId != 0);
        if (categoryId != 0) SetupInfoView(info, id, categoryId, consume, action);
    }

    /// <summary>A way by its category: an item (held as the player's count, 0 without one) or a token (all its kinds, truncated).</summary>
    public static void SetupInfoView(BalloonBesideInfoView info, int id, int categoryId, int consume, Action? action)
    {
        ArgumentNullException.ThrowIfNull(info);
        var (imageId, held) = categoryId switch
        {
            BalloonBesideUIController.ItemCategory => ((UserDataManager.Ins.GetItem(id) ?? new ItemModel(id, 0)).ImageId, UserDataManager.Ins.GetItemNum(id)),
            BalloonBesideUIController.TokenCategory => (new FungibleTokenModel(id, 0m, FungibleTokenModel.TokenType.EarnBonus).ImageId,
                (int)Math.Truncate(UserDataManager.Ins.GetTokenAllTypeCount(id))),
            _ => (0, 0),
        };
        info.Setup(categoryId, imageId, held, consume, () => action?.Invoke());
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);
}

/// <summary>The balloon's view: a close tap over the screen and, below its anchor, the two ways to pay.</summary>
public sealed class BalloonBesideTopUI : Behaviour
{
    public const string TemplateName = "UI/XD/BalloonBesideTopUI";

    public List<BalloonBesideInfoView> InfoViews { get; } = [];

    public vlButton? CloseButton { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = UILayout.Stretched("BalloonBesideTopUI", null);
        var view = root.AddComponent<BalloonBesideTopUI>();
        var close = UILayout.Place("CloseButton", root, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(2000f, 3000f));
        close.AddComponent<Image>().Color = Color.Clear;
        view.CloseButton = close.AddComponent<vlButton>();
        view.CloseButton.OnClickSE = SoundSettings.UI_SE.Cancel;
        var top = new Vector2(0.5f, 0f);
        var body = UILayout.Place("Body", root, top, top, new Vector2(-60f, -64f), new Vector2(230f, 116f));
        DialogLook.Fill(body, MenuFace);
        for (var i = 0; i < 2; i++) view.InfoViews.Add(Info(body, i));
        return root;
    }

    /// <summary>Way <paramref name="index"/> of a balloon's body: the icon, the amount held over the cost and the button that chooses it.</summary>
    internal static BalloonBesideInfoView Info(SceneObject body, int index)
    {
        var row = Box("InfoView" + index, body, 6f, 6f + index * 54f, 218f, 50f);
        var info = row.AddComponent<BalloonBesideInfoView>();
        var icon = Box("Icon", row, 2f, 5f, 40f, 40f);
        info.IconImage = icon.AddComponent<Image>();
        info.IconImage.PreserveAspect = true;
        info.IconImage.Enabled = false;
        info.ValueText = Label(Box("ValueText", row, 46f, 0f, 80f, 50f), 17f, DialogLook.Ink);
        info.SelectButton = Button("SelectButton", row, "TREASURE_QUICK_OPEN_BUTTON", index == 0 ? Tab : DialogLook.Positive, 130f, 5f, 86f, 40f, 14f);
        return info;
    }
}
