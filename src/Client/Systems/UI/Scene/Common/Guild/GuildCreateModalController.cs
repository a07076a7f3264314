/*
 * Runs the guild form for both creating and editing. Initialize takes the parameter that the
 * opener stored under Key.Init, attaches the listeners and lets BuildView fill the form from the
 * player's guild or from defaults. The edit and icon callbacks change just the private fields and
 * the view. Save checks the name and then sends either the settings update alone, or a creation
 * request whose callback sends that update. Status builds the payload for both requests from the
 * same fields and selectors.
 */
using System.Globalization;
using Quorin.Engine;
using Quorin.UI;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Connects;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// Creates a guild, or edits the settings of the player's own: name, description, a built-in icon
/// or an uploaded picture, entry type, entry condition and whether the guild is listed. Nothing is
/// sent before the save; a creation is the guild first and its settings with the picture after.
/// </summary>
public sealed class GuildCreateModalController : ModalPrefabController<GuildCreateModal>
{
    /// <summary>
    /// Data URI header put before the Base64 text of an uploaded picture.
    /// </summary>
    public const string PictureDataPrefix = "data:image/png;base64,";

    /// <summary>
    /// Number of suggestion texts, stored under GUILD_EXPLANATION_PLEASE1 to
    /// GUILD_EXPLANATION_PLEASE5; raising it needs a text for each new number.
    /// </summary>
    private const int ExplanationSuggestions = 5;

    public enum Key
    {
        Init = 0,
    }

    public enum ModalMode
    {
        Create = 0,
        Setting = 1,
    }

    public sealed class Parameter
    {
        /// <summary>
        /// Runs after a settings change as well as after a creation, just before the dialog closes.
        /// </summary>
        public Action? OnGuildCreateFinished { get; init; }

        public ModalMode Mode { get; init; }
    }

    /// <summary>
    /// Rank is the number written into the label, Value is what the server receives: rank 8 is sent
    /// as 4, rank 5 as 1. Rank 0 marks the entry whose text has no number.
    /// </summary>
    private static readonly (string Key, int Rank, int Value)[] Conditions = [("GUILD_ENTRY_CONDITION_ARENA_RANK", 8, 4), ("GUILD_ENTRY_CONDITION_ARENA_RANK", 7, 3),
        ("GUILD_ENTRY_CONDITION_ARENA_RANK", 6, 2), ("GUILD_ENTRY_CONDITION_ARENA_RANK", 5, 1), ("GUILD_ENTRY_CONDITION_UNLIMITED", 0, 0)];

    private static readonly (string Key, int Value)[] EntryTypes = [("GUILD_ENTRY_TYPE_DENY", 2), ("GUILD_ENTRY_TYPE_REQUEST", 1), ("GUILD_ENTRY_TYPE_AUTO", 0)];

    /// <summary>
    /// The value runs against the field's name: ViewToJoinList is 0 for a listed guild and 1 for
    /// one kept off the list.
    /// </summary>
    private static readonly (string Key, int Value)[] Listings = [("GUILD_NOT_VIEW_TO_JOIN_LIST", 1), ("GUILD_VIEW_TO_JOIN_LIST", 0)];

    private readonly APiConnectComponent _apiConnect = new(isRetry: true);
    /// <summary>
    /// Also the fallback when no parameter was stored, which gives creation mode without a
    /// callback.
    /// </summary>
    private Parameter _param = new();
    /// <summary>
    /// Built-in icon id, or 0 for an uploaded picture. The start value must match the icon that
    /// BuildView draws for a new guild.
    /// </summary>
    private int _iconId = 1;
    /// <summary>
    /// The picture delivered by the icon chooser; while it is null, the settings update carries no
    /// image data.
    /// </summary>
    private Texture2D? _picture;
    private string _guildNameSetting = "";
    private string _explanationSetting = "";

    public override string Name => GuildCreateModal.TemplateName;

    public string GuildNameSetting => _guildNameSetting;

    public string ExplanationSetting => _explanationSetting;

    public int IconId => _iconId;

    protected override void Initialize()
    {
        _param = VlDataManager.GetData(Key.Init, _param);
        if (_param.Mode == ModalMode.Setting) _iconId = UserDataManager.Ins.Guild.SelfGuildIconId;
        if (PrefabScript is not { } view) return;
        UIUtil.AddClickListenerForvlButton(view.CloseButton, Close);
        UIUtil.AddClickListenerForvlButton(view.NameEditButton, EditName);
        UIUtil.AddClickListenerForvlButton(view.ExplanationEditButton, EditExplanation);
        UIUtil.AddClickListenerForvlButton(view.GuildIconButton, ChooseIcon);
        UIUtil.AddClickListenerForvlButton(view.GuildCreateButton, Save);
        BuildView(view);
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);

