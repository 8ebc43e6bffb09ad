namespace QKHF;

// The guild's commands, and the links to its pads.
public static partial class URLTrigger
{
    private const int GuildMenuId = 54;
    private const int GuildWelfareTab = 2;
    private const int GuildActivityTab = 3;
    private const int GuildActivityRow = 2;
    private const int GatedGuildActivityIndex = 5;

    private static bool HasGuild => GameDataManager.newClanData.HasGuild;

    private static bool HasGuildLevel() =>
        HasLevel(
            LoadConfigManager.MenuAuthorityContainer.dict.GetValueOrDefault(GuildMenuId)?.SHOW_LEVEL ?? 0,
            "LevelLimit"
        );

    /// <summary>Whether the character has the level of every activity entry of that id; an id without any is open.</summary>
    private static bool HasGuildActivityLevel(int activityId) =>
        LoadConfigManager.GuildListContainer.list.TrueForAll(row =>
            row.ACTIVITY_ID != activityId || row.TYPE != GuildActivityRow || HasLevel(row.LEVEL)
        );

    private static void OnApplyClan(Link link)
    {
        if (HasGuild)
            Tip("ClanPad", "joinClanErr0");
        else if (HasGuildLevel())
            CServicesGuild.SendGuildJoin(link.Try(1));
    }

    private static void DoSubmitEscort(Link link)
    {
        if (link.Has(1))
            CServicesGuild.SendEndYaBiao(link.Try(1));
    }

    /// <summary>
    /// The guild pad on a tab (2) for a member, with a view of the welfare or activity tab (3) and its page (4); the
    /// guild list for anyone else.
    /// </summary>
    [PadLink("ClanPad")]
    private static void OpenClanPad(Link link)
    {
        if (!HasGuildLevel())
            return;

        var (tab, index) = (link.Try(2), link.Try(3));
        if (!HasGuild)
        {
            Show("ClanCreatPad");
            return;
        }

        if (
            (tab, index) == (GuildActivityTab, GatedGuildActivityIndex)
            && !HasGuildActivityLevel(GUIConst.Activity_ID_99)
        )
            return;
        if (Pick(tab, "TabPad_Player", "TabPad_Manage", "TabPad_Welfare", "TabPad_ClanActivity") is not { } page)
            return;
        if (tab == GuildActivityTab && index >= 1)
            TabPad_ClanActivity.Request(index, index == GatedGuildActivityIndex ? 0 : link.Try(4));
        if (tab == GuildWelfareTab && index >= 1)
            TabPad_Welfare.Request(index);

        // A tab that shows anew takes the view as it shows; one that showed already takes it here.
        ShowTab(
            "ClanPad",
            page,
            shown =>
            {
                (shown as TabPad_Welfare)?.TakeRequest();
                (shown as TabPad_ClanActivity)?.TakeRequest();
            }
        );
    }

    [PadLink("ClanTreasureBoxPad")]
    private static void OpenClanTreasureBoxPad(Link link) =>
        Show("ClanTreasureBoxPad", pad => (pad as ClanTreasureBoxPad)?.GetBoxInfo(link.Try(2)));

    [PadLink("ClanBossPad")]
    private static void OpenClanMonsterPad(Link link) => Show(HasGuild ? "ClanBossPad" : "ClanCreatPad");

    [PadLink("ClanTowerPad")]
    private static void OpenClanTowerPad(Link link)
    {
        if (HasGuildActivityLevel(GUIConst.Activity_ID_101))
            GameHelper.ExecuteUrl("openui_ClanPad_3_8");
    }
}
