/*
 * Turns the guide table into steps grouped by kind and guide, and picks the one guide to run.
 * InitData builds the groups and InitMsgInfo takes in the server's record of finished guides; both
 * should come before StarGuideCheck, which tests a trigger against them and hands the fitting
 * steps to Choose. The chosen guide is then walked from GetCurStepGuideInfo through
 * GetNextStepGuideInfo, and SendFinishMsg reports progress back.
 */
namespace QK;

/// <summary>One step of one guide, read from a row of the guide table.</summary>
public sealed class GuideInfo
{
    public int GuideType;
    public int GuideGroupId;
    public int GuideId;
    public int GuideStep;

    /// <summary>0 a text tip, 1 a finger only.</summary>
    public int GuideSubType;

    /// <summary>1 a forced step; 0 a free one; 2 a free one whose task runs the guide again when tapped.</summary>
    public int GuideForceValue;

    /// <summary>
    /// StarGuideCheck reads the level and the opening task from the first step of a guide only.
    /// </summary>
    public int OpenLevel;
    public int OpenMissionId;
    public int OpenBranchId;

    /// <summary>Seconds after which the step acts by itself; below 1 never.</summary>
    public int AutoNextTm;

    public string GuideTxt = "";
    public string GuidePadName { get; set; } = "";
    public string GuidePath = "";
    public bool CanSkip;

    /// <summary>0 right, 1 down, 2 left, 3 up.</summary>
    public int Direction;

    public int TextBgMoveX;
    public int EndTaskId;
    public int TaskId;

    /// <summary>Seconds.</summary>
    public float DelayTime;

    public int Shape;
    public bool ShowEffext;
    public string SoundId = "";

    /// <summary>Whether input outside the target is blocked.</summary>
    public bool GuideForce => GuideForceValue == 1;
}

/// <summary>The tutorial guides by kind, those the server reports as finished, and the guide chosen to run.</summary>
public partial class GuideData(string padName, string padMenu) : PadData_base(padName, padMenu)
{
    public const int MainGuide = 0;
    public const int BranchGuide = 1;
    public const int PadGuide = 2;
    public const int SecondMainGuide = 3;
    /// <summary>
    /// These keys name entries in the server's message. They are a separate numbering from the
    /// guide kinds above, though some values coincide.
    /// </summary>
    public const int FinishedMainKey = 0;
    public const int FinishedBranchKey = 1;
    public const int FirstOpenPadsKey = 2;
    private const int AskAll = 1;
    private const int Record = 2;
    /// <summary>
    /// A value of the force column, compared with IS_FORCE and not with a guide kind.
    /// </summary>
    private const int RepeatGuide = 2;

    /// <summary>
    /// Guide kind, then guide id, to the steps in table order.
    /// </summary>
    private OrderedMap<int, OrderedMap<int, List<GuideInfo>>> _guideTypeDic = new();
    /// <summary>
    /// The chosen guide by step number, starting at 1; empty when none is chosen.
    /// </summary>
    private OrderedMap<int, GuideInfo> _curGuideDic = new();
    /// <summary>
    /// Guide kind to finished guide ids. For the main guide the list holds a single id, and guides
    /// up to it count as done.
    /// </summary>
    private readonly Dictionary<int, List<int>> _doneGuide = [];
    private List<string>? _padFirstOpen;

    public OrderedMap<int, List<GuideInfo>> BranchfinDic { get; } = new();
    public OrderedMap<int, List<GuideInfo>>? Branchdic { get; private set; }
    public OrderedMap<int, List<GuideInfo>> finDic { get; } = new();
    public OrderedMap<int, List<GuideInfo>>? dic { get; private set; }
    public List<int> OpenPadDataIds { get; } = [];

    /// <summary>A forced step is on screen; the links that run or hand in a task wait meanwhile.</summary>
    public bool IsGuiding { get; set; }

    public bool IsLogin { get; set; }

    /// <summary>
    /// May run again, which rebuilds the groups and drops the chosen guide.
    /// </summary>
    public void InitData()
    {
        _guideTypeDic = new();
        foreach (var row in LoadConfigManager.GuideContainer.list)
        {
            var step = GetGuideInfo(row);
            if (!_guideTypeDic.TryGetValue(step.GuideType, out var guides))
                _guideTypeDic[step.GuideType] = guides = new();
            if (!guides.TryGetValue(step.GuideGroupId, out var steps))
                guides[step.GuideGroupId] = steps = [];
            steps.Add(step);
        }

        _curGuideDic = new();
        // Names already received from the server are kept, so this may run after InitMsgInfo.
        _padFirstOpen ??= [];
    }

