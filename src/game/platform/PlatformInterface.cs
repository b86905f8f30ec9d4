using Vornix.Engine;

namespace Vornix.Game.Platform;

/// <summary>
/// The platform layer's service locator: one slot per service that the game supplies. The layer reads the slots at
/// the moment it needs them, and every read here copes with an empty slot or a missing locator, so that a call
/// through one does nothing rather than fail. The locator holds references and owns nothing.
/// </summary>
public sealed class PlatformInterface : Component
{
    /// <summary>The main scene's locator while that scene exists.</summary>
    public static PlatformInterface? instance { get; set; }

    public IPlatformSaveLoadManager? saveLoadManager { get; set; }
    public IPlatformLogManager? logManager { get; set; }
    public IPlatformLogEntryType? logEntryType { get; set; }
    public IPlatformTextHelper? textHelper { get; set; }
    public IPlatformConfirmPopup? confirmPopup { get; set; }
    public IPlatformProgressMessage? progressMessage { get; set; }
    public IPlatformSaveUtil? saveUtil { get; set; }
    public IPlatformNotification? notification { get; set; }
    public IPlatformText? text { get; set; }
    public IPlatformAds? ads { get; set; }
    public IPlatformShortMessage? shortMessage { get; set; }
    public IPlatformBackgroundTimeCompensator? backgroundTimeCompensator { get; set; }
    public IPlatformConfig? config { get; set; }
    public IPlatformLogger? logger { get; set; }

    internal static IPlatformSaveLoadManager? SaveLoadManager => instance?.saveLoadManager;
    internal static IPlatformSaveUtil? SaveUtil => instance?.saveUtil;
    internal static IPlatformConfirmPopup? ConfirmPopup => instance?.confirmPopup;
    internal static IPlatformProgressMessage? ProgressMessage => instance?.progressMessage;
    internal static IPlatformLogger? Logger => instance?.logger;
    internal static IPlatformShortMessage? ShortMessage => instance?.shortMessage;
    internal static IPlatformNotification? Notification => instance?.notification;

    /// <summary>The display text of a key; the key itself while there is no text helper.</summary>
    public static string GetText(string key) => instance?.textHelper?.GetText(key) ?? key;

    /// <summary>Adds the event log entry (code, 0, site); nothing without a log or without its codes.</summary>
    public static void AddLog(Func<IPlatformLogEntryType, int> code, int site)
    {
        if (instance is { logManager: { } log, logEntryType: { } types })
            log.Add(code(types), 0, site);
    }

    /// <summary>The texts of the device flows: the slot's, or the layer's own while the slot is empty.</summary>
    public static IPlatformText Texts => instance?.text ?? PlatformFallbackText.Shared;

    /// <summary>The device identifiers: the slot's, or the layer's own while the slot is empty.</summary>
    public static IPlatformConfig Config => instance?.config ?? PlatformFallbackConfig.Shared;
}
