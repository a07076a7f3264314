/*
 * Shows prizes that were already granted, with a title chosen by mode. A caller makes a Parameter,
 * by hand or through a CreateParameter overload, and passes it to Open, which stores it under
 * Key.Init and opens the modal. Initialize reads it back and wires the arrows, then ShowView sets
 * the title, level plate and background and creates one icon per prize. Close runs the caller's
 * callback, plays the end state and only then closes for real, with IsCloseable blocking repeats
 * in between.
 */
using System.Globalization;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;

namespace Velloran.Quorin;

/// <summary>
/// The one presentation of granted prizes: battle pass levels, road and quest clears, the login
/// bonus. Its close callback runs once, when the close starts; the caller chains what follows there.
/// </summary>
public sealed class BattlePassRewardGetModalController : ModalPrefabController<BattlePassRewardGetModal>
{
    /// <summary>
    /// Up to this many prizes stand centred with no arrows; from the sixth on the strip is no
    /// longer centred and the arrows appear.
    /// </summary>
    public const int CentredPrizeCount = 5;
    public const float Spacing = 8f;
    /// <summary>
    /// The number printed in the quest clear title; it does not depend on the parameter.
    /// </summary>
    private const int QuestBattleTitleNumber = 5;

    public enum Mode
    {
        BattlePass = 0,
        FightingRoad = 1,
        QuestBattle = 2,
        Common = 3,
    }

    public enum TitleMode
    {
        Normal = 0,
        Gold = 1,
    }

    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        /// <summary>
        /// Picks the "BATTLEPASS_GET_REWARD" title over the per-level one; read only in
        /// Mode.BattlePass.
        /// </summary>
        public bool IsOnce { get; set; }

        /// <summary>
        /// Printed on the level plate, while ReceivePassLevel goes into the title, so the two can
        /// differ.
        /// </summary>
        public int PassLevel { get; set; }

        public int ReceivePassLevel { get; set; }

        public List<BattlePassPrizeModel> PrizeModelList { get; set; } = [];

        public Action? CloseCallback { get; set; }

        /// <summary>
        /// Read only in Mode.Common; the other modes use fixed text keys.
        /// </summary>
        public string TitleKey { get; set; } = "";

        public string MessageKey { get; set; } = "";

        public Mode ModalMode { get; set; }

