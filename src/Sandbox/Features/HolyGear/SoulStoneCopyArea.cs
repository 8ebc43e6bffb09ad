using System.Runtime.CompilerServices;
using com.game.data.bean;

namespace Lanternfall.Sandbox;

/// <summary>
/// The soul-stone copy: each wave is announced for the client's automatic purchases; a boss is called into a wave for
/// bound diamonds, once a wave and as many times in a run as the copy has bosses, and the monsters are slowed for a
/// minute; its kills drop soul stones into the stone bag, a boss a finer one. A monster left standing runs past every
/// half minute (every minute while slowed); twenty that run past lose the run. Its sweep gives the win's rewards and a
/// stone for each boss paid for.
/// </summary>
public sealed class SoulStoneCopyArea : SandboxArea, IWatchesCopyWaves, IWatchesFights
{
    public const int CopyType = 209;
    private const int BossIdsConstant = 143;
    private const int BossPriceConstant = 2483;
    private const int SlowPriceConstant = 2484;
    private const int BossCall = 1;
    private const int SlowDown = 2;
    private const int NewWave = 3;
    private const int SlowMilliseconds = 60_000;
    private const int MostSweptBosses = 10;
    private const int EscapeLimit = 20;
    private const float EscapeSeconds = 30;
    private const float SlowedEscapeSeconds = 60;

    /// <summary>What the copy's monsters drop, and its bosses.</summary>
    private static readonly int[] MonsterStones = [180201, 180301, 180501];
    private static readonly int[] BossStones = [180202, 180401, 180601];

    private readonly ConditionalWeakTable<CopyRun, RunState> runs = [];

    private sealed class RunState
    {
        public int Bosses { get; set; }

        public int BossWave { get; set; }

        public long SlowEnd { get; set; }

        public int Escaped { get; set; }

        /// <summary>The wave whose monsters <see cref="EscapedInWave"/> counts.</summary>
        public int EscapeWave { get; set; }

        public int EscapedInWave { get; set; }

        public float Clock { get; set; }
    }

    protected internal override void Start()
    {
        On<C_DO_SOULSTONE_INS>(Buy);
        On<C_SWEEP_SOULSTONE>(Sweep);
    }

    private List<int> BossIds =>
        [.. InventoryArea.Numbers(Server.Tables.ConstantExt(BossIdsConstant)).SelectMany(ids => ids)];

    private RunState StateOf(CopyRun run) => runs.GetOrCreateValue(run);

    public void OnWaveBegun(CopyRun run)
    {
        foreach (var player in run.Map.Players.Where(player => !run.Arriving.Contains(player.Id)))
            OnArrived(player, run);
    }

    /// <summary>A wave's notice, for the automatic purchases, and the count of monsters run past.</summary>
    public void OnArrived(Player player, CopyRun run)
    {
        if (run.Row.TYPE != CopyType)
            return;

        SendRunCount(player, run);
        player.Send(new S_DO_SOULSTONE_INS { Type = NewWave, MonSeq = run.Wave });
    }

    /// <summary>The monsters run past in this wave and in the whole run, which the guide shows.</summary>
    private void SendRunCount(Player player, CopyRun run)
    {
        var state = StateOf(run);
        player.Send(
            new S_SYN_INS_MONS_RUN_NUM
            {
                MonSeq = run.Wave,
                RunMonsNum = state.EscapeWave == run.Wave ? state.EscapedInWave : 0,
                RunMonsTotalNum = state.Escaped,
            }
        );
    }

    protected internal override void Tick(float seconds)
    {
        foreach (var map in Area<MapArea>().Maps.ToList())
        {
            if (map.CopyRun is not { IsOver: false, Row.TYPE: CopyType } run)
                continue;

            var state = StateOf(run);
            state.Clock += seconds;
            if (state.Clock < (Now < state.SlowEnd ? SlowedEscapeSeconds : EscapeSeconds))
                continue;

            state.Clock = 0;
            var bosses = BossIds;
            if (
                run.Alive.FirstOrDefault(monster => !bosses.Contains(monster.Placement.SCENE_MONSTER_ID))
                is not { } runner
            )
                continue;

            state.Escaped++;
            (state.EscapedInWave, state.EscapeWave) = (
                state.EscapeWave == run.Wave ? state.EscapedInWave + 1 : 1,
                run.Wave
            );
            // The count goes first: the guide shows it again when the kills that the escape changes arrive.
            foreach (var player in run.Map.Players)
                SendRunCount(player, run);
            Area<CopyMapArea>().Escape(run, runner);
            if (state.Escaped >= EscapeLimit)
                Area<CopyMapArea>().Finish(run, won: false);
        }
    }

