/// <summary>What the skill pad marks with dots, as of the last <see cref="NewSkillsData.CheckAllRedPoint"/>.</summary>
public class SkillRed
{
    public SkillTypeTog? NormalTog;
    public SkillTypeTog? XinTog;

    /// <summary>A learnt skill could fill a free position.</summary>
    public bool CanEqp;
    public SkillTalentRed Talent = new();

    internal static bool IsShown => Game.CharacterInfo.level >= Game.GameConst.CheckSkillLevel;

    public bool GetCanEqp() => IsShown && CanEqp;

    /// <summary>Of the pages, only the first that is present is asked.</summary>
    public bool CanRed() => IsShown && (CanEqp || (NormalTog?.CanRed() ?? XinTog?.CanRed() ?? Talent.CanRed()));
}

/// <summary>The dots of one view of the pages.</summary>
public class SkillTypeTog
{
    public List<SkillTogRed> TypeTogs = [];

    public bool CanRed() => TypeTogs.Exists(page => page.CanRed());
}

/// <summary>The dots of one page, in the order of its skills.</summary>
public class SkillTogRed
{
    public List<SkillBaseRed> BaseReds = [];

    public bool CanRed() => BaseReds.Exists(skill => skill.CanRed());
}

/// <summary>The dot of one skill.</summary>
public class SkillBaseRed
{
    public bool CanUp;
    public bool CanFly;

    public bool CanRed() => SkillRed.IsShown && (CanUp || CanFly);
}

/// <summary>The base ids of the talents that can be raised, by group.</summary>
public class SkillTalentRed
{
    public Dictionary<int, List<int>> Red = [];

    public void AddSk(int group, int baseId)
    {
        var talents = Red.GetValueOrDefault(group) ?? (Red[group] = []);
        if (!talents.Contains(baseId))
            talents.Add(baseId);
    }

    public bool CanRed() =>
        PadDataManager.SkillData.HasTalentPointsToSpend && Red.Values.Any(talents => talents.Count > 0);
}
