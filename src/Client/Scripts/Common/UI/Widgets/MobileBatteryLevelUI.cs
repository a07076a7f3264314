/*
 * Polls the battery level every frame, moves the gauge to it, shows or hides the gauge around half
 * charge and picks a sprite by level. Update turns the level into a BatteryState, and ChangeSprite
 * touches the image only when that state differs from the last one.
 */
using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;

namespace Quorin.UI;

/// <summary>The device's battery level as a gauge that shows below half charge, coloured by level.</summary>
public sealed class MobileBatteryLevelUI : Behaviour
{
    public enum BatteryState
    {
        None = 0,
        Low = 1,
        Mddle = 2,
        High = 3,
    }

    public const float MobileBatteryControl = 0.5f;
    public const float MobileBatteryGaugeGreen = 0.5f;
    public const float MobileBatteryGaugeOrange = 0.25f;
    public const float MobileBatteryGaugeRed = 0.15f;

    /// <summary>The battery level from 0 to 1, or −1 where the platform does not report one (desktops).</summary>
    public static Func<float> ReadBatteryLevel => Velloran.Quorin.GameServices.Current.ReadBatteryLevel;

    public vlSlider? BatteryGauge { get; set; }

    public vlImage? BatteryGaugeImage { get; set; }

    public Sprite? BatteryGreen { get; set; }

    public Sprite? BatteryOrange { get; set; }

    public Sprite? BatteryRed { get; set; }

    public BatteryState CurrentState { get; private set; }

    protected override void Update()
    {
        var level = ReadBatteryLevel();
        if (BatteryGauge != null)
        {
            BatteryGauge.Value = level;
            // At exactly 0.5 the gauge keeps whatever visibility it had.
            if (level != MobileBatteryControl) BatteryGauge.SceneObject.SetActive(level < MobileBatteryControl);
        }
        // The first matching arm wins, so the limits must stay in rising order: 0.2 fails the 0.15
        // test, passes the 0.25 one and gives Mddle, the orange sprite.
        ChangeSprite(level switch
        {
            < MobileBatteryGaugeRed => BatteryState.Low,
            < MobileBatteryGaugeOrange => BatteryState.Mddle,
            < MobileBatteryGaugeGreen => BatteryState.High,
            _ => BatteryState.None,
        });
    }

    public void ChangeSprite(BatteryState state)
    {
        // The state is remembered even if its sprite is unset, so sprites should be assigned
        // before their state is first entered. None has no sprite and leaves the last one in
        // place.
        if (state == CurrentState) return;
        CurrentState = state;
        var sprite = state switch
        {
            BatteryState.Low => BatteryRed,
            BatteryState.Mddle => BatteryOrange,
            BatteryState.High => BatteryGreen,
            _ => null,
        };
        if (sprite != null && BatteryGaugeImage != null) BatteryGaugeImage.Image.Sprite = sprite;
    }
}
