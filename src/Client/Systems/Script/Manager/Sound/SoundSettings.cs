namespace Velloran.Quorin.Sound;

/// <summary>The sound effect names of the UI sounds that widgets and modals carry.</summary>
public static class SoundSettings
{
    public enum Se
    {
        None = 0,
        Ok = 1,
        Cancel = 2,
        ModalOpen = 3,
        ModalClose = 4,
        SystemLock = 5,
        Slider = 6,
        CorporateCall = 7,
        TitleCall = 8,
        CountUp = 9,
    }

    /// <summary>The sounds a widget stores for its taps and changes; passed on as <see cref="Se"/>.</summary>
    public enum UI_SE
    {
        None = Se.None,
        Ok = Se.Ok,
        Cancel = Se.Cancel,
        ModalOpen = Se.ModalOpen,
        ModalClose = Se.ModalClose,
        SystemLock = Se.SystemLock,
        Slider = Se.Slider,
    }

    /// <summary>By <see cref="Se"/> value; an empty name plays nothing.</summary>
    public static IReadOnlyList<string> SeNameList { get; } = ["", "se_002", "se_003", "se_004", "se_003", "se_003", "", "", "", ""];

    public static string GetSeName(Se se) => (uint)se < (uint)SeNameList.Count ? SeNameList[(int)se] : "";
}
