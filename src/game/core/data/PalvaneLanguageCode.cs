namespace Vornix.Game.Core;

/// <summary>The languages of the game's texts. Only Korean, English and Spanish have string tables; the others choose fonts.</summary>
public enum PalvaneLanguageCode
{
    Ko = 0,
    En = 1,
    Es = 2,
    Ja = 3,
    Ch = 4,
    Tw = 5,
}
