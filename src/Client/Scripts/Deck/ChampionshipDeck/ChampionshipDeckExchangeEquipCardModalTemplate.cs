using Quorin.Engine;

namespace Velloran.Quorin;

/// <summary>The championship exchange shows the widgets of the deck screen's exchange under its own name.</summary>
internal static class ChampionshipDeckExchangeEquipCardModalTemplate
{
    [Template(ChampionshipDeckExchangeEquipCardModalController.TemplateName)]
    private static SceneObject Build() => ExchangeEquipCardModal.Body("ChampionshipDeckExchangeEquipCardModal");
}
