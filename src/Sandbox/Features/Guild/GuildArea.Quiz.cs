using com.game.data.bean;

namespace Lanternfall.Sandbox;

// The guild quiz: while the feast runs, each guild with members in the game is asked one question of the bank after
// another; a member's answer counts only before the question's time is up, and a right one earns contribution to a
// member at the feast.
public sealed partial class GuildArea
{
    public const int FeastActivity = 80;
    private const int QuizTimeConstant = 2373;
    private const int QuizQuestionsConstant = 2383;
    private const int QuizPauseSeconds = 5;
    private const string RightAnswerReward = "0,22,10";

    private readonly Dictionary<int, GuildQuiz> quizzes = [];

    private void StartQuiz() => On<C_CHOOSE_ANSWER>(ChooseAnswer);

    private bool FeastRunsNow() =>
        Server.Tables.daily_activity.dict.GetValueOrDefault(FeastActivity) is { } row && IsRunningNow(row);

    /// <summary>Asks the next question of every guild whose quiz is due, and marks the answers of those whose time ended.</summary>
    private void TickQuiz()
    {
        var today = Area<CalendarArea>().Today;
        var running = FeastRunsNow();
        foreach (var guild in Book.Guilds)
        {
            var quiz = quizzes.GetValueOrDefault(guild.Id);
            if (quiz is null)
            {
                if (!running || guild.QuizDay == today || !OnlineMembers(guild).Any())
                    continue;
                guild.QuizDay = today;
                quizzes[guild.Id] = quiz = new GuildQuiz(Shuffled(Server.Tables.tiku.list), Seconds);
                Ask(guild, quiz);
                continue;
            }

            if (Seconds < quiz.EndsAt)
                continue;
            if (!quiz.Marked)
                Mark(guild, quiz);
            if (Seconds < quiz.EndsAt + QuizPauseSeconds)
                continue;
            if (quiz.Number >= Math.Min(QuestionCount, quiz.Questions.Count))
                quizzes.Remove(guild.Id);
            else
                Ask(guild, quiz);
        }
    }

    private int QuestionCount => Math.Max(1, Server.Tables.Constant(QuizQuestionsConstant));

    private List<Config_tiku> Shuffled(List<Config_tiku> bank) => [.. bank.OrderBy(_ => Dice.Next())];

    private void Ask(Guild guild, GuildQuiz quiz)
    {
        quiz.Number++;
        quiz.Answers.Clear();
        quiz.AnswerOrder.Clear();
        quiz.Marked = false;
        quiz.EndsAt = Seconds + Math.Max(1, Server.Tables.Constant(QuizTimeConstant) / 1000);
        Tell(guild, QuestionOf(quiz));
    }

    private static S_SYN_GUILD_ANSWER QuestionOf(GuildQuiz quiz) =>
        new()
        {
            QuestionID = quiz.Current.ID,
            QuestionNum = quiz.Number,
            AnswerEndTime = quiz.EndsAt * 1000L,
        };

    /// <summary>
    /// The question's time is up: every member who chose the right answer at the feast, in his guild's fief, is
    /// rewarded (the question tells one elsewhere that its rewards are the feast's), and the guild hears who was the
    /// first to choose it.
    /// </summary>
    private void Mark(Guild guild, GuildQuiz quiz)
    {
        quiz.Marked = true;
        foreach (var (playerId, answer) in quiz.Answers)
            if (answer == quiz.Current.ANSWER_CORRECT && Server.FindPlayer(playerId) is { } player)
            {
                player.QuizRightAnswers++;
                if (FiefOn(player.Map)?.GuildId == guild.Id)
                    Items.Give(player, RightAnswerReward);
            }

        var first = quiz.AnswerOrder.FirstOrDefault(id => quiz.Answers[id] == quiz.Current.ANSWER_CORRECT);
        if (first != 0 && Server.FindPlayer(first) is { } winner)
            TellNotice(guild, FirstRightNotice, $"{winner.Name},{quiz.Number}");
    }

    private const int FirstRightNotice = 14;

    private void ChooseAnswer(Player player, C_CHOOSE_ANSWER request)
    {
        var (guild, _) = Membership(player);
        var quiz = quizzes.GetValueOrDefault(guild.Id);
        Refusal.Unless(quiz is not null && Seconds < quiz.EndsAt, GuildRefusals.NoQuizRunning);
        Refusal.Unless(request.Answer is >= 1 and <= 4, GuildRefusals.NoQuizRunning);
        quiz.Answers[player.Id] = request.Answer;
        // A changed answer counts from when it was changed.
        quiz.AnswerOrder.Remove(player.Id);
        quiz.AnswerOrder.Add(player.Id);
        player.Send(new S_CHOOSE_ANSWER { Answer = request.Answer });
    }

    /// <summary>
    /// A member who comes in while his guild's question is open is asked it too, and told the answer he chose before
    /// he left, which still counts.
    /// </summary>
    private void AskLateComer(Player player)
    {
        if (GuildOf(player) is not { } guild || quizzes.GetValueOrDefault(guild.Id) is not { } quiz)
            return;
        if (Seconds >= quiz.EndsAt)
            return;
        player.Send(QuestionOf(quiz));
        if (quiz.Answers.TryGetValue(player.Id, out var answer))
            player.Send(new S_CHOOSE_ANSWER { Answer = answer });
    }
}

/// <summary>A guild's quiz under way: its questions, the one asked, when its time ends, and the answers so far.</summary>
public sealed class GuildQuiz(List<Config_tiku> questions, int startedAt)
{
    public List<Config_tiku> Questions { get; } = questions;

    public int StartedAt { get; } = startedAt;

    /// <summary>The question asked, from 1.</summary>
    public int Number { get; set; }

    public int EndsAt { get; set; }

    public bool Marked { get; set; }

    public Dictionary<long, int> Answers { get; } = [];

    /// <summary>Who answered, in the order of their last choice.</summary>
    public List<long> AnswerOrder { get; } = [];

    public Config_tiku Current => Questions[Number - 1];
}

public sealed partial class Player
{
    /// <summary>The quiz questions that the player has answered right, in every quiz.</summary>
    public int QuizRightAnswers { get; set; }
}
