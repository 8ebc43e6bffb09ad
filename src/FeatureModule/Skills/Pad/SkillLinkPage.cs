/*
 * Shows the stage of the skill chain the player has taken beside the next one, and asks for the
 * next to be activated. OpenChain reads the stages from the skill data, picks the layout, and
 * fills one or two ChainTip_GradeItem cards through SetGradeCom. It also keeps the next stage in
 * _config, which the button sends, so OpenChain must run whenever the stage changes.
 */
namespace QKHF;

/// <summary>The skill chain: the stage taken and the next one, with what each asks and adds.</summary>
public sealed class SkillLinkPage : UIComponentBase
{
    private ChainTip_GradeItem cur_buildEqup_ChainTip_GradeItem = null!;
    private ChainTip_GradeItem nex_buildEqup_ChainTip_GradeItem = null!;
    /// <summary>
    /// The next stage as of the last OpenChain, null when there is none.
    /// </summary>
    private Config_skill_chain? _config;

    public SkillLinkPage(Panel self)
        : base(self)
    {
        Init();
        Self.Visible = false;
    }

    private static NewSkillsData Book => PadDataManager.SkillData;

    public void OpenChain()
    {
        Self.Visible = true;
        var (taken, next, now) = (Book.SkillChainId, Book.GetNexChainData(), Book.GetNowChainData());
        // With nothing taken and a next stage, IsMax is 0 and IsNormal 1. Midway both are 0, and
        // with the last stage taken both are 1.
        Self.Controller("IsMax")?.Index = next is null && taken >= 1 ? 1 : 0;
        Self.Controller("IsNormal")?.Index = taken < 1 || next is null ? 1 : 0;
        if (taken < 1)
        {
            // Before any stage is taken, the first card shows the stage to aim for.
            SetGradeCom(cur_buildEqup_ChainTip_GradeItem, next);
        }
        else
        {
            SetGradeCom(cur_buildEqup_ChainTip_GradeItem, now);
            SetGradeCom(nex_buildEqup_ChainTip_GradeItem, next);
        }

        _config = next;
    }

    /// <summary>
    /// Fills a card from one stage; a null row leaves the card as it was.
    /// </summary>
    public static void SetGradeCom(ChainTip_GradeItem item, Config_skill_chain? row)
    {
        if (row is null)
            return;

        var total = Book.GetSkillShowLevelByType(row.TYPE);
        // A total of 45 against a need of 50 reads "45/50" in red; from 50 on it turns green.
        var colour = total < row.NEED_LEVEL ? UIConst.Font_Red : UIConst.Font_Green;
        item.SetContent(
            string.Format(
                GameHelper.GetLanText("SkillPanel", $"SkillChainType{row.TYPE}"),
                GameHelper.UseTextColor(colour, $"{total}/{row.NEED_LEVEL}")
            )
        );
        item.SetLevel(string.Format(GameHelper.GetLanText("common", "grade"), row.IDX));
        item.SetProlist(Book.GetChainProDic(row));
    }

    protected override void Init_BindingComponent()
    {
        // OpenChain uses both cards without a null check, so the layout must hold curCom and
        // nextCom as panels.
        cur_buildEqup_ChainTip_GradeItem = new ChainTip_GradeItem((Panel)Self.Child("curCom")!);
        nex_buildEqup_ChainTip_GradeItem = new ChainTip_GradeItem((Panel)Self.Child("nextCom")!);
    }

    protected override void InitEvent()
    {
        Self.Child("close")?.Clicked.Set(() => Self.Visible = false);
        // _config is read at the click, so the button sends the stage of the latest OpenChain.
        Self.Child("activeBtn")
            ?.Clicked.Set(() => MainGame.EventSystem.Run(EventNames.SkillSystem_SendSkillChainMsg, _config));
    }

    protected override void InitLanguage()
    {
        Self.Child("title")?.Text = GameHelper.GetLanText("SkillPanel", "SkillChainTarget");
        Self.Child("activeBtn")?.Text = GameHelper.GetLanText("buildEquipChain", "ActiveBtn");
    }
}

/// <summary>One stage of the chain: its number, what it asks, and the attributes it adds.</summary>
public sealed class ChainTip_GradeItem(Panel self) : UIComponentBase(self)
{
    public void SetLevel(string text) => Self.Child("grade")?.Text = text;

    public void SetContent(string text) => Self.Child("contont")?.Text = text;

    public void SetProlist(Dictionary<int, int> bonuses)
    {
        if (Self.Child("attList") is not ListView list)
            return;

        // Each pair is an attribute id and its amount; an amount of 30 reads "+30" beside the
        // attribute's name.
        list.Show(
            bonuses.ToList(),
            (bonus, cell) =>
            {
                var row = (Panel)cell;
                row.Child("attname")?.Text = AttrHelper.GetAttName(bonus.Key);
                row.Child("attvalue")?.Text = GameHelper.UseTextColor(UIConst.Font_Greed, $"+{bonus.Value}");
            }
        );
    }
}
