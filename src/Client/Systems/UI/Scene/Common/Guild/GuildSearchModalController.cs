/*
 * Runs the guild search dialog: Initialize wires the buttons and a per-frame check, and a click on
 * search sends the typed name to the server. The response handler takes the found guilds from
 * UserDataManager rather than from its argument, then shows a message or opens the result list.
 * The opener's callback arrives through VlDataManager under Key.Init and is passed on to the
 * result list.
 */
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Connects;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>The guild search by name: the found guilds open in the result list; none found says so. Either way the search closes.</summary>
public sealed class GuildSearchModalController : ModalPrefabController<GuildSearchModal>
{
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public Action? OnGuildCreateFinished { get; init; }
    }

    private readonly APiConnectComponent _apiConnect = new(isRetry: true);
    private Parameter? _param;

    public override string Name => GuildSearchModal.TemplateName;

    protected override void Initialize()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        if (PrefabScript is not { } view) return;
        UIUtil.AddClickListenerForvlButton(view.CloseButton, Close);
        UIUtil.AddClickListenerForvlButton(view.CancelButton, Close);
        UIUtil.AddClickListenerForvlButton(view.SearchButton, OnSearchButtonClicked);
        view.OnUpdate = () =>
        {
            if (view.SearchButton != null) view.SearchButton.Interactable = !string.IsNullOrEmpty(view.InputField?.Text);
        };
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);

    public void OnSearchButtonClicked()
    {
        var text = PrefabScript?.InputField?.Text ?? "";
        // The click handler is public and checks the text itself, so an empty name sends no
        // request even when the button's state is not consulted.
        if (text.Length == 0) return;
        _apiConnect.AccessApi(GuildRequestGroup.Request, new GuildRequestGroup.Parameter
        {
            Request = new GuildRequest { GuildName = text, RequestBf = (int)GuildRequest.RequestFlg.SearchGuild },
        }, _ =>
        {
            // A null list and an empty one both count as nothing found.
            if (UserDataManager.Ins.Guild.JoinGuildDataList is not { Length: > 0 })
            {
                GuildUtil.ShowMessageGuildModal("GUILD_NO_SEARCH_RESULT");
                Close();
                return;
            }
            // The parameter has to be stored before OpenModal, because the result list reads it in
            // its Initialize.
            VlDataManager.SetData(GuildSearchResultModalController.Key.Init, new GuildSearchResultModalController.Parameter { OnGuildCreateFinished = _param?.OnGuildCreateFinished });
            VlSceneManager.OpenModal(new GuildSearchResultModalController(), null);
            Close();
        }, null);
    }
}
