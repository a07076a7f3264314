using Quorin.Engine.EventSystems;
using VlPkg.Singleton;

namespace Velloran.Quorin.UISystem;

/// <summary>Disables all UI input while a developer screen is up: the event system runs only while no lock is set.</summary>
public sealed class EventSystemLockForGUI : AbstractVlSingleton<EventSystemLockForGUI>
{
    public enum InputType
    {
        DebugMenu = 0,
        BlueScreen = 1,
        Num = 2,
    }

    private readonly bool[] _lockList = new bool[(int)InputType.Num];

    public static EventSystemLockForGUI Ins => Instance;

    /// <summary>The UI event system to switch; without one the locks are only recorded.</summary>
    public EventSystem? EventSystem { get; set; }

    public void SetInputLock(InputType inputType, bool isLock)
    {
        if (inputType is < 0 or >= InputType.Num) return;
        _lockList[(int)inputType] = isLock;
        if (EventSystem != null) EventSystem.Enabled = !_lockList.Any(static locked => locked);
    }
}
