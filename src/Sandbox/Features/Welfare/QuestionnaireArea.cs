/*
 * Handles a questionnaire submission by checking it against the question table, giving the goods
 * of one common reward and setting QuestionnaireTaken, which refuses a second submission and shows
 * in the player's flag bits.
 */
namespace Lanternfall.Sandbox;

/// <summary>The questionnaire: answers to every question, once, earn its reward.</summary>
public sealed class QuestionnaireArea : SandboxArea, IMarksFlagWord
{
    public const int QuestionnaireType = 1;

    private const int RewardId = 3031;
    private const int RewardBit = 12;
    private const int LongestAnswers = 4096;

    protected internal override void Start() => On<C_RECEIVE_COMMON_REWARD>(Submit);

    /// <summary>
    /// Positions count from 1, so bit 12 gives the mask 1 &lt;&lt; 11, which is 2048.
    /// </summary>
    public int FlagBits(Player player) => player.QuestionnaireTaken ? 1 << (RewardBit - 1) : 0;

    /// <summary>Takes the answers when each question of the table has a segment ("type|id,answers;").</summary>
    private void Submit(Player player, C_RECEIVE_COMMON_REWARD request)
    {
        if (request.Type != QuestionnaireType)
            return;
        Refusal.Unless(!player.QuestionnaireTaken, WelfareHallRefusals.QuestionnaireTaken);
        Refusal.Unless(request.Remark.Length <= LongestAnswers, WelfareHallRefusals.AnswersMissing);
        // Keeps only the question ids: "1|7,2;" yields "7", and a segment without a bar yields an
        // empty entry instead of failing.
        var answered = request
            .Remark.Split(';', StringSplitOptions.RemoveEmptyEntries)
            .Select(segment => segment.Split('|').ElementAtOrDefault(1)?.Split(',')[0] ?? "")
            .ToHashSet();
        // Extra ids are ignored; one missing id refuses the whole submission.
        Refusal.Unless(
            Server.Tables.questionnaire.list.TrueForAll(question => answered.Contains($"{question.ID}")),
            WelfareHallRefusals.AnswersMissing
        );
        Refusal.Unless(
            Server.Tables.common_reward.dict.TryGetValue(RewardId, out var reward),
            WelfareHallRefusals.NoSuchReward
        );
        var goods = Server.Items.Rewards(player, reward.REWARD);
        // Comes before the gift and the flag, so a refusal here leaves the reward still to be
        // claimed.
        Server.Items.RequireRoom(player, goods);
        Server.Items.Give(player, goods);
        player.QuestionnaireTaken = true;
        player.Send(new S_RECEIVE_COMMON_REWARD { Type = QuestionnaireType });
    }
}
