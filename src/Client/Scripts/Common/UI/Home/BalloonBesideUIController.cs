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
/// The two-choice balloon beside a button: each way shows the icon of what it spends (category 5 an
/// item, 7 a token), the amount held over the cost, and can be chosen only when the cost is covered;
/// a way without a category is not offered.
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

        /// <summary>Runs on a tap beside the ways; without one the balloon removes itself.</summary>
        public Action? CloseCallback { get; init; }

        /// <summary>The balloon opens beside this rectangle.</summary>
        public RectTransform? Position { get; init; }
    }

    public override string Name => BalloonBesideUI.TemplateName;

    protected override void Initialize()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null, dataRemove: true);
        if (PrefabScript is not { } view) return;
        UIUtil.AddClickListenerForvlButton(view.CloseButton, () =>
        {
            if (_param?.CloseCallback is { } close) close();
            else Destroy(false);
        });
        if (_param is not { } param) return;
        if (param.Position is { } anchor && view.Body is { } body) body.Position = anchor.Position;
        if (view.InfoViews.Count > 0) BalloonBesideTopUIController.Offer(view.InfoViews[0], param.Item1Id, param.Item1CategoryId, param.Item1Consume, param.Item1BuyCallback);
        if (view.InfoViews.Count > 1) BalloonBesideTopUIController.Offer(view.InfoViews[1], param.Item2Id, param.Item2CategoryId, param.Item2Consume, param.Item2BuyCallback);
    }
}

/// <summary>The balloon's view: a close tap over the screen and a body with the two ways to pay.</summary>
public sealed class BalloonBesideUI : Behaviour
{
    public const string TemplateName = "UI/Common/BalloonBesideUI";

    public vlButton? CloseButton { get; set; }

    public RectTransform? Body { get; set; }

    public List<BalloonBesideInfoView> InfoViews { get; } = [];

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
        var body = UILayout.Place("Face", position, centre, centre, new Vector2(-130f, -70f), new Vector2(230f, 116f));
        DialogLook.Fill(body, MenuFace);
        for (var i = 0; i < 2; i++) view.InfoViews.Add(BalloonBesideTopUI.Info(body, i));
        return root;
    }
}
