namespace Vornix.Game.Scenes;

/// <summary>The text sizes of the theme: the labels of the kit come in these and no others.</summary>
public enum TextStyle { Title, Dialogue, Button, Small }
