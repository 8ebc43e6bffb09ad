/*
 * Lists the copy maps of one mini type as cards and turns the tab's buttons into server requests
 * or links to other pads. Awake binds the view, OnSubShow refills the card list, and the inherited
 * choice logic reaches the overrides here to lock cards, set the mode and draw ticket and sweep
 * costs. The click handlers for entering, sweeping and the party work from the inherited
 * _curnSelectCof and do nothing while it is null. Entering and sweeping each run through a chain
 * of checks, where the first one that fails ends the attempt.
 */
using System.Globalization;

namespace QKHF;

/// <summary>
/// The challenge tab: the copy maps of mini type 2 as cards, the chosen one's picture, requirements, tickets, entries
/// and drops, its modes, and entering, buying entries, sweeping, the party, the ranking and the help.
/// </summary>
public sealed class TabPad_CopyMapTest : CopyMapChoiceTab
{
    private const int Challenges = 2;
    private const int ChallengeMenu = 10421;
    private const int TailCopy = 205;
    private const int ExperienceCopy = 200;
    private const int SoulStoneCopy = 209;
    private const int GatheringParty = 360;
    /// <summary>
    /// This and the next two are keys for GetCommonConstant, not the level or shop values
    /// themselves, which are looked up at each use.
    /// </summary>
    private const int SweepLevelConstant = 2647;
    private const int SweepShopConstant = 2575;
    private const int TicketShopConstant = 2576;

    private CopyMapPadViews.TabPadCopyMapTest view = null!;
    private BoxProgressComponent BoxProgressCompnt = null!;

    protected override int MiniType => Challenges;

    protected override int CardMenu => ChallengeMenu;

    protected override bool DropsShowTips => true;

    public override void Awake()
    {
        base.Awake();
        // The view must exist before the progress box, the choice binding and the button handlers,
        // since they all take their widgets from it.
        view = new CopyMapPadViews.TabPadCopyMapTest(Content);
        BoxProgressCompnt = new BoxProgressComponent(view.BoxProgressComponent, this);
        BoxProgressCompnt.Init();
        BindChoice(view.Root);
        view.EnterBtn.Clicked.Add(OnClickEnterBtn);
        view.SaoDangBtn.Clicked.Add(OnClickSaoDang);
        view.TeamBtn.Clicked.Add(OnClickTeam);
        view.RankBtn.Clicked.Add(() => Link("<a href='openui_CopyMapRankPad_0'></a>"));
        view.HelpBtn.Clicked.Add(OnClickHelp);
        view.SaoDangBtn.Title = T("saoDangBtnLan");
        view.TeamBtn.Title = T("teamBtnLan");
        view.EnterBtn.Title = T("enterBtnLan");
    }

    public override void OnSubShow()
    {
        base.OnSubShow();
        InitMapListData();
        SetSubAllServiceRed();
    }

    public void ExpInsRefresh()
    {
        // A refresh that comes while the box is hidden is dropped; OnChosen shows the box for the
        // experience copy.
        if (BoxProgressCompnt.IsShow())
            BoxProgressCompnt.Refresh();
    }

    /// <summary>
    /// Copy maps of other types pass at once; only type 205 needs a TailLevel of at least 1.
    /// </summary>
    private static bool TailIsOpen(CopyMapItemData copy) => copy.Type != TailCopy || Me.TailLevel > 0;

    // The tail copy's card is locked until the tail opens, yet it may be chosen: entering it says why it is shut.
    protected override bool CanChoose(CopyMapItemData copy) => Me.level >= copy.Level;

    protected override void RenderCardState(CopyMapItemData copy)
    {
        // The level is tested before the tail, so a player too low for a tail copy reads the level
        // needed, not the tail text. If both are met, the level text is left as it was.
        if (Me.level < copy.Level)
            mapTestItem.SetLevel(string.Format(GameHelper.GetLanText("textmsg", "text37"), copy.Level));
        else if (!TailIsOpen(copy))
            mapTestItem.SetLevel(T("pleaseOpenTailDes"));
        mapTestItem.SetLock(!CanChoose(copy) || !TailIsOpen(copy));
    }

