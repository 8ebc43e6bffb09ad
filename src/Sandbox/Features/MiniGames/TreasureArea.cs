using com.game.data.bean;

namespace Lanternfall.Sandbox;

public sealed partial class Player
{
    /// <summary>The secret-treasure tasks and chapters whose rewards the character has taken.</summary>
    public List<int> TreasureTasks { get; set; } = [];
    public List<int> TreasureChapters { get; set; } = [];
}

/// <summary>
/// The secret treasure: tasks fed by counters of what the character has done (counter 1 its level, 2 the days it has
/// played), each reward taken once its target is reached and its page and chapter are open, and a chapter's reward once
/// all its tasks are taken. A chapter opens when the one before it is taken and the character has its level; a page
/// opens when every task of the pages before it is taken.
/// </summary>
public sealed class TreasureArea : SandboxArea, IWatchesLevels
{
    private const int LevelCounter = 1;
    private const int DaysCounter = 2;
    private const int TaskReward = 1;
    private const int ChapterReward = 2;
    private const int Taken = 1;

    private IEnumerable<Config_secret_treasure> Tasks => Server.Tables.secret_treasure.list;

    protected internal override void Start()
    {
        On<C_GET_PLAYER_SECRET_TREASURE>((player, _) => player.Send(State(player)));
        On<C_GET_PLAYER_SECRET_TREASURE_AWD>(Claim);
    }

    /// <summary>A level gained moves the tasks counted by level at once.</summary>
    public void OnLevelUp(Player player, int previousLevel)
    {
        if (Tasks.Any(row => row.PAR_TYPE == LevelCounter))
            player.Send(
                new S_CHANGE_PLAYER_SECRET_TREASURE_FLAG { Type = LevelCounter, Par = Counter(player, LevelCounter) }
            );
    }

    private static int Counter(Player player, int kind) =>
        kind switch
        {
            LevelCounter => player.Level,
            DaysCounter => player.LoginDays,
            _ => 0,
        };

    private S_GET_PLAYER_SECRET_TREASURE State(Player player)
    {
        var state = new S_GET_PLAYER_SECRET_TREASURE();
        foreach (var chapter in player.TreasureChapters)
            state.PlayerSecretTreasure.Add(
                new PlayerSecretTreasureMsg { SecretTreasureType = chapter, SecretTreasureAll = Taken }
            );
        foreach (var kind in Tasks.Select(row => row.PAR_TYPE).Distinct())
        {
            var taken = Tasks
                .Where(row => row.PAR_TYPE == kind && player.TreasureTasks.Contains(row.ID))
                .Select(row => row.ID);
            state.PlayerSecretTreasureInfo.Add(
                new PlayerSecretTreasureInfoMsg
                {
                    SecretTreasureType = kind,
                    SecretTreasurePar = Counter(player, kind),
                    SecretTreasureFlag = string.Join(',', taken),
                }
            );
        }

        return state;
    }

    private void Claim(Player player, C_GET_PLAYER_SECRET_TREASURE_AWD request)
    {
        var reward = request.Tp switch
        {
            TaskReward => TakeTask(player, request.Id),
            ChapterReward => TakeChapter(player, request.Type),
            _ => throw new Refusal(MiniGameRefusals.BadAction),
        };
        var goods = Server.Items.Rewards(player, reward);
        Server.Items.RequireRoom(player, goods);
        Server.Items.Give(player, goods);
        if (request.Tp == TaskReward)
            player.TreasureTasks.Add(request.Id);
        else
            player.TreasureChapters.Add(request.Type);
        player.Send(
            new S_GET_PLAYER_SECRET_TREASURE_AWD
            {
                Tp = request.Tp,
                Id = request.Id,
                Type = request.Type,
                Flag = Taken,
            }
        );
    }

    private string TakeTask(Player player, int id)
    {
        var task = Tasks.FirstOrDefault(row => row.ID == id);
        Refusal.Unless(task is not null, MiniGameRefusals.NoSuchTreasure);
        Refusal.Unless(!player.TreasureTasks.Contains(id), MiniGameRefusals.TreasureTaken);
        Refusal.Unless(Counter(player, task!.PAR_TYPE) >= task.NEED_PAR, MiniGameRefusals.TreasureNotReached);
        Refusal.Unless(IsOpen(player, task.TYPE) && PageIsOpen(player, task), MiniGameRefusals.TreasureLocked);
        return task.REWARD_INFO;
    }

    private string TakeChapter(Player player, int chapter)
    {
        var tasks = Tasks.Where(row => row.TYPE == chapter).ToList();
        Refusal.Unless(tasks.Count > 0, MiniGameRefusals.NoSuchTreasure);
        Refusal.Unless(!player.TreasureChapters.Contains(chapter), MiniGameRefusals.TreasureTaken);
        Refusal.Unless(IsOpen(player, chapter), MiniGameRefusals.TreasureLocked);
        Refusal.Unless(
            tasks.TrueForAll(row => player.TreasureTasks.Contains(row.ID)),
            MiniGameRefusals.TreasureNotReached
        );
        // The reward is that of the chapter's first look that fits the character, as his treasure shows it.
        var look = Server.Tables.treasure_style.list.FirstOrDefault(row =>
            row.CHAPTER_TYPE == chapter && row.Fits(player.Career, player.TransferCareer, player.Gender)
        );
        return look?.ICON_REWARD ?? "";
    }

    /// <summary>A chapter is open once the one before it is taken and the character has the level of its first task.</summary>
    private bool IsOpen(Player player, int chapter) =>
        (chapter == 1 || player.TreasureChapters.Contains(chapter - 1))
        && player.Level >= Tasks.First(row => row.TYPE == chapter).LEVEL;

    /// <summary>A page is open once every task of the chapter's pages before it, in table order, is taken.</summary>
    private bool PageIsOpen(Player player, Config_secret_treasure task)
    {
        var pages = Tasks.Where(row => row.TYPE == task.TYPE).Select(row => row.IDX).Distinct().ToList();
        var before = pages.Take(pages.IndexOf(task.IDX)).ToHashSet();
        return Tasks
            .Where(row => row.TYPE == task.TYPE && before.Contains(row.IDX))
            .All(row => player.TreasureTasks.Contains(row.ID));
    }
}