    private void BuildView(GuildCreateModal view)
    {
        var guild = UserDataManager.Ins.Guild;
        var setting = _param.Mode == ModalMode.Setting;
        // Every selector gets the whole set, so that opening one can close the other two.
        var selectors = new[] { view.EntryConditionSelectUI, view.EntryTypeSelectUI, view.JoinWaitingListSelectUI };
        // Editing starts from the guild's stored choice, creation from 0, which is the value of
        // the last entry in each of the three tables.
        Selector(view.EntryConditionSelectUI, selectors, [.. Conditions.Select(c => CommonSelectButtonPanel.Parameter.CreateFactory(ConditionLabel(c.Key, c.Rank), c.Value))],
            setting ? guild.EntryCondition : 0);
        Selector(view.EntryTypeSelectUI, selectors, [.. EntryTypes.Select(t => CommonSelectButtonPanel.Parameter.CreateFactoryByKey(t.Key, t.Value))], setting ? guild.EntryType : 0);
        Selector(view.JoinWaitingListSelectUI, selectors, [.. Listings.Select(l => CommonSelectButtonPanel.Parameter.CreateFactoryByKey(l.Key, l.Value))], setting ? guild.ViewToJoinList : 0);
        if (setting)
        {
            view.TitleText?.SetTextByKey("GUILD_SETTING");
            _guildNameSetting = guild.SelfGuildName ?? "";
            GuildLook.SetPlainText(view.NameEditText, _guildNameSetting);
            GuildLook.SetPlainText(view.ExplanationEditText, guild.Description);
            view.GuildIcon?.UpdateView(guild.GuildId, guild.SelfGuildIconId, false, null);
            SetWhite(view.NameEditText);
        }
        else
        {
            view.GuildIcon?.UpdateView(0, 1, false, null);
            view.TitleText?.SetTextByKey("GUILD_CREATE");
            // The prompt goes to the label alone. _guildNameSetting stays empty, so Save refuses a
            // name the player never entered.
            view.NameEditText?.SetTextByKey("GUILD_NAME_PLEASE");
            // The upper bound of Next is exclusive, hence the + 1: the suffix runs from 1 to 5.
            view.ExplanationEditText?.SetTextByKey("GUILD_EXPLANATION_PLEASE" + Random.Shared.Next(1, ExplanationSuggestions + 1).ToString(CultureInfo.InvariantCulture));
        }
        // Read back from the label, so it must follow both branches. For a new guild the random
        // suggestion thereby becomes the description that is sent if the player leaves it alone,
        // which is why it is shown in white like a real value.
        _explanationSetting = view.ExplanationEditText?.text ?? "";
        SetWhite(view.ExplanationEditText);
    }

    private static string ConditionLabel(string key, int rank) =>
        rank == 0 ? vlText.GetTextByKey(key) : string.Format(CultureInfo.InvariantCulture, vlText.GetTextByKey(key), rank);

    /// <summary>Fills a selector; opening its list closes the lists of the others.</summary>
    private static void Selector(CommonSelectUI? select, CommonSelectUI?[] all, List<CommonSelectButtonPanel.Parameter> options, int first) =>
        select?.Initialize(new CommonSelectUI.Parameter
        {
            Parameters = options,
            ShowSelectUICallback = () =>
            {
                foreach (var other in all)
                {
                    // Skips the selector being opened, which would otherwise shut its own list.
                    if (other != null && other != select) other._selectUIRoot?.SetActive(false);
                }
            },
        }, first);

    private static void SetWhite(vlText? text)
    {
        if (text != null) text.Label.Color = Color.White;
    }

    private void EditName() => OpenInput("GUILD_NAME_CHANGE", "GUILD_NAME_LIMIT", text =>
    {
        _guildNameSetting = text;
        GuildLook.SetPlainText(PrefabScript?.NameEditText, text);
        SetWhite(PrefabScript?.NameEditText);
    });

    /// <summary>
    /// Needs no recolouring, unlike the name, because BuildView has already made this text white in
    /// both modes.
    /// </summary>
    private void EditExplanation() => OpenInput("GUILD_EXPLANATION_CHANGE", "GUILD_EXPLANATION_LIMIT", text =>
    {
        _explanationSetting = text;
        GuildLook.SetPlainText(PrefabScript?.ExplanationEditText, text);
    });

    private static void OpenInput(string titleKey, string messageKey, Action<string> submitted)
    {
        // One value feeds both the message and the input's limit, so the number the player reads
        // is the one applied.
        var limit = SystemSettings.TeamNameCharLimit;
        // The parameter is stored before the modal is opened, the same hand-over by which this
        // controller receives its own.
        VlDataManager.SetData(TextInputModalController.Key.Init, new TextInputModalController.Parameter
        {
            Title = vlText.GetTextByKey(titleKey),
            Message = string.Format(CultureInfo.InvariantCulture, vlText.GetTextByKey(messageKey), limit),
            CharacterLimit = limit,
            OnSubmit = (text, close) =>
            {
                submitted(text);
                close();
            },
        });
        VlSceneManager.OpenModal(new TextInputModalController(), null);
    }

