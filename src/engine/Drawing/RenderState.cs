namespace Vornix.Engine;

/// <summary>Tells the host whether the picture changed since it last drew, so that an idle screen costs nothing.</summary>
public static class RenderState
{
    static long version = 1;

    public static long Version => Interlocked.Read(ref version);

    public static void Invalidate() => Interlocked.Increment(ref version);
}
