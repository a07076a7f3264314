/*
 * Drives the icon cell and the icon-frame cell in the two ways they get their data: a single
 * parameter stored under the cell's Key.Init before it opens, or a list stored under a key that
 * SetListEnum names and UpdateDataByIndex reads. ProfileScope supplies the engine, the masters and
 * the unanswered picture requests. Both kinds of parameter share callbacks that record taps in
 * _taps and compare ids with _selectedId, so a test steers the selection and reads the taps
 * through these two fields.
 */
using Quorin.Engine;
using Velloran.Quorin;
using VlPkg.DataManager;
using static Quorin.UI.ProfileIconSelectModalController;
using IconCell = Quorin.UI.ProfileIconButtonComponentController;
using FrameCell = Quorin.UI.ProfileIconFrameSelectButtonComponentController;

namespace Quorin.Client.Tests.Profile;

/// <summary>The icon and icon-frame cells of the selection lists, on their own and recycled in a list.</summary>
public sealed class ProfileSelectCellTests : IDisposable
{
    private enum ListKey
    {
        ListData = 1,
    }

    private readonly ProfileScope _scope = new();
    private readonly SceneObject _screen = new("Screen", rect: true);
    private readonly List<(int Index, int Id)> _taps = [];
    /// <summary>
    /// No parameter in these tests uses the id -1, so nothing is selected until a test sets this.
    /// </summary>
    private int _selectedId = -1;

    public ProfileSelectCellTests()
    {
        // Uploaded pictures are refused at once here, so that no cell reaches out to the network.
        SystemSettings.MarketUrl = "file:///nowhere/";
    }

    public void Dispose()
    {
        // The data manager is static and outlives the test, so a list left behind would be visible
        // to the next one.
        VlDataManager.RemoveData(ListKey.ListData);
        _scope.Dispose();
    }

    private IconCell.Parameter IconParam(int index, int iconId, IconSelectMode mode = IconSelectMode.Profile) => new()
    {
        Index = index,
        IconId = iconId,
        ProfileFrameId = 2,
        ProfileUserId = 42,
        Mode = mode,
        ButtonCallback = (i, id) => _taps.Add((i, id)),
        IsSelectedFunc = id => id == _selectedId,
    };

    private FrameCell.Parameter FrameParam(int index, int frameId, bool small = false) => new()
    {
        Index = index,
        ProfileFrameId = frameId,
        IsSmall = small,
        ButtonCallback = (i, id) => _taps.Add((i, id)),
        IsSelectedFunc = id => id == _selectedId,
    };

    /// <summary>Opens a cell the way a screen does: its parameter (if any) under its Key.Init, then load and show.</summary>
    private T Open<T>(T cell, Action? leaveParameter = null) where T : VlPkg.UISystem.IVlPrefabController
    {
        _scope.OnEngine(() =>
        {
            // The parameter has to be stored before the cell loads and shows, since that is when
            // the cell picks it up.
            leaveParameter?.Invoke();
            cell.Load(_screen.Transform);
            cell.SetActive(true);
        });
        return cell;
    }

    /// <summary>
    /// Reads the live objects of the loaded view, so the cell must have been opened first.
    /// </summary>
    private static (bool Edit, bool Upload, bool Normal, bool Icon, bool Selected) Flags(IconCell cell)
    {
        var view = cell.PrefabScript!;
        return (view.UploadEditIcon!.ActiveSelf, view.UploadFrame!.ActiveSelf, view.NormalFrame!.ActiveSelf,
            view.ProfileIcon!.SceneObject.ActiveSelf, view.SelectRoot!.ActiveSelf);
    }

