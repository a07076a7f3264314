using Quorin.Engine.Text;
using Quorin.Engine.UI;
using Velloran.Quorin.Addressable;

namespace Velloran.Quorin;

/// <summary>
/// Installs the content the application ships (the location list of its built-in folder, the
/// components its view templates name) and the game's fonts and interface pictures from it, as the start of the game does
/// before its first scene.
/// </summary>
public static class GameContent
{
    public static async Task InstallBuiltInAsync()
    {
        // The machine's fonts, which the game's fonts fall back on, are looked up through a process of
        // their own: that runs while the shipped content installs.
        var machineFonts = Task.Run(() => SystemFonts.For());
        global::Quorin.UnitFigureTemplateComponents.Register();
        global::Quorin.BattleUnitTemplateComponents.Register();
        UISystem.JackpotDirection.Register();
        NftBoxOpenLooks.Register();
        SoundAbSetting.Register();
        try
        {
            await ResourceLocationList.InitializeAsync();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or System.Text.Json.JsonException or FormatException)
        {
            Debug.LogError("The built-in content could not be installed: " + error.Message);
            return;
        }
        // Each fills its own table: they load side by side.
        var fonts = GameFonts.LoadAsync();
        var art = UiArt.LoadAsync();
        await fonts;
        await art;
        await machineFonts;
        if (GameFonts.IsLoaded) Label.DefaultFont = GameFonts.For();
    }
}
