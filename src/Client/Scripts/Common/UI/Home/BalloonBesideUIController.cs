using System.Globalization;
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.Sound;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>
/// The two-choice balloon beside a button: each choice shows what it spends and how much of it the
/// player holds (category 5 an item, 7 a token) and runs its callback on a tap. A choice without a
/// category is not offered.
/// </summary>
public sealed class BalloonBesideUIController : ComponentPrefabController<BalloonBesideUI>
{
    public const int ItemCategory = 5;
    public const int TokenCategory = 7;

    private Parameter? _param;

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

        /// <summary>Runs on a tap beside the choices.</summary>
        public Action? CloseCallback { get; init; }

        /// <summary>The balloon opens beside this rectangle.</summary>
        public RectTransform? Position { get; init; }
    }

    public override string Name => BalloonBesideUI.TemplateName;

    /// <summary>How much of a choice's spending the player holds.</summary>
    public static decimal Held(int categoryId, int id) => categoryId switch
    {
        ItemCategory => UserDataManager.Ins.GetItemNum(id),
        TokenCategory => UserDataManager.Ins.GetTokenAllTypeCount(id),
        _ => 0m,
    };

    protected override void Initialize()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null, dataRemove: true);
        if (PrefabScript is not { } view || _param is not { } param) return;
        if (param.Position is { } anchor && view.Body is { } body) body.Position = anchor.Position;
        Choice(view.Choice1, param.Item1CategoryId, param.Item1Id, param.Item1Consume, param.Item1BuyCallback);
        Choice(view.Choice2, param.Item2CategoryId, param.Item2Id, param.Item2Consume, param.Item2BuyCallback);
        UIUtil.AddClickListenerForvlButton(view.CloseButton, () => param.CloseCallback?.Invoke());
    }

    private static void Choice(vlButton? button, int categoryId, int id, int consume, Action? callback)
    {
        if (button is null) return;
        button.SceneObject.SetActive(categoryId != 0);
        if (categoryId == 0) return;
        button.GetComponentInChildren<vlText>()?.SetTextByKeyFormat(categoryId == TokenCategory ? "HOME_RECOVER_TOKEN" : "HOME_RECOVER_ITEM",
            id.ToString(CultureInfo.InvariantCulture), consume.ToString(CultureInfo.InvariantCulture), UIUtil.CommaSeparated(Held(categoryId, id)));
        UIUtil.AddClickListenerForvlButton(button, () => callback?.Invoke());
    }
}

/// <summary>The balloon's view: a close tap over the screen and a body with two choices.</summary>
public sealed class BalloonBesideUI : Behaviour
{
    public const string TemplateName = "UI/XD/BalloonBesideUI";

    public vlButton? CloseButton { get; set; }

    public RectTransform? Body { get; set; }

    public vlButton? Choice1 { get; set; }

    public vlButton? Choice2 { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = UILayout.Stretched("BalloonBesideUI", null);
        var view = root.AddComponent<BalloonBesideUI>();
        view.CloseButton = Tap("CloseButton", root);
        view.CloseButton.OnClickSE = SoundSettings.UI_SE.Cancel;
        var centre = new Vector2(0.5f, 0.5f);
        var position = UILayout.Place("Body", root, centre, centre, Vector2.Zero, Vector2.Zero);
        view.Body = position.RectTransform;
        var body = UILayout.Place("Face", position, centre, centre, new Vector2(-130f, -70f), new Vector2(240f, 110f));
        DialogLook.Fill(body, MenuFace);
        view.Choice1 = Button("Choice1", body, "", Tab, 8f, 8f, 224f, 44f, 15f);
        view.Choice2 = Button("Choice2", body, "", Color.FromHex("#3A86FF"), 8f, 58f, 224f, 44f, 15f);
        return root;
    }
}
