using System.Globalization;
using Vornix.Engine;
using Vornix.Game.Core;

namespace Vornix.Game.Minigames.Store;

/// <summary>The customer's picture and the ID card that carries the same face, a number and whether they are of age.</summary>
public sealed class CustomerImage : Component
{
    public const string YoungCardKey = "\\신분증\\n{0}\\n성인 아님";
    public const string AdultCardKey = "\\신분증\\n{0}\\n성인";
    public const int CardNumberMin = 19283029, CardNumberMax = 90291830;

    /// <summary>The share of the picture's native size that the card's portrait takes.</summary>
    public const float PortraitScale = 0.275f;

    /// <summary>How far up the face sits on the card, by the face's proportions.</summary>
    public const float FemaleFaceShift = 0.25f, MaleFaceShift = 1 / 3f;

    public Image? image { get; init; }
    public Image? identificationCardPortraitImage { get; init; }
    public Label? identificationCardText { get; init; }

    /// <summary>How a customer's pictures are found; the store's layer points it at the loaded faces.</summary>
    public static Func<MinigameCustomerDef, string, Sprite?> FaceOf { get; set; } = (customer, _) => customer.CustomerSprite;

    MinigameCustomerDef? customer;
    float angryTime;

    /// <summary>Seconds a customer frowns after a wrong tap.</summary>
    public const float AngrySeconds = 1;

    public void SetNewCustomer(MinigameCustomerDef? customerDef)
    {
        customer = customerDef;
        if (image is not null)
            image.Sprite = customerDef is null ? null : FaceOf(customerDef, Face.Neutral);
        SetIdentificationCardPortrait(customerDef);
    }

    public void ShowHappy()
    {
        angryTime = 0;
        ShowFace(Face.Happy);
    }

    public void ShowNeutral()
    {
        angryTime = 0;
        ShowFace(Face.Neutral);
    }

    /// <summary>A frown for a moment, then the neutral face again.</summary>
    public void ShowAngry()
    {
        ShowFace(Face.Angry);
        angryTime = AngrySeconds;
    }

    protected override void Update()
    {
        if (angryTime <= 0)
            return;
        angryTime -= Time.Delta;
        if (angryTime <= 0)
            ShowFace(Face.Neutral);
    }

    void ShowFace(string face)
    {
        if (image is not null && customer is not null && FaceOf(customer, face) is { } sprite)
            image.Sprite = sprite;
    }

    public void SetIdentificationCardPortrait(MinigameCustomerDef? customerDef)
    {
        if (customerDef is null)
            return;
        var guid = customerDef.customerSpriteRef?.AssetGuid ?? "";
        // The GUID is the text before a sub-asset's bracket; an unknown one gives a card portrait of no size.
        var bracket = guid.IndexOf('[');
        if (bracket >= 0)
            guid = guid[..bracket];
        var (width, height) = Data.CachedTexNatDimInfo is { } table && guid.Length > 0 && table.TryGetSize(guid, out var w, out var h) ? (w, h) : (0, 0);
        var sprite = FaceOf(customerDef, Face.Neutral);
        if (identificationCardPortraitImage is { } portrait)
        {
            portrait.Sprite = sprite;
            portrait.PreserveAspect = true;
            if (sprite is not null)
            {
                // The face is the top of a full-figure picture: the card shows that part, raised by the face's height.
                var (minY, maxY) = (-sprite.Size.Y * sprite.Pivot.Y, sprite.Size.Y * (1 - sprite.Pivot.Y));
                var k = customerDef.isFemale ? FemaleFaceShift : MaleFaceShift;
                var y = (-(minY + maxY) / 4 - k * (maxY - minY)) * PortraitScale;
                portrait.Rect.AnchoredPosition = new System.Numerics.Vector2(portrait.Rect.AnchoredPosition.X, y);
            }
            portrait.Rect.SizeDelta = new System.Numerics.Vector2(width, height) * PortraitScale;
        }
        var number = GameRandom.Range(CardNumberMin, CardNumberMax).ToString(CultureInfo.InvariantCulture);
        if (identificationCardText is not null)
            identificationCardText.Text = LocalizedTextUtil.Localized(customerDef.isYoung ? YoungCardKey : AdultCardKey, number);
    }

    /// <summary>The three faces every customer has.</summary>
    public static class Face
    {
        public const string Neutral = "neutral", Happy = "happy", Angry = "angry";
    }
}
