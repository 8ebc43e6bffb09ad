using System.Runtime.CompilerServices;
using com.game.data.bean;

namespace Lanternfall.Sandbox;

public sealed partial class Player
{
    /// <summary>Each glove type's level (0 until awakened), experience, forge level and failed forges since the last success.</summary>
    public Dictionary<int, OwnedGlove> Gloves { get; set; } = [];

    /// <summary>The glove type worn, 0 for none.</summary>
    public int GloveWorn { get; set; }

    /// <summary>Whether the own glove shows on the character.</summary>
    public bool GloveShown { get; set; } = true;
}

public sealed class OwnedGlove
{
    public int Level { get; set; }

    public int Exp { get; set; }

    public int Forge { get; set; }

    public int ForgeFails { get; set; }

    /// <summary>The rune slots of the six pages, six to a page: 0 empty, else item id × 1000 + bound × 100 + level.</summary>
    public List<int> Slots { get; set; } = [];

    /// <summary>The rune pages opened, from 1.</summary>
    public int Pages { get; set; } = 1;

    /// <summary>Talent points spent on this glove's talents; one point comes with each level.</summary>
    public int PointsSpent { get; set; }

    [JsonIgnore]
    public int Points => Math.Max(0, Level - PointsSpent);
}

/// <summary>
/// Gloves, kept per character: each awakened with its seal, raised with the glove stones of its next level, forged
/// against the odds of the general constants (every failure adds luck, and full luck always succeeds), worn one at a
/// time, and the own glove hidden or shown. Everyone around sees the glove worn. The glove worn adds its power to the
/// character's, as its introduction says: its level's and its forge's attributes, and the runes of its first three
/// pages with the word each of them wears; a glove taken off keeps them for when it is worn again. Every glove talent
/// learnt gives its own.
/// </summary>
public sealed partial class GloveArea : SandboxArea, IDescribesPlayer, IDescribesRole, IGivesAttributes
{
    private const int Types = 3;
    private const int CountedPages = 3;
    private const int LevelKey = 44;
    private const int ExpKey = 45;
    private const int ForgeKey = 46;
    private const int FailKey = 47;
    private const int PointKey = 48;
    private const int WornKey = 50;
    private const int SlotKey = 49;
    private const int PageKey = 51;
    private const int SuitKey = 52;
    private const int Toggle = 10000;
    private const int Hidden = 10001;
    private const int AllStones = 4;
    private const int FullLuck = 1000;
    private const int FromRunesInlay = 986;
    private const int AwakenedNotice = 4601;
    private const int ForgedNotice = 4602;

    protected internal override void Start()
    {
        On<C_QUANTAO_UPGRADE>(Upgrade);
        On<C_QUANTAO_FORGE>(Forge);
        On<C_QUANTAO_PUTON>(PutOn);
        StartRunes();
        StartTalents();
    }

    /// <summary>A glove answer, after which the character's attributes are summed and the glove pad's dots sent afresh.</summary>
    private new void On<TRequest>(Action<Player, TRequest> answer, [CallerFilePath] string source = "")
        where TRequest : IMessage<TRequest>, new() =>
        base.On(
            answer,
            player =>
            {
                Area<CharacterArea>().Refresh(player);
                SendDots(player);
            },
            source
        );

    public void AddAttributes(Player player, AttributeSheet sheet)
    {
        foreach (var talent in player.GloveTalents.Values)
            sheet.Add(Server.Tables.bd_skill.dict.GetValueOrDefault(talent)?.SKILL_EFFECT3 ?? []);
        var type = player.GloveWorn;
        if (player.Gloves.GetValueOrDefault(type) is not { Level: > 0 } glove)
            return;

        sheet.Add(Row(type, glove.Level)?.PRO ?? []);
        sheet.Add(ForgeRow(type, glove.Forge)?.PRO ?? []);
        for (var page = 1; page <= Math.Min(CountedPages, glove.Pages); page++)
        {
            foreach (var value in PageSlots(glove, page).Where(value => value != 0))
                sheet.Add(RuneLevel(ItemOf(value), LevelOf(value))?.PRO ?? []);
            if (WordOn(glove, page) is > 0 and var word)
                sheet.Add(SuitRow(word, player.GloveSuits.GetValueOrDefault(word))?.PRO ?? []);
        }
    }

