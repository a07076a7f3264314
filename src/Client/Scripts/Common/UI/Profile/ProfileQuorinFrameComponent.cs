/*
 * Finds the frame's master row and loads the picture named by its ImageId; an id without a row
 * hides the image.
 */
using Velloran.Quorin;
using Velloran.Quorin.MasterData;

namespace Quorin.UI;

/// <summary>The frame drawn around a player's Quorin.</summary>
public sealed class ProfileQuorinFrameComponent : ProfileImageComponent
{
    public void Load(int profileQuorinFrameId) =>
        LoadPicture(MasterDataManager.GetProfileQuorinFrameMaster(profileQuorinFrameId) is { } master
            ? ResourceLoadUtil.Address.ProfileQuorinFrame(master.ImageId) : null);
}
