using Vornix.Engine;

namespace Vornix.Game.Dialogue;

/// <summary>What the story screen reads of a line: its text and how it is presented.</summary>
public interface IStatement
{
    string text { get; }
    AssetReference? audioRef { get; }
    bool stopAudio { get; }

    /// <summary>A keyword or number that selects a special presentation, such as "messenger" or "shouting".</summary>
    string meta { get; }

    bool hideOnExit { get; }
    bool hidePortrait { get; }
    bool autoNext { get; }
    bool rightSide { get; }
    bool portraitDisappear { get; }
    AssetReference? emojiRef { get; }
    string selectedSkeletonDataAssetAnimName { get; }
    string spriteEffectName { get; }
    AssetReference? attachedImageSpriteRef { get; }
    bool append { get; }
    bool portraitBalloon { get; }
    string customRectJsonSerialized { get; }
    float duration { get; }
    bool autoOpenProfile { get; }
    bool portraitAppear { get; }
    float portraitAppearDuration { get; }
    float ignoreContinueForSec { get; }
    bool playAudioEveryLine { get; }
    bool resizeToTexNatDim { get; }
}
