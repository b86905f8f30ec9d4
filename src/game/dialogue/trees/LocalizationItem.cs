namespace Vornix.Game.Dialogue;

/// <summary>A record of the localization export; nothing fills it.</summary>
public sealed record LocalizationItem(string nodeUid, string dialogName, string actorName, string args, string str);
