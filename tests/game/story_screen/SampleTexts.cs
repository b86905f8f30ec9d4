/*
 * Holds the Korean, English and Spanish texts that the phone app pictures draw, keyed by "ko",
 * "en" and "es". The array tables are read by position, so an index must mean the same thing in
 * each language, and adding or reordering a line means changing all three arrays and the code that
 * reads them. Profile and Tip are single strings whose line breaks carry their structure.
 */
namespace Vornix.Game.Tests.StoryScreen;

/// <summary>Lines in the three languages for the pictures of the phone apps.</summary>
public static class SampleTexts
{
    /// <summary>
    /// Index 0 is the join notice, 1 and 4 are the sender names, 2 and 3 are Jun's messages, 5 is
    /// Tamsi's answer, and 6 is her reply once the photo has been sent.
    /// </summary>
    public static readonly Dictionary<string, string[]> Chat = new()
    {
        ["ko"] = ["준 님이 대화방에 들어왔습니다.", "준", "누나, 오늘 몇 시에 끝나?", "컵라면 남은 거 있으면 하나만 킵해 줘!", "탐시", "열 시! 매운맛으로 남겨 둘게.", "사진 속 사람, 혹시 사장님이야?"],
        ["en"] = ["Jun joined the chat.", "Jun", "Sis, when do you finish tonight?", "If there's a cup ramen left, save me one!", "Tamsi", "At ten! I'll keep a spicy one for you.", "Is that the owner in the photo?"],
        ["es"] = ["Jun entró en el chat.", "Jun", "¿A qué hora terminas hoy?", "Si queda un ramen de vaso, ¡guárdame uno!", "Tamsi", "¡A las diez! Te guardo uno picante.", "¿La de la foto es la dueña?"],
    };

    /// <summary>
    /// Names and lines are mixed: 0, 3 and 6 are speakers, the rest is what they say. Index 5 is in
    /// brackets because it is added with the flag that index 4 goes without, and 6 is paired with a
    /// picture instead of a text.
    /// </summary>
    public static readonly Dictionary<string, string[]> Backlog = new()
    {
        ["ko"] = ["탐시", "오늘부터 이 편의점의 저녁은 내가 책임진다!", "…그런데 계산대는 어떻게 켜는 거지?", "옥 할머니", "얘야, 그 빨간 단추를 길게 누르렴.", "(이 아이, 제법 씩씩하구나.)", "[메신저] 준", "고마워요, 할머니!"],
        ["en"] = ["Tamsi", "From today, the evening shift is mine!", "…but how do I switch on the till?", "Granny Ok", "Hold the red button down, dear.", "(What a plucky girl she is.)", "[Messenger] Jun", "Thank you, Granny!"],
        ["es"] = ["Tamsi", "¡Desde hoy, el turno de tarde es mío!", "…pero ¿cómo se enciende la caja?", "Abuela Ok", "Mantén pulsado el botón rojo, cielo.", "(Qué chica tan valiente.)", "[Mensajería] Jun", "¡Gracias, abuela!"],
    };

    /// <summary>
    /// One entry per day, in the same order as the doodles it is drawn with. Entry 0 is used a
    /// second time for the diary's second page.
    /// </summary>
    public static readonly Dictionary<string, string[]> Diary = new()
    {
        ["ko"] = ["첫 출근! 종이별을 하나 주웠다.", "옥 할머니가 단골이 되었다.", "컵라면 탑이 무너졌다…", "비 오는 밤, 우산을 빌려줬다.", "새 간판이 반짝였다."],
        ["en"] = ["First shift! I found a paper star.", "Granny Ok became a regular.", "The cup ramen tower fell…", "Rainy night: I lent my umbrella.", "The new sign lit up."],
        ["es"] = ["¡Primer turno! Encontré una estrella.", "La abuela Ok ya es clienta fija.", "Se cayó la torre de ramen…", "Noche de lluvia: presté mi paraguas.", "El letrero nuevo brilló."],
    };

    /// <summary>
    /// This goes through ProfileGroup.ParseProfileText, so keep the shape: names split by a slash,
    /// a description, a dashed list, then a closing paragraph, with blank lines between the last
    /// three.
    /// </summary>
    public static readonly Dictionary<string, string> Profile = new()
    {
        ["ko"] = "준/Jun\n옆집 고등학생. 게임과 컵라면을 좋아한다.\n\n- 매일 밤 아홉 시에 온다\n- 매운맛만 고른다\n- 탐시를 누나라고 부른다\n\n말은 퉁명스럽지만, 비 오는 날이면 우산을 두고 가는 손님을 끝까지 쫓아가 돌려준다.",
        ["en"] = "Jun/Junnie\nThe high-school boy next door. Loves games and cup ramen.\n\n- Comes in at nine every night\n- Only picks the spicy ones\n- Calls Tamsi \"sis\"\n\nHe talks gruffly, but on rainy days he runs after anyone who forgets an umbrella to give it back.",
        ["es"] = "Jun/Juncito\nEl chico de instituto de al lado. Le encantan los juegos y el ramen.\n\n- Viene cada noche a las nueve\n- Solo elige los picantes\n- Llama \"hermana\" a Tamsi\n\nHabla con brusquedad, pero los días de lluvia persigue a quien olvida el paraguas para devolvérselo.",
    };

    /// <summary>
    /// Handed to the card whole, without the profile parser: a title, a blank line, then the body.
    /// </summary>
    public static readonly Dictionary<string, string> Tip = new()
    {
        ["ko"] = "별빛 편의점 앱\n\n동네 단골들이 남긴 쪽지를 모아 보는 앱. 새 쪽지가 오면 빨간 점이 뜬다.",
        ["en"] = "Starlight Store app\n\nAn app that gathers the notes left by the regulars. A red dot shows when a new note comes in.",
        ["es"] = "App de la tienda Luz de Estrella\n\nUna app que reúne las notas de los clientes fijos. Un punto rojo avisa de cada nota nueva.",
    };
}