    /// <summary>
    /// DELAY is divided by 1000 to give seconds: 1500 becomes 1.5, and values below 1 become 0. The
    /// sideways text shift is kept only for text tips, WORD_TYPE 0.
    /// </summary>
    public static GuideInfo GetGuideInfo(Config_guide row)
    {
        var step = new GuideInfo
        {
            GuideType = row.GUIDE_TYPE,
            GuideGroupId = row.GUIDE_ID,
            GuideId = row.ID,
            GuideStep = row.GUIDE_STEP,
            GuideSubType = row.WORD_TYPE,
            GuideForceValue = row.IS_FORCE,
            OpenLevel = row.LEVEL,
            AutoNextTm = row.TIME,
            GuideTxt = row.WORD,
            GuidePadName = row.PAD,
            GuidePath = row.ROUTE,
            Direction = row.DIRECTION,
            TextBgMoveX = row.WORD_TYPE == 0 ? row.X_MOVE : 0,
            EndTaskId = row.END_TASK_ID,
            TaskId = row.TASK_ID,
            DelayTime = row.DELAY < 1 ? 0 : row.DELAY / 1000f,
            Shape = row.SHAPE,
            ShowEffext = row.EFFECT == 1,
            SoundId = row.SOUND_ID,
        };
        // The same column opens a mission or a branch depending on the kind; the field not filled
        // stays 0.
        if (row.GUIDE_TYPE is MainGuide or PadGuide or SecondMainGuide)
            step.OpenMissionId = row.TASK_ID;
        else if (row.GUIDE_TYPE == BranchGuide)
            step.OpenBranchId = row.TASK_ID;
        return step;
    }

    /// <summary>
    /// Only the answer to a full query is read. The pad names are replaced as a whole, while a
    /// finished list changes only if its key is in the message.
    /// </summary>
    public void InitMsgInfo(S_PLAYER_PANEL_GUIDE msg)
    {
        if (msg.Action != AskAll)
            return;

        _padFirstOpen ??= [];
        _padFirstOpen.Clear();
        foreach (var entry in msg.ParamMap)
        {
            var text = entry.StrValue ?? "";
            switch (entry.Key)
            {
                case FirstOpenPadsKey:
                    _padFirstOpen.AddRange(text.Split(';', StringSplitOptions.RemoveEmptyEntries));
                    break;
                case FinishedBranchKey:
                    // The text "3;7" becomes the ids 3 and 7; numbers of zero or below are
                    // dropped.
                    _doneGuide[BranchGuide] = [.. text.Split(';').Select(part => part.ToInt()).Where(id => id > 0)];
                    break;
                case FinishedMainKey:
                    _doneGuide[MainGuide] = [text.ToInt()];
                    break;
            }
        }
    }

    /// <summary>
    /// Chooses a guide when the trigger, the level and the finished record allow it. If nothing
    /// fits, the earlier choice stays, so callers that need a clean start call Clear first.
    /// </summary>
    public void StarGuideCheck(int type, int missionId, string padName, bool isChapterEndTrigger)
    {
        var level = PadDataManager.characterInfo.level;
        switch (type)
        {
            case MainGuide or SecondMainGuide:
                if (GetSuitMainGuideData(missionId) is not [var first, ..] mainSteps)
                    return;

                // With 12 as the finished id, guide 13 passes and guide 12 does not; without a
                // record for the kind, any id passes. The second main kind also needs the
                // chapter-end trigger.
                var passes = !_doneGuide.TryGetValue(type, out var done) || first.GuideGroupId > done[0];
                if (
                    passes
                    && (type == MainGuide || isChapterEndTrigger)
                    && first.OpenMissionId == missionId
                    && level >= first.OpenLevel
                )
                    Choose(mainSteps);
                break;
            case BranchGuide:
                if (GetSuitBranchIdData() is not { } branches)
                    return;
                // The loop does not stop at a match, and Choose clears first, so of several
                // fitting branches the last one remains.
                foreach (var (_, steps) in branches)
                    if (steps is [var head, ..] && head.OpenLevel <= level && head.OpenBranchId == missionId)
                        Choose(steps);
                break;
            case PadGuide:
                if (GetSuitPadData() is not { } pads)
                    return;
                // Pad guides are matched by pad name and level; missionId plays no part, and again
                // the last match remains.
                foreach (var (_, steps) in pads)
                    if (steps is [var head, ..] && head.GuidePadName == padName && head.OpenLevel <= level)
                        Choose(steps);
                break;
        }
    }

