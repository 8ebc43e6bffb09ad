/*
 * Shows a dream map's guide and keeps it current. Init loads the texts and wires the buttons and
 * the boss list; OnShow closes the two help panels and draws all the parts, and OnUpdate then
 * redraws the boss rows and the guild-help cool-down about once a second. The rank, the help
 * effect and that cool-down are drawn by methods inherited from BossRankGuide. Two parts also
 * change from outside: the event class below calls RefreshDieInfo on the active guide, and
 * ChangeRankState turns the rank page.
 */
namespace QKHF;

/// <summary>
/// The guide of a dream map: its bosses with their revival count-downs, each a link to fight it, the dream challenges
/// left with the ways to get more, the player's deaths and next revival, and the damage rank with the guild's help.
/// </summary>
public sealed class CopyGuide11Component(Panel self) : BossRankGuide(self)
{
    private readonly MainPadViews.CopyGuide11 view = new(self);
    private List<Config_scene_monster> _bossCofList = [];
    private float cacheTime;
    private bool _isFirstChangeRank = true;
    private string _dayCountTxt = "";
    private string _bossReviveTxt = "";
    private string _dieCountInfoTxt = "";
    private string _dieNextTimeTxt = "";
    private string _bossNameInfo = "";
    private string _hintStrDes = "";
    private string _hintStrDes1 = "";

    protected override bool OffersToJoin => false;

    private static string Dream(string key) => GameHelper.GetLanText("DreamBoss", key);

    public override void Init()
    {
        base.Init();
        BindHelp(view.Root);
        view.DieHelpInfoComView.DieHelpInfo.Text = Dream("dieHelpInfo");
        (_dayCountTxt, _bossReviveTxt) = (
            GameHelper.GetLanText("boss", "LightTempleLeftNum"),
            GameHelper.GetLanText("boss", "revive2")
        );
        (_dieCountInfoTxt, _dieNextTimeTxt) = (Dream("dieCountInfoTxt"), Dream("dieNextTimeTxt"));
        _bossNameInfo = GameHelper.GetLanText("copyGuide11", "bossNameInfo");
        (_hintStrDes, _hintStrDes1) = (Dream("HintRewardStr"), Dream("HintRewardStr1"));
        view.DieHelpBtn.Clicked.Add(OpenDieHelp);
        view.RankBtn.Clicked.Add(() => view.InfoOrRank.Index = view.InfoOrRank.Index == 0 ? 1 : 0);
        view.AddCount.Clicked.Add(() => BossSystem.OfferDreamChallenge(view.AddCount));
        view.BossList.Renderer = BossItemRenderer;
        view.BossList.ItemClicked.Add(evt => OnClickBossItem(evt.Data as Widget));
        // Has to come after the texts are loaded: RefreshCount formats with _dayCountTxt, and an
        // empty format would leave the count blank.
        Refresh();
    }

    public override void OnShow()
    {
        base.OnShow();
        (view.InstructionsGroup.Visible, view.DieHelpGroup.Visible) = (false, false);
        SetHelpEff();
        Refresh();
        RefreshDieInfo();
        RefreshSendHelpGuildCd();
        view.BuyNumTipGroup.Visible = BossSystem.IsNoMonthCardCount;
        view.BuyNumTipDes.Text = Dream("buyNumTipDes");
        view.BossListTitle.Text = GameHelper.GetLanText(
            "copyGuide11",
            $"bossListTitle_{MainGame.CurrentMapInfo.CurrentMapID}"
        );
        RefreshBossList();
    }

    public override void Refresh()
    {
        base.Refresh();
        RefreshRank();
        view.HintStr.Text = Bosses.CommonBossId.Contains(Bosses.monsterID) ? _hintStrDes1 : _hintStrDes;
        RefreshCount();
    }

    private void RefreshCount()
    {
        var left = Bosses.GetDreamBossCount();
        // Two formats in a row: the number is wrapped in its colour first, and the result then
        // goes into the day text. With 3 left a green 3 is put in; with 0 left it is red.
        var shown = string.Format(left > 0 ? "[color=#67fc53]{0}[/color]" : "[color=#E62E1B]{0}[/color]", left);
        view.CountDes.Text = string.Format(_dayCountTxt, shown);
    }

    public override void OnUpdate()
    {
        if (Clock.RealTime - cacheTime <= 1)
            return;
        RefreshBossList();
        RefreshSendHelpGuildCd();
        cacheTime = Clock.RealTime;
    }