    [Fact]
    public void A_preset_icon_cell_loads_its_icon_in_a_normal_frame_and_a_tap_reports_index_and_icon()
    {
        _selectedId = 2;
        var cell = Open(new IconCell(), () => VlDataManager.SetData(IconCell.Key.Init, IconParam(3, 2)));
        // The address uses the row's image id: icon 2 has ImageId 12. It is the only request, so
        // the parameter's frame id 2 loads no frame picture for a preset icon.
        Assert.Equal(["UserProfileIcon/userprofileicon_00000012"], _scope.Icons.Requested);
        Assert.Equal((false, false, true, true, true), Flags(cell));
        Assert.Equal((2, 2, 42L), (cell.IconId, cell.ProfileFrameId, cell.ProfileUserId));

        cell.PrefabScript!.Button!.Clicked.Invoke();
        Assert.Equal([(3, 2)], _taps);

        _selectedId = 5;
        // Changing the selected id does not reach an open cell by itself; this call makes it ask
        // IsSelectedFunc again, and 5 no longer matches its icon 2.
        cell.UpdateSelected();
        Assert.False(cell.PrefabScript.SelectRoot!.ActiveSelf);
    }

    [Fact]
    public void The_upload_cell_shows_the_edit_mark_and_its_frame_and_a_newly_picked_picture_shows_after_the_reload()
    {
        var cell = Open(new IconCell(), () => VlDataManager.SetData(IconCell.Key.Init, IconParam(0, 9999)));
        Assert.Equal((true, true, false, true, false), Flags(cell));
        Assert.Equal("ProfileIcons/profileicon0002_frame", _scope.Icons.Requested[0]);

        var picked = new Texture2D(6, 6, "picked");
        _scope.OnEngine(() => cell.UpdateFrame(1, picked, IconSelectMode.Profile));
        Assert.Equal(1, cell.ProfileFrameId);
        // The position counts all requests since the start of the test, so an additional picture
        // load before this one would shift it.
        Assert.Equal("ProfileIcons/profileicon0001_frame", _scope.Icons.Requested[3]);
        _scope.CompleteFrom(0);
        // The picked picture takes a varying number of frames to appear, so the test steps until
        // it is there and gives up after 60.
        Assert.True(_scope.Host.StepUntil(() => cell.PrefabScript!.ProfileIcon!.UploadRawImage!.Image!.Texture == picked, maxFrames: 60));
        Assert.False(cell.PrefabScript!.ProfileIcon!.NoneBg!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// In guild mode the icon id 0 stands for the own upload and 5 for a preset. The preset
    /// switches off all five observed parts and requests its picture through the icon source,
    /// whereas the upload makes no request there.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(5, false)]
    public void A_guild_cell_hides_the_profile_icon_shows_the_guild_icon_and_marks_only_the_own_upload(int iconId, bool ownUpload)
    {
        var cell = Open(new IconCell(), () => VlDataManager.SetData(IconCell.Key.Init, IconParam(0, iconId, IconSelectMode.Guild)));
        // The own upload is fetched from the web server, which refuses here: the cell then shows its edit mark and normal frame.
        Assert.Equal((ownUpload, ownUpload, ownUpload, false, false), Flags(cell));
        Assert.True(cell.PrefabScript!.GuildIcon!.SceneObject.ActiveSelf);
        Assert.Equal(ownUpload ? [] : ["GuildIcons/guildicon_00000005_s"], _scope.Icons.Requested);
    }

    [Fact]
    public void Without_a_parameter_the_accessors_read_minus_one_and_destruction_removes_the_parameter()
    {
        // These cells open before anything is stored under Key.Init, so their accessors have no
        // parameter to read.
        var bare = Open(new IconCell());
        Assert.Equal((-1, -1, -1L), (bare.IconId, bare.ProfileFrameId, bare.ProfileUserId));
        Assert.Equal(-1, Open(new FrameCell()).ProfileFrameId);

        // Destroying immediately lets the next line check the removal without stepping a frame. A
        // parameter left in place would be picked up by the next cell that opens.
        Open(new IconCell(), () => VlDataManager.SetData(IconCell.Key.Init, IconParam(0, 1))).Destroy(immediate: true);
        Assert.Null(VlDataManager.GetData<IconCell.Parameter?>(IconCell.Key.Init, null));
    }

    [Fact]
    public void A_list_cell_without_its_list_key_logs_and_shows_nothing()
    {
        // The list is present on purpose: the cell fails only because it was never told which key
        // to read.
        VlDataManager.SetData(ListKey.ListData, new List<IconCell.Parameter> { IconParam(0, 1) });
        var cell = Open(new IconCell());
        cell.UpdateDataByIndex(0);
        Assert.Equal(-1, cell.IconId);
        Assert.Empty(_scope.Icons.Requested);
        Assert.Contains(_scope.LogErrors, line => line.Contains("SetListEnum関数でEnumを設定してください", StringComparison.Ordinal));
    }

    [Fact]
    public void A_recycled_icon_cell_shows_the_row_of_each_index_with_one_tap_handler_and_ignores_an_index_outside()
    {
        VlDataManager.SetData(ListKey.ListData, new List<IconCell.Parameter> { IconParam(0, 9999), IconParam(1, 2) });
        var cell = Open(new IconCell());
        cell.SetListEnum(ListKey.ListData);
        // Index 1 comes before index 0, so the same cell changes from a preset to the upload and
        // both frames have to switch over. The single recorded tap then shows that the second
        // update did not add another handler beside the first.
        _scope.OnEngine(() => cell.UpdateDataByIndex(1));
        Assert.Equal(2, cell.IconId);
        Assert.Equal((false, false, true, true, false), Flags(cell));
        _scope.OnEngine(() => cell.UpdateDataByIndex(0));
        Assert.Equal((true, true, false, true, false), Flags(cell));
        cell.PrefabScript!.Button!.Clicked.Invoke();
        Assert.Equal([(0, 9999)], _taps);

        // The list has two rows, so index 2 lies outside. The cell keeps showing icon 9999, but
        // its index becomes -1, and a tap from now on reports that.
        _scope.OnEngine(() => cell.UpdateDataByIndex(2));
        cell.PrefabScript.Button.Clicked.Invoke();
        Assert.Equal([(0, 9999), (-1, 9999)], _taps);
    }

    [Theory]
    [InlineData(false, "ProfileIcons/profileicon0002_frame")]
    [InlineData(true, "ProfileIcons/profileicon0002_s_frame")]
    public void A_frame_cell_shows_its_frame_picture_when_it_arrives_its_selection_and_reports_its_frame_on_a_tap(bool small, string address)
    {
        _selectedId = 2;
        var cell = Open(new FrameCell(), () => VlDataManager.SetData(FrameCell.Key.Init, FrameParam(4, 2, small)));
        var image = cell.PrefabScript!.FrameImage!;
        Assert.Equal([address], _scope.Icons.Requested);
        // The image stays disabled until its picture arrives, so no empty box is drawn in the
        // meantime.
        Assert.False(image.Enabled);
        Assert.True(cell.PrefabScript.SelectRoot!.ActiveSelf);
        var texture = _scope.Icons.Complete(0);
        _scope.Settle();
        Assert.True(image.Enabled);
        Assert.Same(texture, image.Sprite!.Texture);
        cell.PrefabScript.Button!.Clicked.Invoke();
        Assert.Equal([(4, 2)], _taps);
    }

    [Fact]
    public void A_recycled_frame_cell_drops_the_picture_of_its_earlier_row_and_a_failed_picture_leaves_it_disabled()
    {
        VlDataManager.SetData(ListKey.ListData, new List<FrameCell.Parameter> { FrameParam(0, 1), FrameParam(1, 2) });
        var cell = Open(new FrameCell());
        cell.SetListEnum(ListKey.ListData);
        _scope.OnEngine(() => cell.UpdateDataByIndex(0));
        _scope.OnEngine(() => cell.UpdateDataByIndex(1));
        var image = cell.PrefabScript!.FrameImage!;
        // The answers come in the wrong order. Request 1, for the current row, fails first, and
        // then request 0, for the row the cell has left, succeeds late. Accepting the late one
        // would show the picture of frame 1 in a cell that stands for frame 2.
        _scope.Icons.Complete(1, success: false);
        _scope.Settle();
        _scope.Icons.Complete(0);
        _scope.Settle();
        Assert.False(image.Enabled);
        Assert.Null(image.Sprite);
        // Still two requests: the failed picture is not asked for again.
        Assert.Equal(["ProfileIcons/profileicon0001_frame", "ProfileIcons/profileicon0002_frame"], _scope.Icons.Requested);
        Assert.Equal(2, cell.ProfileFrameId);
    }
}
