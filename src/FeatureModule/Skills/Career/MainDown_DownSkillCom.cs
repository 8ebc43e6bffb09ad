/*
 * Lists the skills on sale in the clan battle and sends a purchase request when one is tapped. One
 * event redraws the list and another closes it, both finding the component through
 * DownSkills.Find. The list is given row indexes, and each item keeps its own in Data, so a tap
 * reads the row from the current configuration. A tap changes nothing on screen by itself.
 */
namespace QKHF;

/// <summary>In the clan battle, the skills that the player may buy there; a tap on one asks for it.</summary>
public sealed class MainDown_DownSkillCom : UIComponentBase
{
    private const int UseBought = 1;

    private ListView? downSkillList;

    public MainDown_DownSkillCom(Panel self)
        : base(self) => Init();

    private static List<Config_bianconeri_purchase> Rows => GameDataManager.manyPeoplePvpData.GuildPvpBuySkillCof;

    protected override void Init_BindingComponent() => downSkillList = Self.Child("downSkillList") as ListView;

    public void RefreshDownSkillIconList()
    {
        // Without a list widget, outside the clan battle or with no rows to sell, the component is
        // closed instead of being shown empty.
        if (
            downSkillList is null
            || PadDataManager.characterInfo.PlayerBattleType != BattleType.BATLE_TYPE_PVP_CLAN
            || Rows.Count == 0
        )
        {
            CloseComponent();
            return;
        }
        ShowComponent();
        downSkillList.Show(Enumerable.Range(0, Rows.Count).ToList(), DrawItem);
    }

    private static void DrawItem(int index, Panel item)
    {
        item.Data = index;
        item.Child("icon")?.Icon = GUIHelper.GetAllSkillIcon(Rows[index].PICTURE);
        item.Clicked.Set(() => OnClickItem(item));
    }

    private static void OnClickItem(Panel item)
    {
        // The rows are read anew at each tap, so an index kept from an earlier drawing is checked
        // against the present count.
        if (item.Data is int index && index >= 0 && index < Rows.Count)
            CservicesDailyActivity.SendGuildPvpBuff(Rows[index].ID, UseBought);
    }
}

internal static class DownSkills
{
    public static MainDown_DownSkillCom? Find() =>
        MainPad.Active?.Slot<MainPadDownComponent>(eMainPadType.MainPadDownComponent)?.DownSkill;
}

[Event(EventNames.OnRefreshClanPvpSkill)]
public sealed class MainPadDown_OnRefreshClanPvpSkill : AEvent
{
    public override void Run() => DownSkills.Find()?.RefreshDownSkillIconList();
}

[Event(EventNames.MainPadDown_CloseDownSkillIconList)]
public sealed class MainPadDown_CloseDownSkillIconList : AEvent
{
    public override void Run() => DownSkills.Find()?.CloseComponent();
}
