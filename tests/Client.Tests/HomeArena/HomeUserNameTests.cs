/*
 * Plays home's arrival with a stored name of twenty characters under a limit of six, and follows
 * the cut name to the server and back into the left header. The constructor swaps shared user
 * data, master data and the limit for its own values, and Dispose puts the saved ones back. The
 * theory sets the server's answer before it loads home, because the arrival itself sends the
 * request; it then waits for the outcome and reads the header.
 */
using Grpc.Core;
using Quorin.Client.Tests.Api;
using Quorin.Client.Tests.HomeMenu;
using Quorin.Client.Tests.MasterData;
using Quorin.Client.Tests.Storage;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Quorin.Client.Tests.HomeArena;

/// <summary>
/// The name cut to the setting's limit once home's arrival pop-ups have run, on the loopback game server:
/// the cut name is saved and the left header shows what the server kept; a refused save leaves the header alone.
/// </summary>
public sealed class HomeUserNameTests : HomeModalTest, IDisposable
{
    /// <summary>
    /// As a field initializer this runs before the base constructor, so the folder is in place
    /// before the base class begins its own set-up.
    /// </summary>
    private readonly PrefsFolder _prefs = new(typeof(LocalDataManager.DATA_KEY));
    private readonly ProtoUserStatus _savedStatus;
    private readonly int _savedLimit;

    public HomeUserNameTests(LoopbackApiServer server)
        : base(server)
    {
        _savedStatus = UserDataManager.Ins.Status.ProtoUserStatus;
        _savedLimit = SystemSettings.PlayerNameCharLimit;
        MasterMemoryManager.Reset();
        MasterDataManager.Reset();
        MasterStoreScope.Open(MasterFixture.Body(NamedRows.Rows<SchemeMaster>()));
        TutorialManager.Ins.MainState.UpdateData(new TutorialResponse { TutorialStatus = (int)TutorialRequest.STATUS.Finish, IsArenaUnlock = 1, TutorialGuideBit = -1 });
        SystemSettings.PlayerNameCharLimit = 6;
        UserDataManager.Ins.Status.UpdateData(new ProtoUserStatus { Name = "Wanderer of the East" });
    }

    /// <summary>
    /// Listing IDisposable again on the class makes a call through the interface land here and not
    /// in the base, so the base is called by hand, last, after the state is put back.
    /// </summary>
    void IDisposable.Dispose()
    {
        SystemSettings.PlayerNameCharLimit = _savedLimit;
        UserDataManager.Ins.Status.UpdateData(_savedStatus);
        VlDataManager.RemoveData(HomeArenaViewController.Key.Init);
        SceneUtil.ForceClearScene();
        MasterMemoryManager.Reset();
        MasterDataManager.Reset();
        _prefs.Dispose();
        base.Dispose();
    }

    [Theory]
    [InlineData(true, "Wander")]
    [InlineData(false, "Wanderer of the East")]
    public void AnOverLongNameIsSavedCutAndTheHeaderShowsItOnceSaved(bool saved, string shown)
    {
        Server.Answer = request => saved
            ? Task.FromResult(new ApiResponse { ResList = [.. request.ReqList!.Select(Answer)] })
            : throw new RpcException(new Status(StatusCode.InvalidArgument, "refused"));

        var home = new HomeArenaViewController();
        Do(() =>
        {
            VlDataManager.SetData(HomeArenaViewController.Key.Init, new HomeArenaViewController.Parameter());
            home.Load(VlSceneCanvas.CurrentCanvas!.MainUIParent!);
            home.SetActive(true);
        });
        // Success shows in the stored name, but a refusal changes no name, so that case waits for
        // a trace entry starting with "policy".
        RunUntil(() => saved ? UserDataManager.Ins.Status.UserName == "Wander" : Trace.Exists(t => t.StartsWith("policy", StringComparison.Ordinal)));
        Host.StepFrames(3);

        Assert.Equal(["Wander"], Received<UserStatusRequest>().Select(r => r.Name));
        Assert.Equal(shown, home.HeaderLeft!.PrefabScript!.UserNameText!.text);
    }

    private static IResponse? Answer(IRequest? request) => request switch
    {
        UserStatusRequest status => new UserStatusResponse { UserStatus = new ProtoUserStatus { Name = status.Name } },
        _ => null,
    };
}
