using Vornix.Engine;

namespace Vornix.Game.Dialogue;

/// <summary>Names the centre image that the story loop removes.</summary>
public sealed class DeleteCenterImageStatement(AssetReference? centerImageSpriteRef) : NeutralStatement
{
    public override AssetReference? attachedImageSpriteRef => centerImageSpriteRef;
}
