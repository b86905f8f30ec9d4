using System.Runtime.InteropServices;

namespace Vornix.Engine;

/// <summary>
/// How the C allocator places the large blocks that pictures' pixels live in. By default the GNU allocator raises the
/// size from which a block gets a mapping of its own each time such a block is freed, so that once the first picture
/// has gone, later ones are cut from its shared heap, and the holes they leave between live blocks stay with the
/// process: over a long story, tens of megabytes of it. With the size fixed, every picture gets a mapping of its own,
/// which goes back to the system whole when the picture goes.
/// </summary>
static class NativeHeap
{
    /// <summary>Blocks from this size on get a mapping of their own: the allocator's own starting figure.</summary>
    const int OwnMappingBytes = 128 * 1024;

    /// <summary>The allocator's name for that size among its settings.</summary>
    const int MmapThresholdSetting = -3;

    /// <summary>Fixes the size on the GNU allocator; elsewhere it does nothing.</summary>
    public static void KeepLargeBlocksApart()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            mallopt(MmapThresholdSetting, OwnMappingBytes);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library: it keeps its own ways.
        }
    }

    [DllImport("libc.so.6")]
    static extern int mallopt(int param, int value);
}