    /// <summary>Chooses the guide of these steps, numbered 1, 2, 3 … in order; a step out of place is left out.</summary>
    public void Choose(List<GuideInfo> steps)
    {
        // Steps numbered 1, 2, 4 leave 1 and 2, since the third position expects a 3. This keeps
        // the walk by step number from starting on a misplaced row.
        _curGuideDic.Clear();
        for (var position = 1; position <= steps.Count; position++)
            if (steps[position - 1].GuideStep == position)
                _curGuideDic[position] = steps[position - 1];
    }

    /// <summary>
    /// The second main kind is searched only when the main kind has no guide for this mission.
    /// </summary>
    public List<GuideInfo>? GetSuitMainGuideData(int missionId) =>
        FirstMainGuide(MainGuide, missionId, fallBack: true)
        ?? FirstMainGuide(SecondMainGuide, missionId, fallBack: false);

    private List<GuideInfo>? FirstMainGuide(int kind, int missionId, bool fallBack)
    {
        if (!_guideTypeDic.TryGetValue(kind, out var guides))
            return null;

        // While no finished record exists at all, this lowest value lets every guide id through.
        var after = int.MinValue;
        if (_doneGuide.Count > 0)
        {
            if (!_doneGuide.TryGetValue(kind, out var done))
                return null;
            after = done[0];
        }

        // Takes the first guide in map order that lies past the finished id and opens on this
        // mission.
        foreach (var (id, steps) in guides)
            if (id > after && steps is [var first, ..] && first.OpenMissionId == missionId)
                return steps;
        return null;
    }

    public OrderedMap<int, List<GuideInfo>>? GetSuitBranchIdData()
    {
        Branchdic = _guideTypeDic.GetValueOrDefault(BranchGuide);
        return Unfinished(Branchdic, BranchfinDic, BranchGuide);
    }

    public OrderedMap<int, List<GuideInfo>>? GetSuitPadData()
    {
        dic = _guideTypeDic.GetValueOrDefault(PadGuide);
        return Unfinished(dic, finDic, PadGuide);
    }

    private OrderedMap<int, List<GuideInfo>>? Unfinished(
        OrderedMap<int, List<GuideInfo>>? all,
        OrderedMap<int, List<GuideInfo>> open,
        int kind
    )
    {
        if (all is null)
            return null;
        // Without a finished record for this kind the full map itself is returned, not a copy, so
        // callers must not change it.
        if (_doneGuide.Count == 0 || !_doneGuide.TryGetValue(kind, out var done))
            return all;

        // Unfinished guides go into the map handed in by the caller, which is also the result.
        foreach (var (id, steps) in all)
            if (!done.Contains(id))
                open[id] = steps;
        return open;
    }

    public bool IsReady() => _curGuideDic.Count > 0;

    public GuideInfo? GetCurStepGuideInfo() => _curGuideDic.GetValueOrDefault(1);

    /// <summary>
    /// Null after the last step, and also when no step is given.
    /// </summary>
    public GuideInfo? GetNextStepGuideInfo(GuideInfo? step) =>
        step is null ? null : _curGuideDic.GetValueOrDefault(step.GuideStep + 1);

    public void Clear() => _curGuideDic.Clear();

    /// <summary>
    /// Only pad and main guides are reported; other kinds, or a null step, send nothing.
    /// </summary>
    public void SendFinishMsg(GuideInfo? step)
    {
        switch (step?.GuideType)
        {
            case PadGuide:
                _padFirstOpen ??= [];
                if (step.GuidePadName != "" && !_padFirstOpen.Contains(step.GuidePadName))
                    _padFirstOpen.Add(step.GuidePadName);
                // The whole list is sent each time, as "A;B;", the form that InitMsgInfo splits
                // again.
                var names = string.Concat(_padFirstOpen.Where(name => name != "").Select(name => name + ";"));
                CServicesPlayer.SendPlayPanelGudeInfo(Record, FirstOpenPadsKey, names);
                break;
            case MainGuide:
                CServicesPlayer.SendPlayPanelGudeInfo(
                    Record,
                    FinishedMainKey,
                    step.GuideGroupId.ToString(System.Globalization.CultureInfo.InvariantCulture)
                );
                break;
        }
    }

    public bool IsRepeatGuideTask(int taskId) =>
        LoadConfigManager.GuideContainer.list.Find(row => row.IS_FORCE == RepeatGuide && row.TASK_ID == taskId)
            is not null;

    /// <summary>
    /// Also true while the list of opened pads does not exist yet.
    /// </summary>
    public bool IsFirstOpen(string padName) => _padFirstOpen?.Contains(padName) != true;
}
