using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.UI;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>A player's name, profile icon and guild icon on the result screen; a losing name is greyed and loses its backing.</summary>
public sealed class ResultModalNamePlate : Behaviour
{
    public vlText? _txtName { get; set; }

    public ProfileIconComponent? _profileIcon { get; set; }

    public GuildIconComponent? _guildIcon { get; set; }

    public Material? _grayNameMaterial { get; set; }

    public SceneObject? _winBackground { get; set; }

    public void UpdateView(UserProfile? profile, bool isWin)
    {
        if (profile is null) return;
        if (_txtName != null)
        {
            // Names are the players' own input: drawn as typed, never read as markup.
            _txtName.Label.RichText = false;
            _txtName.SetText(profile.UserName ?? "");
        }
        if (profile.ProfileIconId > 0) _profileIcon?.Load(profile.UserId, profile.ProfileIconId, profile.ProfileIconFrameId, ProfileIconSelectModalController.IconSelectMode.Profile, null);
        if (profile.GuildId < 1) _guildIcon?.SceneObject.SetActive(false);
        else _guildIcon?.UpdateView(profile.GuildId, profile.GuildIconId, true, null);
        if (isWin) return;
        if (_txtName != null) _txtName.Label.Material = _grayNameMaterial;
        _winBackground?.SetActive(false);
    }
}
