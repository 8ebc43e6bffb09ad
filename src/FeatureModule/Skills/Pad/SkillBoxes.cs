/*
 * Draws single skill cells: NormalSkillBox for the upgrade lists and mounts, TalentBox for talents
 * and the loadout's list. NormalSkillBox.SetSkill first lets SetLocalInfo work out the state of
 * the skill and keep it in fields, then draws from those fields. SetMountSkill and SetNoSkill draw
 * the same widget by other routes. TalentBox works everything out from a base id on each SetSkill.
 * Both read the player's skills through PadDataManager.SkillData and skip children that the layout
 * lacks.
 */
using static SkillConst;

namespace QKHF;

/// <summary>A skill on a page of the upgrade tab: its icon, name, level, lock, and what it is ready for.</summary>
public sealed class NormalSkillBox : UIComponentBase
{
    private string IsEquipedStr = "";
    private string xinStr = "";
    private string levelStr = "";
    private string recStr = "";
    private string rec2Str = "";
    private string raceStr = "";
    private string masteryStr = "";
    private string rec3Str = "";
    private string maxStr = "";
    private AllSkillInfo? allsk;
    private FollowerSkillDescInfo? mountSkill;
    private string rec = "";
    /// <summary>
    /// Kept from the last SetLocalInfo, so that RefreshRecommend leaves alone a box that was drawn
    /// without its hint.
    /// </summary>
    private bool showsRec;
    private bool isActive;
    private bool isEquiped;
    private bool levelCan;
    private bool canLearn;
    /// <summary>
    /// The level at which the skill opens, or 0 when there is none to show.
    /// </summary>
    private int openLvl;

    public NormalSkillBox(Panel self)
        : base(self) => Init();

    private static NewSkillsData Book => PadDataManager.SkillData;

    private Button? Button => Self as Button;

    public void SetSkill(AllSkillInfo allSk, bool showRec)
    {
        // Must come first: the pages and texts below read the fields it sets.
        SetLocalInfo(allSk, showRec);
        if (allSk.Skinfo is not { } skill)
            return;

        SetSkillIcon(skill.GetShowSkillId());
        Page("equipedc", skill.SkillType != ZD_SKILL_TYPE ? 1 : 0);
        // Lock and grey differ. With StudyLevel 30 and SkLvl 0, a player at level 35 gets
        // lockState 1 and greyc 1, and a player at level 20 gets lockState 0 and greyc 1. Once
        // learnt, the skill has lockState 1 and greyc 0.
        Page("lockState", isActive || levelCan ? 1 : 0);
        Page("greyc", isActive ? 0 : 1);
        Page("typec", isEquiped ? 1 : 0);
        Set("title", skill.GetSkillName(), visible: true);
        SetOpenLevel();
        SetSkillLevel(skill);
        SetSkillType(skill);
        Set("title2", rec);
    }

    /// <summary>
    /// Works out the state without drawing it. The entry also goes into Self.Data, where code that
    /// holds only the widget can find it.
    /// </summary>
    public void SetLocalInfo(AllSkillInfo allSk, bool showRec)
    {
        allsk = allSk;
        Self.Data = allSk;
        showsRec = showRec;
        // Cleared before the check, so that an entry without a skill keeps no hint from the one
        // before.
        rec = "";
        if (allSk.Skinfo is not { } skill)
            return;

        isActive = skill.SkLvl != 0;
        isEquiped = Book.IsEquipSill(skill, 0);
        levelCan = Game.CharacterInfo.level >= skill.StudyLevel;
        canLearn = NewSkillsData.CheckSkillCanUp(allSk);
        rec = showRec ? GetRecStr(allSk) : "";
        // With StudyLevel 30, an unlearnt skill gives 30 to a player at level 20 and 0 to one at
        // level 30.
        openLvl = !levelCan && !isActive ? skill.StudyLevel : 0;
    }

    public void SetSkillIcon(int id) => Self.Child("icon")?.Icon = GUIHelper.GetSkillIconUrl(id);

    /// <summary>
    /// Turns the box into an empty slot: IsEmpty is then true, GetBaseId gives 0, and clicks are
    /// off until SetOnClick turns them on again.
    /// </summary>
    public void SetNoSkill()
    {
        allsk = null;
        Self.Data = null;
        Page("lockState", 0);
        Page("typec", 1);
        Set("title", "");
        Set("title2", "");
        Set("openLevel", "");
        Set("equipType", "", visible: false);
        Self.Child("icon")?.Icon = "";
        Self.Child("levelObj")?.Visible = false;
        SetRed(false);
        CloseEff();
        Self.Touchable = false;
    }