        public TitleMode TitleMode { get; set; }
    }

    /// <summary>
    /// One icon controller per prize, in the order of PrizeModelList; ShowView fills it.
    /// </summary>
    private readonly List<BattlePassPrizeController> _icons = [];
    private Parameter? _param;
    private AssetLoader? _loader;

    public override string Name => BattlePassRewardGetModal.TemplateName;

    public Parameter? Param => _param;

    public IReadOnlyList<BattlePassPrizeController> Icons => _icons;

    /// <summary>Prizes of category records (the login bonus): a record with effects carries the pass mark.</summary>
    public static Parameter CreateParameter(ProtoPrizeCategoryData?[]? records, string titleKey, string messageKey, Action? closeCallback, Mode mode) => new()
    {
        PrizeModelList = [.. (records ?? []).OfType<ProtoPrizeCategoryData>().Select(record =>
        {
            // OfType has dropped null entries and a null array counts as empty, so record is not
            // null here.
            var model = BattlePassPrizeController.ModelOf(record);
            // One effect is enough for the pass mark; a null or empty effect list gives the plain
            // login bonus look. Both differ from Normal, so the icon also shows its common
            // background.
            model.Mode = record.EffectTypeList is { Length: > 0 } ? BattlePassPrizeModel.PrizeMode.LoginBonus_Pass : BattlePassPrizeModel.PrizeMode.LoginBonus;
            return model;
        })],
        TitleKey = titleKey,
        MessageKey = messageKey,
        CloseCallback = closeCallback,
        ModalMode = mode,
    };

    /// <summary>One battle result treasure as one chest prize; the chest comes from its picture id, 0 when none has it.</summary>
    public static Parameter CreateParameter(ProtoBattlePassTreasureData? treasure, Action? closeCallback, Mode mode) => new()
    {
        PrizeModelList = treasure is null ? [] :
        [
            new BattlePassPrizeModel(new ProtoBattlePassPrizeData
            {
                PrizeCategoryId = (int)PrizeRewardModel.PrizeCategoryType.TreasureChest,
                PrizeValue = MasterDataManager.GetTreasureChestMasterByImageId(treasure.ImageId)?.TreasureChestId ?? 0,
                PrizeNum = 1,
            }, BattlePassRequestGroup.PrizeType.Free),
        ],
        CloseCallback = closeCallback,
        ModalMode = mode,
    };

    /// <summary>Prizes of a battle result (a road or quest clear), shown the normal way.</summary>
    public static Parameter CreateParameter(BattleResultResponce.ProtoPrizeCategoryData[]? records, Action? closeCallback, Mode mode) => new()
    {
        PrizeModelList = [.. (records ?? []).OfType<BattleResultResponce.ProtoPrizeCategoryData>().Select(static record => BattlePassPrizeController.ModelOf(new ProtoPrizeCategoryData
        {
            Category = record.Category,
            Value = record.Value,
            Num = record.Num,
            ExValue = record.ExValue,
        }))],
        CloseCallback = closeCallback,
        ModalMode = mode,
    };

    /// <summary>One battle result treasure as one chest prize.</summary>
    public static Parameter CreateParameter(BattleResultResponce.ProtoBattlePassTreasureData? treasure, Action? closeCallback, Mode mode) =>
        CreateParameter(treasure is null ? null : new ProtoBattlePassTreasureData { ImageId = treasure.ImageId }, closeCallback, mode);

    /// <summary>Opens the modal on the parameter.</summary>
    public static BattlePassRewardGetModalController Open(Parameter parameter)
    {
        // Has to come before the modal is opened, because Initialize takes its parameter from this
        // entry.
        VlDataManager.SetData(Key.Init, parameter);
        var modal = new BattlePassRewardGetModalController();
        VlPkg.UISystem.VlSceneManager.OpenModal(modal, null);
        return modal;
    }

    protected override void Initialize()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        _loader = PrefabObj is { } obj ? new AssetLoader(obj) : null;
        if (PrefabScript is not { } view) return;
        UIUtil.AddClickListenerForvlButton(view.ArrowLeftButton, LeftButton);
        UIUtil.AddClickListenerForvlButton(view.ArrowRightButton, RightButton);
    }

    protected override void ShowView()
    {
        if (PrefabScript is not { } view || _param is not { } param) return;
        var count = param.PrizeModelList.Count;
        view.ArrowRoot?.SetActive(count > CentredPrizeCount);
        // The width counts one spacing per prize, the last included: 7 prizes take 7 times the
        // icon width plus 56.
        BattlePassLook.LayStrip(view.PrizeScrollView, count <= CentredPrizeCount, count * (BattlePassPrize.Size.X + Spacing));
        view.PassLevelText?.SetText(param.PassLevel.ToString(CultureInfo.InvariantCulture));
        var gold = param.TitleMode == TitleMode.Gold;
        view.MessageText?.SceneObject.SetActive(!gold);
        view.GoldTitleText?.SceneObject.SetActive(gold);
        // The modes below write only to the title that is visible, so gold works with each of
        // them.
        var title = gold ? view.GoldTitleText : view.MessageText;
        switch (param.ModalMode)
        {
            case Mode.BattlePass:
                title?.SetText(vlText.GetTextByKeyFormat(param.IsOnce ? "BATTLEPASS_GET_REWARD" : "BATTLEPASS_LEVEL_GET_REWARD", param.ReceivePassLevel.ToString(CultureInfo.InvariantCulture)) ?? "");
                break;
            case Mode.FightingRoad:
                // Falls back to stage 0 when there is no road response or the cleared stage has no
                // master row.
                var stage = FightingRoadManager.Ins.Response is { } road ? MasterDataManager.GetFightingRoadStageMaster(road.HighestClearedStageId)?.StageNum ?? 0 : 0;
                title?.SetText(vlText.GetTextByKeyFormat("FIGHTING_ROAD_CLEAR_REWARD", stage.ToString(CultureInfo.InvariantCulture)) ?? "");
                view.PassLevelRoot?.SetActive(false);
                break;
            case Mode.QuestBattle:
                title?.SetText(vlText.GetTextByKeyFormat("QUEST_BATTLE_CLEAR_REWARD", QuestBattleTitleNumber.ToString(CultureInfo.InvariantCulture)) ?? "");
                view.PassLevelRoot?.SetActive(false);
                break;
            case Mode.Common:
                title?.SetText(vlText.GetTextByKey(param.TitleKey));
                view.PassLevelRoot?.SetActive(false);
                // Only this mode recolours the background; the others keep the panel colour set by
                // the template.
                if (view.BgImage is { } bg) bg.Color = view.LoginBonusSprite;
                break;
        }
        // The level number stands on the group's plate and goes with it.
        view.PassLevelText?.SceneObject.SetActive(param.ModalMode == Mode.BattlePass);
        foreach (var prize in param.PrizeModelList)
        {
            // Each Create overwrites the same BattlePassPrizeController.Key.Init entry just before
            // adding its child, so icons are made one at a time and the list order becomes the
            // order in the strip.
            _icons.Add(BattlePassPrizeController.Create(prize, CreateChild, view.PrizeScrollView?.Content));
        }
        // One prize over its limit is enough to show the note; an empty list hides it.
        view.MissedSomeRewardsText?.SetActive(param.PrizeModelList.Exists(static prize => prize.IsOverLimit));
    }

    public void LeftButton()
    {
        // The positive x velocity pushes the content to the right, which brings earlier prizes
        // into view.
        if (PrefabScript is { PrizeScrollView: { } scroll } view) scroll.Velocity = view.ArrowScrollSpeed;
    }

    public void RightButton()
    {
        // Negated, so the content runs left and later prizes come into view.
        if (PrefabScript is { PrizeScrollView: { } scroll } view) scroll.Velocity = -view.ArrowScrollSpeed;
    }

    /// <summary>The callback runs at once; the "end" state plays, then the modal closes. Later requests meanwhile are ignored.</summary>
    public override void Close()
    {
        // IsCloseable is false while the end state plays, so a second tap returns here and cannot
        // run the callback twice.
        if (!IsCloseable || PrefabScript is not { } view) return;
        _param?.CloseCallback?.Invoke();
        IsCloseable = false;
        BattlePassLook.PlayThenClose(view.ModalAnimator, BattlePassRewardGetModal.EndState, () =>
        {
            // The lock is lifted before the real close. This must call base.Close: the override
            // would invoke the callback again and start another fade.
            IsCloseable = true;
            base.Close();
        });
    }

    protected override void OnDestroy()
    {
        // Drops the shared entry, so a parameter and the callback it holds do not stay behind
        // after the modal.
        VlDataManager.RemoveData(Key.Init);
        _loader?.Dispose();
        _loader = null;
    }
}
