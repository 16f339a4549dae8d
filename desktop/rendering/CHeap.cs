using System.Runtime.InteropServices;

namespace Velmira.Desktop;

/// <summary>The C heap, through which the drawing's textures and buffers pass: it keeps the pages freed in it until asked.</summary>
static class CHeap
{
    static bool trims = OperatingSystem.IsLinux();

    /// <summary>Hands the heap's free pages back to the system: about a millisecond.</summary>
    public static void GiveBack()
    {
        if (!trims)
            return;
        try
        {
            Trim(0);
        }
        catch (EntryPointNotFoundException)
        {
            // A C library other than the GNU one keeps its own pace.
            trims = false;
        }
    }

    [DllImport("libc", EntryPoint = "malloc_trim")]
    static extern int Trim(nuint keep);
}