    /// <summary>Shows a mount's skill: its level once learnt, else the star at which it is learnt.</summary>
    public void SetMountSkill(FollowerSkillDescInfo? skill, bool learned)
    {
        if (skill is null)
            return;
        mountSkill = skill;
        isActive = learned;
        SetRed(false);
        SetSkillIcon(skill.BaseSkillId);
        Page("typec", 0);
        Page("equipedc", 0);
        Page("lockState", learned ? 1 : 0);
        Self.Child("levelObj")?.Visible = false;
        Set("title", "");
        // A learnt skill shows its level. An unlearnt one shows its star, such as 3 followed by
        // the word for star, or the "Active" text when ActiveStar is 0.
        if (learned)
            Set("level", string.Format(levelStr, skill.SkillLevel));
        else
            Set(
                "openLevel",
                skill.ActiveStar != 0
                    ? skill.ActiveStar + GameHelper.GetLanText("common", "star")
                    : GameHelper.GetLanText("common", "Active")
            );
        Page("greyc", isActive ? 0 : 1);
    }

    public FollowerSkillDescInfo? GetMountSkill() => mountSkill;

    /// <summary>
    /// Call it after SetSkill or SetMountSkill, as both make the title visible again.
    /// </summary>
    public void HideSkillName() => Self.Child("title")?.Visible = false;

    /// <summary>
    /// Call it after SetSkill, which shows the level again for a learnt skill.
    /// </summary>
    public void HideLevel() => Self.Child("levelObj")?.Visible = false;

    public void HideTitle() => Self.Child("n9")?.Visible = false;

    public void SetRecommend(string text) => Set("title2", text);

    /// <summary>What the skill is ready for, told again once a raise elsewhere has spent what it needed.</summary>
    public void RefreshRecommend()
    {
        if (showsRec && allsk?.Skinfo is not null)
            Set("title2", rec = GetRecStr(allsk));
    }

    public void SetRed(bool show) => Self.Child("red")?.Visible = show;

    public void SetSelect(bool show) => Button?.Selected = show;

    public void SetEff(bool show) => Self.Child("eff")?.Visible = show;

    public bool IsShowEff() => Self.Child("eff") is { Visible: true };

    public void CloseEff() => SetEff(false);

    public void SetOnClick(Action<UiEvent> callback)
    {
        Self.Touchable = true;
        Self.Clicked.Set(callback);
        // Added after the callback is set, so that a click also puts out the effect on the box.
        Self.Clicked.Add(CloseEff);
    }

    public AllSkillInfo? GetSelectSk() => allsk;

    public bool IsEmpty() => allsk is null;

    public int GetBaseId() => allsk?.Skinfo?.BaseSkillId ?? 0;

    protected override void BindLanguage()
    {
        IsEquipedStr = Text("IsEquiped");
        xinStr = Text("SkillXinfa");
        // levelStr and rec3Str are format strings that take one number.
        levelStr = GameHelper.GetLanText("Common", "level");
        recStr = Text("Recommend");
        rec2Str = Text("Recommend2");
        raceStr = Text("SkillRace");
        masteryStr = Text("SkillMastery");
        rec3Str = Text("LockStr3");
        maxStr = Text("SkillMax");
    }

    protected override void Init_BindingComponent() => SetRed(false);

    private static string Text(string key) => GameHelper.GetLanText("SkillPanel", key);

    /// <summary>
    /// The first rule that fits wins: nothing for a skill at its highest level with no FlySkInfo,
    /// then the hint for flying up, then the one for raising. Last comes the ZzLevel still lacking:
    /// a skill that asks 2 names 2 to a player at 1. A ZzLevel of 0 asks for nothing. The entry's
    /// Skinfo must not be null; the callers check it.
    /// </summary>
    private string GetRecStr(AllSkillInfo entry)
    {
        var skill = entry.Skinfo!;
        if (skill.SkLvl >= skill.MaxLevel && entry.FlySkInfo is null)
            return "";
        if (NewSkillsData.CheckSkillCanFlyWithoutItem(entry))
            return rec2Str;
        if (NewSkillsData.CheckSkillCanUpWithoutItem(entry))
            return recStr;
        if (skill.ZzLevel == 0 || Game.CharacterInfo.ZzLevel >= skill.ZzLevel)
            return "";
        return string.Format(rec3Str, skill.ZzLevel);
    }

    private void SetOpenLevel()
    {
        Set("openLevel", "");
        // The text stays empty for a skill that is learnt or can be learnt now.
        if (!isActive && !canLearn && openLvl > 0)
            Set("openLevel", string.Format(levelStr, openLvl));
    }

