using System.Runtime.CompilerServices;

namespace Velmira.Tests;

static class NativeSetup
{
    // Tests face the desktop's native side, as the game in its window does.
    [ModuleInitializer]
    internal static void AttachDesktop() => Desktop.DesktopJavaBridge.EnsureAttached();
}
