/*
 * Supplies the same set of texts in three languages, which GalleryTests walks through by way of
 * All. Language also picks the background, the preference and the file names there. Buttons goes
 * by position, since the test puts prices on the third and fourth labels.
 */
namespace Vornix.Game.Tests.Scenes;

/// <summary>The texts the gallery shows, in one language; the longer ones try the shrinking and the wrapping.</summary>
public sealed record GalleryTexts(
    string Language,
    string Title,
    string Message,
    string LongMessage,
    string[] Buttons,
    string InputTitle,
    string Toast,
    string ErrorToast,
    string GemToast)
{
    public static readonly GalleryTexts Korean = new(
        "ko", "확인", "오늘 영업을 마치고 가게 문을 닫을까요?",
        "아직 계산하지 않은 손님이 있어요. 지금 문을 닫으면 오늘 매출의 일부를 잃게 됩니다. 그래도 마감하시겠어요?",
        ["예", "아니요", "보석으로 계속", "나중에"], "이름을 입력하세요", "저장되었습니다.", "연결에 실패했습니다.", "보석이 부족합니다.");

    public static readonly GalleryTexts English = new(
        "en", "Confirm", "Close the store for tonight?",
        "A customer is still waiting at the counter. If you close now, you will lose part of tonight's sales. Close anyway?",
        ["Yes", "No", "Continue with gems", "Later"], "Enter your name", "Saved.", "Could not connect.", "Not enough gems.");

    public static readonly GalleryTexts Spanish = new(
        "es", "Confirmar", "¿Cerramos la tienda por esta noche?",
        "Todavía hay un cliente esperando en la caja. Si cierras ahora, perderás parte de las ventas de esta noche. ¿Cerrar de todos modos?",
        ["Sí", "No", "Seguir con gemas", "Más tarde"], "Escribe tu nombre", "Guardado.", "No se pudo conectar.", "No tienes suficientes gemas.");

    /// <summary>
    /// Must stay below the three fields: static initializers run in the order of the text, so
    /// higher up it would collect nulls.
    /// </summary>
    public static IReadOnlyList<GalleryTexts> All { get; } = [Korean, English, Spanish];
}
