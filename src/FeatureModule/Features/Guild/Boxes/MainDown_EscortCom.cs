/*
 * Drives the strip shown while an escort runs. InitEvent wires the four buttons and InitLanguage
 * loads their captions and two longer texts, which the give-up and help clicks use later. Find and
 * give up send requests to the server, while hand in starts a walk through a text link. Refresh
 * redraws the interception count and reward line from the player's guild data, which is read anew
 * at each use.
 */
namespace QKHF;

/// <summary>The running escort's strip over the main screen's bar: interceptions, insurance, find, hand in, give up.</summary>
public sealed class MainDown_EscortCom(Panel self, GUIPadBase? pad = null) : UIComponentBase(self, pad)
{
    private const string Sheet = ClanSystem.EscortSheet;

    private readonly MainPadViews.EscortStrip view = new(self);
    private string _tipGiveupEscortdes = "";
    private string _helpTips = "";

    private static MyGuildMsgData Mine => GameDataManager.newClanData.MyGuildData;

    protected override void InitEvent()
    {
        view.FindBtn.Clicked.Set(OnClickFindBtn);
        view.SubmitBtn.Clicked.Set(OnClickSubmitBtn);
        view.GiveupBtn.Clicked.Set(OnClickGiveupBtn);
        view.HelpBtn.Clicked.Set(OnClickHelpBtn);
    }

    protected override void InitLanguage()
    {
        view.FindBtn.Text = GameHelper.GetLanText(Sheet, "findBtn");
        view.SubmitBtn.Text = GameHelper.GetLanText(Sheet, "submitBtn");
        view.GiveupBtn.Text = GameHelper.GetLanText(Sheet, "giveupBtn");
        _tipGiveupEscortdes = GameHelper.GetLanText(Sheet, "tipGiveupEscortdes");
        _helpTips = GameHelper.GetLanText(Sheet, "mainHelpTips");
    }

    /// <summary>Asks where the cart is; the answer moves the hero to it.</summary>
    private static void OnClickFindBtn() => CServicesGuild.SendGetYaBiaoPos();

    /// <summary>
    /// The request goes out only as the dialog's callback, so a click alone gives nothing up.
    /// </summary>
    private void OnClickGiveupBtn() => GameHelper.ShowTip_Dialog("", _tipGiveupEscortdes, SentGiveup);

    private static void SentGiveup() => CServicesGuild.SendGiveupYaBiao();

    private void OnClickHelpBtn() => GameHelper.ShowTip_HelpTips(view.HelpBtn, _helpTips, "", TextAlignment.Left);

    /// <summary>Walks to the finish of the escort's path, where the cart is handed in.</summary>
    private static void OnClickSubmitBtn()
    {
        // Without a loaded path table, or a row for the current path, the click does nothing.
        if (LoadConfigManager.LuXianContainer?.list.Find(row => row.PATH_ID == Mine.EscortPathID) is { } path)
            MainGame.EventSystem.Run<string, object?>(
                EventNames.URLTrigger_Execute,
                $"<a href='MoveToNpc_{path.FINISH_NPC_ID}'></a>",
                null
            );
    }

    /// <summary>
    /// Nothing in this class watches the guild data, so whoever changes it must call this.
    /// </summary>
    public override void Refresh()
    {
        view.RobNum.SetVariable("robNum", Mine.DartCarDeadNum);
        // An insured cart, marked by 1, shows one fixed text; otherwise the count picks it, so 2
        // interceptions read the key "jiebiaonum_2".
        view.RewardNum.Text =
            Mine.DartCarSafety == 1
                ? GameHelper.GetLanText("maingui", "jiebiaoSafety")
                : GameHelper.GetLanText(Sheet, $"jiebiaonum_{Mine.DartCarDeadNum}");
    }
}
