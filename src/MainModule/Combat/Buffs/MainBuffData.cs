using System.Globalization;

namespace QK;

/// <summary>The main character's buffs, as the main screen lists them.</summary>
public class MainBuffData
{
    public List<BuffSkill> BuffSkillList { get; } = [];

    /// <summary>The passive skills of the character's race that are shown as buffs.</summary>
    public List<BuffBeiDongSkill> BuffBdList { get; } = [];

    public void AddBdBuffSkill(int skillId, int baseSkillId)
    {
        var shown = Game.GameConst.GetRaceBdBuffList.GetValueOrDefault(Game.CharacterInfo.race);
        if (shown?.Contains(baseSkillId) != true || BuffBdList.Exists(entry => entry.SkillID == skillId))
            return;

        var passive = new BuffBeiDongSkill();
        passive.SetInfo(skillId);
        BuffBdList.Add(passive);
    }
}

/// <summary>An entry of the main screen's buff list. Times are server milliseconds.</summary>
public class BuffState
{
    public int BuffType;
    public int BuffId;
    public long StartTime;

    /// <summary>A bare entry stands for the VIP rank, and ends with it.</summary>
    public long EndTime = PadDataManager.characterInfo.vipEndTime;
    public long DuraTion;
    public string BuffIcon = "";
    public string Desc = "";

    /// <summary>The number of stacks.</summary>
    public int Superposite;

    public virtual void GetIconAndDesc() { }
}

/// <summary>A buff that a skill has given.</summary>
public sealed class BuffSkill : BuffState
{
    public string TargetId = "";

    /// <summary>How many times it was applied; 0 when it is over.</summary>
    public int Times;

    public BuffSkill(SkillBuffMsg msg)
    {
        (TargetId, BuffId, Times, DuraTion, StartTime) = (
            msg.TargetID,
            msg.BuffID,
            msg.Times,
            msg.Duration,
            msg.StartTime
        );
        EndTime = APP.Instance.timer.GetServerMilliseconds() + msg.Duration;
        Superposite = 1;
        GetIconAndDesc();
    }

    public void RefreshBuff(SkillBuffMsg msg)
    {
        (TargetId, Times, DuraTion, EndTime) = (msg.TargetID, msg.Times, msg.Duration, msg.StartTime + msg.Duration);
        Superposite = LoadConfigManager.BuffShowContainer.GetBuffShow(BuffId) is { ISSUPERPOSED: 1 }
            ? Superposite + 1
            : 1;
        GetIconAndDesc();
    }

    public void RefreshSuperposite(bool add) => Superposite += add ? 1 : -1;

    public override void GetIconAndDesc()
    {
        Desc = "";
        if (!LoadConfigManager.SkillBuffContainer.dict.TryGetValue(BuffId, out var row))
            return;

        var effect = GameHelper.GetLanText("skillbuffdesc", BuffId.ToString()).HtmlToBracketLabel();
        (Desc, BuffIcon) = ($"{GameHelper.GetLanText_SkillBuffName(BuffId)}\n{effect}", row.ICON);
    }
}

/// <summary>A buff that an item has given: a store from which something is restored bit by bit.</summary>
public sealed class BuffItem : BuffState
{
    public int ItemId;
    public int RemainEffectValue;

    public BuffItem(ItemBuffMsg msg)
    {
        (ItemId, BuffId, EndTime, RemainEffectValue) = (msg.ItemID, msg.BuffID, msg.EndTime, msg.RemainEffectValue);
        GetIconAndDesc();
    }

    public override void GetIconAndDesc()
    {
        var isKnown = LoadConfigManager.ItemContainer.dict.ContainsKey(ItemId);
        Desc = isKnown ? $"[00ff00]{GameHelper.GetLanText_ItemName(ItemId)}[-]\n" : "";
        if (!LoadConfigManager.BuffContainer.dict.TryGetValue(BuffId, out var row))
            return;

        // Health, mana or experience; another type restores something nameless.
        var restored = row.BUFF_TYPE is >= 1 and <= 3 ? Text($"Restored{row.BUFF_TYPE}") : "";
        Desc +=
            string.Format(CultureInfo.InvariantCulture, Text("Restores"), row.INTERVAL_TIME, row.EFFECT_VALUE, restored)
            + "\n";
        Desc +=
            string.Format(CultureInfo.InvariantCulture, Text("Stored"), RemainEffectValue, row.MAX_EFFECT_VALUE) + "\n";
        BuffIcon = row.ICON;
    }

    private static string Text(string key) => GameHelper.GetLanText("ItemBuff", key);
}

/// <summary>A passive skill shown as a buff without an end.</summary>
public sealed class BuffBeiDongSkill : BuffState
{
    public BuffBeiDongSkill() => EndTime = 0;

    public int SkillID { get; set; }
    public int BaseSkillID { get; set; }

    public void SetInfo(int skillId)
    {
        SkillID = skillId;
        if (LoadConfigManager.BdSkillContainer.dict.TryGetValue(skillId, out var row))
            BaseSkillID = row.BASE_SKILL_ID;
    }
}
