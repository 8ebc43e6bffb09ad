namespace Lanternfall.Sandbox;

public sealed partial class Player
{
    /// <summary>The lasting buff chosen for each chapter of the magic tower, by chapter.</summary>
    public Dictionary<int, int> MagicChapterBuffs { get; set; } = [];
}

/// <summary>
/// The tower's blessings. A while into each floor one of its buffs (BUFF_INFO) comes: to the climber if he has
/// slain at least half of the monsters that the floor has sent by then, else to the strongest monster still standing. And a climber may choose
/// for each chapter that he has reached one of its lasting buffs (BUFF_INFO_FOREVER), which he wears on its floors.
/// </summary>
public sealed partial class MagicTowerArea
{
    public const int NoSuchLastingBuff = 3537;
    public const int ChapterNotReached = 3538;

    /// <summary>From the start of a floor to its blessing, in seconds.</summary>
    private const int BlessingDelay = 20;

    private const int ChapterBuffsKey = 275;
    private const int ToClimber = 2;
    private const int ToMonster = 8;

    private void Bless(FloorRun run)
    {
        run.IsBlessed = true;
        var buffIds = NumberList.Ints(run.Floor.BUFF_INFO);
        var isEarned = 2 * run.Slain >= run.Sent;
        var strongest = run.Alive.Where(monster => monster.IsAlive).MaxBy(monster => (monster.Rank, monster.MaxHp));

        // A guard is only a character's: a monster draws among the other buffs.
        if (!isEarned && strongest is not null)
            buffIds.RemoveAll(id =>
                Server.Tables.skill_buff.dict[id].BUFF_TYPE is (int)BuffKind.Shields or (int)BuffKind.Armours
            );
        if (buffIds.Count == 0)
            return;

        var buffId = buffIds[Dice.Next(buffIds.Count)];
        IFighter bearer = isEarned || strongest is null ? run.Player : strongest;
        Area<BuffArea>().Add(bearer, buffId);
        run.Player.Send(
            new S_SYN_MAGIC_BUFF
            {
                Type = bearer == run.Player ? ToClimber : ToMonster,
                BuffID = buffId,
                FighterID = bearer == run.Player ? "" : bearer.FighterId,
            }
        );
    }

    private void ChooseLastingBuff(Player player, C_CHOOSE_BUFF request)
    {
        var chapter = Server.Tables.magic_floor.list.Where(row => row.CHAPTERS == request.Chapters).ToList();
        Refusal.Unless(
            chapter.Exists(row => NumberList.Ints(row.BUFF_INFO_FOREVER).Contains(request.BuffID)),
            NoSuchLastingBuff
        );
        Refusal.Unless(chapter.Exists(row => row.MAGIC_FLOOR_ID <= player.MagicFloor + 1), ChapterNotReached);

        player.MagicChapterBuffs[request.Chapters] = request.BuffID;
        player.SendProperty(ChapterBuffsKey, 0, ChapterBuffsText(player));
        player.Send(
            new S_CHOOSE_BUFF
            {
                BuffID = request.BuffID,
                Type = request.Type,
                Chapters = request.Chapters,
            }
        );
    }

    private void PutOnLastingBuff(FloorRun run)
    {
        if (run.Player.MagicChapterBuffs.TryGetValue(run.Floor.CHAPTERS, out var buffId))
            Area<BuffArea>().Add(run.Player, buffId, duration: run.Floor.TIME);
    }

    /// <summary>The floor's blessing and its chapter's lasting buff stay on the floor: a climber who leaves it loses both.</summary>
    public void OnDeparted(Player player, MapInstance map)
    {
        if (!runs.TryGetValue(map, out var run) || run.Player != player)
            return;
        foreach (var buffId in NumberList.Ints(run.Floor.BUFF_INFO))
            BuffArea.Remove(player, buffId);
        if (player.MagicChapterBuffs.TryGetValue(run.Floor.CHAPTERS, out var lasting))
            BuffArea.Remove(player, lasting);
    }

    private static string ChapterBuffsText(Player player) =>
        string.Join(';', player.MagicChapterBuffs.OrderBy(pair => pair.Key).Select(pair => $"{pair.Key},{pair.Value}"));
}
