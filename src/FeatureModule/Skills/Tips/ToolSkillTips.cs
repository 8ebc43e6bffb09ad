/*
 * Fills two tips of the tool pad from skill records: the details of a skill, and the notice of a
 * skill just learnt. ToolSkillDetail.SetPetSkill first runs SetSkillInfo for the common part, then
 * adds the star rows from the pet's config row. ToolSkillLearnTip.SetSkill starts the count-down
 * that OnUpdate lowers, and may start a flight that ends by running the caller's action. The
 * widgets are reused from one skill to the next, so what an earlier call left must be hidden or
 * overwritten.
 */
namespace QKHF;

/// <summary>The tip of one skill: name, level, cooldown and description; for a pet's skill, what each star adds.</summary>
public sealed class ToolSkillDetail : UIComponentBase
{
    /// <summary>
    /// SetPetSkill writes at most this many rows; config entries past the fifteenth are left out.
    /// </summary>
    private const int StarRows = 15;
    private const string Dim = "B4B9B8";
    private const string Bright = "198f4e";

    private string cdLabel = "";
    private string levelFormat = "";
    private string none = "";

    public ToolSkillDetail(Panel self)
        : base(self) => Init();

    public void SetSkillInfo(skillsInfo? skill)
    {
        // Hidden before the null check, so that the stars of a pet shown earlier go away even when
        // there is no skill.
        Self.Child("petAdd")?.Set("visible", "false");
        if (skill is null)
            return;

        Self.Child("skillName")?.Text = skill.GetSkillName();
        Self.Child("icon")?.Icon = GUIHelper.GetSkillIconUrl(skill.GetShowSkillId());
        // A level of 0 is shown as 1.
        Self.Child("level")?.Text = string.Format(levelFormat, Math.Max(skill.SkLvl, 1));
        Self.Child("cdTitle")?.Text = CooldownText(skill.Cd);
        // A skill shown as another takes that one's name and icon, but says what it does itself.
        (Self.Child("content") as Panel)
            ?.Child("title")
            ?.Text = GameHelper.GetLanText_SkillDesc(skill.BaseSkillId);
    }

    /// <summary>Shows a pet's skill; the answer says whether it is a passive one, which has no stars to show.</summary>
    public bool SetPetSkill(skillsInfo? skill, PetInfo? pet, bool low)
    {
        SetSkillInfo(skill);
        // Must follow SetSkillInfo, which has just written the level that is blanked here. As this
        // test comes first, the low variant answers false even for a passive skill.
        if (low)
        {
            Self.Child("level")?.Text = "";
            return false;
        }

        if (skill?.SkillType == SkillConst.BD_SKILL_TYPE)
            return true;

        Self.Child("petAdd")?.Set("visible", "true");
        if (Self.Child("Star") is not ListView rows || pet?.PetData_ is not { } row)
            return false;

        // Pairs of "needed,skillId" parted by semicolons. With "3,1001;5,1002" and a pet at
        // StarLevel 4, row 0 is bright, row 1 is dim and greyed, and rows 2 to 14 are hidden.
        var entries = row.PET_ZDSKILL_LIST.Split(';', StringSplitOptions.RemoveEmptyEntries);
        for (var i = 0; i < StarRows; i++)
        {
            if (rows.CellAt(i) is not Panel line)
                continue;

            line.Visible = i < entries.Length;
            if (i >= entries.Length || entries[i].Split(',') is not [var needed, var skillId])
                continue;

            // Reaching the needed star is enough: 3 against a needed 3 is not below.
            var isBelow = pet.StarLevel < int.Parse(needed, System.Globalization.CultureInfo.InvariantCulture);
            line.Child("icon")?.Icon = GUIHelper.GetCommonUrl("星星");
            // Counted up from the pet's initial star, not taken from the entry: with PET_INIT_STAR
            // 2, rows 0 and 1 read 2 and 3.
            line.Child("level")?.Text = $"{row.PET_INIT_STAR + i}";
            line.Child("content")?.Text = GameHelper.UseTextColor(
                isBelow ? Dim : Bright,
                GameHelper.GetLanTextEx("skilldetaildesc", skillId)
            );
            line.Greyed = isBelow;
        }

        // The list may still be scrolled from the last pet.
        rows.Scroller?.ScrollToStart();
        return false;
    }

