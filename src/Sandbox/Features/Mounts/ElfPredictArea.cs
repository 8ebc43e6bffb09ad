using System.Globalization;
using com.game.data.bean;

namespace Lanternfall.Sandbox;

/// <summary>
/// The elf predictions: a day's trust, a task handed out for the trust that the timing game cost, each game's outcome
/// taken only when it could have been played through, its reward given once, the best matching-pairs result, and the
/// one-key completion of the rest of the day for bound diamonds.
/// </summary>
public sealed class ElfPredictArea : SandboxArea, IResetsDaily
{
    /// <summary>The kind of daily task that the elf hands out.</summary>
    public const int ElfTaskType = 17;

    /// <summary>The accept request's kind when it answers the trust question.</summary>
    public const int TrustQuestion = 3;

    private const int PredictionsPerDay = 2681;
    private const int DailyTrust = 2682;
    private const int LeastTrust = 2683;
    private const int FinishedProperty = 296;
    private const int BestStepsProperty = 299;
    private const int Won = 1;

    /// <summary>The activity hall's row of the predictions, which counts each one handed in.</summary>
    private const int HallActivity = 209;
    private const int Pairs = 6;

    private const int NoPrediction = 2832;
    private const int AllPredicted = 2833;
    private const int TooLittleTrust = 2834;
    private const int NoSuchCost = 2835;
    private const int NotPlayedThrough = 2836;

    /// <summary>
    /// The least seconds from the task to a win: the countdowns, the watching and the shows that every game plays
    /// before it can be won.
    /// </summary>
    private static readonly Dictionary<string, float> LeastSeconds = new()
    {
        ["caicaicai"] = 5,
        ["huaquan"] = 4,
        ["zhaocha"] = 4,
        ["xiaochu"] = 12,
    };

    private const string Puzzle = "pintu";
    private const string MatchingPairs = "xiaochu";

    protected internal override void Start()
    {
        On<C_ACCEPT_DAILY_TASK>(Accept);
        On<C_SUBMIT_DAILY_TASK>(Submit);
        On<C_UPDATE_TRUST_STEP>(SaveSteps);
        On<C_FINISH_TASK>(FinishAll);
    }

    public void OnNewDay(Player player)
    {
        (player.ElfTask, player.ElfDone, player.ElfHanded) = (0, 0, 0);
        player.Daily.TrustValue = Server.Tables.Constant(DailyTrust);
    }

    protected internal override void OnEntered(Player player)
    {
        player.SendProperty(FinishedProperty, player.ElfDone, atLogin: true);
        player.SendProperty(BestStepsProperty, player.ElfBestSteps, atLogin: true);
    }

    /// <summary>Whether a daily task is one of the elf's, which this area alone hands out and takes in.</summary>
    public bool IsElfTask(int taskId) =>
        Server.Tables.daily_task.dict.TryGetValue(taskId, out var row) && row.TYPE == ElfTaskType;

    private int Total => Server.Tables.Constant(PredictionsPerDay);

    /// <summary>The elf tasks open to the character, in table order.</summary>
    private List<Config_daily_task> Tasks(Player player) =>
        [
            .. Server.Tables.daily_task.list.Where(row =>
                row.TYPE == ElfTaskType && row.MIN_LEVEL <= player.Level && player.Level <= row.MAX_LEVEL
            ),
        ];

    /// <summary>The trust that each zone of the timing game costs: the base times each zone's share.</summary>
    private List<int> Costs()
    {
        var based = float.Parse(Server.Tables.General("elfpercentbase"), CultureInfo.InvariantCulture);
        return
        [
            .. Server
                .Tables.General("elfpercent")
                .Split(',', StringSplitOptions.RemoveEmptyEntries)
                .Select(part => (int)(based * (float.Parse(part, CultureInfo.InvariantCulture) / 100))),
        ];
    }

    /// <summary>The trust question answered: the cost is taken and the day's next elf task handed out.</summary>
    private void Accept(Player player, C_ACCEPT_DAILY_TASK request)
    {
        if (request.TaskType != TrustQuestion)
            return;

        // A task left unplayed (the client went away in the middle of it) is used up, and may have been the day's last.
        if (player.ElfTask != 0)
        {
            player.ElfTask = 0;
            Count(player, 1);
        }

        var tasks = Tasks(player);
        try
        {
            Refusal.Unless(player.ElfDone < Total, AllPredicted);
            Refusal.Unless(player.Daily.TrustValue > Server.Tables.Constant(LeastTrust), TooLittleTrust);
            Refusal.Unless(Costs().Contains(request.Param), NoSuchCost);
            Refusal.Unless(tasks.Count > 0, NoPrediction);
        }
        catch (Refusal)
        {
            // The client has taken the cost off the trust it shows: it gets the trust that was not charged.
            player.SendDailyData();
            throw;
        }

        var row = tasks[player.ElfHanded % tasks.Count];
        player.ElfHanded++;
        (player.ElfTask, player.ElfTaskGiven) = (row.DAILY_TASK_ID, Now);
        player.Daily.TrustValue = Math.Max(0, player.Daily.TrustValue - request.Param);
        player.SendDailyData();
        player.Send(
            new S_ACCEPT_DAILY_TASK
            {
                PlayerTask = new PlayerTaskMsg
                {
                    PlayerTaskID = ++player.LastPlayerTaskId,
                    TaskID = row.DAILY_TASK_ID,
                    Type = TaskArea.DailyTask,
                    TaskTime = (int)(Now / 1000),
                },
                TrustValue = player.Daily.TrustValue,
            }
        );
    }