    private void SetSkillLevel(skillsInfo skill)
    {
        Self.Child("levelObj")?.Visible = isActive;
        // Reads "3/10" at level 3 of 10, and the text for the highest level once IsMax holds.
        Set("level", skill.IsMax ? maxStr : $"{skill.SkLvl}/{skill.MaxLevel}");
    }

    /// <summary>
    /// Tested in order, so race comes before mastery, and mastery before the NewType test. What is
    /// left is named by its SkillType; type 2 reads the key "SkillType2".
    /// </summary>
    private void SetSkillType(skillsInfo skill) =>
        Set(
            "equipType",
            skill.Race > 0 ? raceStr
                : Book.IsCarrerSkill(skill.BaseSkillId) ? masteryStr
                : skill.NewType != NEW_TYPE_CARRER ? xinStr
                : GameHelper.GetLanText("SkillPanel", $"SkillType{skill.SkillType}")
        );

    private void Page(string controller, int index) => Self.Controller(controller)?.Index = index;

    /// <summary>
    /// Writing a text also shows its child unless visible is false, so a label hidden earlier comes
    /// back with its next text.
    /// </summary>
    private void Set(string child, string text, bool visible = true)
    {
        if (Self.Child(child) is not { } widget)
            return;

        widget.Text = text;
        widget.Visible = visible;
    }
}

/// <summary>One talent of the tree, or a skill of the loadout's list; its data is the talent it shows.</summary>
public sealed class TalentBox : UIComponentBase
{
    private int _bsaeId;
    private int _skid;
    private bool _islearn;
    private bool _canLearn;

    public TalentBox(Panel self)
        : base(self)
    {
        Init();
        ShowAdd(false);
        SetRed(false);
    }

    private static NewSkillsData Book => PadDataManager.SkillData;

    /// <summary>
    /// Sets the icon, lock, opening level and type page for a base id; isTalent is false for a
    /// skill of the loadout's list.
    /// </summary>
    public void SetSkill(int baseId, bool isTalent)
    {
        _bsaeId = baseId;
        _canLearn = false;
        _islearn = Book.HasLearnSkillBaseId(baseId, out _skid);
        var first = Book.GetLevel1Sk(baseId);
        // A learnt skill is checked from the level the player has, an unlearnt one from its first
        // level.
        _canLearn = Book.CheckTalentCanUp(_islearn ? Book.GetSkill(_skid) : first);
        Self.Child("icon")?.Icon = GUIHelper.GetSkillIconUrl(first?.GetShowSkillId() ?? baseId);
        // Page 0 is a loadout skill, 3 a talent not learnt that can be taken now, and 1 any other
        // talent. The level check below may turn it into 2.
        var type =
            !isTalent ? 0
            : !_islearn && _canLearn ? 3
            : 1;
        Self.Controller("lockState")?.Index = _islearn ? 1 : 0;
        // Cleared first, so that a box used again does not keep the level of its last skill.
        Self.Child("openLevel")?.Text = "";
        Self.Child("openLevel")?.Visible = false;
        if (_islearn || isTalent)
        {
            var opening = first is null ? 0 : Book.GetMiniTypeCan(first);
            // With an opening level of 40, a player at 35 sees page 2 and the level 40; at 40 the
            // page chosen above stands. An opening of 0 sets no limit.
            if (opening >= 1 && Game.CharacterInfo.level < opening)
            {
                type = 2;
                ShowOpenLevel(opening);
            }
        }
        else if (first is { StudyLevel: >= 1 } && Game.CharacterInfo.level < first.StudyLevel)
        {
            // An unlearnt loadout skill shows the level it needs but keeps type 0.
            ShowOpenLevel(first.StudyLevel);
        }

        Self.Controller("typeState")?.Index = type;
    }

    public void ShowAdd(bool show) => Self.Child("add")?.Visible = show;

    public void SetRed(bool show) => Self.Child("red")?.Visible = show;

    public void SetOverBg(int n) => Self.Child("overBg")?.Icon = GUIHelper.GetPackageUrl("SkillPad", $"over{n}");

    public void SetClick(Action<UiEvent> callback) => Self.Clicked.Set(callback);

    public void SetSelected(bool selected) => (Self as Button)?.Selected = selected;

    private void ShowOpenLevel(int level)
    {
        if (Self.Child("openLevel") is not { } text)
            return;

        text.Text = string.Format(GameHelper.GetLanText("Common", "level"), level);
        text.Visible = true;
    }
}
