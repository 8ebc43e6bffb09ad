using static QK.ConstantText;

// The fill from the general table, and those of its constants that are scaled or have a shape of their own.
public sealed partial class GameConst
{
    private const float Tenth = 0.1f;
    private const int ShortestSpeakInterval = 1000;

    public float LoseComboTime { get; private set; }
    public float MonsterDeathSinkMax { get; private set; }
    public float MonsterDeathSinkMin { get; private set; }
    public float GameMoveMaxSpeed { get; private set; }
    public float GameMoveMinSpeed { get; private set; }
    public float EscortSpeed { get; private set; }

    /// <summary>A squared distance on the ground.</summary>
    public float NpcDartcarValidDistance { get; private set; }
    public float NpcDartcarSpeed { get; private set; }
    public float AutoPickSpaceTime { get; private set; }
    public float AutoShowPickNameDic { get; private set; }
    public float DropWidth { get; private set; }
    public float DropSpaceWidth { get; private set; }
    public float EntitySpeakTime { get; private set; }
    public int AutoPickDistancePow { get; private set; }
    public int NpcRemoveDistance { get; private set; }
    public int NpcSpeakIntervalMin { get; private set; }
    public int NpcSpeakIntervalMax { get; private set; }
    public int HandAiAutoGoBackTime { get; private set; }
    public int HandAiAutoCanMoveTime { get; private set; }
    public int HandAiAutoCanMoveCircleRadius { get; private set; }
    public int OpenRideSkilllevel { get; private set; }
    public int OpenRideSkillStar { get; private set; }

    public Dictionary<int, Vector3> HomelandHousePostion { get; } = [];
    public DropTypeInfors DropTypeInfor { get; private set; } = new("");
    public List<int> AutoLearnSkillLevel { get; } = [];
    public Dictionary<int, ActivityForecastInfo> ActivityForecastInfoDic { get; } = [];
    public Dictionary<int, List<int>> CareerSkillidDic { get; } = [];
    public List<DropDicNoAutoPick> NotAutoPickMapIDs { get; } = [];
    public List<TaskFollowNpcInfo> TaskAddFollowNpc { get; } = [];
    public List<TaskNpcDartcarInfo> TaskAddNpcDartcar { get; } = [];
    public List<string> NoResABPadNames { get; } = [];
    public Dictionary<int, int> EnterMapCamDic { get; } = [];
    public Dictionary<int, int[]> FalseMakeUpBuff { get; } = [];
    public Dictionary<int, List<RoleVisualAngleMapInfo>> RoleVisualAngleMapinfos { get; } = [];
    public Dictionary<(int, int), int[]> TokenLeftTreeShowDic { get; } = [];
    public List<List<string>> FishingRewardItems { get; } = [];
    public List<List<string>> FishingRewardRateItems { get; } = [];

    public void InitialGeneralGameConst()
    {
        InitWorldNumbers();
        InitCombatNumbers();
        InitItemNumbers();
        InitFeatureNumbers();
        InitScaledNumbers();
        InitHandAiAutoOnHookTime();
        InitTexts();
        InitArrays();
        InitRefilledLists();
        InitReplacedLists();
        InitMaps();
        InitShapedConstants();

        // Both modules' versions of the last step only append.
        FishingRewardItems.Clear();
        FishingRewardRateItems.Clear();
        InitFishingRewardItems();
    }

    public void InitTokenLeftTreeShowDic()
    {
        TokenLeftTreeShowDic.Clear();
        foreach (var row in GameHelper.StrToIntList2d(GetStringValue("TokenLeftTreeShow")))
        {
            if (row.Count >= 4)
            {
                TokenLeftTreeShowDic[(row[0], row[1])] = [row[2], row[3]];
            }
        }
    }

    private void InitScaledNumbers()
    {
        SkillProcess.ExtraDamageDic = GetIntValue("extradamagedic") * Tenth;
        LoseComboTime = GetIntValue("losecombotime") * Tenth;
        MonsterDeathSinkMax = GetIntValue("monster_death_sink_max") * Tenth;
        MonsterDeathSinkMin = GetIntValue("monster_death_sink_min") * Tenth;
        GameMoveMaxSpeed = GetIntValue("gamemovemaxspeed") * Tenth;
        GameMoveMinSpeed = GetIntValue("gamemoveminspeed") * Tenth;
        EscortSpeed = GetIntValue("EscortSpeed") / NavMeshDefines.Scale;
        NpcDartcarValidDistance = MathF.Pow(GetIntValue("npcdartcarvaliddistance") / NavMeshDefines.Scale, 2);
        NpcDartcarSpeed = GetIntValue("npcdartcarspeed");
        AutoPickSpaceTime = GetIntValue("autopickspacetime");
        AutoShowPickNameDic = GetIntValue("autoshowpicknamedic");
        DropWidth = GetIntValue("dropwidth") / 10f;
        DropSpaceWidth = GetIntValue("dropspacewidth");
        EntitySpeakTime = GetIntValue("EntitySpeakTime") / 1000f;
        AutoPickDistancePow = AutoPickDistance * AutoPickDistance;
        NpcRemoveDistance = GetIntValue("npcremovedistance", fallback: 15);
        NpcSpeakIntervalMin = Math.Max(GetIntValue("NpcSpeakIntervalMin"), ShortestSpeakInterval);
        NpcSpeakIntervalMax = Math.Max(GetIntValue("NpcSpeakIntervalMax"), ShortestSpeakInterval);
    }

