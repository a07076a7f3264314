using Quorin.Engine.UI;
using Velloran.Quorin;

namespace Quorin.UI;

/// <summary>The background behind a player's Quorin frame; its id is the picture's number. It enables its image rather than activating it.</summary>
public sealed class ProfileQuorinFrameBgComponent : ProfileImageComponent
{
    public void Load(int profileQuorinFrameBgId) => LoadPicture(ResourceLoadUtil.Address.ProfileQuorinFrameBg(profileQuorinFrameBgId));

    protected override void SetShown(Image image, bool shown) => image.Enabled = shown;
}
