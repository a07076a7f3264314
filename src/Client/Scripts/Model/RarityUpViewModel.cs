using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin;

/// <summary>The last rarity-up previews of a weapon and of a charm.</summary>
public sealed class RarityUpViewModel
{
    public ProtoGetWeaponRarityUpView? GetWeaponRarityUpView { get; private set; }

    public ProtoGetCharmRarityUpView? GetCharmRarityUpView { get; private set; }

    public void UpdateGetWeaponRarityUpView(ProtoGetWeaponRarityUpView? view) => GetWeaponRarityUpView = view;

    public void UpdateGetCharmRarityUpView(ProtoGetCharmRarityUpView? view) => GetCharmRarityUpView = view;
}
