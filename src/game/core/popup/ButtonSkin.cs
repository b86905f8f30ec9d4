namespace Vornix.Game.Core;

/// <summary>The looks of the popup's buttons; <see cref="Auto"/> is the one that belongs to the window skin.</summary>
public enum ButtonSkin { Black = 0, Orange = 1, Classic = 2, White = 3, Vibrant = 4, Auto = 5 }
