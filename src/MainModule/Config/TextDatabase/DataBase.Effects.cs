// The authored skill effects, camera shakes and curves.
public sealed partial class DataBase
{
    /// <summary>
    /// Read only while Initial builds the indexes, then replaced by an empty object, so later
    /// lookups must go through the methods below.
    /// </summary>
    public SkillsData skilldata = new();
    public CameraCurveData? cameraCurveData;
    public CameraShakeData camShakeData = new();
    public CurveDataConfig CurveDataConfig = new();
    public UICurveData UICurveData = new();
    public ShaderEffectPrefabData? shaderEffectPrefabData = new();

    private Dictionary<int, Skill> skillEffIndexs = [];
    private Dictionary<int, Skill> skillEffMonsterIndexs = [];
    private Dictionary<int, CameraCurve> cameraCurvesDict = [];
    private Dictionary<int, TimeScaleCurve> timeScaleCurveDic = [];
    private Dictionary<int, CombinedCameraShakeData> camShakeDatas = [];
    private List<NewHeadWordsCurveInfo> headWordsCurves = [];

    public HitEffectCurve? hitEffectCurve { get; private set; }

    public HitEffectCurve? monsterDeathEffectCurve { get; private set; }

    /// <summary>
    /// An ID present in both sets gives the monster's skill; the player's is tried only when the
    /// monster index has none.
    /// </summary>
    public Skill? GetSkillEff(int id) => GetMonsterSkillEff(id) ?? GetPlayerSkillEff(id);

    public Skill? GetMonsterSkillEff(int id) => skillEffMonsterIndexs.GetValueOrDefault(id);

    public Skill? GetPlayerSkillEff(int id) => skillEffIndexs.GetValueOrDefault(id);

    public CombinedCameraShakeData? GetShakeParam(int id) => camShakeDatas.GetValueOrDefault(id);

    public CameraCurve? GetCameraCurve(int id) => cameraCurvesDict.GetValueOrDefault(id);

    public TimeScaleCurve? GetTimeScaleCurve(int id) => timeScaleCurveDic.GetValueOrDefault(id);

    /// <summary>
    /// The index is a position in the authored list, so reordering that list changes what callers
    /// get. A negative or too large index logs an error and gives null.
    /// </summary>
    public NewHeadWordsCurveInfo? GetHeadWordsCurveInfo(int index)
    {
        var curves = headWordsCurves.ElementAtOrDefault(index);
        if (curves is null)
        {
            EngineLog.Error($"HeadWordsCurveDic key is no {index}");
        }

        return curves;
    }

    /// <summary>
    /// Skills with ID 0 are left out, and of several with the same ID the first stays.
    /// </summary>
    private static Dictionary<int, Skill> IndexSkills(List<Skill> skills) =>
        FirstWins(skills.Where(skill => skill.ID != 0), skill => skill.ID);

    private void DoLoadSkillEffect()
    {
        skillEffIndexs = IndexSkills(skilldata.skills);
        skillEffMonsterIndexs = IndexSkills(skilldata.MonsterSkills);
    }

    /// <summary>
    /// Without authored curves the indexes stay empty and both hit effect curves stay null.
    /// Repeated IDs keep the last curve here, whereas skills and shakes keep the first.
    /// </summary>
    private void DoloadCAmeraCurveData()
    {
        if (cameraCurveData is null)
        {
            return;
        }

        cameraCurvesDict = LastWins(cameraCurveData.cameraCurves, curve => curve.curveID);
        timeScaleCurveDic = LastWins(cameraCurveData.timeScaleCurves, curve => curve.ID);
        hitEffectCurve = cameraCurveData.hitEffectCurve;
        monsterDeathEffectCurve = cameraCurveData.monsterDeathEffectCurve;
    }

    private void DoLoadShakeParam() => camShakeDatas = FirstWins(camShakeData.cameraShakeDatas, shake => shake.ShakeID);

    /// <summary>
    /// Takes over the list itself, not a copy. It outlives ReleaseSources because that swaps the
    /// object holding the list and does not clear the list.
    /// </summary>
    private void DoLoadHeadWordsCurve() => headWordsCurves = CurveDataConfig.HeadWordsCurveListInfos;
}
