using System.Text.RegularExpressions;

namespace QKHF;

/// <summary>Runs the commands behind links and go-to buttons, such as "openui_BagPad_3" or "MoveToNpc_12".</summary>
public static partial class URLTrigger
{
    /// <summary>The commands that leave auto-play running.</summary>
    private static readonly string[] DontStopUrl =
    [
        "openui",
        "UseItem",
        "ApplyTeam",
        "ApplyClan",
        "OpenBuyGoldTool",
        "SubmitMis",
    ];

    private static readonly Dictionary<string, Action<Link>> Commands = new()
    {
        ["openui"] = OpenuiFun,
        ["MoveToPos"] = MoveToPos,
        ["MoveToNpc"] = MoveToNpc,
        ["ApplyTeam"] = ApplyTeam,
        ["CreateTeam"] = CreateTeam,
        ["ApplyClan"] = OnApplyClan,
        ["enterGuildFief"] = _ => CServicesGuild.SendEnterGuildFief(),
        ["AutoMis"] = AutoMis,
        ["SubmitMis"] = SubmitMis,
        ["accept"] = AcceptTeamMiss,
        ["ShowMissionUndoneTip"] = ShowMissionUndoneTip,
        ["BossGotoHelp"] = BossGotoHelp,
        ["KillMons"] = KillMons,
        ["TransferKillMons"] = TransferKillMons,
        ["enterinstance"] = DoEnterInstance,
        ["SendOpenInstance"] = SendOpenInstance,
        ["SubmitEscort"] = DoSubmitEscort,
        ["asksell"] = Asksell,
        ["LinkFunById"] = ExceLinkFunById,
        ["LinkFunByItemId"] = ExceLinkFunByItemId,
        ["OpenOutUrl"] = OpenOutUrl,
        ["AutoGame"] = _ => Game.EventSystem.Run(EventNames.AutoGame_Start),
    };

    /// <summary>The last "AutoMis" command, until it has been repeated.</summary>
    public static string LastAutoUrl { get; private set; } = "";

    private static MainRoleAttributeInfo Character => PadDataManager.characterInfo;

    /// <summary>Runs a command, given bare or inside its markup.</summary>
    public static void Execute(string? url, object? target = null, Action? action = null) =>
        Linkfun(Unwrap(url) ?? url, target, action);

    /// <summary>Runs a bare command. False only when there is none.</summary>
    public static bool Linkfun(string? url, object? target = null, Action? action = null)
    {
        if (url is null)
            return false;

        var link = new Link(url, action, target as Widget);
        if (!DontStopUrl.Contains(link.Text(0)))
        {
            Game.Scene.MainPlayerEntity?.SendMsg(AIMgrComponentMsg.Stop, SendMsgOptions.ToParentEntityAndAllChildren);
            Game.EventSystem.Run(EventNames.AutoGame_Stop);
        }

        Commands.GetValueOrDefault(link.Text(0))?.Invoke(link);
        return true;
    }

    /// <summary>Runs a row of the link table.</summary>
    public static void Linkfun(int linkId, object? target = null, Action? action = null) =>
        Linkfun(Unwrap(LoadConfigManager.LinkContainer.Dic.GetValueOrDefault(linkId)?.LINK), target, action);

    /// <summary>The command of a row of the link table, split into its tokens; none for an unknown row.</summary>
    public static Link? CommandOf(int linkId) =>
        Unwrap(LoadConfigManager.LinkContainer?.Dic.GetValueOrDefault(linkId)?.LINK) is { } command
            ? new Link(command)
            : null;

    /// <summary>Takes up an interrupted task again, once.</summary>
    public static void RepeatLastAutoUrl()
    {
        if (LastAutoUrl == "")
            return;

        Execute(LastAutoUrl);
        LastAutoUrl = "";
    }

    /// <summary>Whether a text holds a link to follow.</summary>
    public static bool HasLink(string? markup) => Unwrap(markup) is not null;

    private static string? Unwrap(string? markup) =>
        Anchor().Match(markup ?? "") is { Success: true } anchor ? anchor.Groups[1].Value : null;

    private static void ExceLinkFunById(Link link)
    {
        if (link.Has(1))
            Linkfun(link.Int(1));
    }

    private static void ExceLinkFunByItemId(Link link)
    {
        if (link.Has(1))
            Linkfun(LoadConfigHelper.GetItemLinkByItemID(link.Int(1)));
    }

    private static void OpenOutUrl(Link link)
    {
        if (link.Has(1))
            GameHelper.OpenWebPage(link.Text(1));
    }

    private static void Tip(string sheet, string key) => GameHelper.ShowTip_OperationTips(sheet, key);

    private static void Tip(string sheet, string key, object value) =>
        GameHelper.ShowTip_OperationTipsText(string.Format(GameHelper.GetLanText(sheet, key), value));

    [GeneratedRegex("href= ?'([^']*)'")]
    private static partial Regex Anchor();
}
