/*
 * Fills the profile dialog with the player's data and handles its buttons. Open stores the
 * parameter before it opens the modal, because Initialize reads it back; Initialize loads the icon
 * and wires the basic buttons, and ShowView then writes the records, builds the level part and
 * picks the first tab through ChangeView. Renaming runs through OnNameChange and SubmitName, with
 * bNameChange and bClose keeping the profile and the rename dialog from getting in each other's
 * way. Player data is read from UserDataManager and ArenaManager at the moment of drawing, not
 * kept here.
 */
using System.Globalization;
using Quorin.Engine;
using Quorin.UI;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Connects;
using Velloran.Quorin.CosmeticSetting;
using Velloran.Quorin.MasterData;
using VlPkg.DataManager;
using VlPkg.UISystem;
using static Quorin.UI.ProfileIconSelectModalController;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The player's own profile: name, id, icon, records and, while user levels are on, the level with
/// its gauge and bonuses. From it the player renames himself, changes his icon, copies his id and
/// opens his battle history and the pre-match screen setting.
/// </summary>
public sealed class ProfileModalController : ModalPrefabController<ProfileModal>
{
    public enum Key
    {
        Init = 0,
    }

    public enum Tab
    {
        Status = 0,
        Bonus = 1,
    }

    public sealed class Parameter
    {
        /// <summary>Kept for the opener's use: the modal redraws the header itself after a rename.</summary>
        public Action? OnUserNameChanged { get; init; }

        /// <summary>Called after an icon choice, with the picture just uploaded or none.</summary>
        public Action<Texture2D?>? OnUserIconChanged { get; init; }

        public bool IsShownBonusView { get; init; }
    }

    /// <summary>
    /// One controller for each higher rank shown, in the order of the rows; filled by ShowUserLevel
    /// and exposed through BonusRows.
    /// </summary>
    private readonly List<UserLevelBonusDetailComponentController> _prefabList = [];
    private Tab _tab;
    private Parameter? _param;
    /// <summary>
    /// Set once Close goes through; a later click on the edit button then opens no rename dialog.
    /// </summary>
    private bool bClose;
    /// <summary>
    /// True from the opening of the rename dialog until it is cancelled or submitted; Close does
    /// nothing meanwhile.
    /// </summary>
    private bool bNameChange;

    public override string Name => ProfileModal.TemplateName;

    public Tab CurrentTab => _tab;

    public IReadOnlyList<UserLevelBonusDetailComponentController> BonusRows => _prefabList;

    /// <summary>The battle history button, reached by the window tests of the history.</summary>
    public vlButton? HistoryButton => PrefabScript?.HistoryButton;

    /// <summary>Opens the profile on the modal layer; the bonus tab first when asked and user levels are on.</summary>
    public static ProfileModalController Open(Parameter parameter)
    {
        VlDataManager.SetData(Key.Init, parameter);
        var modal = new ProfileModalController();
        VlSceneManager.OpenModal(modal, null);
        return modal;
    }

    /// <summary>The bonus reached at a rank: the first rank's own text, else the sums of the ranks up to it.</summary>
    public static string BonusDetailText(UserRankMaster master)
    {
        ArgumentNullException.ThrowIfNull(master);
        // Ranks below 2 get a fixed text; rank 2 is the first to list the three growth figures.
        if (master.Rank < 2) return vlText.GetTextByKey("USER_LEVEL_BONUS_DETAIL_MIN");
        var growth = new MasterDataUtil.UserRankGrowthData(master.Rank);
        return string.Format(CultureInfo.InvariantCulture, "QUORIN HP+{0} ATK+{1} SPD+{2}", growth.Hp, growth.Atk, growth.Spd);
    }

    /// <summary>The owned units and, in full-width parentheses, how many of them are NFT units.</summary>
    public static string OwnedUnitsText(int owned, int nft) => string.Format(CultureInfo.InvariantCulture, "{0}（{1}）", owned, nft);

