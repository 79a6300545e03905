/*
 * Tells InputBridge how to route each event; only Wheel uses Amount there.
 */
namespace CritterPop.Desktop.Platform;

public enum WindowEventKind
{
    PointerDown,
    PointerUp,
    Wheel,
    Screenshot,
}
