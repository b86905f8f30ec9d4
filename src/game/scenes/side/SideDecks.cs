using Vornix.Game.Core;
using Vornix.Game.SideScenes.Cards;

namespace Vornix.Game.Scenes;

/// <summary>
/// The question-card mode's two decks. Each card asks one question with two answers, each answer with its picture;
/// the texts are keys of the string tables. Question ids are the member service's and stay as they are.
/// </summary>
public static class SideDecks
{
    public const string NightShift = "야간 근무";
    public const string SnackTime = "간식 시간";

    public static IReadOnlyList<QuestionDeck> All { get; } =
    [
        new(NightShift,
        [
            Card(101, "퇴근길에 하나만 산다면?", "커피", "coffee", "바나나 우유", "banana-milk"),
            Card(102, "야식으로 먹을 것은?", "컵라면", "cup-ramen", "삼각김밥", "rice-ball"),
            Card(103, "비 오는 밤에 마실 것은?", "우유", "milk", "주스", "juice"),
        ]),
        new(SnackTime,
        [
            Card(201, "달콤한 것이 당길 때는?", "아이스크림", "ice-cream", "사탕", "candy"),
            Card(202, "소풍 도시락에 넣을 것은?", "빵", "bread", "도시락", "lunchbox"),
            Card(203, "영화 볼 때 옆에 둘 것은?", "감자칩", "chips", "생수", "water"),
        ]),
    ];

    /// <summary>Every picture the decks show, for the scenes' preloads.</summary>
    public static IReadOnlyList<string> Pictures { get; } =
        [.. All.SelectMany(d => d.Questions).SelectMany(q => new[] { q.leftImage!, q.rightImage! }).Distinct(), SideArt.CardBack];

    static QuestionData Card(int id, string question, string left, string leftGoods, string right, string rightGoods) => new()
    {
        id = id,
        question = "\\" + question,
        leftText = "\\" + left,
        rightText = "\\" + right,
        leftImage = "art/goods/" + leftGoods,
        rightImage = "art/goods/" + rightGoods,
        backImage = SideArt.CardBack,
    };
}
