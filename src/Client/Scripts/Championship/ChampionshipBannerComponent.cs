/*
 * Sets up a banner in one of three ways by the master's IsCustomBanner: 0 loads the finished
 * picture alone, 2 adds the schedule, badge and rule lines to it, and any other value loads the
 * base image and writes the title as well. Awake hides the parts, and each step turns on its own.
 * Texts are set at once while pictures arrive through loader callbacks, so the two can appear at
 * different times. Both picture paths end in SetBanner, which alone runs the owner's onCompletion.
 */
using Velloran.Quorin.Addressable;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using Quorin.Engine;
using Quorin.Engine.UI;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin;

/// <summary>
/// The picture of one championship in its owner's view: a finished banner per language, or a base
/// image with the title and battle schedule over it; most forms add the deck-type badge and the
/// championship's rule lines. The owner passes its own loader and is told when the image is set.
/// </summary>
public sealed class ChampionshipBannerComponent : Behaviour
{
    /// <summary>
    /// These two are values of ChampionshipMaster.IsCustomBanner; a value that is neither means the
    /// base image with a written title.
    /// </summary>
    private const int FinishedBanner = 0;
    private const int FinishedBannerWithSchedule = 2;

    public vlImage? _imgBanner { get; set; }
    public vlImage? _imgDeckType { get; set; }
    public vlText? _txtTitle { get; set; }
    public vlText? _txtTitleShadow { get; set; }
    public vlText? _txtSchedule { get; set; }
    public Transform? _messageContentsParent { get; set; }

    /// <summary>The rule lines the last set-up made, in order.</summary>
    public List<ChampionshipBannerMessageContentController> MessageContents { get; } = [];

    /// <summary>
    /// Hides the parts so that no blank picture or unset label shows before SetupBanner has data
    /// for it.
    /// </summary>
    protected override void Awake()
    {
        _imgBanner?.SceneObject.SetActive(false);
        _imgDeckType?.SceneObject.SetActive(false);
        _txtTitle?.SceneObject.SetActive(false);
        _txtTitleShadow?.SceneObject.SetActive(false);
        _txtSchedule?.SceneObject.SetActive(false);
        _messageContentsParent?.SceneObject.SetActive(false);
    }

    /// <summary>Fills the banner; <paramref name="onCompletion"/> runs once its image is set (never when it fails to load).</summary>
    public void SetupBanner(ChampionshipMaster? master, AssetLoader? loader, Action? onCompletion)
    {
        // Without a championship or its resources row nothing changes and onCompletion does not
        // run, so an owner that waits for it must cope with never being called.
        if (master is null || MasterDataManager.GetChampionshipResourcesMaster(master.ResourcesId) is not { } resources) return;
        if (master.IsCustomBanner == FinishedBanner)
        {
            if (loader is not null) LoadBanner(loader, resources.Banner, onCompletion);
            return;
        }
        // A finished picture gets no written title; only the base image needs one.
        if (master.IsCustomBanner != FinishedBannerWithSchedule) SetTitleText(master);
        SetScheduleText(master);
        // Title and schedule need no loader and are already set here; the pictures, badge and rule
        // lines are skipped without one.
        if (loader is null) return;
        if (master.IsCustomBanner == FinishedBannerWithSchedule) LoadBanner(loader, resources.Banner, onCompletion);
        else LoadBannerBase(loader, resources.Banner, onCompletion);
        var settings = MasterDataManager.GetChampionshipSettingsMaster(master.ChampionshipSettingsId);
        if (settings is not null) LoadDeckType(loader, settings.DeckType);
        LoadBindRuleContents(settings);
    }

    /// <summary>The finished banner in the player's language.</summary>
    private void LoadBanner(AssetLoader loader, int banner, Action? onCompletion) =>
        ResourceLoadUtil.LoadChampionshipBannerImage(loader, banner, UserDataManager.Ins.Language.LanguageKey, (ok, sprite) => SetBanner(ok, sprite, onCompletion));

    /// <summary>The base image the title and schedule are written over.</summary>
    private void LoadBannerBase(AssetLoader loader, int banner, Action? onCompletion) =>
        ResourceLoadUtil.LoadChampionshipBannerBaseImage(loader, banner, (ok, sprite) => SetBanner(ok, sprite, onCompletion));

    private void SetBanner(bool ok, Sprite? sprite, Action? onCompletion)
    {
        // The load may end after the view has gone, so the image is checked again inside the
        // callback.
        if (_imgBanner == null) return;
        // A failed load hides the image and stops before onCompletion; an owner that reveals
        // itself there then stays hidden.
        _imgBanner.SceneObject.SetActive(ok);
        if (!ok) return;
        _imgBanner.Image.SetSprite(sprite);
        onCompletion?.Invoke();
    }

    private void SetTitleText(ChampionshipMaster master)
    {
        var title = ChampionshipUtil.GetTitleText(master);
        // The shadow is a second label with the same text, so both must change together.
        foreach (var label in new[] { _txtTitle, _txtTitleShadow })
        {
            label?.SetText(title);
            label?.SceneObject.SetActive(true);
        }
    }

    private void SetScheduleText(ChampionshipMaster master)
    {
        // The master's times are taken as UTC and shown in local time; if the format gives null
        // the label becomes empty.
        _txtSchedule?.SetText(vlText.GetTextByKeyFormat2("CHAMPIONSHIP_BATTLE_SCHEDULE_DATETIME",
            ChampionshipLook.ToLocal(master.StartTime), ChampionshipLook.ToLocal(master.EndTime)) ?? "");
        _txtSchedule?.SceneObject.SetActive(true);
    }

    /// <summary>
    /// The badge loads apart from the banner and reports to nobody: a failure only hides the badge.
    /// </summary>
    private void LoadDeckType(AssetLoader loader, int deckType) =>
        ResourceLoadUtil.LoadChampionshipDeckTypeImage(loader, deckType, UserDataManager.Ins.Language.LanguageKey, (ok, sprite) =>
        {
            if (_imgDeckType == null) return;
            _imgDeckType.SceneObject.SetActive(ok);
            if (ok) _imgDeckType.Image.SetSprite(sprite);
        });

    private void LoadBindRuleContents(ChampionshipSettingsMaster? settings)
    {
        if (_messageContentsParent is not { } parent) return;
        // Lines from an earlier set-up are destroyed first, so calling SetupBanner again replaces
        // them instead of adding to them. This comes before the settings check, so missing
        // settings also clear old lines.
        foreach (var content in MessageContents) content.Destroy(true);
        MessageContents.Clear();
        parent.RemoveChildren();
        if (settings is null || string.IsNullOrEmpty(settings.MessageKeys)) return;
        parent.SceneObject.SetActive(true);
        // One line per comma-separated key, in the order written: "A,B" gives A, then B. Keys are
        // not trimmed, so a space after a comma becomes part of the key.
        foreach (var key in settings.MessageKeys.Split(','))
        {
            // All the lines share this one registry entry, so each key is set just before its own
            // line loads; the line takes it and removes it.
            VlDataManager.SetData(ChampionshipBannerMessageContentController.Key.Init, new ChampionshipBannerMessageContentController.Parameter { MessageKey = key });
            var content = new ChampionshipBannerMessageContentController();
            content.Load(parent);
            content.SetActive(true);
            MessageContents.Add(content);
        }
    }
}
