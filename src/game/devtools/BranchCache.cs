namespace Vornix.Game.DevTools;

/// <summary>How many choices, how many gems they cost in all, how many quizzes and how many gem rewards a tree holds.</summary>
public readonly record struct BranchCache(int choiceCount, int gemSum, int quizCount, int gemRewardCount)
{
    public static BranchCache operator +(BranchCache a, BranchCache b) =>
        new(a.choiceCount + b.choiceCount, a.gemSum + b.gemSum, a.quizCount + b.quizCount, a.gemRewardCount + b.gemRewardCount);
}
