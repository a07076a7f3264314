using System.Globalization;
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Tweening;
using Quorin.Engine.UI;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.UISystem;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Connects;
using VlPkg.DataManager;

namespace Velloran.Quorin;

/// <summary>
/// One class of the trophy league: its name, field, background and threshold, and the skill cards
/// that drop in it, greyed while the player's trophies are below the class. After a rank-up it
/// lights up, grows a little and unlocks its cards one after another.
/// </summary>
public sealed class TrophyLeagueArenaComponentController : ComponentPrefabController<TrophyLeagueArenaComponent>
{
    public const float GrowSeconds = 0.5f;
    public const float HoldSeconds = 1f;
    public const float LightFadeSeconds = 0.4f;
    public const float CardStepSeconds = 0.2f;
    public const float EndWaitSeconds = 0.5f;
    public const float ShrinkSeconds = 0.25f;
    public const int ShownCardRows = 4;

    public const string NoListEnumLog = "SetListEnum関数でEnumを設定してください";

    private static readonly Color Disabled = new(0.5f, 0.5f, 0.5f, 1f);

    private readonly List<SkillButtonComponentController> _prefabList = [];
    private TrophyLeagueModalController.ListParameter? _param;
    private AssetLoader? _loader;
    private APiConnectComponent? _apiConnect = new(isRetry: true);
    private Enum? _listEnum = TrophyLeagueModalController.Key.ListData;
    private (Color Trophy, Color Field, Color Name) _colors;

    public enum Key
    {
        Init = 0,
    }

    public override string Name => TrophyLeagueArenaComponent.TemplateName;

    public TrophyLeagueModalController.ListParameter? Param => _param;

    /// <summary>The drop cards' buttons, in order.</summary>
    public IReadOnlyList<SkillButtonComponentController> Cards => _prefabList;

    public float GetHeight() => PrefabScript?.ComponentTransform?.Rect.Height ?? 0f;

    /// <summary>The panel's vertical position in the stack, local to its parent.</summary>
    public float GetPosY() => PrefabScript?.ComponentTransform?.LocalPosition.Y ?? 0f;

    protected override void Initialize()
    {
        LoadData();
        RegisterButtons();
        if (PrefabScript is not { } view) return;
        view.RankUpBackObject?.SetActive(false);
        view.RankUpFrontObject?.SetActive(false);
        _colors = (view.TrophyNumText?.Label.Color ?? Color.White, view.ArenaFieldText?.Label.Color ?? Color.White, view.ArenaNameText?.Label.Color ?? Color.White);
    }

    /// <summary>The registry key of the row list the panel is bound to by index.</summary>
    public void SetListEnum(Enum? listEnum) => _listEnum = listEnum;

    /// <summary>Shows the row of the bound list at the index; a row outside the list leaves the panel as it is.</summary>
    public override void UpdateDataByIndex(int index)
    {
        if (_listEnum is null)
        {
            Debug.LogError(NoListEnumLog);
            return;
        }
        if (VlDataManager.GetData<IReadOnlyList<TrophyLeagueModalController.ListParameter>?>(_listEnum, null) is not { } rows || index < 0 || index >= rows.Count) return;
        if (rows[index] is { } row) _param = row;
        RegisterButtons();
        UpdateView();
    }

    private void LoadData()
    {
        if (PrefabScript is { } view) _loader = new AssetLoader(view.SceneObject);
        if (VlDataManager.GetData<TrophyLeagueModalController.ListParameter?>(Key.Init, null) is { } param) _param = param;
    }

    private void RegisterButtons() => UIUtil.AddClickListenerForvlButton(PrefabScript?.InfoButton, OpenDropDetail);

    /// <summary>Asks what drops in the class; the answer opens the drop modal, a failure nothing.</summary>
    public void OpenDropDetail()
    {
        if (_param?.ArenaClass is not { } arenaClass) return;
        _apiConnect?.AccessApi(ArenaRequestGroup.Request, new ArenaRequestGroup.Parameter { RequestBf = (int)ArenaRequest.RequestFlg.GetDropReward, ArenaClassId = arenaClass.ClassId }, _ =>
        {
            // An answer that comes after the league closed opens nothing.
            if (_apiConnect is not null) TrophyLeagueDropModalController.Open(ArenaManager.Ins.TrophyArena.GetDropTreasureModelList());
        }, null);
    }

    /// <summary>A drop answer still to come opens nothing, and the info tap asks no more.</summary>
    public void StopDropDetail() => _apiConnect = null;

