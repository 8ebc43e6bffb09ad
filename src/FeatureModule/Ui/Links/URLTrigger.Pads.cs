using System.Reflection;

namespace QKHF;

// The command "openui_Name", or "openui_Name|level". A pad with arguments or conditions has an opener in its area's file.
public static partial class URLTrigger
{
    private static readonly HashSet<string> PlainPads =
    [
        "MainTipPad",
        "TransferCareerPad",
        "TransferMainPad",
        "TransferSkillPad",
        "WellGiftPad",
        "ThanksLetterPad",
        "MountSelectPad",
        "TaskLuckyDialPad",
        "DailyChargePad",
        "SystemSetPad",
        "XiezhuPad",
        "RankPad",
        "ArtifactPad",
        "OffLinePad",
        "RedPacketPouPad",
        "PlayerInfoCardPad",
        "MysticalShopPad",
        "QuestionnaireSurveyPad",
        "FestivalPad",
        "RechargeBackPad",
        "FireWorkPad",
        "GoldEggPad",
        "SevenTargetPad",
        "GloveActivePad",
        "ElfPredictPad",
        "ActivityAppAdvanceNoticePad",
        "FishingPad",
        "NewPeopleGiftPad",
        "LotteryPad",
        "DriftBottlePad",
        "RichManPad",
        "SpecailValuePad",
        "CommonContinuCostPad",
        "PetTowerRankPad",
        "SuitCollectPad",
        "PeopleGiftPad",
        "CrossRichManPad",
        "RichManRechargePad",
        "ServerEggPad",
        "GoldShovelPad",
        "TopicActivePad",
    ];

    private static readonly Dictionary<string, Action<Link>> Openers = (
        from method in typeof(URLTrigger).GetMethods(BindingFlags.NonPublic | BindingFlags.Static)
        from mark in method.GetCustomAttributes<PadLinkAttribute>()
        select (mark.Name, method.CreateDelegate<Action<Link>>())
    ).ToDictionary();

    /// <summary>Whether "openui" answers to a link name: a pad with an opener of its own, or one opened as it is.</summary>
    public static bool KnowsPad(string linkName) => Openers.ContainsKey(linkName) || PlainPads.Contains(linkName);

    private static void OpenuiFun(Link link)
    {
        if (!link.Has(1))
            return;

        var nameAndLevel = link.Text(1).Split('|');
        var name = nameAndLevel[0];
        var level = nameAndLevel.ElementAtOrDefault(1).ToInt();
        if (Blocks(Lacking(level, 0)) || CheckCanOpen(link, name) || ShowOpenCondition(link.Callback, name))
            return;

        if (Openers.TryGetValue(name, out var open))
            open(link);
        else if (PlainPads.Contains(name))
            Show(name);
    }

    private static void Show(string padName, Action<GUIPadBase>? done = null)
    {
        if (IsAvailable(padName))
            GUIManager.Instance.ShowPad(padName, done);
    }

    private static void Show<T>(Action<T> done)
        where T : GUIPadBase => GUIManager.Instance.ShowPad(done);

    /// <summary>Shows a pad on a tab, and hands that tab's page to the action. Without a tab nothing opens.</summary>
    private static void ShowTab(string padName, string? tabName, Action<GUIPadBase>? done = null)
    {
        if (tabName is null || !IsAvailable(padName))
            return;

        GUIHelper.ShowTabPad(
            padName,
            tabName,
            pad =>
            {
                if (pad.GetSubPad(tabName) is { } page)
                    done?.Invoke(page);
            }
        );
    }

    private static void ShowTab<TPage>(string padName, Action<TPage> done)
        where TPage : GUIPadBase => ShowTab(padName, typeof(TPage).Name, page => done((TPage)page));

    /// <summary>Shows a pad that has a menu entry, from that entry's level on.</summary>
    private static void ShowFromMenuLevel(string padName, Action<GUIPadBase>? done = null)
    {
        if (MenuOf(padName) is { } menu && HasLevel(menu.SHOW_LEVEL))
            Show(padName, done);
    }

    /// <summary>The name at an index, or null beyond the names.</summary>
    private static string? Pick(int index, params string[] names) => names.ElementAtOrDefault(index);

    /// <summary>Links come from tables and from the server, so one may name a pad that this client does not have.</summary>
    private static bool IsAvailable(string padName)
    {
        var padClass =
            typeof(URLTrigger).Assembly.GetType($"QKHF.{padName}")
            ?? typeof(GUIPadBase).Assembly.GetType($"QK.{padName}");
        if (padClass is null)
        {
            EngineLog.Warning($"A link names the pad {padName}, which does not exist.");
            Tip("common", "PadUnavailable");
        }

        return padClass is not null;
    }

    /// <summary>A mount's feed used from the bag leads to the mounts, on the conditions of their own link.</summary>
    [PadLink("mount")]
    private static void OpenMount(Link link) => Linkfun("openui_MountPad", link.Target);

    [PadLink("WaittingPad")]
    private static void OpenWaittingPad(Link link)
    {
        if (Game.GameStepManager.IsInMap)
            Show("WaittingPad", _ => link.Callback?.Invoke());
    }
}