    /// <summary>A game's outcome: a loss is taken at once, a win only once it could have been played.</summary>
    private void Submit(Player player, C_SUBMIT_DAILY_TASK request)
    {
        if (!IsElfTask(request.TaskID))
            return;

        Refusal.Unless(player.ElfTask == request.TaskID, NoPrediction);
        var row = Server.Tables.daily_task.dict[request.TaskID];
        var won = request.Finish == Won;
        var reward = won ? Reward(player, row.DAILY_TASK_ID) : [];
        if (won)
        {
            var played = (Now - player.ElfTaskGiven) / 1000f;
            Refusal.Unless(played >= Least(row.NAME), NotPlayedThrough);
            Server.Items.RequireRoom(player, reward);
        }

        player.ElfTask = 0;
        Count(player, 1);
        Server.Items.Give(player, reward);
        player.Send(
            new S_SUBMIT_DAILY_TASK
            {
                TaskID = row.DAILY_TASK_ID,
                SubmitState = TaskArea.Ready,
                TrustValue = player.Daily.TrustValue,
            }
        );
        if (won)
            foreach (var watcher in Server.AreasThatAre<IWatchesTasks>())
                watcher.OnTaskFinished(player, row.DAILY_TASK_ID, TaskArea.DailyTask);
    }

    /// <summary>Predictions handed in: the day's count and the activity hall's.</summary>
    private void Count(Player player, int predictions)
    {
        player.ElfDone += predictions;
        player.SendProperty(FinishedProperty, player.ElfDone);
        Area<ActivePointsArea>().Join(player, HallActivity, predictions);
    }

    private float Least(string game) =>
        game == Puzzle
            ? float.Parse(Server.Tables.General("elf_game3"), CultureInfo.InvariantCulture)
            : LeastSeconds.GetValueOrDefault(game);

    private List<Goods> Reward(Player player, int taskId) =>
        Server.Tables.daily_task_reward.dict.TryGetValue(taskId, out var row)
            ? Server.Items.Rewards(player, row.REWARD_INFO)
            : [];

    /// <summary>A best of the matching pairs counts while that game is being played, and only when it is better.</summary>
    private void SaveSteps(Player player, C_UPDATE_TRUST_STEP request)
    {
        var playing =
            Server.Tables.daily_task.dict.TryGetValue(player.ElfTask, out var row) && row.NAME == MatchingPairs;
        var better = player.ElfBestSteps == 0 || request.Step < player.ElfBestSteps;
        if (playing && request.Step >= Pairs && better)
            player.ElfBestSteps = request.Step;
        player.Send(new S_UPDATE_TRUST_STEP { Step = player.ElfBestSteps });
    }

    /// <summary>The rest of the day's predictions done at once, each with the reward of the task it would have been.</summary>
    private void FinishAll(Player player, C_FINISH_TASK request)
    {
        if (request.Type != ElfTaskType)
            return;

        player.RequireLevel(int.Parse(Server.Tables.General("Demon_Onekey"), CultureInfo.InvariantCulture));
        Refusal.Unless(player.ElfDone < Total, AllPredicted);
        var price = long.Parse(Server.Tables.General("Demon_OnekeyBdyb"), CultureInfo.InvariantCulture);
        player.Require(Currency.BoundDiamond, price);
        // A task still in play (the client went away in the middle of it) is the first of the rest; the tasks that
        // would have been handed out after it follow.
        var rest = Total - player.ElfDone;
        var reward = new List<Goods>();
        if (player.ElfTask != 0)
        {
            reward.AddRange(Reward(player, player.ElfTask));
            rest--;
        }
        var tasks = Tasks(player);
        for (var next = player.ElfHanded; next < player.ElfHanded + rest && tasks.Count > 0; next++)
            reward.AddRange(Reward(player, tasks[next % tasks.Count].DAILY_TASK_ID));
        Server.Items.RequireRoom(player, reward);

        player.Take(Currency.BoundDiamond, price);
        player.ElfTask = 0;
        Count(player, Total - player.ElfDone);
        Server.Items.Give(player, reward);
        player.Send(new S_FINISH_TASK { Type = ElfTaskType });
    }
}