    protected internal override void OnEntered(Player player)
    {
        player.SendProperty(LevelKey, 0, Text(player, glove => glove.Level), atLogin: true);
        player.SendProperty(ExpKey, 0, Text(player, glove => glove.Exp), atLogin: true);
        player.SendProperty(ForgeKey, 0, Text(player, glove => glove.Forge), atLogin: true);
        player.SendProperty(FailKey, 0, Text(player, glove => glove.ForgeFails), atLogin: true);
        player.SendProperty(PointKey, 0, Text(player, glove => glove.Points), atLogin: true);
        player.SendProperty(SlotKey, 0, SlotText(player), atLogin: true);
        player.SendProperty(PageKey, 0, Text(player, glove => glove.Pages, 1), atLogin: true);
        player.SendProperty(SuitKey, 0, SuitText(player), atLogin: true);
        player.SendProperty(WornKey, player.GloveWorn, atLogin: true);
        SendDots(player);
    }

    public void Describe(Player player, PlayerDataMsg data)
    {
        data.PlayerFacadeMsg ??= new();
        data.PlayerFacadeMsg.PropertyList.Add(new IntIntStringMsg { Key = WornKey, Value = player.GloveWorn });
        data.PlayerFacadeMsg.PropertyList.Add(
            new IntIntStringMsg { Key = ForgeKey, StrValue = Text(player, glove => glove.Forge) }
        );
    }

    /// <summary>The character list shows the glove worn, unless its owner hides it: the model of its forge level.</summary>
    public void Describe(Player player, RoleMsg role)
    {
        if (player.GloveShown && player.Gloves.GetValueOrDefault(player.GloveWorn) is { Level: > 0 } glove)
            role.Hand = ForgeRow(player.GloveWorn, Math.Max(glove.Forge, 1))?.RIGHT_MODEL ?? 0;
    }

    /// <summary>"a,b,c": one value per glove type.</summary>
    private static string Text(Player player, Func<OwnedGlove, int> value, int none = 0) =>
        string.Join(
            ',',
            Enumerable
                .Range(1, Types)
                .Select(type => player.Gloves.TryGetValue(type, out var glove) ? value(glove) : none)
        );

    private Config_quantao? Row(int type, int level) =>
        Server.Tables.quantao.list.Find(row => row.QT_ID == type && row.LEVEL == level);

    private Config_quantao_forge? ForgeRow(int type, int level) =>
        Server.Tables.quantao_forge.list.Find(row => row.QT_ID == type && row.LEVEL == level);

    private OwnedGlove Awake(Player player, int type) =>
        player.Gloves.GetValueOrDefault(type) is { Level: > 0 } glove ? glove : throw new Refusal(GloveRefusals.Asleep);

    private void Upgrade(Player player, C_QUANTAO_UPGRADE request)
    {
        Refusal.Unless(Row(request.Idx, 1) is not null, GloveRefusals.NoSuchGlove);
        if (request.ItemIdx == 0)
        {
            Refusal.Unless(player.Gloves.GetValueOrDefault(request.Idx) is not { Level: > 0 }, GloveRefusals.Awake);
            Server.Items.Take(player, Row(request.Idx, 1)!.COST_ITEM);
            player.Gloves[request.Idx] = new OwnedGlove { Level = 1, Slots = [.. new int[AllSlots]] };
            Announce(player, AwakenedNotice, 1, request.Idx);
        }
        else
        {
            Feed(player, request.Idx, request.ItemIdx);
        }

        var glove = player.Gloves[request.Idx];
        player.Send(
            new S_QUANTAO_UPGRADE
            {
                Idx = request.Idx,
                Level = glove.Level,
                Exp = glove.Exp,
                Point = glove.Points,
            }
        );
    }

