namespace ComponentSystem;

/// <summary>The last ordinary release. Its times are game times.</summary>
public class PreSkill
{
    public Config_skill_release? sk;
    public bool IsSerialSkill;
    public int SkillPos;

    /// <summary>Until then no other skill can be released.</summary>
    public float CoolDownTime;

    /// <summary>Until then the same button releases the skill's follow-up.</summary>
    public float LoseSerialTime;
    public bool ISASDSKILL;
    public float LoseComboTime;

    public bool IsLocking => sk is not null && CoolDownTime > Clock.Time;

    public void Clear() =>
        (sk, IsSerialSkill, SkillPos, CoolDownTime, LoseSerialTime, ISASDSKILL, LoseComboTime) = (
            null,
            false,
            0,
            0,
            0,
            false,
            0
        );
}

/// <summary>The last stage released at a position. Its times are game times.</summary>
public readonly record struct PreSkillMultistage(int skillid, float CoolDownTime, float LoseMultistageTime);

// Cooldowns run on real time. The action lock and the windows of follow-ups and stages run on game time.
public partial class SkillMgrComponent
{
    private const int NoPosition = -1;
    private const int StageIdStep = 1000;
    private const int StagesWithoutCooldown = 2;
    private const float ShortestCooldown = 0.05f;

    private readonly PreSkill preSkillTemplate = new();
    private readonly Dictionary<int, PreSkillMultistage> preSkillMultistage = [];
    private readonly Dictionary<int, float> _cdGroup = [];
    private readonly Dictionary<int, float> _petCdGroup = [];
    private int _MultistageNumber;

    public bool IsNormalAttackCD() => CheckNormalCD(0);

    /// <summary>Whether a position is cooling down. The ultimate skill's position ignores the action lock and charges.</summary>
    public bool CheckNormalCD(int position) =>
        position == SkillConst.NORMAL_SKILL_CRI_POS
            ? CheckpreMultistageCD(position)
            : preSkillTemplate.IsLocking
                || (
                    _cdGroup.TryGetValue(position, out var end)
                    && (end > Clock.RealTime || Bar.GetChargeIndex(position) == 0)
                );

    public bool CheckpreMultistageCD(int position) =>
        preSkillMultistage.GetValueOrDefault(position).CoolDownTime > Clock.Time
        || _cdGroup.GetValueOrDefault(position) > Clock.RealTime;

    public bool CheckPetSkillCD(int petPosition) => _petCdGroup.GetValueOrDefault(petPosition) > Clock.RealTime;

    public void ReFreshSkillCdInfo(int position, float cooldown, float actionTime)
    {
        if (position == NoPosition || Parent is null)
            return;

        if (IsMainCharacter)
        {
            Game.EventSystem.Run(EventNames.OnMain_SetRoleSkillBtnCDTime, position, cooldown);
            Game.EventSystem.Run(EventNames.OnMain_SetRoleSkillActionCd, position, actionTime);
        }

        _cdGroup[position] = Clock.RealTime + cooldown;
    }

    public void ReFreshPetSkillCdInfo(int petPosition, float cooldown)
    {
        if (petPosition == NoPosition || Parent is null)
            return;

        if (_mEntity.ObType is eObjectType.Partner or eObjectType.MajorCharacter)
            Game.EventSystem.Run(EventNames.OnMain_SetPetSkillCd, petPosition, cooldown);
        _petCdGroup[petPosition] = Clock.RealTime + cooldown;
    }

    /// <summary>Ends the action lock and the window of a follow-up.</summary>
    public void ClearSkillCacheInfo() => preSkillTemplate.Clear();

    /// <param name="change">Seconds taken off a running cooldown; a negative number adds, and 0 ends it.</param>
    public void ChangeSkillCD(int skillId, long change)
    {
        var position = Bar.GetSkillPosBySkillID(skillId);
        if (!_cdGroup.TryGetValue(position, out var end))
        {
            if (change != 0)
                ReFreshSkillCdInfo(position, Math.Abs(change), 0);
            return;
        }

        var left = MathF.Max(0, end - Clock.RealTime);
        if (left == 0 && change >= 0)
            return;

        var longest = SkillManager.FindCooldown(skillId) / 1000 ?? float.MaxValue;
        var remaining = change == 0 ? 0 : MathF.Min(left - change, longest);
        ReFreshSkillCdInfo(position, MathF.Max(remaining, ShortestCooldown), 0);
    }

    /// <summary>Starts the whole cooldown of a skill whose stages were not all used.</summary>
    public void SkillCdBack(int skillId)
    {
        if (TakeRecord(skillId) is not { } pressed)
            return;

        var id = GetNextSerialSkillid(pressed) is not 0 and var next ? next : skillId;
        SkillReleaseInfo.Release(pressed);
        if (TakeRecord(id) is not { } record)
            return;

        _MultistageNumber = 0;
        ReFreshSkillCdInfo(Bar.GetSkillPosBySkillID(id), record.SkillCD, record.ACTIONCD);
        SkillReleaseInfo.Release(record);
    }

    private static float EndOfWindow(SkillReleaseInfo record) => Clock.Time + record.SkReleaseCfg.LOSECOMBTM * Tenth;

    private void BeginCooldown(SkillReleaseInfo record)
    {
        SetPreskInfo(record);
        ReFreshSkillCdInfo(record.SkillPos, record.SkillCD, record.ACTIONCD);
    }

    private void BeginStage(SkillReleaseInfo record)
    {
        preSkillMultistage[record.SkillPos] = new(record.SkillID, Clock.Time + record.ACTIONCD, EndOfWindow(record));
        _cdGroup[record.SkillPos] = Clock.RealTime;
    }

    private void SetPreskInfo(SkillReleaseInfo record)
    {
        var last = preSkillTemplate;
        (last.sk, last.IsSerialSkill, last.SkillPos) = (
            record.SkReleaseCfg,
            record.SkReleaseCfg.NEXTSKILLID > 0,
            record.SkillPos
        );
        (last.CoolDownTime, last.LoseSerialTime, last.ISASDSKILL) = (
            Clock.Time + record.ACTIONCD,
            EndOfWindow(record),
            record.IsASDSkill
        );
        if (record.IsASDSkill)
            last.LoseComboTime = last.CoolDownTime + Game.GameConst.LoseComboTime;
    }

    /// <summary>False for every third stage, which is an ordinary release. All positions share the count.</summary>
    private bool CountStage()
    {
        _MultistageNumber = (_MultistageNumber + 1) % (StagesWithoutCooldown + 1);
        return _MultistageNumber != 0;
    }

    private int GetNextMultistageSkillid(SkillReleaseInfo record) =>
        preSkillMultistage.TryGetValue(record.SkillPos, out var stage) && stage.LoseMultistageTime > Clock.Time
            ? stage.skillid + StageIdStep
            : record.SkillID;

    /// <summary>0 at the very moment that the window closes.</summary>
    private int GetNextSerialSkillid(SkillReleaseInfo record)
    {
        var last = preSkillTemplate;
        if (
            record.SkReleaseCfg.NEXTSKILLID <= 0
            || !last.IsSerialSkill
            || last.LoseSerialTime < Clock.Time
            || last.SkillPos != record.SkillPos
        )
            return record.SkillID;

        return last.LoseSerialTime > Clock.Time ? last.sk!.NEXTSKILLID : 0;
    }
}
