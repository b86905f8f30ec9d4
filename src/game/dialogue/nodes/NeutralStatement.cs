using Vornix.Engine;

namespace Vornix.Game.Dialogue;

/// <summary>
/// A statement that carries no line: every member answers a neutral value (no text, no pictures, no flags), so that
/// the story loop may read any of them before it dispatches; the records override what they carry.
/// </summary>
public abstract class NeutralStatement : IStatement
{
    public virtual string text => "";
    public virtual AssetReference? audioRef => null;
    public virtual bool stopAudio => false;
    public virtual string meta => "";
    public virtual bool hideOnExit => false;
    public virtual bool hidePortrait => false;
    public virtual bool autoNext => false;
    public virtual bool rightSide => false;
    public virtual bool portraitDisappear => false;
    public virtual AssetReference? emojiRef => null;
    public virtual string selectedSkeletonDataAssetAnimName => "";
    public virtual string spriteEffectName => "";
    public virtual AssetReference? attachedImageSpriteRef => null;
    public virtual bool append => false;
    public virtual bool portraitBalloon => false;
    public virtual string customRectJsonSerialized => "";
    public virtual float duration => 0;
    public virtual bool autoOpenProfile => false;
    public virtual bool portraitAppear => false;
    public virtual float portraitAppearDuration => 1;
    public virtual float ignoreContinueForSec => 0;
    public virtual bool playAudioEveryLine => false;
    public virtual bool resizeToTexNatDim => false;
}