    /// <summary>One glove stone of the next level's list, or with 4 every stone held, up to the last level.</summary>
    private void Feed(Player player, int type, int itemIdx)
    {
        var glove = Awake(player, type);
        var next = Row(type, glove.Level + 1) ?? throw new Refusal(GloveRefusals.LevelFull);
        var stones = InventoryArea.Numbers(next.EXP_ITEM).Where(pair => pair.Count >= 2).ToList();
        var chosen =
            itemIdx == AllStones
                ? stones
                : [stones.ElementAtOrDefault(itemIdx - 1) ?? throw new Refusal(GloveRefusals.NoSuchStone)];
        var fed = false;
        foreach (var stone in chosen)
        {
            var count = itemIdx == AllStones ? (int)Math.Min(Server.Items.Count(player, stone[0]), int.MaxValue) : 1;
            for (var i = 0; i < count && Row(type, glove.Level + 1) is not null; i++)
            {
                Server.Items.Take(player, stone[0]);
                fed = true;
                glove.Exp += stone[1];
                while (Row(type, glove.Level + 1) is { } up && glove.Exp >= up.EXP)
                    (glove.Level, glove.Exp) = (up.LEVEL, glove.Exp - up.EXP);
            }
        }

        Refusal.Unless(fed, ItemRefusals.NotEnough);
    }

    private void Forge(Player player, C_QUANTAO_FORGE request)
    {
        var glove = Awake(player, request.Idx);
        var next = ForgeRow(request.Idx, glove.Forge + 1) ?? throw new Refusal(GloveRefusals.ForgeFull);
        Server.Items.Take(player, next.COST_ITEM);
        var rate = NumberList.Ints(Server.Tables.General("GloveForgeRate")).FirstOrDefault();
        var luck = NumberList.Ints(Server.Tables.General("GloveForgeLuck")).FirstOrDefault();
        var success = glove.ForgeFails >= FullLuck || Dice.Next(10000) < rate;
        if (success)
            (glove.Forge, glove.ForgeFails) = (next.LEVEL, 0);
        else
            glove.ForgeFails = Math.Min(FullLuck, glove.ForgeFails + luck);
        player.Send(
            new S_QUANTAO_FORGE
            {
                Idx = request.Idx,
                Level = glove.Forge,
                Succ = success ? 1 : 0,
                FailNum = glove.ForgeFails,
            }
        );
        if (success)
            Announce(player, ForgedNotice, glove.Forge, request.Idx);
        if (success && player.GloveWorn == request.Idx)
            Server.Area<ViewArea>().Refresh(player);
    }

    /// <summary>Tells everybody of the glove, named at its forge level.</summary>
    private void Announce(Player player, int notice, int forge, int type)
    {
        var message = new S_WORLD_NOTICE_INFO
        {
            Id = notice,
            NoticeData = { $"{player.Id},{player.Name}", $"{forge},{type}" },
        };
        foreach (var other in Server.Players)
            other.Send(message);
    }

    private void PutOn(Player player, C_QUANTAO_PUTON request)
    {
        if (request.Idx == Toggle)
        {
            player.GloveShown = !player.GloveShown;
            player.Send(new S_QUANTAO_PUTON { Idx = player.GloveShown ? Toggle : Hidden });
            return;
        }

        Awake(player, request.Idx);
        player.GloveWorn = request.Idx;
        player.Send(new S_QUANTAO_PUTON { Idx = request.Idx });
        Server.Area<ViewArea>().Refresh(player);
    }
}

public static class GloveRefusals
{
    public const int NoSuchGlove = 4001;
    public const int Asleep = 4002;
    public const int Awake = 4003;
    public const int LevelFull = 4004;
    public const int ForgeFull = 4005;
    public const int NoSuchStone = 4006;
    public const int AllPagesOpen = 4007;
    public const int PageShut = 4008;
    public const int NotARune = 4009;
    public const int SlotEmpty = 4010;
    public const int RuneFull = 4011;
    public const int WishCount = 4012;
    public const int NoWish = 4013;
    public const int NoSuchSuit = 4014;
    public const int SuitRunesMissing = 4015;
    public const int SuitNotInUse = 4016;
    public const int SuitFull = 4017;
    public const int NoPoints = 4018;
    public const int TalentLocked = 4019;
    public const int TalentFull = 4020;
    public const int NoTalents = 4021;
}