    protected override void OnChosen(CopyMapItemData copy, Config_instance row)
    {
        // The mode index comes from two columns: TYPE2 1 gives 3 for type 360 and 1 otherwise,
        // TYPE2 0 gives 2 for type 200 and 0 otherwise. Any other TYPE2 leaves the index alone.
        // OnClickHelp reads index 2 back, so a renumbering has to be made there too.
        if (row.TYPE2 == 1)
            view.MapType.Index = row.TYPE == GatheringParty ? 3 : 1;
        else if (row.TYPE2 == 0)
        {
            view.MapType.Index = row.TYPE == ExperienceCopy ? 2 : 0;
            if (row.TYPE == ExperienceCopy)
                BoxProgressCompnt.OnShow();
        }
    }

    protected override void ShowModeDetails(Config_instance row)
    {
        ShowTicket(row);
        ShowSweep(row);
    }

    private void ShowTicket(Config_instance row)
    {
        // An ITEM_NUM of 0 marks free entry and hides the ticket. Otherwise the count turns red
        // only when short: with 2 needed, 1 held gives a red 1/2 and 2 held a green 2/2.
        var shown = row.ITEM_NUM != 0;
        view.Menpiao.Visible = view.MenpiaoIcon.Visible = shown;
        if (!shown)
        {
            view.Menpiao.SetVariable("popcount", Colour(DarkGreen, T("freeDes")));
            return;
        }

        var have = ItemHelper.GetItemCount(row.ITEM_ID);
        view.Menpiao.SetVariable("popcount", Colour(have < row.ITEM_NUM ? Red : DarkGreen, $"{have}/{row.ITEM_NUM}"));
    }

    private void ShowSweep(Config_instance row)
    {
        // A row without a sweep item (id below 1) cannot be swept, so its button, count and icon
        // are hidden together and the lookups below are skipped.
        var sweeps = row.MOPPING_ITEM_ID >= 1;
        view.SaoDangBtn.Visible = view.Saodangpiao.Visible = view.SaodangIcon.Visible = sweeps;
        if (!sweeps)
            return;
        // OnClickSaoDang checks the same constant again and names the level in its tip, so the
        // grey look and the rule agree.
        view.SaoDangBtn.Greyed = Me.level < LoadConfigManager.GetCommonConstant(SweepLevelConstant);
        var have = ItemHelper.GetItemCount(row.MOPPING_ITEM_ID);
        view.Saodangpiao.SetVariable(
            "popcount",
            Colour(have < row.MOPPING_ITEM_NUM ? Red : DarkGreen, $"{have}/{row.MOPPING_ITEM_NUM}")
        );
    }

    private void OnClickEnterBtn()
    {
        if (_curnSelectCof is not { } row)
            return;
        // Used-up attempts stop both ways in, so this is checked before the split by TYPE2. A
        // TYPE2 other than 0 or 1 enters nothing.
        if (Data.GetInstanceTimesIsMax(row.MINITYPE, row.TYPE))
        {
            GameHelper.ShowTip_OperationTipsText(T("notTimes"));
            return;
        }

        if (row.TYPE2 == 0)
            EnterAlone(row);
        else if (row.TYPE2 == 1)
            EnterWithParty(row);
    }

