using static SkillConst;

namespace QKHF;

/// <summary>The loadout: a tap on a learnt skill puts it on the wheel of the plan shown on the right.</summary>
public sealed class TabPad_EquipSkill : GUIPadBase
{
    private const int NamedRows = 14;

    private List<AllSkillInfo> _curSkillInfos = [];
    private Panel self = null!;
    private ListView? _middle;
    private Controller? _c1;
    private int _selectType = NEW_TYPE_CARRER;
    private bool onClickChild;

    public EquipSkillRight RightCtrl { get; private set; } = null!;

    public SkillReNamePage ReNamePage { get; private set; } = null!;

    public IReadOnlyList<AllSkillInfo> Entries => _curSkillInfos;

    public override void Awake()
    {
        base.Awake();
        self = Content;
        _c1 = self.Controller("c1");
        RightCtrl = new EquipSkillRight((Panel)self.Child("right")!);
        ReNamePage = new SkillReNamePage((Panel)self.Child("ReNamePage")!);
        self.Child("ClosePageBtn")?.Clicked.Set(OnClickClose);
        _c1?.Changed.Add(OnLeftValueChange);
        InitLeftTog();
        _middle = self.Child("middleList") as ListView;
        _middle?.Clicked.Add(OnClickClose2);
        _middle?.Renderer = RenderListItem;
        if (GUIManager.Instance.GetActivePad<SkillPad>() is { } pad)
            pad.EquipSkil = this;
    }

    public override void OnSubShow()
    {
        base.OnSubShow();
        ShowHeartTog();
        SetDefaultTog();
        ReNamePage.Self.Visible = false;
    }

    public void SetDefaultTog()
    {
        _c1?.SetSilently(0);
        OnLeftValueChange();
    }

    public void OnLeftValueChange()
    {
        OnClickClose();
        MainGame.EventSystem.Run(EventNames.SkillSystem_SetEquipByType, _c1?.Index ?? 0);
        _middle?.ScrollToIndex(0, false, true);
    }

    /// <summary>Lists the learnt skills of a kind, the highest pages and positions first, learnt ones before the rest.</summary>
    public void SetSkillList(int equipType)
    {
        _selectType = equipType;
        if (PadDataManager.SkillData.GetShowEquipSkillInfo?.GetValueOrDefault(equipType) is not { } entries)
            return;

        // A transferred character's own career comes first, the skills he learnt before it after.
        _curSkillInfos =
        [
            .. entries
                .OrderByDescending(entry => entry.Skinfo?.ZzCareer == Game.CharacterInfo.ZzCAREER)
                .ThenByDescending(SortKey),
        ];
        _middle?.Count = _curSkillInfos.Count;
    }

    public void RefreshSelf() => SetSkillList(_selectType);

    /// <summary>
    /// Shows a plan on the right (0: the one in use) and marks the list by it, since the list was drawn for the plan
    /// shown before, the first one on a pad just opened.
    /// </summary>
    public void ShowPlan(int modelId)
    {
        RightCtrl.RefreshAllEquipSkill(modelId);
        RefreshSelf();
    }

    /// <summary>The loadout shows no details of its own.</summary>
    public void ShowSkillDetailPage(bool show, skillsInfo? skill, Widget? button) { }

    private static int SortKey(AllSkillInfo entry) =>
        entry.Skinfo is { } skill ? (skill.Pos + skill.Page * 10000) * (skill.SkLvl != 0 ? 10 : 1) : 0;

    private void InitLeftTog()
    {
        string[] titles = ["Skill", "XinSkill", "PetSkill"];
        var list = self.Child("leftTog") as Panel;
        foreach (var (index, toggle) in (list?.Children ?? []).Index())
        {
            if (toggle is not Panel tog)
                continue;

            tog.Child("bg")?.Icon = GUIHelper.GetPackageUrl("SkillPad", $"skilltog_{index}");
            tog.Child("fg")?.Icon = GUIHelper.GetPackageUrl("SkillPad", $"skilltogSelect_{index}");
            tog.Child("title")?.Text = GameHelper.GetLanText("SkillPanel", titles[index]);
            tog.Child("red")?.Set("visible", "false");
        }

        ShowHeartTog();
    }

    /// <summary>The heart methods' toggle shows once the heart page is open; pets' skills are not placed here.</summary>
    private void ShowHeartTog()
    {
        foreach (var (index, toggle) in ((self.Child("leftTog") as Panel)?.Children ?? []).Index())
            toggle.Visible = index == 0 || index == 1 && NewSkillsData.HeartPageOpen;
    }

    private void RenderListItem(int index, Widget item)
    {
        item.Name = $"{index}";
        if (index >= _curSkillInfos.Count || item is not Panel row)
            return;

        new EquipSkiillDetailBox(row).SetSkill(_curSkillInfos[index], RightCtrl.modelId);
        item.Clicked.Set(OnClickEquipSk);
    }

    private void OnClickEquipSk(UiEvent click)
    {
        OnClickClose();
        onClickChild = true;
        if (
            click.Sender is not { } button
            || !int.TryParse(button.Name, out var index)
            || index >= _curSkillInfos.Count
        )
            return;

        MainGame.EventSystem.Run(
            EventNames.SkillSystem_ShowCanSkill,
            (Widget?)button,
            _curSkillInfos[index].Skinfo,
            RightCtrl.modelId
        );
    }

    private void OnClickClose()
    {
        MainGame.EventSystem.Run(EventNames.SkillSystem_ShowSkillDetailPage, false, (skillsInfo?)null, (Widget?)null);
        MainGame.EventSystem.Run(EventNames.SkillSystem_CloseAllRightLightPos);
        RightCtrl.CanPut = false;
        onClickChild = false;
    }

    private void OnClickClose2()
    {
        if (!onClickChild)
            OnClickClose();
        else
            onClickChild = false;
    }
}

/// <summary>A learnt skill in the loadout's list: its name, level, cooldown and whether the plan holds it.</summary>
public sealed class EquipSkiillDetailBox(Panel self) : UIComponentBase(self)
{
    public void SetSkill(AllSkillInfo entry, int modelId)
    {
        if (entry.Skinfo is not { } skill)
            return;

        var book = PadDataManager.SkillData;
        var isEqp = book.SkillIsEqp(skill.SkId, modelId) || book.IsEqupXinSkill(skill.SkId, modelId);
        if (Self.Child("skill") is Panel box)
        {
            var talent = new TalentBox(box);
            talent.SetSkill(skill.BaseSkillId, false);
            talent.ShowAdd(skill.SkLvl > 0 && !isEqp);
        }

        Self.Child("skillName")?.Text = skill.GetSkillName();
        Self.Child("level")?.Text = string.Format(GameHelper.GetLanText("Common", "level"), Math.Max(skill.SkLvl, 1));
        Self.Controller("equiped")?.Index =
            skill.SkillType == BD_SKILL_TYPE ? 2
            : isEqp ? 1
            : 0;
        var label = GameHelper.GetLanText("SkillPanel", "CD");
        Self.Child("cd")?.Text = SkillUpDetail.CooldownText(label, skill.Cd, GameHelper.GetLanText("common", "wu"));
        (Self.Child("context") as Panel)?.Child("title")?.Text = GameHelper.GetLanText_SkillDesc2(skill.BaseSkillId);
    }
}
