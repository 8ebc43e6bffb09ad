using com.game.data.bean;

namespace Lanternfall.Sandbox;

/// <summary>
/// The transfer trial: before the first transfer a character may try a branch of its career in the crypt, with that
/// branch's skills, against the warden. A character that has transferred has chosen, and tries no more. While inside,
/// the book holds the branch's trial skills at their first level; they go when the character leaves.
/// </summary>
public sealed partial class CareerTransferArea : IGatesCopyMaps, IAddsSkills, IWatchesMaps
{
    public const int TrialCopyType = 29;

    /// <summary>"copy map,branch,skill,…" joined by ";": the skills of each branch in its trial.</summary>
    private const int TrialSkillsConstant = 179;

    private readonly HashSet<Player> trying = [];

    public void CheckMayEnter(Player player, Config_instance row)
    {
        if (row.TYPE != TrialCopyType)
            return;
        Refusal.Unless(player.TransferStage == 0, TransferRefusals.NotThatStage);
    }

    public void AddSkills(Player player, S_GET_SKILL_DATA book)
    {
        if (player.Map?.CopyRun is not { IsOver: false, Row: { TYPE: TrialCopyType } row })
            return;
        var tables = Server.Tables;
        foreach (var baseId in TrialSkills(row, player.Career))
        {
            var first = baseId * 100 + 1;
            if (tables.zd_skill.dict.ContainsKey(first) && book.ZdSkillMsg.All(skill => skill.SkillID != first))
                book.ZdSkillMsg.Add(new PlayerZdSkillMsg { SkillID = first, Level = 1 });
            else if (tables.fz_skill.dict.ContainsKey(first) && book.FzSkillMsg.All(skill => skill.SkillID != first))
                book.FzSkillMsg.Add(new PlayerFzSkillMsg { SkillID = first, Level = 1 });
        }
    }

    public void OnArrived(Player player, MapInstance map)
    {
        var isTrial = map.CopyRun?.Row.TYPE == TrialCopyType;
        if (!isTrial && !trying.Remove(player))
            return;
        if (isTrial)
            trying.Add(player);
        Area<SkillBookArea>().SendBook(player);
    }

    /// <summary>The branch tried is the career's, numbered by the last digit of the copy map's name.</summary>
    private IEnumerable<int> TrialSkills(Config_instance row, int career)
    {
        var branch = career * 10 + (row.NAME is [.., var last] && char.IsDigit(last) ? last - '0' : 0);
        return InventoryArea
                .Numbers(Server.Tables.ConstantExt(TrialSkillsConstant))
                .FirstOrDefault(entry =>
                    entry is [var copyMap, var zzCareer, ..] && copyMap == row.INSTANCE_ID && zzCareer == branch
                )
                ?.Skip(2)
            ?? [];
    }
}
