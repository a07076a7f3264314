using Quorin.Engine;
using Velloran.Quorin.UISystem;
using Velloran.Quorin;
using static Quorin.UI.ProfileIconSelectModalController;

namespace Quorin.UI;

/// <summary>A cell of the icon list: a preset icon, or the player's own uploaded picture with its edit mark.</summary>
public sealed class ProfileIconButtonComponentController
    : ProfileSelectCellController<ProfileIconButtonComponent, ProfileIconButtonComponentController.Parameter>
{
    public sealed class Parameter : ProfileSelectCellParameter
    {
        /// <summary>The profile icon id, or the guild icon id in guild mode.</summary>
        public int IconId { get; set; }

        /// <summary>The icon frame drawn around an uploaded picture.</summary>
        public int ProfileFrameId { get; set; }

        /// <summary>Whose uploaded picture is shown.</summary>
        public long ProfileUserId { get; set; }

        /// <summary>The guild whose uploaded icon is shown, in guild mode.</summary>
        public int GuildId { get; set; }

        public IconSelectMode Mode { get; set; }
    }

    public const string TemplateName = "UI/Common/ProfileIconButtonComponent";

    public override string Name => TemplateName;

    public int IconId => Param?.IconId ?? -1;

    public int ProfileFrameId => Param?.ProfileFrameId ?? -1;

    public long ProfileUserId => Param?.ProfileUserId ?? -1;

    protected override int CellId => IconId;

    protected override vlButton? Button => PrefabScript?.Button;

    protected override SceneObject? SelectRoot => PrefabScript?.SelectRoot;

    public override void UpdateView()
    {
        if (Param is not { } param || PrefabScript is not { } view) return;
        if (param.Mode == IconSelectMode.Guild)
        {
            var ownUpload = param.IconId == 0;
            view.UploadEditIcon.SetActiveSafe(ownUpload);
            view.UploadFrame.SetActiveSafe(ownUpload);
            view.NormalFrame.SetActiveSafe(false);
            view.ProfileIcon.SetActive(false);
            view.GuildIcon.SetActive(true);
            view.GuildIcon?.UpdateView(param.GuildId, param.IconId, true, loaded =>
            {
                if (loaded) return;
                view.UploadEditIcon.SetActiveSafe(true);
                view.NormalFrame.SetActiveSafe(true);
            });
        }
        else
        {
            view.GuildIcon.SetActive(false);
            view.ProfileIcon.SetActive(true);
            if (param.IconId >= 1) view.ProfileIcon?.Load(param.ProfileUserId, param.IconId, param.ProfileFrameId, IconSelectMode.Profile, static _ => { });
            var upload = param.IconId == SystemSettings.ProfileUploadId;
            view.UploadEditIcon.SetActiveSafe(upload);
            view.UploadFrame.SetActiveSafe(upload);
            view.NormalFrame.SetActiveSafe(!upload);
        }
        UpdateSelected();
    }

    /// <summary>
    /// Draws the icon in a newly chosen frame; a picture the player just picked is shown once the icon
    /// has reloaded, before the server's copy of it can be fetched.
    /// </summary>
    public void UpdateFrame(int profileIconFrameId, Texture2D? texture, IconSelectMode mode)
    {
        if (mode == IconSelectMode.Guild && texture != null)
        {
            PrefabScript?.GuildIcon?.UpdateWebImage(texture);
            return;
        }
        if (Param is not { IconId: >= 1 } param || PrefabScript?.ProfileIcon is not { } icon) return;
        param.ProfileFrameId = profileIconFrameId;
        icon.Load(param.ProfileUserId, param.IconId, profileIconFrameId, mode, _ =>
        {
            if (texture != null) icon.UpdateWebImage(texture);
        });
    }
}