    protected override void BindLanguage()
    {
        cdLabel = GameHelper.GetLanText("SkillPanel", "CD");
        levelFormat = GameHelper.GetLanText("Common", "level");
        none = GameHelper.GetLanText("common", "wu");
    }

    protected override void InitLanguage() =>
        Self.Child("rightTitle")?.Text = GameHelper.GetLanText("SkillPanel", "StarUp");

    private string CooldownText(int milliseconds) => SkillUpDetail.CooldownText(cdLabel, milliseconds, none);
}

/// <summary>A skill just learnt. It closes itself after a count-down; with a flight its icon moves to the skill's button first.</summary>
public sealed class ToolSkillLearnTip : UIComponentBase
{
    /// <summary>
    /// Must outlast FlightDelay plus FlightTime, 1 + 1 = 2 seconds, or the count-down closes the
    /// pad during the flight.
    /// </summary>
    private const int FlightSeconds = 4;
    private const float FlightDelay = 1;
    private const float FlightTime = 1;
    private const float Shrunk = 0.8f;

    private readonly ToolPad? _father;
    private float lastTick;

    public ToolSkillLearnTip(Panel self, ToolPad? father)
        : base(self)
    {
        _father = father;
        Init();
    }

    public int SecondsLeft { get; private set; }

    /// <summary>
    /// The action runs only when a flight ends; without showMove, or with an icon missing, it is
    /// not called.
    /// </summary>
    public void SetSkill(skillsInfo? skill, bool showMove, Action? action, Widget? target)
    {
        var icon2 = Self.Child("icon2");
        icon2?.Set("visible", "false");
        if (skill is null)
            return;

        Self.Child("skillName")?.Text = skill.GetSkillName();
        var url = GUIHelper.GetSkillIconUrl(skill.GetShowSkillId());
        Self.Child("icon")?.Icon = url;
        icon2?.Icon = url;
        SecondsLeft = showMove ? FlightSeconds : Game.GameConst.CloseSkillAutoUseTime;
        WriteCountdown();
        Self.Child("closeBtn")?.Set("touchable", "true");
        if (!showMove || icon2 is null || Self.Child("icon") is not { } from)
            return;

        // An earlier flight left this icon at the Shrunk scale.
        icon2.Scale = Vector2.One;
        // Goes through stage coordinates, because the two icons need not share a parent.
        icon2.Position = Self.StageToLocal(from.LocalToStage(Vector2.Zero));
        icon2.Visible = true;
        // Worked out now, so Fly never touches the target. Without a live target the icon shrinks
        // where it is, and the action still runs.
        var end = target is { IsDisposed: false }
            ? Self.StageToLocal(target.LocalToStage(Vector2.Zero))
            : icon2.Position;
        UiTimers.After(FlightDelay, () => Fly(icon2, end, action));
    }

    /// <summary>Counts the seconds down in real time, and closes the tool pad at 0.</summary>
    public override void OnUpdate()
    {
        if (Clock.RealTime - lastTick < 1)
            return;

        // Set to the present time, not moved on by 1, so a pause of several seconds counts as one
        // step.
        lastTick = Clock.RealTime;
        // From 4 the text reads 4, 3, 2, 1; the step to 0 closes the pad and writes nothing.
        if (--SecondsLeft <= 0)
        {
            _father?.Close();
            return;
        }

        WriteCountdown();
    }

    protected override void InitEvent() => Self.Child("closeBtn")?.Clicked.Set(() => _father?.Close());

    private void Fly(Widget icon, Vector2 end, Action? action)
    {
        icon.ScaleTo(new Vector2(Shrunk), FlightTime);
        icon.MoveTo(end, FlightTime)
            .OnComplete(() =>
            {
                icon.Visible = false;
                Self.Child("closeBtn")?.Set("touchable", "true");
                action?.Invoke();
            });
    }

    private void WriteCountdown() =>
        Self.Child("autoTip")?.Text = string.Format(GameHelper.GetLanText("common", "autoCloseTimer"), SecondsLeft);
}
