namespace Vornix.Game.StoryScreen;

/// <summary>The layouts of a speaker portrait group; stored as their numbers.</summary>
public enum SpeakerPortraitMode
{
    HideAll = 0,
    Single = 1,
    CoupleA = 2,
    CoupleB = 3,
    Balloon = 4,
    BalloonShouting = 5,
    TrioA = 6,
    TrioB = 7,
    TrioC = 8,
    CoupleAB = 9,
    TrioAB = 10,
    TrioAC = 11,
    TrioBC = 12,
    TrioABC = 13,
}