    private void Buy(Player player, C_DO_SOULSTONE_INS request)
    {
        var run = player.Map?.CopyRun;
        Refusal.Unless(run is { IsOver: false, Row.TYPE: CopyType }, CopyMapArea.NoSuchCopyMap);
        var state = StateOf(run);
        switch (request.Type)
        {
            case BossCall:
                var bosses = BossIds;
                Refusal.Unless(request.MonSeq == run.Wave && state.BossWave != run.Wave, HolyGearRefusals.BossCalled);
                Refusal.Unless(state.Bosses < bosses.Count && run.Wave < bosses.Count, HolyGearRefusals.NoMoreBosses);
                var row = Server.Tables.scene_monster.list.First(boss => boss.SCENE_MONSTER_ID == bosses[state.Bosses]);
                player.Take(Currency.BoundDiamond, Server.Tables.Constant(BossPriceConstant));
                (state.BossWave, state.Bosses) = (run.Wave, state.Bosses + 1);
                Area<CopyMapArea>().Call(run, row);
                player.Send(new S_DO_SOULSTONE_INS { Type = BossCall, MonSeq = run.Wave });
                break;
            case SlowDown:
                Refusal.Unless(Now >= state.SlowEnd, HolyGearRefusals.AlreadySlowed);
                player.Take(Currency.BoundDiamond, Server.Tables.Constant(SlowPriceConstant));
                state.SlowEnd = Now + SlowMilliseconds;
                player.Send(
                    new S_DO_SOULSTONE_INS
                    {
                        Type = SlowDown,
                        MonSeq = run.Wave,
                        SubSpeedTimeEnd = state.SlowEnd,
                    }
                );
                break;
            default:
                Refusal.Unless(false, CopyMapArea.NoSuchCopyMap);
                break;
        }
    }

    /// <summary>A kill in the copy drops a stone into the killer's stone bag; a boss drops a finer one.</summary>
    public void OnKill(Kill kill)
    {
        if (kill.Monster.Map.CopyRun is not { Row.TYPE: CopyType })
            return;

        var isBoss = BossIds.Contains(kill.Monster.Placement.SCENE_MONSTER_ID);
        var stones = isBoss ? BossStones : MonsterStones;
        Server.Items.Give(kill.Killer, stones[Dice.Next(stones.Length)], 1, from: FromConstant.KILL_MONSTER_DROP);
    }

    /// <summary>One sweep of a cleared copy: the win's rewards, and a boss's stone for each boss paid for.</summary>
    private void Sweep(Player player, C_SWEEP_SOULSTONE request)
    {
        var row = Server.Tables.instance.dict.GetValueOrDefault(request.InstanceID);
        Refusal.Unless(row is { TYPE: CopyType }, CopyMapArea.NoSuchCopyMap);
        Refusal.Unless(player.CopyLog.GetValueOrDefault(row.INSTANCE_ID) == 1, CopyMapArea.NotCleared);
        var copies = Area<CopyMapArea>();
        Refusal.Unless(copies.EntriesLeft(player, row) >= 1, CopyMapArea.NoEntriesLeft);
        Refusal.Unless(request.BossCnt is >= 0 and <= MostSweptBosses, HolyGearRefusals.NoMoreBosses);
        List<Goods> cost =
        [
            new(
                Server.Items.ItemOf(Currency.BoundDiamond),
                Server.Tables.Constant(BossPriceConstant) * request.BossCnt
            ),
        ];
        if (row.MOPPING_ITEM_ID > 0)
            cost.Add(new Goods(row.MOPPING_ITEM_ID, row.MOPPING_ITEM_NUM));
        Server.Items.Take(player, cost.Where(goods => goods.Count > 0));

        var (exp, gold) = copies.SweepPass(player, row);
        var drops = InventoryArea
            .Numbers(row.ITEM_REWARD_INFO)
            .Where(entry => entry is [ItemEntryKind.Item, _, _, ..])
            .Select(entry => new InsDropMsg { ItemID = entry[1], Num = entry[2] })
            .ToList();
        for (var boss = 0; boss < request.BossCnt; boss++)
        {
            var stone = BossStones[Dice.Next(BossStones.Length)];
            Server.Items.Give(player, stone, 1);
            if (drops.Find(drop => drop.ItemID == stone) is { } same)
                same.Num++;
            else
                drops.Add(new InsDropMsg { ItemID = stone, Num = 1 });
        }

        var answer = new S_SWEEP_SOULSTONE
        {
            Type = request.Type,
            InstanceID = row.INSTANCE_ID,
            Cnt = 1,
        };
        answer.SweepInfo.Add(
            new SoulSweepMessage
            {
                Money = gold,
                Exp = exp,
                InsDropList = { drops },
            }
        );
        player.Send(answer);
    }
}
