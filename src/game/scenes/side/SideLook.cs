namespace Vornix.Game.Scenes;

/// <summary>Sizes and places shared by the scenes beside the story, in canvas units.</summary>
public static class SideLook
{
    /// <summary>The back button's corner, and the room it leaves for a title beside it.</summary>
    public const float CornerButtonWidth = 300, TitleWidth = 1500, TitleHeight = 140, TitleY = -40;

    /// <summary>The BACK button over a scene opened from a list: a sixth of the screen's width, square.</summary>
    public const float ListBackSize = 2560 / 6;

    /// <summary>Above every other canvas of the game, so that the way back is never covered.</summary>
    public const int ListBackSortingOrder = 1000;

    public const float ListButtonWidth = 560, ListButtonGap = 28;
    public const int ListColumns = 4;

    /// <summary>A perspective camera this far in front of the plane z = 0 sees it at one canvas unit per world unit.</summary>
    public const float UnitDistance = 1108.5f;

    public const float FieldOfView = 60;

    /// <summary>World cameras draw below the interface canvases, which start at sorting order 0.</summary>
    public const float WorldCameraDepth = -10;

    /// <summary>Backdrops of world scenes lie below their camera.</summary>
    public const int BackdropSortingOrder = -20;
}