    private void ChooseIcon()
    {
        VlDataManager.SetData(ProfileIconSelectModalController.Key.Init, new ProfileIconSelectModalController.Parameter
        {
            Mode = ProfileIconSelectModalController.IconSelectMode.Guild,
            OverrideSelectIconId = _iconId,
            IconChangeCallback = (iconId, _, picture) =>
            {
                // Picture and id are replaced together, so a picture from an earlier choice does
                // not linger beside a newly chosen icon.
                _picture = picture;
                _iconId = iconId;
                // A non-zero id is drawn as a built-in icon. With 0 the texture itself is shown,
                // as the picture has not been uploaded yet.
                if (iconId != 0) PrefabScript?.GuildIcon?.UpdateView(UserDataManager.Ins.Status.GuildId, iconId, false, null);
                else if (picture != null) PrefabScript?.GuildIcon?.UpdateWebImage(picture);
            },
        });
        VlSceneManager.OpenModal(new ProfileIconSelectModalController(), null);
    }

    private void Save()
    {
        if (_guildNameSetting.Length == 0)
        {
            GuildUtil.ShowMessageGuildModal("ERROR_CREATE_GUILD_NAME");
            return;
        }
        if (_iconId == 0 && _picture == null) GuildUtil.ShowMessageGuildModal("ERROR_CREATE_GUILD_WEB_ICON");
        // Empty names were turned away above, so this catches names made of blanks, such as three
        // spaces, and gives them their own message.
        if (string.IsNullOrWhiteSpace(_guildNameSetting))
        {
            GuildUtil.ShowMessageGuildModal("GUILD_NAME_CAN_NOT_CHANGE_TEXT");
            return;
        }
        if (_param.Mode == ModalMode.Setting)
        {
            UpdateSettings(isCreation: false);
            return;
        }
        // The creation request carries the settings without image data. The picture follows in the
        // second request, which is built in the callback because it needs the new guild's id.
        _apiConnect.AccessApi(GuildRequestGroup.Request, new GuildRequestGroup.Parameter
        {
            Request = new GuildRequest { RequestBf = (int)GuildRequest.RequestFlg.Create, GuildStatus = Status(pictureData: null) },
        }, _ => UpdateSettings(isCreation: true), null);
    }

    /// <summary>The settings with the chosen picture as a PNG data text in both sizes, or empty texts without a new picture.</summary>
    private void UpdateSettings(bool isCreation)
    {
        // Base64 writes four characters for every three bytes, so a 30,000-byte PNG becomes 40,000
        // characters, and Status puts the text into the request twice.
        var data = _picture is { } picture ? PictureDataPrefix + Convert.ToBase64String(picture.EncodeToPng()) : "";
        _apiConnect.AccessApi(GuildRequestGroup.Request, new GuildRequestGroup.Parameter
        {
            Request = new GuildRequest
            {
                RequestBf = (int)GuildRequest.RequestFlg.UpdateGuildStatus,
                GuildId = UserDataManager.Ins.Status.GuildId,
                GuildStatus = Status(data),
            },
        }, _ =>
        {
            if (isCreation)
            {
                GuildUtil.ShowMessageGuildModal("GUILD_CREATE");
            }
            else
            {
                GuildUtil.ShowMessageGuildModal("GUILD_SETTING_CHHANGED");
                // The player edits from an existing guild, so its detail view is refreshed to show
                // the new values; a creation skips this.
                GuildUtil.RefreshGuildDetailModal();
            }
            // The callback and Close run once the update has answered, so a creation reports back
            // after its second request, not its first.
            _param.OnGuildCreateFinished?.Invoke();
            Close();
        }, null);
    }

    /// <summary>
    /// Reads the selectors at the moment of the call, so both requests of a creation take their
    /// current choices. A missing view or selector counts as 0. The same picture text fills the
    /// large and the small image.
    /// </summary>
    private GuildStatus Status(string? pictureData) => new()
    {
        GuildName = _guildNameSetting,
        GuildDescription = _explanationSetting,
        EntryCondition = PrefabScript?.EntryConditionSelectUI?.SelectButtonType ?? 0,
        EntryType = PrefabScript?.EntryTypeSelectUI?.SelectButtonType ?? 0,
        ViewToJoinList = PrefabScript?.JoinWaitingListSelectUI?.SelectButtonType ?? 0,
        GuildIconId = _iconId,
        IconImageLarge = pictureData,
        IconImageSmall = pictureData,
    };
}
