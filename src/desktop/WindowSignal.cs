namespace Vornix.Desktop;

/// <summary>What a window event means for the host itself, beside the input it carries for the game.</summary>
public enum WindowSignal
{
    None,
    Quit,
    FocusLost,
    FocusGained,
    Minimized,
    Restored,

    /// <summary>The drawable size or density changed: the surface must be fetched again.</summary>
    Resized,

    /// <summary>The system lost the picture, so it must be drawn again though nothing changed.</summary>
    Exposed,
}
