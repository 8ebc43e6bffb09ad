using System.Globalization;
using com.game.data.bean;

namespace Lanternfall.Sandbox;

/// <summary>An area that follows tasks being handed in, such as the achievements.</summary>
public interface IWatchesTasks
{
    void OnTaskFinished(Player player, int taskId, int type);
}

/// <summary>An area whose own daily tasks it hands out and pays itself, such as the guild's.</summary>
public interface IPaysDailyTasks
{
    bool Pays(Config_daily_task row);

    List<Goods> RewardOf(Player player, HeldTask task);

    void OnPaid(Player player, HeldTask task);
}

/// <summary>
/// The story, branch and daily tasks: the server gives them, counts kills (in the open or in a copy map), gathering,
/// wearing and skill levels towards
/// them, and takes them back with their rewards. Main tasks follow each other in ascending order, with no accept request.
/// </summary>
public sealed partial class TaskArea
    : SandboxArea,
        IWatchesFights,
        IWatchesGathering,
        IWatchesItems,
        IWatchesLevels,
        IResetsDaily
{
    public const int MainTask = 1;
    public const int BranchTask = 2;
    public const int DailyTask = 3;

    /// <summary>Daily tasks handed in a day, one after another: the count the task's title shows.</summary>
    public const int DailyTasksADay = 10;

    /// <summary>The character's property that counts today's daily tasks handed in, which their titles show.</summary>
    private const int DoneTodayProperty = 270;
    public const int TransferTask = 6;
    public const int NotYet = 0;
    public const int Ready = 1;

    // Function types, as the function-type table describes them.
    public const int Talk = 10;
    public const int Kill = 11;
    public const int DailyKill = 60;
    public const int Gather = 12;

    /// <summary>A daily gathering: the point, the target.</summary>
    public const int DailyGather = 71;

    /// <summary>
    /// Monsters beaten for the items they yield: entries "npc,monster,item,target" split by ";", each tracked as a
    /// group of six (0, npc, monster, item, target, count).
    /// </summary>
    public const int KillToCollect = 120;

    public const int KillInCopyMap = 20;
    public const int DailyKillInCopyMap = 75;
    public const int Wear = 151;
    public const int RaiseSkill = 152;
    public const int KillThenDial = 77;
    public const int ReachSpot = 44;
    public const int WorkAtSpot = 45;
    public const int Escort = 46;

    /// <summary>Items handed in to the task's NPC, a game task or a daily one: entries of kind, item, count.</summary>
    public const int HandIn = 178;
    public const int DailyHandIn = 76;

    /// <summary>A talk with one of the two NPCs of a career's branches, which ends a transfer stage.</summary>
    public const int BranchTalk = 98;

    /// <summary>The career quiz, handed in from its pad once answered.</summary>
    public const int CareerQuiz = 99;

    /// <summary>Dream bosses defeated: any, target, count.</summary>
    public const int KillDreamBoss = 210;

    /// <summary>A transfer stage's board of lamps, stars or cards, complete.</summary>
    public const int TransferBoard = 211;

    /// <summary>The trial of a branch won: any, target, count; the target names the two branches' trials.</summary>
    public const int TransferTrial = 212;

    private const string EscortsKey = "taskaddnpcdartcar";

    /// <summary>The numbers of one item's group in a kill-to-collect track.</summary>
    private const int CollectGroup = 6;

    /// <summary>How near its spot, in world units, the hero must stand: the client stops within one.</summary>
    private const float SpotReach = 3;

    /// <summary>How near the cart's goal the hero is when the cart arrives: it stops once he is 20 units away.</summary>
    private const float CartReach = 24;

    private const int NotHeld = 2301;
    private const int NotReady = 2302;
    private const int DayDone = 2305;
    private const int SpinFirst = 2308;
    private const int NotOffered = 2306;
    private const int NotByNpc = 2307;

    /// <summary>
    /// How far from an NPC a talk with him may be handed in, in metres: the client picks a tapped NPC up to 80 m from
    /// its camera, which stands up to 18 m behind the character.
    /// </summary>
    private const float TalkReach = 100;

    /// <summary>A daily task's start NPC of 1 opens its finishing NPC's talk at once, wherever the character is.</summary>
    private const int TalkOpensAnywhere = 1;

    /// <summary>Whether the character may hand in to this NPC's talk: no NPC, or one within a talk's reach.</summary>
    private bool CanTalkTo(Player player, int npcId) => npcId == 0 || Area<MapArea>().IsByNpc(player, npcId, TalkReach);

    private const float SkillCheckSeconds = 1;
    private float sinceSkillCheck;

    private Dictionary<int, Config_game_task> GameTasks => Server.Tables.game_task.dict;

    private Dictionary<int, Config_daily_task> DailyTasks => Server.Tables.daily_task.dict;

    private int Seconds => (int)(Now / 1000);

    protected internal override void Start()
    {
        On<C_GET_PLAYER_TASK_LIST>((player, _) => SendList(player));
        On<C_SUBMIT_TASK>(Submit);
        On<C_SUBMIT_DAILY_TASK>(SubmitDaily);
        On<C_GET_TASK_LUCKY_REWARD>(Spin);
        On<C_SEND_TASK_LUCKY_REWARD>(TakeSpin);
        On<C_REFRESH_TASK_STAR>(RefreshStar);
        On<C_FINISH_TASK>(QuickFinish);
        On<C_ACCEPT_DAILY_TASK>(Accept);
    }

    /// <summary>
    /// The village's daily tasks come held, so none is offered to be taken: an accept of any kind but the guild's and
    /// the elf's, whose areas answer it, is refused.
    /// </summary>
    private void Accept(Player player, C_ACCEPT_DAILY_TASK request) =>
        Refusal.Unless(request.TaskType is GuildArea.GuildTaskAccept or ElfPredictArea.TrustQuestion, NotOffered);

    /// <summary>The login names the story task in hand, or the one that waits for a higher level.</summary>
    protected internal override void FillLoginData(Player player, LoginDataMsg data) =>
        data.GameTaskID = player.Tasks.Find(task => task.Type == MainTask)?.TaskId ?? player.WaitingMainTask;

    protected internal override void OnEntered(Player player)
    {
        player.SendProperty(DoneTodayProperty, DailyDoneToday(player), atLogin: true);
        player.SendProperty(SpinsTaken, player.LuckyRewardTaken ? 1 : 0, atLogin: true);
    }

    /// <summary>
    /// A held task's star, as the server keeps it: only a task taken over from a guild mate's share carries one, and
    /// nothing rolls it again, so the answer is the task as it stands.
    /// </summary>
    private void RefreshStar(Player player, C_REFRESH_TASK_STAR request)
    {
        var task = player.Tasks.Find(task => task.TaskId == request.TaskID);
        Refusal.Unless(task is not null, NotHeld);
        player.Send(
            new S_REFRESH_TASK_STAR
            {
                TaskMsg = new PlayerAcceptTaskMsg
                {
                    TaskID = task.TaskId,
                    Type = task.Type,
                    CurrentTrack = task.TrackText,
                    Star = task.Star,
                },
            }
        );
    }

    protected internal override void OnCreated(Player player)
    {
        if (MainTasks().FirstOrDefault() is { } first)
            Offer(player, first, announce: false);
    }

    /// <summary>Yesterday's daily tasks go; a character in the game is sent the new day's whole list.</summary>
    public void OnNewDay(Player player)
    {
        player.Tasks.RemoveAll(task => task.Type == DailyTask);
        SpinAgain(player);
        GiveDailyTasks(player, announce: false);
        if (!player.IsOnline)
            return;
        player.SendProperty(DoneTodayProperty, DailyDoneToday(player));
        player.Send(
            new S_GET_NEW_DAILYTASK_INFO
            {
                DailyTaskList = { player.Tasks.Where(task => task.Type == DailyTask).Select(task => task.ToMessage()) },
            }
        );
    }

    public void OnLevelUp(Player player, int previousLevel)
    {
        if (player.WaitingMainTask != 0 && GameTasks[player.WaitingMainTask].LEVEL <= player.Level)
        {
            var waiting = GameTasks[player.WaitingMainTask];
            player.WaitingMainTask = 0;
            Offer(player, waiting, announce: true);
        }

        OfferBranchesOfLevel(player, previousLevel);
        DropOutgrownDailyTasks(player);
        GiveDailyTasks(player, announce: true);
    }

    /// <summary>
    /// A daily task of this area that the character has outgrown is taken back, unless it is done and waits to be
    /// handed in.
    /// </summary>
    private void DropOutgrownDailyTasks(Player player)
    {
        foreach (var task in player.Tasks.FindAll(task => task.Type == DailyTask && task.SubmitState != Ready))
        {
            if (DailyTasks.TryGetValue(task.TaskId, out var row) && row.MAX_LEVEL < player.Level && IsOwn(row))
                TakeBack(player, task);
        }
    }

    /// <summary>A daily task that this area hands out and counts among the day's: not another area's, nor the elf's.</summary>
    private bool IsOwn(Config_daily_task row) => PayerOf(row) is null && row.TYPE != ElfPredictArea.ElfTaskType;

    private static void TakeBack(Player player, HeldTask task)
    {
        player.Tasks.Remove(task);
        player.Send(new S_DELETE_TASK { TaskID = task.TaskId });
    }

    /// <summary>The day's daily tasks all handed in, those still held go until the next day, done or not.</summary>
    private void TakeBackPastTheDay(Player player)
    {
        if (DailyDoneToday(player) < DailyTasksADay)
            return;
        foreach (var task in player.Tasks.FindAll(task => task.Type == DailyTask && IsOwn(DailyTasks[task.TaskId])))
            TakeBack(player, task);
    }

    /// <summary>The main tasks in the order of the story.</summary>
    private IEnumerable<Config_game_task> MainTasks() =>
        Server.Tables.game_task.list.Where(row => row.TYPE == MainTask).OrderBy(row => row.GAME_TASK_ID);

    private void SendList(Player player)
    {
        // A save from before such tasks came at the level-up still finds them held.
        OfferBranchesWhere(player, row => Forerunners(row).Exists(player.FinishedTasks.Contains), announce: false);
        GiveDailyTasks(player, announce: false);
        player.Send(
            new S_GET_PLAYER_TASK_LIST
            {
                PlayerTaskList =
                {
                    player.Tasks.Where(task => task.Type != DailyTask).Select(task => task.ToMessage()),
                },
                DailyTaskList = { player.Tasks.Where(task => task.Type == DailyTask).Select(task => task.ToMessage()) },
                GameTaskID = player.WaitingMainTask,
            }
        );
    }

    /// <summary>Gives a game task at once, as a character made for looking round is given it.</summary>
    public void OfferTask(Player player, int taskId) => Offer(player, GameTasks[taskId], announce: false);

    /// <summary>Gives a game task, or keeps a main task waiting for its level.</summary>
    private HeldTask? Offer(Player player, Config_game_task row, bool announce)
    {
        if (row.LEVEL > player.Level && row.TYPE == MainTask)
        {
            player.WaitingMainTask = row.GAME_TASK_ID;
            return null;
        }

        var task = Hold(player, row.GAME_TASK_ID, row.TYPE, row.FUN_TYPE, row.TARGET_INFO);
        if (announce)
            player.Send(new S_ACCEPT_TASK { PlayerTask = { task.ToMessage() } });
        return task;
    }

    private HeldTask Hold(Player player, int taskId, int type, int funType, string target)
    {
        var task = new HeldTask
        {
            PlayerTaskId = ++player.LastPlayerTaskId,
            TaskId = taskId,
            Type = type,
            AcceptTime = Seconds,
            Track = StartingTrack(funType, target),
            GroupLength = funType == KillToCollect ? CollectGroup : 0,
        };
        player.Tasks.Add(task);
        Recount(player, task, funType);
        return task;
    }

    /// <summary>
    /// A talk names its NPC and is ready at once. A count ends with its target and the count so far: a kill or a
    /// gathering is the subject, target, count; wearing is the sub-type, quality, 1, count; a skill is 0, level, level.
    /// A gathering is written point, any, target; a kill in a copy map copy map, monster, target.
    /// </summary>
    public static List<int> StartingTrack(Config_game_task row) => StartingTrack(row.FUN_TYPE, row.TARGET_INFO);

    private static List<int> StartingTrack(int funType, string target)
    {
        if (funType is HandIn or DailyHandIn)
            return HandInGoods(target) is [var first, ..] ? [first.ItemId, first.Count, 0] : [0, 0, 0];

        if (funType == KillToCollect)
            return
            [
                .. target
                    .Split(';', StringSplitOptions.RemoveEmptyEntries)
                    .Select(entry => entry.Split(',').Select(int.Parse).ToArray())
                    .Where(parts => parts.Length >= 4)
                    .SelectMany(parts => new[] { 0, parts[0], parts[1], parts[2], parts[3], 0 }),
            ];

        var numbers = target.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).ToList();
        return funType switch
        {
            DailyGather when numbers.Count >= 3 => [numbers[0], numbers[2], 0],
            Talk or BranchTalk or CareerQuiz or TransferBoard or ReachSpot or WorkAtSpot or Escort => numbers,
            TransferTrial => [0, 1, 0],
            Wear => [numbers[0], numbers[1], 1, 0],
            Gather or KillInCopyMap or DailyKillInCopyMap =>
            [
                numbers.ElementAtOrDefault(funType == Gather ? 0 : 1),
                numbers.ElementAtOrDefault(2),
                0,
            ],
            _ => [numbers.ElementAtOrDefault(0), numbers.ElementAtOrDefault(1), 0],
        };
    }

    private void GiveDailyTasks(Player player, bool announce)
    {
        if (DailyDoneToday(player) >= DailyTasksADay)
            return;

        foreach (var row in Server.Tables.daily_task.list.Where(IsOwn))
        {
            var fits = row.MIN_LEVEL <= player.Level && player.Level <= row.MAX_LEVEL;
            if (!fits || player.Tasks.Exists(task => task.TaskId == row.DAILY_TASK_ID))
                continue;

            var task = Hold(player, row.DAILY_TASK_ID, DailyTask, row.FUN_TYPE, row.TARGET_INFO);
            if (announce)
                player.Send(new S_ACCEPT_DAILY_TASK { PlayerTask = task.ToMessage() });
        }
    }

    private int DailyDoneToday(Player player) =>
        player.DailyDoneDay == Area<CalendarArea>().Today ? player.DailyDoneCount : 0;

    private IPaysDailyTasks? PayerOf(Config_daily_task row) =>
        Server.AreasThatAre<IPaysDailyTasks>().FirstOrDefault(payer => payer.Pays(row));

    /// <summary>Gives a daily task that an area hands out itself; the area tells the client.</summary>
    public HeldTask HoldDaily(Player player, Config_daily_task row, int star)
    {
        var task = Hold(player, row.DAILY_TASK_ID, DailyTask, row.FUN_TYPE, row.TARGET_INFO);
        task.Star = star;
        return task;
    }

    private int FunTypeOf(HeldTask task) =>
        task.Type == DailyTask ? DailyTasks[task.TaskId].FUN_TYPE : GameTasks[task.TaskId].FUN_TYPE;

    /// <summary>Adds to the count of every held task of these function types whose subject this is.</summary>
    public void Advance(Player player, int subject, params int[] funTypes)
    {
        foreach (var task in player.Tasks)
        {
            if (task.SubmitState != NotYet || !funTypes.Contains(FunTypeOf(task)) || task.Track[0] != subject)
                continue;

            task.Track[^1] = Math.Min(task.Track[^2], task.Track[^1] + 1);
            Progressed(player, task);
        }
    }

    /// <summary>Counts again what the character already has, for wearing and skills.</summary>
    private void Recount(Player player, HeldTask task, int funType)
    {
        if (funType is Talk or BranchTalk or CareerQuiz)
        {
            task.SubmitState = Ready;
            return;
        }

        if (funType == TransferBoard)
        {
            task.SubmitState = Area<CareerTransferArea>().BoardComplete(player) ? Ready : NotYet;
            return;
        }

        if (funType is HandIn or DailyHandIn)
        {
            RecountHandIn(player, task);
            return;
        }

        int? have = funType switch
        {
            Wear => Wears(player, subType: task.Track[0], quality: task.Track[1]) ? 1 : 0,
            RaiseSkill => BestSkillLevel(player),
            _ => null,
        };
        if (have is not { } count)
            return;

        task.Track[^1] = Math.Min(count, task.Track[^2]);
        if (task.Track[^1] >= task.Track[^2])
            task.SubmitState = Ready;
    }

    private void Progressed(Player player, HeldTask task)
    {
        if (IsCounted(task))
            task.SubmitState = Ready;
        Send(player, task);
    }

    /// <summary>Whether every group of the track has its count at its target, the last two numbers of each.</summary>
    private static bool IsCounted(HeldTask task)
    {
        var length = task.GroupLength > 0 ? task.GroupLength : task.Track.Count;
        return length >= 2 && task.Track.Chunk(length).All(group => group[^1] >= group[^2]);
    }

    private static void Send(Player player, HeldTask task) =>
        player.Send(
            new S_SYN_PLAYER_TASK_TRACK
            {
                PlayerTaskID = task.PlayerTaskId,
                SubmitState = task.SubmitState,
                CurrentTrack = task.TrackText,
                Type = task.Type,
            }
        );

    public void OnKill(Kill kill)
    {
        foreach (var fighter in kill.Fighters)
            Advance(
                fighter,
                kill.Monster.Placement.SCENE_MONSTER_ID,
                Kill,
                DailyKill,
                KillInCopyMap,
                DailyKillInCopyMap,
                KillThenDial
            );
        foreach (var fighter in kill.Fighters)
            Collect(fighter, kill.Monster.Placement.SCENE_MONSTER_ID);
    }

    /// <summary>A monster beaten yields one of the item of every group that collects from it, up to its target.</summary>
    private void Collect(Player player, int sceneMonsterId)
    {
        foreach (var task in player.Tasks.Where(task => task.SubmitState == NotYet && task.GroupLength > 0))
        {
            var counted = false;
            foreach (var group in Enumerable.Range(0, task.Track.Count / task.GroupLength))
            {
                var at = group * task.GroupLength;
                if (task.Track[at + 2] == sceneMonsterId && task.Track[at + 5] < task.Track[at + 4])
                    (task.Track[at + 5], counted) = (task.Track[at + 5] + 1, true);
            }

            if (counted)
                Progressed(player, task);
        }
    }

    public void OnGathered(Player player, Monster source, S_START_GATHER_MONSTER answer) =>
        Advance(player, source.Placement.SCENE_MONSTER_ID, Gather, DailyGather);

    public void OnOutfitChanged(Player player, PlayerBackpackMsg piece) => RecountAll(player, Wear);

    public void OnGained(Player player, int itemId, int count) => RecountHandIns(player);

    public void OnUsed(Player player, int itemId, int count) => RecountHandIns(player);

    /// <summary>The items a hand-in task asks for: "kind,item,count" entries split by ";", the kind not read.</summary>
    private static List<Goods> HandInGoods(string target) =>
        [
            .. target
                .Split(';', StringSplitOptions.RemoveEmptyEntries)
                .Select(entry => entry.Split(','))
                .Where(parts => parts.Length >= 3)
                .Select(parts => new Goods(
                    int.Parse(parts[1], CultureInfo.InvariantCulture),
                    int.Parse(parts[2], CultureInfo.InvariantCulture)
                )),
        ];

    private string TargetOf(HeldTask task) =>
        task.Type == DailyTask ? DailyTasks[task.TaskId].TARGET_INFO : GameTasks[task.TaskId].TARGET_INFO;

    /// <summary>
    /// A hand-in task is ready while the bag holds all it asks for, and no longer once it does not; its count follows
    /// the first item.
    /// </summary>
    private void RecountHandIn(Player player, HeldTask task)
    {
        var goods = HandInGoods(TargetOf(task));
        var held = goods.Count > 0 ? Server.Items.Count(player, goods[0].ItemId) : 0;
        task.Track[^1] = (int)Math.Min(held, task.Track[^2]);
        task.SubmitState = goods.TrueForAll(part => Server.Items.Count(player, part.ItemId) >= part.Count)
            ? Ready
            : NotYet;
    }

    /// <summary>Counts the bag again for every held hand-in task, and tells the client of a change.</summary>
    private void RecountHandIns(Player player)
    {
        foreach (var task in player.Tasks.Where(task => FunTypeOf(task) is HandIn or DailyHandIn))
        {
            var (count, state) = (task.Track[^1], task.SubmitState);
            RecountHandIn(player, task);
            if (task.Track[^1] != count || task.SubmitState != state)
                Send(player, task);
        }
    }

    /// <summary>The items a task takes when it is handed in: those of a hand-in task, nothing for the others.</summary>
    private List<Goods> HandedIn(HeldTask task) =>
        FunTypeOf(task) is HandIn or DailyHandIn ? HandInGoods(TargetOf(task)) : [];

    /// <summary>Adds one to every held task of this function type, whatever its subject.</summary>
    public void CountAll(Player player, int funType)
    {
        foreach (var task in player.Tasks.Where(task => task.SubmitState == NotYet && FunTypeOf(task) == funType))
        {
            task.Track[^1] = Math.Min(task.Track[^2], task.Track[^1] + 1);
            Progressed(player, task);
        }
    }

    /// <summary>Asks again whether the held tasks of this function type are done, and tells the client of a change.</summary>
    public void Recheck(Player player, int funType)
    {
        foreach (var task in player.Tasks.Where(task => task.SubmitState == NotYet && FunTypeOf(task) == funType))
        {
            Recount(player, task, funType);
            if (task.SubmitState == Ready)
                Progressed(player, task);
        }
    }

    protected internal override void Tick(float seconds)
    {
        sinceSkillCheck += seconds;
        if (sinceSkillCheck < SkillCheckSeconds)
            return;

        sinceSkillCheck = 0;
        foreach (var player in Server.Players)
            RecountAll(player, RaiseSkill);
    }

    private void RecountAll(Player player, int funType)
    {
        foreach (var task in player.Tasks.Where(task => task.SubmitState == NotYet && FunTypeOf(task) == funType))
        {
            var before = task.Track[^1];
            Recount(player, task, funType);
            if (task.Track[^1] != before)
                Progressed(player, task);
        }
    }

    private bool Wears(Player player, int subType, int quality) =>
        player.WornItemIds.Any(id => Fills(id, subType, quality));

    private bool Fills(int itemId, int subType, int quality) =>
        Server.Tables.item.dict.TryGetValue(itemId, out var row) && row.SUB_TYPE == subType && row.QUALITY >= quality;

    /// <summary>
    /// The pieces of those parted with that a wearing task still held needs, as the smith's weapon is needed before it
    /// is put on: each would do for the task, and the bag keeps no other that the character could put on for it. Sold
    /// or broken down, they would leave the story with nothing to put on.
    /// </summary>
    public List<PlayerBackpackMsg> NeededToWear(Player player, IReadOnlyCollection<PlayerBackpackMsg> parting)
    {
        var needed = new List<PlayerBackpackMsg>();
        foreach (var task in player.Tasks.Where(task => task.SubmitState == NotYet && FunTypeOf(task) == Wear))
        {
            bool DoesFor(PlayerBackpackMsg piece) =>
                Fills(piece.ItemID, task.Track[0], task.Track[1])
                && InventoryArea.Suits(player, Server.Tables.item.dict[piece.ItemID]);

            if (!player.ItemsIn(Pack.Bag).Any(piece => !parting.Contains(piece) && DoesFor(piece)))
                needed.AddRange(parting.Where(DoesFor).Except(needed));
        }

        return needed;
    }

    private int BestSkillLevel(Player player) =>
        player
            .Skills.Values.Select(id => Server.Tables.zd_skill.dict.TryGetValue(id, out var row) ? row.SKILL_LEVEL : 0)
            .DefaultIfEmpty(0)
            .Max();

    /// <summary>Hands a ready game task in. The client may ask twice for one task; the second finds nothing to do.</summary>
    private void Submit(Player player, C_SUBMIT_TASK request)
    {
        var task = player.Tasks.Find(task => task.TaskId == request.TaskID && task.Type != DailyTask);
        if (task is null && player.FinishedTasks.Contains(request.TaskID))
            return;

        Refusal.Unless(task is not null, NotHeld);
        var row = GameTasks[task.TaskId];
        // Items may have left the bag since it was ready: the client is told before the task is refused.
        RecountHandIns(player);
        if (task.SubmitState == NotYet && IsThere(player, row))
            task.SubmitState = Ready;
        Refusal.Unless(task.SubmitState == Ready, NotReady);
        // A task that names an NPC to hand it in to, a talk or a hunt brought back to him, is sent by his dialogue:
        // the character must be where he can talk to him, which is wherever a tap can pick him on the screen, not
        // only at his side.
        Refusal.Unless(CanTalkTo(player, row.FINISH_NPC_ID), NotByNpc);
        var transfer = Area<CareerTransferArea>();
        if (row.TYPE == TransferTask)
            transfer.CheckSubmit(player, row, request.ZzCareer);
        var reward = Server.Items.Rewards(player, row.REWARD_INFO);
        if (row.TYPE == TransferTask)
            reward.AddRange(transfer.HandInAward(player, row));
        var handedIn = HandedIn(task);
        Server.Items.RequireRoom(player, reward, handedIn);
        Server.Items.Take(player, handedIn);

        player.Tasks.Remove(task);
        player.FinishedTasks.Add(task.TaskId);
        Server.Items.Give(player, reward);

        var answer = new S_SUBMIT_TASK { SubmitTaskID = task.TaskId, SubmitTaskType = task.Type };
        if (
            row.TYPE == MainTask
            && MainTasks().FirstOrDefault(next => next.GAME_TASK_ID > row.GAME_TASK_ID) is { } next
        )
        {
            if (Offer(player, next, announce: false) is { } held)
                answer.PlayerTask = held.ToMessage();
        }
        else if (row.TYPE is TransferTask or BranchTask && NextOfItsKind(player, row) is { } following)
        {
            // The next transfer or branch task comes with the answer: the client's transfer follows a hand-in from
            // it, and the client goes on to a branch's next step by itself where the step asks it to.
            answer.PlayerTask = Offer(player, following, announce: false)!.ToMessage();
        }

        // Every answer names the story task that waits for a level, which the client keeps as the one reached.
        answer.UnacceptableTask = player.WaitingMainTask;
        player.Send(answer);
        if (row.TYPE == TransferTask)
            transfer.OnTransferTaskDone(player, row, request.ZzCareer);
        OfferBranches(player, task.TaskId);
        foreach (var watcher in Server.AreasThatAre<IWatchesTasks>())
            watcher.OnTaskFinished(player, task.TaskId, task.Type);
    }

    /// <summary>
    /// Whether a task done at a place is done: the hero stands at its spot (reached, or worked at), or, for an escort, by
    /// the goal of its cart, which walks only while the hero keeps beside it.
    /// </summary>
    private bool IsThere(Player player, Config_game_task row)
    {
        var (mapId, goal, reach) = row.FUN_TYPE switch
        {
            ReachSpot or WorkAtSpot when StartingTrack(row) is [var map, var x, var y, ..] => (
                map,
                Wire.ToWorld(x, y),
                SpotReach
            ),
            Escort when Cart(row.GAME_TASK_ID) is [_, var map, _, _, _, var x, var y] => (
                map,
                Wire.ToWorld(x, y),
                CartReach
            ),
            _ => (0, Vector2.Zero, 0f),
        };
        return mapId != 0 && player.MapId == mapId && Vector2.Distance(player.Position, goal) <= reach;
    }

    /// <summary>The escort of a task, as the general constant lists them: task, map, cart, start x, y, goal x, y.</summary>
    private int[]? Cart(int taskId) =>
        Server
            .Tables.General(EscortsKey)
            .Split(';', StringSplitOptions.RemoveEmptyEntries)
            .Select(entry => entry.Split(',').Select(part => int.TryParse(part, out var n) ? n : 0).ToArray())
            .FirstOrDefault(parts => parts.Length >= 7 && parts[0] == taskId);

    /// <summary>The transfer or branch task that the handed-in one of its kind leads to, when the character may take it.</summary>
    private Config_game_task? NextOfItsKind(Player player, Config_game_task done) =>
        Server.Tables.game_task.list.FirstOrDefault(row =>
            row.TYPE == done.TYPE
            && row.LEVEL <= player.Level
            && row.BEFORE_TASK_ID.Split(',').Contains(done.GAME_TASK_ID.ToString(CultureInfo.InvariantCulture))
            && !player.FinishedTasks.Contains(row.GAME_TASK_ID)
            && !player.Tasks.Exists(task => task.TaskId == row.GAME_TASK_ID)
        );

    /// <summary>A branch or transfer task opens once the task named as its forerunner has been handed in.</summary>
    private void OfferBranches(Player player, int finishedId) =>
        OfferBranchesWhere(player, row => Forerunners(row).Contains(finishedId));

    /// <summary>
    /// A branch or transfer task whose forerunner was handed in below its level opens when the character reaches it,
    /// as the elder's questions wait for level 40 after the story's crypt.
    /// </summary>
    private void OfferBranchesOfLevel(Player player, int previousLevel) =>
        OfferBranchesWhere(
            player,
            row => row.LEVEL > previousLevel && Forerunners(row).Exists(player.FinishedTasks.Contains)
        );

    private void OfferBranchesWhere(Player player, Func<Config_game_task, bool> opens, bool announce = true)
    {
        foreach (var row in Server.Tables.game_task.list.Where(row => row.TYPE is BranchTask or TransferTask))
        {
            var taken =
                player.FinishedTasks.Contains(row.GAME_TASK_ID)
                || player.Tasks.Exists(task => task.TaskId == row.GAME_TASK_ID);
            if (!taken && row.LEVEL <= player.Level && opens(row))
                Offer(player, row, announce);
        }
    }

    private static List<int> Forerunners(Config_game_task row) =>
        [
            .. row
                .BEFORE_TASK_ID.Split(',', StringSplitOptions.RemoveEmptyEntries)
                .Select(id => int.TryParse(id, CultureInfo.InvariantCulture, out var n) ? n : 0),
        ];

    private void SubmitDaily(Player player, C_SUBMIT_DAILY_TASK request)
    {
        if (Area<ElfPredictArea>().IsElfTask(request.TaskID))
            return;

        var task = player.Tasks.Find(task => task.TaskId == request.TaskID && task.Type == DailyTask);
        if (task is null && player.DailyDoneDay == Area<CalendarArea>().Today)
            return;

        Refusal.Unless(task is not null, NotHeld);
        RecountHandIns(player);
        Refusal.Unless(task.SubmitState == Ready && request.Finish == 1, NotReady);
        // A hunt of the dial is handed in by its spin: the dial's reward taken, and nothing before it.
        Refusal.Unless(FunTypeOf(task) != KillThenDial || player.LuckyRewardTaken, SpinFirst);
        // Any other daily task that names its finishing NPC is handed in at his talk, which the client walks to
        // first; one whose talk opens wherever the character is goes with it.
        var daily = DailyTasks[task.TaskId];
        Refusal.Unless(
            FunTypeOf(task) == KillThenDial
                || daily.START_NPC_ID == TalkOpensAnywhere
                || CanTalkTo(player, daily.FINISH_NPC_ID),
            NotByNpc
        );
        var payer = PayerOf(daily);
        // A save from before the day's last hand-in took the others back may still hold one.
        Refusal.Unless(payer is not null || DailyDoneToday(player) < DailyTasksADay, DayDone);
        var reward =
            payer?.RewardOf(player, task)
            ?? (
                Server.Tables.daily_task_reward.dict.TryGetValue(task.TaskId, out var row)
                    ? Server.Items.Rewards(player, row.REWARD_INFO)
                    : []
            );
        var handedIn = HandedIn(task);
        Server.Items.RequireRoom(player, reward, handedIn);
        Server.Items.Take(player, handedIn);

        player.Tasks.Remove(task);
        if (payer is null)
            CountDone(player, 1);
        payer?.OnPaid(player, task);
        // Told before it is paid: a reward that raises a level hands out the day's next errands at once, this one
        // among them, and the client lets go of the errand handed in only when it is told.
        TellHandedIn(player, task);
        Server.Items.Give(player, reward);
        if (FunTypeOf(task) == KillThenDial)
            SpinAgain(player);
        if (payer is null)
            GiveDailyTasks(player, announce: true);
    }

    private void CountDone(Player player, int count)
    {
        (player.DailyDoneCount, player.DailyDoneDay) = (DailyDoneToday(player) + count, Area<CalendarArea>().Today);
        player.SendProperty(DoneTodayProperty, player.DailyDoneCount);
        Area<ActivePointsArea>().Join(player, ActivePointsArea.DailyTasksActivity, count);
        TakeBackPastTheDay(player);
    }

    private void TellHandedIn(Player player, HeldTask task)
    {
        player.Send(new S_SUBMIT_DAILY_TASK { TaskID = task.TaskId, SubmitState = Ready });
        foreach (var watcher in Server.AreasThatAre<IWatchesTasks>())
            watcher.OnTaskFinished(player, task.TaskId, DailyTask);
    }
}
