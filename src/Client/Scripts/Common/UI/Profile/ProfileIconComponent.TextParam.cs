using System.Text.Json;
using Quorin.Engine;

namespace Quorin.UI;

public sealed partial class ProfileIconComponent
{
    /// <summary>The caption over a preset icon, as the icon master's JSON text gives it; a missing member keeps its default.</summary>
    public sealed class TextParam
    {
        public string? Text { get; set; }

        public float FontSizeMin { get; set; } = 22f;

        public float FontSizeMax { get; set; } = 26f;

        public string? FontColor { get; set; } = "FFFFFFFF";

        public float PosX { get; set; }

        public float PosY { get; set; }

        public float Width { get; set; } = 100f;

        public float Height { get; set; } = 28f;

        /// <summary>The caption of the JSON text; none when it is empty or not a caption object.</summary>
        public static TextParam? Parse(string? json)
        {
            if (string.IsNullOrEmpty(json)) return null;
            try
            {
                return JsonSerializer.Deserialize<TextParam>(json);
            }
            catch (JsonException e)
            {
                Debug.LogWarning($"Profile icon caption is not readable: {e.Message}");
                return null;
            }
        }

        /// <summary>The colour of "RRGGBB" or "RRGGBBAA", with or without "#"; none when it is not one.</summary>
        public Color? ParseFontColor()
        {
            try
            {
                return Color.FromHex(FontColor ?? "");
            }
            catch (FormatException)
            {
                return null;
            }
        }
    }
}