    protected override void ShowView() => UpdateView();

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        StopDropDetail();
        _loader?.Dispose();
        _loader = null;
    }

    public void UpdateView()
    {
        if (_param?.ArenaClass is not { } arenaClass || PrefabScript is not { } view) return;
        view.ArenaFieldText?.SetText(arenaClass.FieldName);
        view.ArenaNameText?.SetText(arenaClass.ClassName);
        var threshold = arenaClass.MinRate.ToString(CultureInfo.InvariantCulture);
        view.TrophyNumText?.SetText(threshold);
        view.TrophyLineText?.SetText(threshold);
        if (_loader is { } loader)
        {
            arenaClass.LoadBackGround(loader, sprite =>
            {
                if (view != null && view.ArenaImage != null) view.ArenaImage.Sprite = sprite;
            });
        }
        var locked = ArenaManager.Ins.TrophyArena.NowTrophyNum < arenaClass.MinRate;
        SetDisable(locked);
        foreach (var card in _prefabList) DestroyChild(card);
        _prefabList.Clear();
        var cards = arenaClass.GetDropSkillCardList();
        foreach (var card in cards)
        {
            var cell = view.AddCardCell();
            VlDataManager.SetData(SkillButtonComponentController.Key.Init, new SkillButtonComponentController.Parameter { SkillCardModel = card, IsDisable = locked });
            var button = new SkillButtonComponentController();
            button.SetComponentType(SkillButtonComponentController.ComponentType.Deck);
            CreateChild(cell, button);
            if (button.RectTransform is { } rect && rect.SizeDelta.Y > 0f) rect.LocalScale = new Vector3(((RectTransform)cell).SizeDelta.Y / rect.SizeDelta.Y);
            _prefabList.Add(button);
            if (locked) button.SetDisableView();
        }
        view.FitCards(cards.Count);
    }

    /// <summary>Greys the panel and its three texts, or gives them back their colours.</summary>
    public void SetDisable(bool disable)
    {
        if (PrefabScript is not { } view) return;
        view.GlayScale?.SetGrayScale(disable);
        if (view.TrophyNumText != null) view.TrophyNumText.Label.Color = disable ? Disabled : _colors.Trophy;
        if (view.ArenaFieldText != null) view.ArenaFieldText.Label.Color = disable ? Disabled : _colors.Field;
        if (view.ArenaNameText != null) view.ArenaNameText.Label.Color = disable ? Disabled : _colors.Name;
    }

    /// <summary>Before its rank-up the class looks locked again.</summary>
    public void PreRankUpAnimation()
    {
        SetDisable(true);
        foreach (var card in _prefabList) card.SetDisableView();
    }

    /// <summary>Lights up, grows, unlocks the cards one every 0.2 seconds (stepping the list down past four rows), and settles.</summary>
    public async Task RankUpAnimationAsync(vlScrollView? scrollView)
    {
        if (PrefabScript is not { } view || view.ArenaDetail is not { } detail) return;
        view.HikariImage?.SceneObject.SetActive(true);
        view.RankUpBackObject?.SetActive(true);
        view.RankUpFrontObject?.SetActive(true);
        SetDisable(false);
        view.HikariImage?.TweenColor(Color.White.WithAlpha(0.5f), GrowSeconds);
        await Await(detail.TweenScale(1.1f, GrowSeconds));
        await EngineTask.Delay(HoldSeconds);
        if (PrefabScript is null) return;
        view.HikariImage?.TweenAlpha(0f, LightFadeSeconds);
        var steps = new List<Task>();
        for (var k = 0; k < _prefabList.Count; k++) steps.Add(_prefabList[k].UnlockAnimationAsync(CardStepSeconds * k));
        var columns = view.CardColumns;
        if (_prefabList.Count > ShownCardRows * columns && scrollView?.Content is { } content)
        {
            var rows = (_prefabList.Count - ShownCardRows * columns) / columns;
            var y0 = content.AnchoredPosition.Y;
            for (var i = ShownCardRows; i <= rows + ShownCardRows; i++) steps.Add(StepListAsync(content, y0 + view.CardRowHeight * (i - ShownCardRows + 1), columns * CardStepSeconds * i));
        }
        await Task.WhenAll(steps);
        await EngineTask.Delay(EndWaitSeconds);
        if (PrefabScript is null) return;
        await Await(detail.TweenScale(1f, ShrinkSeconds));
        foreach (var card in _prefabList) card.FlashOff();
        view.RankUpBackObject?.SetActive(false);
        view.RankUpFrontObject?.SetActive(false);
    }

    private static async Task StepListAsync(RectTransform content, float y, float delay)
    {
        await EngineTask.Delay(delay);
        if (content != null) await Await(content.TweenAnchoredPosition(new Vector2(content.AnchoredPosition.X, y), CardStepSeconds));
    }

    private static Task Await(Tween tween)
    {
        var done = new TaskCompletionSource();
        tween.OnComplete(done.SetResult);
        return done.Task;
    }
}
