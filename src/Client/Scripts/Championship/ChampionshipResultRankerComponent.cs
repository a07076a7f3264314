using System.Globalization;
using System.Numerics;
using Quorin.Engine;
using Quorin.UI;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>One podium place of the final result: a look per rank it can show, each with the ranker's icon, name and unit figure.</summary>
public sealed class ChampionshipResultRankerComponent : Behaviour
{
    public IReadOnlyList<ChampionshipResultRanker> _rankers { get; set; } = [];

    /// <summary>One look of a place: the rank it shows and its widgets.</summary>
    public sealed class ChampionshipResultRanker
    {
        public required SceneObject Root { get; init; }
        public long Rank { get; init; }
        public ProfileIconComponent? UserIcon { get; init; }
        public vlText? NameText { get; init; }
        public Transform? QuorinRoot { get; init; }
    }

    /// <summary>Hides every look and shows the first one of that rank; none when the place has no look of it.</summary>
    public ChampionshipResultRanker? GetRank(long rank)
    {
        foreach (var look in _rankers) look.Root.SetActive(false);
        var shown = _rankers.FirstOrDefault(look => look.Rank == rank);
        shown?.Root.SetActive(true);
        return shown;
    }

    internal static ChampionshipResultRankerComponent Build(SceneObject parent, int index, float x, float y, string[] colors)
    {
        var place = DeckLook.Box("Ranker" + index, parent, x, y, 140f, 220f);
        var component = place.AddComponent<ChampionshipResultRankerComponent>();
        component._rankers = [.. colors.Select((color, i) =>
        {
            var root = UILayout.Stretched("Rank" + (i + 1), place);
            var figure = DeckLook.Point("QuorinRoot", root, 70f, 120f);
            figure.RectTransform!.LocalScale = new Vector3(HomeArenaViewTemplate.FigureScale * 0.6f);
            var stand = DeckLook.Box("Stand", root, 0f, 130f, 140f, 90f);
            DialogLook.Fill(stand, Color.FromHex(color)).RaycastTarget = false;
            DeckLook.Label(DeckLook.Box("RankNumber", stand, 0f, 0f, 140f, 30f), 22f, DialogLook.Ink).SetText((i + 1).ToString(CultureInfo.InvariantCulture));
            var icon = ProfileTemplates.PlaceIcon(DeckLook.Box("UserIcon", root, 4f, 136f, 36f, 36f), "ProfileIcon", new Vector2(36f, 36f), isSmall: true);
            var name = DeckLook.Label(DeckLook.Box("NameText", stand, 40f, 40f, 96f, 40f), 14f, DialogLook.Ink);
            root.SetActive(false);
            return new ChampionshipResultRanker { Root = root, Rank = i + 1, UserIcon = icon, NameText = name, QuorinRoot = figure.Transform };
        })];
        return component;
    }
}