    /// <summary>
    /// Checks level, tail, tickets and finally the map's resources; the request goes out only when
    /// all four pass. A row with ITEM_NUM 0 passes the ticket check with none held.
    /// </summary>
    private void EnterAlone(Config_instance row)
    {
        if (Me.level < row.MIN_LEVEL)
            GameHelper.ShowTip_OperationTipsText(T("noOpenTipsLan"));
        else if (row.TYPE == TailCopy && Me.TailLevel <= 0)
            GameHelper.ShowTip_OperationTipsText(T("notOpenTail"));
        else if (ItemHelper.GetItemCount(row.ITEM_ID) < row.ITEM_NUM)
        {
            // Buying does not resume the entry: the offer and the tip appear, nothing is sent, and
            // the player has to press enter again.
            GameHelper.ShowTip_QuickBuyItem(LoadConfigManager.GetCommonConstant(TicketShopConstant), true, false, 1);
            GameHelper.ShowTip_OperationTipsText(T("notEnterPop"));
        }
        else if (SectionUpdateManager.isContainsMapRes(row.MAP_ID))
            CServicesInstance.SendEnterInstance(row.INSTANCE_ID, 0);
    }

    private static void EnterWithParty(Config_instance row)
    {
        // The resource check comes second, so it runs only for a party that may enter.
        if (PartyMayEnter(row) && SectionUpdateManager.isContainsMapRes(row.MAP_ID))
            OpenForParty(row, askWhenTwo: true);
    }

    /// <summary>
    /// The checks run from lasting conditions to the one a purchase can mend, so scrolls are
    /// offered only when level, attempts and an earlier win already allow the sweep. Type 209 then
    /// opens its own sweep panel; other types ask in a dialog that ends in SweepSelected.
    /// </summary>
    private void OnClickSaoDang()
    {
        if (_curnSelectCof is not { } row)
            return;
        var sweepLevel = LoadConfigManager.GetCommonConstant(SweepLevelConstant);
        if (Me.level < sweepLevel)
            GameHelper.ShowTip_OperationTipsText(string.Format(T("sdOpenLvTex"), sweepLevel));
        else if (Data.GetInstanceTimesIsMax(row.MINITYPE, row.TYPE))
            GameHelper.ShowTip_OperationTipsText(T("notTimes"));
        // Only a copy map beaten once is swept: before that, no scroll is sold for it nor a sweep asked.
        else if (Data.GetInsValuation(row.INSTANCE_ID) < 1)
            GameHelper.ShowTip_OperationTipsText(GameHelper.GetLanText("copymap", "sweepNotBeaten"));
        else if (ItemHelper.GetItemCount(row.MOPPING_ITEM_ID) < row.MOPPING_ITEM_NUM)
        {
            GameHelper.ShowTip_QuickBuyItem(LoadConfigManager.GetCommonConstant(SweepShopConstant), true, false, 1);
            GameHelper.ShowTip_OperationTipsText(T("notSaoDangPop"));
        }
        else if (row.TYPE == SoulStoneCopy)
            SoulStoneCopySweep.Show(row);
        else
            GameHelper.ShowTip_Dialog("", T("tipSaoDangdes"), SweepSelected);
    }

    private void SweepSelected()
    {
        // This runs when the dialog is answered, so it reads the choice as it stands then and
        // sends nothing if there is none.
        if (_curnSelectCof is { } row)
            CServicesInstance.SendInstanceSweep(row.INSTANCE_ID, 1, 0);
    }

    private void OnClickTeam()
    {
        // The invariant culture keeps the id in plain form inside the link: instance 12 gives
        // openui_TeamPad_12.
        if (_curnSelectCof is { } row)
            Link(string.Format(CultureInfo.InvariantCulture, "<a href='openui_TeamPad_{0}'></a>", row.INSTANCE_ID));
    }

    private static void Link(string link) =>
        MainGame.EventSystem.Run<string?, object?>(EventNames.URLTrigger_Execute, link, null);

    private void OnClickHelp()
    {
        // Index 2 is the value that OnChosen sets for the experience copy, which has its own help
        // title and text.
        var exp = view.MapType.Index == 2;
        GameHelper.ShowTip_HelpTips(
            view.HelpBtn,
            T(exp ? "testExpHelpTipDes" : "testHelpTipDes"),
            T(exp ? "testExpHelpTipTitle" : "testHelpTipTitle")
        );
    }
}
