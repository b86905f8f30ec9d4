namespace Vornix.Game.Dialogue;

/// <summary>Which of the two dialogue boxes is shown.</summary>
public enum NormalDialogGroupSide
{
    HideAll = 0,
    Left = 1,
    Right = 2,
}