    protected override void Initialize()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        UpdateProfileIcon(null);
        // Wired here and not in ShowView, so the dialog can be closed even when no parameter was
        // stored; ShowView then stops at once, leaving the template's texts and the tab buttons
        // without listeners.
        RegisterButtons();
    }

    private void RegisterButtons()
    {
        if (PrefabScript is not { } view) return;
        UIUtil.AddClickListenerForvlButton(view.CloseButton, Close);
        UIUtil.AddClickListenerForvlButton(view.EditButton, OnNameChange);
        UIUtil.AddClickListenerForvlButton(view.UserIconButton, UserIconButton);
        UIUtil.AddClickListenerForvlButton(view.CopyButton, IdCopyButton);
        UIUtil.AddClickListenerForvlButton(view.HistoryButton, OnHistoryButtonClicked);
    }

    protected override void ShowView()
    {
        if (_param is null || PrefabScript is not { } view) return;
        var status = UserDataManager.Ins.Status;
        var arena = ArenaManager.Ins.TrophyArena;
        view.UserNameText?.SetText(status.UserName ?? "");
        view.IdNumberText?.SetText(status.UserCode ?? "");
        view.RatingNumberText?.SetText(UIUtil.CommaSeparated(arena.NowTrophyNum));
        view.ArenaNameText?.SetText(arena.GetNowClass()?.ClassName ?? "");
        // Takes ParfectWinNum, not WinNum, despite the name of the text: its caption key is
        // USER_PROFILE_PERFECT_WIN. WinNum goes to WinNumberText below.
        view.TotalVictoryNumberText?.SetText(vlText.GetTextByKeyFormat("COMMON_WIN_NUM", status.ParfectWinNum.ToString(CultureInfo.InvariantCulture)) ?? "");
        view.MostTrophyNumberText?.SetText(UIUtil.CommaSeparated(arena.RecordTrophyNum));
        view.WinNumberText?.SetText(vlText.GetTextByKeyFormat("COMMON_WIN_NUM", status.WinNum.ToString(CultureInfo.InvariantCulture)) ?? "");
        view.OwnedQuorinNumberText?.SetText(OwnedUnitsText(UserDataManager.Ins.GetUnitList().Count, UserDataManager.Ins.GetNftCountFromUnitList()));
        view.ReleaseCardNumberText?.SetText(arena.GetUnlockCardNum().ToString(CultureInfo.InvariantCulture));
        ShowUserLevel(view, status);
        view.StatusButtonText?.SetTextByKey("USER_PROFILE_DETAIL_BUTTON");
        view.BonusButtonText?.SetTextByKey("USER_PROFILE_BONUS_BUTTON");
        UIUtil.AddClickListenerForvlButton(view.StatusButton, () => ChangeView(Tab.Status));
        // With user ranks off no click leads to the bonus tab, and the ChangeView call below
        // starts on the status tab whatever IsShownBonusView says.
        if (SystemSettings.IsUserRankActive)
        {
            UIUtil.AddClickListenerForvlButton(view.BonusButton, () => ChangeView(Tab.Bonus));
            UIUtil.AddClickListenerForvlButton(view.UserLevelIconButton, () => ChangeView(Tab.Bonus));
        }
        UIUtil.AddClickListenerForvlButton(view.MatchingSettingButton, MatchingSettingView);
        ChangeView(SystemSettings.IsUserRankActive && _param.IsShownBonusView ? Tab.Bonus : Tab.Status);
    }

    /// <summary>
    /// The level part, while user levels are on. A rank without its row (0 or less) leaves the level
    /// part hidden, as there is nothing to show.
    /// </summary>
    private void ShowUserLevel(ProfileModal view, UserStatusModel status)
    {
        // The rank is tested before the lookup, so 0 or less does not reach the master data. A
        // null here hides the level icon, the gauge and the bonus button together.
        var master = SystemSettings.IsUserRankActive && status.Rank > 0 ? MasterDataManager.GetUserRankMaster(status.Rank) : null;
        var shown = master is not null;
        view.UserLevelIconButton?.SceneObject.SetActive(shown);
        view.UserLevelGauge?.SceneObject.SetActive(shown);
        view.BonusButton?.SceneObject.SetActive(shown);
        if (master is null) return;
        view.UserLevelText?.SetText(UIUtil.CommaSeparated(master.Rank));
        view.CurrentLvAdvantageTitleText?.SetTextByKey("USER_PROFILE_BONUS_CURRENT_TITLE");
        view.CurrentLvAdvantageText?.SetText(BonusDetailText(master));
        view.NextLvAdvantageTitleText?.SetTextByKey("USER_PROFILE_BONUS_NEXT_TITLE");
        view.UserLevelDetailMessageText?.SetTextByKey("USER_LEVEL_BONUS_DETAIL_MESSAGE");
        // A missing list counts as an empty one, which is treated below as the highest level.
        var upper = MasterDataManager.UpperRankMasters(master.Rank) ?? [];
        if (view.UserLevelGauge is { } gauge) gauge.Value = UserLevelComponent.GaugeValue(status.Rank, status.Exp, MasterDataManager.GetUserRankMasterList());
        view.NextLvAdvantageMaxText?.SceneObject.SetActive(upper.Count == 0);
        if (upper.Count == 0)
        {
            view.NextLvAdvantageMaxText?.SetTextByKey("USER_LEVEL_BONUS_DETAIL_MAX");
            return;
        }
        foreach (var row in upper)
        {
            // The same key serves each row in turn, so a row's parameter must be stored before its
            // controller is created; the next pass replaces it.
            VlDataManager.SetData(UserLevelBonusDetailComponentController.Key.Init, new UserLevelBonusDetailComponentController.Parameter { CurrentRank = master, DetailRank = row });
            var detail = new UserLevelBonusDetailComponentController();
            CreateChild(view.NextLvContentsParent, detail);
            _prefabList.Add(detail);
        }
    }

    public void ChangeView(Tab tab)
    {
        // Recorded before the view check, so CurrentTab follows the request even without a view.
        _tab = tab;
        if (PrefabScript is not { } view) return;
        var status = tab == Tab.Status;
        // The open tab's button is disabled and the other enabled: on Tab.Status the status button
        // is off and the bonus button on.
        if (view.StatusButton != null) view.StatusButton.Interactable = !status;
        if (view.BonusButton != null) view.BonusButton.Interactable = status;
        view.TitleProfileText?.SceneObject.SetActive(status);
        view.StatusView.SetActiveSafe(status);
        view.TitleBonusText?.SceneObject.SetActive(!status);
        view.BonusView.SetActiveSafe(!status);
    }

    /// <summary>The player's icon; a picture just uploaded goes on it once the icon has loaded.</summary>
    public void UpdateProfileIcon(Texture2D? texture)
    {
        var status = UserDataManager.Ins.Status;
        // A player without an icon id (0 or less) keeps what the template shows.
        if (status.ProfileIconId <= 0 || PrefabScript?.UserIcon is not { } icon) return;
        icon.Load(status.UserId, status.ProfileIconId, status.ProfileIconFrameId, IconSelectMode.Profile, success =>
        {
            // The picture goes on after the load has finished, since the loaded icon could
            // otherwise replace it; with a null texture the loaded icon stays.
            if (success && texture != null) icon.UpdateWebImage(texture);
        });
    }

    private void UserIconButton()
    {
        // The callback ignores its first two arguments: UpdateProfileIcon reads the icon and frame
        // ids from the user data, and just the picture is passed on.
        VlDataManager.SetData(ProfileIconSelectModalController.Key.Init, new ProfileIconSelectModalController.Parameter
        {
            Mode = IconSelectMode.Profile,
            IconChangeCallback = (_, _, texture) =>
            {
                UpdateProfileIcon(texture);
                _param?.OnUserIconChanged?.Invoke(texture);
            },
        });
        VlSceneManager.OpenModal(new ProfileIconSelectModalController(), null);
    }

    private void OnNameChange()
    {
        var status = UserDataManager.Ins.Status;
        VlDataManager.SetData(UserNameEditModalController.Key.Init, new UserNameEditModalController.Parameter
        {
            Title = vlText.GetTextByKey("USER_PROFILE_USERNAME_CHANGE"),
            Message = vlText.GetTextByKeyFormat("PLAYER_NAME_CHARACTER_LIMIT", SystemSettings.PlayerNameCharLimit.ToString(CultureInfo.InvariantCulture)) ?? "",
            OriginalText = status.UserName ?? "",
            CharacterLimit = SystemSettings.PlayerNameCharLimit,
            OnCancel = () => bNameChange = false,
            OnSubmit = SubmitName,
        });
        if (bClose) return;
        // Set before the dialog opens, so Close is blocked from the start.
        bNameChange = true;
        VlSceneManager.OpenModal(new UserNameEditModalController(), null);
    }

    /// <summary>Saves the name, then reloads the home data; only then the new name shows and the rename dialog closes.</summary>
    private void SubmitName(string name, Action close)
    {
        // Cleared at the submit, before the server has answered, so the profile can be closed
        // while the save runs; the callback therefore checks that the view still exists.
        bNameChange = false;
        var api = new APiConnectComponent(isRetry: true);
        var request = UserStatusRequestComponent.Create(api);
        request.SaveUserName(name, () => api.AccessApi(HomeRequestGroup.Request, new HomeRequestGroup.Parameter(), _ =>
        {
            // Read back from the reloaded user data, not taken from the typed name.
            PrefabScript?.UserNameText?.SetText(UserDataManager.Ins.Status.UserName ?? "");
            close();
            // The request component is kept through both calls and released here, after the
            // second.
            request.Release();
            HeaderLeftComponentController.Current?.UpdateView();
        }, null), null);
    }

    private void IdCopyButton()
    {
        if (PrefabScript is not { } view) return;
        // Copies the id as displayed; ShowView put the player's UserCode there.
        Clipboard.Text = view.IdNumberText?.text ?? "";
        UIToast.Toast(view, vlText.GetTextByKey("PLAYER_IDCOPYED"));
    }

    public static void OnHistoryButtonClicked() => BattleHistoryModalController.Open();

    private static void MatchingSettingView()
    {
        VlDataManager.SetData(PrematchScreenSettingModalController.Key.Init, new PrematchScreenSettingModalController.Parameter());
        VlSceneManager.OpenModal(new PrematchScreenSettingModalController(), null);
    }

    /// <summary>Stays open while the rename dialog is.</summary>
    public override void Close()
    {
        // Returns before bClose is set, so a blocked close does not stop a later rename.
        if (bNameChange) return;
        bClose = true;
        base.Close();
    }

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        // Drops just the references; the rows themselves were created under this modal through
        // CreateChild.
        _prefabList.Clear();
    }
}