    private void InitHandAiAutoOnHookTime()
    {
        HandAiAutoGoBackTime = GetIntValue("HandAiAutoGoBackTime", fallback: 10);
        HandAiAutoCanMoveTime = GetIntValue("HandAiAutoCanMoveTime", fallback: 5);
        HandAiAutoCanMoveCircleRadius = GetIntValue("HandAiAutoCanMoveCircleRadius", fallback: 10);
    }

    private void InitShapedConstants()
    {
        GetHomeLandDic("homeland_house_position", HomelandHousePostion);
        DropTypeInfor = new DropTypeInfors(GetStringValue("gamealldropinfos"));
        InitAutoLearnSkillLevel();
        InitActivityForecastInfoDic();
        InitCareerSkillidDic();
        InitNotAutoPickMapIDs();
        InitTaskAddFollowNpc();
        InitTaskAddNpcDartcar();
        InitNoResABPadNames();
        AddCarryVehicleTaskDic();
        InitFalseMakeUpBuff();
        InitMapVisualAngle();
        InitTokenLeftTreeShowDic();

        var mountSkill = StrToIntArray(GetStringValue("mountskill"));
        OpenRideSkilllevel = mountSkill.ElementAtOrDefault(0);
        OpenRideSkillStar = mountSkill.ElementAtOrDefault(1);
    }

    // Readers index the list by skill position, and the second half of the positions repeats the first.
    private void InitAutoLearnSkillLevel()
    {
        var levels = StrToIntArray(GetStringValue("skilllearnlevel"));
        Refill(AutoLearnSkillLevel, levels.Concat(levels));
    }

    private void InitActivityForecastInfoDic()
    {
        ActivityForecastInfoDic.Clear();
        foreach (var group in Groups(GetStringValue("ActivityForecastInfo")))
        {
            if (Numbers(group) is [var id, var position, .. var items])
            {
                ActivityForecastInfoDic.TryAdd(id, new() { posCtrl = position, itemList = [.. items] });
            }
        }
    }

    private void InitCareerSkillidDic()
    {
        CareerSkillidDic.Clear();
        foreach (var (career, skills) in KeyedRuns("carrtobaseskillid", valueCount: 3))
        {
            CareerSkillidDic.TryAdd(career, [.. Numbers(skills)]);
        }
    }

    private void InitNotAutoPickMapIDs() =>
        Refill(
            NotAutoPickMapIDs,
            Groups(GetStringValue("notautopick_mapids"))
                .Where(parts => parts.Length >= 3 && parts.Take(3).All(part => int.TryParse(part, out _)))
                .Select(Numbers)
                .Select(numbers => new DropDicNoAutoPick(numbers[0], numbers[1], numbers[2]))
        );

    private void InitTaskAddFollowNpc()
    {
        TaskAddFollowNpc.Clear();
        foreach (var group in GetSplitedByBranch(GetStringValue("taskaddfollownpc")))
        {
            var follower = new TaskFollowNpcInfo();
            follower.ReadInfo(group);
            TaskAddFollowNpc.Add(follower);
        }
    }

    private void InitTaskAddNpcDartcar()
    {
        TaskAddNpcDartcar.Clear();
        foreach (var group in GetSplitedByBranch(GetStringValue("taskaddnpcdartcar")))
        {
            var cart = new TaskNpcDartcarInfo();
            cart.ReadInfo(group);
            TaskAddNpcDartcar.Add(cart);
        }
    }

    private void InitNoResABPadNames() => Refill(NoResABPadNames, GetSplitedStr(GetStringValue("NoResABPadNames")));

    private void AddCarryVehicleTaskDic()
    {
        EnterMapCamDic.Clear();
        foreach (var (mapId, values) in KeyedRuns("entermap_camdic", valueCount: 1))
        {
            if (int.TryParse(values[0], out var distance))
            {
                EnterMapCamDic.TryAdd(mapId, distance);
            }
        }
    }

    private void InitFalseMakeUpBuff()
    {
        FalseMakeUpBuff.Clear();
        foreach (var parts in Groups(GetStringValue("falsemakeupbuff")))
        {
            if (int.TryParse(parts[0], out var id))
            {
                FalseMakeUpBuff.TryAdd(id, Numbers(parts[1..]));
            }
        }
    }

    private void InitMapVisualAngle()
    {
        RoleVisualAngleMapinfos.Clear();
        foreach (var numbers in Groups(GetStringValue("VisualAngle")).Select(Numbers))
        {
            var views = numbers[1..]
                .Chunk(4)
                .Where(view => view.Length == 4)
                .Select(view => new RoleVisualAngleMapInfo(view[0], view[1], view[2], view[3]));
            RoleVisualAngleMapinfos.TryAdd(numbers[0], [.. views]);
        }
    }

    /// <summary>The feature module patches this last step, to read its own general constants as well.</summary>
    internal void InitFishingRewardItems()
    {
        AppendGeneralGroups("Fishing_Reward", FishingRewardItems);
        AppendGeneralGroups("Fishing_Reward_Rate", FishingRewardRateItems);
    }
}