    private void RefreshBossList()
    {
        // Assigning Count is what has the rows drawn again, even when the number is unchanged, so
        // the count-downs move only because OnUpdate keeps calling this. A map without an entry
        // gets no rows.
        if (Bosses.DreamBossMapIds.TryGetValue(MainGame.CurrentMapInfo.CurrentMapID, out var rows))
        {
            _bossCofList = rows;
            view.BossList.Count = rows.Count;
        }
        else
        {
            view.BossList.Count = 0;
        }
    }

    private void BossItemRenderer(int index, Widget cell)
    {
        if (_bossCofList.ElementAtOrDefault(index) is not { } row)
            return;
        var item = new MainPadViews.DreamGuideBoss(cell);
        var id = row.SCENE_MONSTER_ID;
        // OnClickBossItem reads the id back from here and ignores a cell whose Data is not an int.
        cell.Data = id;
        var grade = LoadConfigHelper.GetBossMarkData(id)?.GRADE ?? 0;
        item.BossName.Text = string.Format(
            _bossNameInfo,
            row.WORLD_LEVEL,
            GameHelper.GetLanText_MonsterName(id),
            grade
        );
        // RELIVE_TIME is in milliseconds, the death time in server seconds. A death at 1000 with
        // 90500 gives 1000 + 90 = 1090, so at 1030 there are 60 seconds left. A boss with no
        // recorded death gets 0 and, like one whose time has passed, shows the revived text.
        var left = Bosses.monsterDieTime.TryGetValue(id, out var died)
            ? died + (int)(row.RELIVE_TIME * 0.001) - (int)APP.Instance.timer.GetServerSeconds()
            : 0;
        item.Time.Text =
            left > 0
                ? string.Format("[color=#E62E1B]{0}[/color]", GameHelper.TimeToMMSS(left))
                : string.Format("[color=#67fc53]{0}[/color]", _bossReviveTxt);
    }

    /// <summary>A boss of the list: the player walks to it and fights it.</summary>
    private static void OnClickBossItem(Widget? cell)
    {
        if (cell?.Data is not int id)
            return;
        MainGame.EventSystem.Run(
            EventNames.URLTrigger_Execute,
            $"<a href='TransferKillMons_{id}_1'></a>",
            (object?)null
        );
    }

    /// <summary>
    /// Together with OpenDieHelp this keeps the two help panels from being open at once: showing
    /// either one closes the other.
    /// </summary>
    protected override void OnInstructionsShown() => view.DieHelpGroup.Visible = false;

    private void OpenDieHelp()
    {
        view.DieHelpGroup.Visible = !view.DieHelpGroup.Visible;
        if (view.DieHelpGroup.Visible)
            view.InstructionsGroup.Visible = false;
    }

    /// <summary>The deaths on this map so far, and how long the next one keeps the player down.</summary>
    public void RefreshDieInfo()
    {
        var deaths = GameDataManager.playerDeadData;
        view.DieCountInfo.Text = string.Format(_dieCountInfoTxt, deaths.PlayerDeadCount);
        view.DieNextTime.Text = string.Format(_dieNextTimeTxt, deaths.GetReviveTime(true));
    }

    /// <summary>The rank page opens by itself for the first rank after each reset.</summary>
    public void ChangeRankState(bool isRank)
    {
        // Calls of true, true, false, true turn to page 1 on the first and the fourth; the second
        // leaves the page the player chose with RankBtn. False goes back to page 0, because the
        // button that could turn the page is hidden with it.
        if (_isFirstChangeRank && isRank)
        {
            _isFirstChangeRank = false;
            view.InfoOrRank.Index = 1;
        }
        else if (!isRank)
        {
            _isFirstChangeRank = true;
            view.InfoOrRank.Index = 0;
        }

        view.RankBtn.Visible = isRank;
    }
}

/// <summary>A death on a dream map: its guide counts it.</summary>
[Event(EventNames.OnMainCopyGuide11_RefreshDieInfo)]
public sealed class OnMainCopyGuide11_RefreshDieInfo : AEvent
{
    /// <summary>
    /// With no active guide the event does nothing; OnShow reads the deaths afresh anyway.
    /// </summary>
    public override void Run() => MainCopyGuide.Active?.copyGuide_11.RefreshDieInfo();
}
