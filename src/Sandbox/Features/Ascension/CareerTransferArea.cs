using System.Globalization;
using com.game.data.bean;

namespace Lanternfall.Sandbox;

public sealed partial class Player
{
    /// <summary>The transfer tasks whose awards have been taken.</summary>
    public List<int> TransferAwards { get; set; } = [];
}

/// <summary>The codes with which career-transfer requests are turned down.</summary>
public static class TransferRefusals
{
    public const int NoSuchBranch = 3801;
    public const int NotATransferTask = 3802;
    public const int NotDone = 3803;
    public const int AlreadyTaken = 3804;
}

/// <summary>
/// The career transfer: the first transfer is the hand-in of the talk with a branch NPC, naming one of the career's
/// two branches; the awards of the stage's tasks are taken once each. Others see the new career at once.
/// </summary>
public sealed class CareerTransferArea : SandboxArea, IDescribesRole, IDescribesPlayer, IGivesAttributes
{
    /// <summary>What each transfer gives: "career,level,1,attribute|value,…" joined by ";".</summary>
    private const int GainsConstant = 303;

    /// <summary>The talk with a branch NPC that ends the first stage.</summary>
    private const int BranchTalk = 98;

    private const int RewardStateProperty = 417;

    /// <summary>The veteran stands before the first transfer: only the talk with a branch NPC is left.</summary>
    private const string VeteranTaskKey = "veteran_transfer_task";

    protected internal override void Start() => On<C_TRANSFER_TASK_AWD>(TakeAward);

    protected internal override void OnCreated(Player player)
    {
        if (player.IsVeteran && Server.Tables.general.dict.GetValueOrDefault(VeteranTaskKey) is { } row)
            Area<TaskArea>().OfferTask(player, int.Parse(row.VALUE, CultureInfo.InvariantCulture));
    }

    protected internal override void OnEntered(Player player) =>
        player.SendProperty(RewardStateProperty, 0, RewardState(player), atLogin: true);

    public void Describe(Player player, RoleMsg role) =>
        (role.ZzCareer, role.ZzLevel) = (player.TransferCareer, player.TransferStage);

    public void Describe(Player player, PlayerDataMsg data) =>
        (data.ZzCareer, data.ZzLevel) = (player.TransferCareer, player.TransferStage);

    /// <summary>The attribute gains of every transfer done in the character's transfer career.</summary>
    public void AddAttributes(Player player, AttributeSheet sheet)
    {
        if (player.TransferCareer == 0)
            return;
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

    public void OnTransferTaskDone(Player player, Config_game_task row, int zzCareer)
    {
        if (row.FUN_TYPE != BranchTalk || player.TransferStage != 0)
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

    /// <summary>The award of a finished task of the stage, once.</summary>
    private void TakeAward(Player player, C_TRANSFER_TASK_AWD request)
    {
        var career = player.TransferStage > 0 ? player.TransferCareer : player.Career * 10 + 1;
        var stage = Stage(player, career);
        var entry = stage?.TRANSFER_TASK_AWARD.FirstOrDefault(entry => entry is [var id, ..] && id == request.Id);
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
