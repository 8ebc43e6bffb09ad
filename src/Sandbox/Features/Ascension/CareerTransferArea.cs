using System.Globalization;
using com.game.data.bean;

namespace Lanternfall.Sandbox;

public sealed partial class Player
{
    /// <summary>The transfer tasks whose awards have been taken.</summary>
    public List<int> TransferAwards { get; set; } = [];

    /// <summary>The lamps of the second transfer lit, and the tries made at each lamp (lamp, next try).</summary>
    public int TransferLampLevel { get; set; }

    public List<IntIntMapMsg> TransferLampMap { get; set; } = [];

    /// <summary>The stars lit, by transfer level.</summary>
    public Dictionary<int, List<int>> TransferStars { get; set; } = [];
}

/// <summary>The codes with which career-transfer requests are turned down.</summary>
public static class TransferRefusals
{
    public const int NoSuchBranch = 3801;
    public const int NotATransferTask = 3802;
    public const int NotDone = 3803;
    public const int AlreadyTaken = 3804;
    public const int NotThatStage = 3805;
    public const int AllLit = 3806;
    public const int NoSuchStar = 3807;
    public const int AlreadyLit = 3808;
    public const int NotEnoughExp = 3809;
}

/// <summary>
/// The career transfer: the first transfer is the hand-in of the talk with a branch NPC, naming one of the career's
/// two branches; the awards of the stage's tasks are taken once each. Others see the new career at once.
/// </summary>
public sealed partial class CareerTransferArea
    : SandboxArea,
        IDescribesRole,
        IDescribesPlayer,
        IGivesAttributes,
        IWatchesFights,
        IShowsForgeDots,
        IWatchesExperience
{
    private const int Lamps = 20;
    private const int LampStage = 1;
    private const int Lit = 1;
    private const int Flickered = 2;
    private const int StarsProperty = 408;
    private const int PayWithExp = 1;
    private const int PayWithItem = 2;

    /// <summary>The materials of the later transfers that the veteran carries.</summary>
    private static readonly (int Item, int Count)[] VeteranMaterials = [(231931, 25), (231932, 40), (231933, 10)];

    /// <summary>What each transfer gives: "career,level,1,attribute|value,…" joined by ";".</summary>
    private const int GainsConstant = 303;

    /// <summary>The talk with a branch NPC that ends the first stage.</summary>
    private const int BranchTalk = 98;

    private const int RewardStateProperty = 417;

    /// <summary>The transfer window's dots of the boards from the third transfer on: 15 stars, 20 stars, 5 cards.</summary>
    private const int StarsDot = 14102;

    private const int StarGroupsDot = 14103;
    private const int CardsDot = 14104;

    /// <summary>
    /// The veteran has made the first transfer, to its career's first branch, as the holy pieces it wears ask: the first
    /// stage's tasks are done, and it holds the first task of the second.
    /// </summary>
    private const string VeteranTaskKey = "veteran_transfer_task";

    private const string VeteranDoneKey = "veteran_transfer_done";

    protected internal override void Start()
    {
        On<C_TRANSFER_TASK_AWD>(TakeAward);
        On<C_TRANSFER_LAMP_UPGRADE>(LightLamp);
        On<C_TRANSFER_LEVEL_STAR>(LightStar);
    }

    /// <summary>
    /// The veteran has made the first transfer, to his career's first branch, before anything is given him, so that
    /// what he wears and carries is of that branch.
    /// </summary>
    public static void TransferVeteran(Player player) =>
        (player.TransferCareer, player.TransferStage) = (player.Career * 10 + 1, 1);

    protected internal override void OnCreated(Player player)
    {
        if (!player.IsVeteran)
            return;
        if (Server.Tables.general.dict.GetValueOrDefault(VeteranDoneKey) is { } done)
            player.FinishedTasks.UnionWith(InventoryArea.Numbers(done.VALUE).SelectMany(ids => ids));
        if (Server.Tables.general.dict.GetValueOrDefault(VeteranTaskKey) is { } row)
            Area<TaskArea>().OfferTask(player, int.Parse(row.VALUE, CultureInfo.InvariantCulture));
        foreach (var (item, count) in VeteranMaterials)
            Server.Items.Give(player, item, count);
        Area<SkillGrowthArea>().GiveVeteranTransferSkills(player);
    }

    protected internal override void OnEntered(Player player)
    {
        player.SendProperty(RewardStateProperty, 0, RewardState(player), atLogin: true);
        player.SendProperty(StarsProperty, 0, StarText(player), atLogin: true);
    }

    protected internal override void FillLoginData(Player player, LoginDataMsg data)
    {
        data.PlayerPropertyMsg ??= new();
        data.PlayerPropertyMsg.TransferLampLevel = player.TransferLampLevel;
        data.PlayerPropertyMsg.TransferLampMap.AddRange(player.TransferLampMap.Select(Copy));
    }

    private static IntIntMapMsg Copy(IntIntMapMsg pair) => new() { Key = pair.Key, Value = pair.Value };

    /// <summary>The stars lit, as "level×10+1;s,s,…" joined by "|".</summary>
    private static string StarText(Player player) =>
        string.Join(
            '|',
            player
                .TransferStars.Where(stage => stage.Value.Count > 0)
                .Select(stage => FormattableString.Invariant($"{stage.Key * 10 + 1};{string.Join(',', stage.Value)}"))
        );

    private List<Config_transfer_star> Stars(Player player, int level) =>
        [
            .. Server.Tables.transfer_star.list.Where(row =>
                row.ZZ_LEVEL == level && row.ZZ_CAREER == player.TransferCareer
            ),
        ];

    /// <summary>The board of the stage that the character stands in is complete: every lamp, star or card lit.</summary>
    public bool BoardComplete(Player player)
    {
        var level = player.TransferStage;
        if (level == LampStage)
            return player.TransferLampLevel >= Lamps;
        var stars = Stars(player, level);
        var lit = player.TransferStars.GetValueOrDefault(level) ?? [];
        return level > LampStage && stars.Count > 0 && stars.All(row => lit.Contains(row.STAR_LEVEL));
    }

    /// <summary>
    /// The dark stars (or cards) of the stage in hand that its item or the experience pays for now, under the dot of
    /// that stage's board; the other boards' dots are sent empty, so that they go out.
    /// </summary>
    public IEnumerable<(int Menu, IEnumerable<int> Marked)> Dots(Player player)
    {
        var level = player.TransferStage;
        var payable = Payable(player, CharacterArea.SpendableExp(player));
        var menu = level switch
        {
            2 => StarsDot,
            3 => StarGroupsDot,
            _ => CardsDot,
        };
        return ((int[])[StarsDot, StarGroupsDot, CardsDot]).Select(dot =>
            (dot, dot == menu && level > LampStage ? payable : (IEnumerable<int>)[])
        );
    }

    /// <summary>Experience gained at the level cap, or spent, may pay for a dark star or no longer does.</summary>
    public void OnExpChanged(Player player, long previousSpendable)
    {
        if (!Payable(player, previousSpendable).SequenceEqual(Payable(player, CharacterArea.SpendableExp(player))))
            Area<ForgeDotsArea>().Refresh(player);
    }

    /// <summary>The dark stars (or cards) of the stage in hand that its item or so much experience pays for.</summary>
    private List<int> Payable(Player player, long exp)
    {
        var level = player.TransferStage;
        var lit = player.TransferStars.GetValueOrDefault(level) ?? [];
        return
        [
            .. (level > LampStage ? Stars(player, level) : [])
                .Where(row => !lit.Contains(row.STAR_LEVEL) && CanPay(player, row, exp))
                .Select(row => row.STAR_LEVEL),
        ];
    }

    private bool CanPay(Player player, Config_transfer_star row, long exp) =>
        (row.NEED_EXP > 0 && exp >= row.NEED_EXP)
        || (
            row.NEED_ITEM.Split(',') is [var item, var count, ..]
            && Server.Items.Count(player, int.Parse(item)) >= int.Parse(count)
        );

    /// <summary>Burns the next lamp's oil and rolls its chance, which grows with each try at the same lamp.</summary>
    private void LightLamp(Player player, C_TRANSFER_LAMP_UPGRADE request)
    {
        Refusal.Unless(player.TransferStage == LampStage, TransferRefusals.NotThatStage);
        Refusal.Unless(player.TransferLampLevel < Lamps, TransferRefusals.AllLit);
        var row = Stars(player, LampStage).FirstOrDefault(row => row.STAR_LEVEL == player.TransferLampLevel + 1);
        Refusal.Unless(row is not null, TransferRefusals.NoSuchStar);
        Server.Items.Take(player, row!.NEED_ITEM);
        // The chance that the lamp's pad shows: sure before any lamp was tried, then by the tries at this lamp.
        var map = player.TransferLampMap;
        var chance =
            map.Count == 0 ? 1000 : Chance(row.LAMP_RATE, map.Count > player.TransferLampLevel ? map[^1].Value : 1);
        if (map.Count <= player.TransferLampLevel)
            map.Add(new IntIntMapMsg { Key = player.TransferLampLevel + 1, Value = 1 });
        var tries = map[^1];
        var lit = Dice.Next(1000) < chance;
        if (lit)
            player.TransferLampLevel++;
        else
            tries.Value++;
        player.Send(
            new S_TRANSFER_LAMP_UPGRADE
            {
                Type = request.Type,
                TransferLampLevel = player.TransferLampLevel,
                TransferLampMap = { map.Select(Copy) },
                Succ = lit ? Lit : Flickered,
            }
        );
        Area<CharacterArea>().Refresh(player);
        if (lit)
            Area<TaskArea>().Recheck(player, TaskArea.TransferBoard);
    }

    /// <summary>The chance in thousandths of the band "low,high,rate" that holds the try; every try is sure without one.</summary>
    private static int Chance(string bands, int attempt)
    {
        foreach (var band in bands.Split(';', StringSplitOptions.RemoveEmptyEntries))
            if (
                band.Split(',').Select(int.Parse).ToArray() is [var low, var high, var rate, ..]
                && low <= attempt
                && attempt <= high
            )
                return rate;
        return 1000;
    }

    /// <summary>Lights a star of the stage the character stands in, paid with its item or with experience.</summary>
    private void LightStar(Player player, C_TRANSFER_LEVEL_STAR request)
    {
        var level = player.TransferStage;
        Refusal.Unless(request.ZzLevel == level && level > LampStage, TransferRefusals.NotThatStage);
        var row = Stars(player, level).FirstOrDefault(row => row.STAR_LEVEL == request.StarLevel);
        Refusal.Unless(row is not null, TransferRefusals.NoSuchStar);
        var lit = player.TransferStars.TryGetValue(level, out var known) ? known : player.TransferStars[level] = [];
        Refusal.Unless(!lit.Contains(row!.STAR_LEVEL), TransferRefusals.AlreadyLit);
        if (request.SubType == PayWithExp)
        {
            Refusal.Unless(CharacterArea.SpendableExp(player) >= row.NEED_EXP, TransferRefusals.NotEnoughExp);
            Area<CharacterArea>().TakeExp(player, row.NEED_EXP);
        }
        else
        {
            Refusal.Unless(request.SubType == PayWithItem, TransferRefusals.NoSuchStar);
            Server.Items.Take(player, row.NEED_ITEM);
        }

        lit.Add(row.STAR_LEVEL);
        player.Send(
            new S_TRANSFER_LEVEL_STAR
            {
                Type = 1,
                SubType = request.SubType,
                ZzLevel = level,
                OrderLevel = row.STAR_ORDER_LEVEL,
                StarLevel = row.STAR_LEVEL,
            }
        );
        Area<CharacterArea>().Refresh(player);
        Area<TaskArea>().Recheck(player, TaskArea.TransferBoard);
        Area<ForgeDotsArea>().Refresh(player);
    }

    /// <summary>A dream boss fallen counts for the transfer tasks that ask for one, and a warden for the trial's.</summary>
    public void OnKill(Kill kill)
    {
        foreach (var fighter in kill.Fighters)
        {
            if (BossArea.IsDreamBoss(kill.Monster.Placement))
                Area<TaskArea>().CountAll(fighter, TaskArea.KillDreamBoss);
            else if (fighter.Map?.CopyRun?.Row.TYPE == TrialCopyType)
                Area<TaskArea>().CountAll(fighter, TaskArea.TransferTrial);
        }
    }

    public void Describe(Player player, RoleMsg role) =>
        (role.ZzCareer, role.ZzLevel) = (player.TransferCareer, player.TransferStage);

    public void Describe(Player player, PlayerDataMsg data) =>
        (data.ZzCareer, data.ZzLevel) = (player.TransferCareer, player.TransferStage);

    /// <summary>The attribute gains of every transfer done in the character's transfer career.</summary>
    public void AddAttributes(Player player, AttributeSheet sheet)
    {
        if (player.TransferCareer == 0)
            return;
        foreach (var row in Server.Tables.transfer_star.list.Where(row => row.ZZ_CAREER == player.TransferCareer))
        {
            var lit =
                row.ZZ_LEVEL == LampStage
                    ? row.STAR_LEVEL <= player.TransferLampLevel
                    : player.TransferStars.GetValueOrDefault(row.ZZ_LEVEL)?.Contains(row.STAR_LEVEL) == true;
            if (!lit)
                continue;
            foreach (var pair in row.PRO.Split(';', StringSplitOptions.RemoveEmptyEntries))
                if (pair.Split(',') is [var id, var value, ..])
                    sheet.Add(
                        int.Parse(id, CultureInfo.InvariantCulture),
                        int.Parse(value, CultureInfo.InvariantCulture)
                    );
        }

        foreach (
            var entry in Server.Tables.ConstantExt(GainsConstant).Split(';', StringSplitOptions.RemoveEmptyEntries)
        )
        {
            var fields = entry.Split(',');
            if (
                fields.Length < 4
                || fields[2] != "1"
                || int.Parse(fields[0], CultureInfo.InvariantCulture) != player.TransferCareer
            )
                continue;
            if (int.Parse(fields[1], CultureInfo.InvariantCulture) > player.TransferStage)
                continue;
            foreach (var pair in fields.Skip(3).Select(field => field.Split('|')))
                sheet.Add(
                    int.Parse(pair[0], CultureInfo.InvariantCulture),
                    int.Parse(pair[1], CultureInfo.InvariantCulture)
                );
        }
    }

    private static string RewardState(Player player) =>
        string.Join(';', player.TransferAwards.Select(id => FormattableString.Invariant($"{id},1")));

    /// <summary>The stage row of the career's transfer that the character stands before.</summary>
    private Config_transfer_pro? Stage(Player player, int zzCareer) =>
        Server.Tables.transfer_pro.list.FirstOrDefault(row =>
            row.CAREER == player.Career && row.ZZ_CAREER == zzCareer && row.ZZ_LEVEL == player.TransferStage + 1
        );

    /// <summary>The first transfer names one of the character's own two branches.</summary>
    public void CheckSubmit(Player player, Config_game_task row, int zzCareer)
    {
        if (row.FUN_TYPE != BranchTalk || player.TransferStage != 0)
            return;
        Refusal.Unless(
            zzCareer == player.Career * 10 + 1 || zzCareer == player.Career * 10 + 2,
            TransferRefusals.NoSuchBranch
        );
        Refusal.Unless(Stage(player, zzCareer) is not null, TransferRefusals.NoSuchBranch);
    }

    /// <summary>
    /// From the third transfer on no window claims a task's award: the hand-in of a task of the stage gives it, with
    /// the task's own reward, and the award is marked taken.
    /// </summary>
    public List<Goods> HandInAward(Player player, Config_game_task row) =>
        HandInEntry(player, row) is [_, _, _, _, var award, ..]
        && Server.Tables.common_reward.dict.GetValueOrDefault(award) is { } reward
            ? Server.Items.Rewards(player, reward.REWARD)
            : [];

    private List<int>? HandInEntry(Player player, Config_game_task row) =>
        player.TransferStage > LampStage && !player.TransferAwards.Contains(row.GAME_TASK_ID)
            ? Stage(player, player.TransferCareer)
                ?.TRANSFER_TASK_AWARD.Take(3)
                .FirstOrDefault(entry => entry is [var id, _, _, _, _, ..] && id == row.GAME_TASK_ID)
            : null;

    public void OnTransferTaskDone(Player player, Config_game_task row, int zzCareer)
    {
        if (HandInEntry(player, row) is not null)
        {
            player.TransferAwards.Add(row.GAME_TASK_ID);
            player.Send(
                new S_TRANSFER_TASK_AWD
                {
                    ZzCareer = player.TransferCareer,
                    ZzLevel = player.TransferStage + 1,
                    Id = row.GAME_TASK_ID,
                    State = 1,
                }
            );
        }

        if (player.TransferStage > 0)
        {
            RaiseStage(player, row);
            return;
        }

        if (row.FUN_TYPE != BranchTalk)
            return;
        (player.TransferCareer, player.TransferStage) = (zzCareer, 1);
        player.TransferAwards.Clear();
        var news = new S_TRANSFER_FIRST
        {
            ZzLevel = player.TransferStage,
            ZzCareer = player.TransferCareer,
            FighterID = player.FighterId,
        };
        player.Send(news);
        Area<CharacterArea>().Refresh(player);
        if (player.Map is { } map)
            Area<ViewArea>().Tell(map, player.FighterId, news);
    }

    /// <summary>The award entry of the third task of a later stage's row, the one whose hand-in raises the level.</summary>
    private static List<int>? ThirdEntry(Config_transfer_pro? stage) =>
        stage?.TRANSFER_TASK_AWARD is [_, _, var third, ..] ? third : null;

    /// <summary>The raising task's entry of the stage the character has just passed.</summary>
    private List<int>? RaisingEntry(Player player) =>
        ThirdEntry(
            Server.Tables.transfer_pro.list.FirstOrDefault(row =>
                row.CAREER == player.Career
                && row.ZZ_CAREER == player.TransferCareer
                && row.ZZ_LEVEL == player.TransferStage
            )
        );

    /// <summary>The third task of a later stage's row, handed in, raises the transfer level.</summary>
    private void RaiseStage(Player player, Config_game_task row)
    {
        if (ThirdEntry(Stage(player, player.TransferCareer)) is not [var third, ..] || third != row.GAME_TASK_ID)
            return;
        player.TransferStage++;
        // The raising task's award, given with its hand-in from the third transfer on, stays taken after the rise.
        player.TransferAwards.RemoveAll(id => id != row.GAME_TASK_ID);
        player.Send(new S_TRANSFER_LEVEL { ZzLevel = player.TransferStage, ZzCareer = player.TransferCareer });
        Area<CharacterArea>().Refresh(player);
        Area<ForgeDotsArea>().Refresh(player);
    }

    /// <summary>
    /// The award of a finished task of the stage, once. The task that raised the level a moment ago is claimed after
    /// the rise, as the client asks for it on the hand-in's answer; its award is still the passed stage's.
    /// </summary>
    private void TakeAward(Player player, C_TRANSFER_TASK_AWD request)
    {
        var career = player.TransferStage > 0 ? player.TransferCareer : player.Career * 10 + 1;
        var entry = Stage(player, career)
            ?.TRANSFER_TASK_AWARD.FirstOrDefault(entry => entry is [var id, ..] && id == request.Id);
        if (entry is null && player.TransferStage > LampStage && RaisingEntry(player) is [var raising, ..] passed)
            entry = raising == request.Id ? passed : null;
        Refusal.Unless(entry is [_, _, _, _, _, ..], TransferRefusals.NotATransferTask);
        Refusal.Unless(player.FinishedTasks.Contains(request.Id), TransferRefusals.NotDone);
        Refusal.Unless(!player.TransferAwards.Contains(request.Id), TransferRefusals.AlreadyTaken);
        if (Server.Tables.common_reward.dict.GetValueOrDefault(entry![4]) is { } reward)
        {
            var goods = Server.Items.Rewards(player, reward.REWARD);
            Server.Items.RequireRoom(player, goods);
            Server.Items.Give(player, goods);
        }

        player.TransferAwards.Add(request.Id);
        player.Send(
            new S_TRANSFER_TASK_AWD
            {
                ZzCareer = request.ZzCareer,
                ZzLevel = request.ZzLevel,
                Id = request.Id,
                State = 1,
            }
        );
    }
}
