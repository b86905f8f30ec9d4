namespace Vornix.Game.Dialogue;

/// <summary>What a diary node does with the diary.</summary>
public enum DiaryNodeCommand { Open = 0, Close = 1, Write = 2 }
