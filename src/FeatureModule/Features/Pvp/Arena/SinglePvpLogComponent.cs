/*
 * Shows the log of past arena fights and starts a counter-attack from it. OnShow requests the log
 * and draws the entries already held; Refresh redraws when the pad passes on new data. RenderLog
 * points one shared SinglePvpLogItem at the row's panel, fills it and stores the row index on its
 * button. A click uses that index to find the entry again, checks that a challenge is left, and
 * asks before entering the fight.
 */
namespace QKHF;

/// <summary>The arena's fight log, from which a lost defence not yet answered is answered with a counter-attack.</summary>
public sealed class SinglePvpLogComponent(Panel self, SinglePvpPad pad) : UIComponentBase(self, pad)
{
    private const string Sheet = SinglePvpSystem.PadName;
    private SinglePvpPadViews.LogPage view = null!;
    private readonly SinglePvpPad mainPad = pad;
    private readonly SinglePvpLogItem _tempLogItem = new();
    /// <summary>
    /// These are format strings whose {0} takes the other fighter's name; InitLanguage fills them,
    /// and they are empty before it.
    /// </summary>
    private string _atkWinDes = "";
    private string _atkLoseDes = "";
    private string _defLoseDes = "";
    private string _defWinDes = "";
    private string _tipFanjiDes = "";
    private string _dontAtkTips = "";

    private static SinglePvpData Data => GameDataManager.singlePvpData;

    private static string Text(string key) => GameHelper.GetLanText(Sheet, key);

    protected override void Init_BindingComponent() => view = new SinglePvpPadViews.LogPage(Self);

    protected override void InitLanguage()
    {
        view.HelpDes.Text = Text("logchildHelpdes");
        (_atkWinDes, _atkLoseDes, _defLoseDes, _defWinDes) = (
            Text("atkWinLogDes"),
            Text("atkLoseLogDes"),
            Text("defLoseLogDes"),
            Text("defWinLogDes")
        );
        (_tipFanjiDes, _dontAtkTips) = (Text("tipFanjiDes"), Text("dontAtkTips"));
    }

    protected override void InitEvent()
    {
        view.CloseBtn.Clicked.Set(() => mainPad.SetUiType(0, SinglePvpPad.TabsPage));
        view.LogList.Renderer = RenderLog;
    }

    public override void OnShow()
    {
        base.OnShow();
        // The request does not hold up the page: the Refresh below it draws what is stored now,
        // and SinglePvpPad.Refresh with code 3 redraws the page later.
        CServicesPvp.SendGetPvpLog(1);
        Refresh();
        view.LogList.Scroller?.ScrollToStart();
    }

    public override void Refresh()
    {
        // Index 1 is the state with entries, 0 the notice that there are none.
        view.Nodata.Index = Data.arenaLogData.Count > 0 ? 1 : 0;
        view.LogList.Count = Data.arenaLogData.Count;
    }

    /// <summary>The change of the player's place that a log entry shows: only a won attack moves it.</summary>
    public static int ScoreChange(PlayerArenaLogMessage entry, bool isAttacker) =>
        entry.Type != 1 ? 0
        : isAttacker ? entry.AttackerIdx - entry.AttackerIdxLast
        : entry.DefenderIdx - entry.DefenderIdxLast;

    private void RenderLog(int index, Widget cell)
    {
        if (Data.arenaLogData.ElementAtOrDefault(index) is not { } entry || cell is not Panel panel)
            return;
        _tempLogItem.Self = panel;
        // Entries are written from the attacker's point of view, so the texts, the change of place
        // and the counter-attack depend on which side the player was.
        var isAttacker = PadDataManager.characterInfo.playerid == entry.AttackerID;
        // Type 1 is a fight the attacker won and 2 one the attacker lost, so (1, false) reads as a
        // lost defence. An unknown type leaves the text empty.
        _tempLogItem.SetDes(
            (entry.Type, isAttacker) switch
            {
                (1, true) => string.Format(_atkWinDes, Markup.Escape(entry.DefenderName)),
                (1, false) => string.Format(_defLoseDes, Markup.Escape(entry.AttackerName)),
                (2, true) => string.Format(_atkLoseDes, Markup.Escape(entry.DefenderName)),
                (2, false) => string.Format(_defWinDes, Markup.Escape(entry.AttackerName)),
                _ => "",
            }
        );
        // For a Type 1 entry the change is the place minus the Last place of the player's side: 8
        // against 5 gives 3 and shows as a gain. Other types give 0 and show the "scoreSame" word.
        _tempLogItem.SetScore(ScoreChange(entry, isAttacker), Text("scoreSame"));
        _tempLogItem.SetAttack(
            entry.Type == 1 && !isAttacker && entry.Counterattack == 0,
            index,
            Text("logchildAttackBtn")
        );
        _tempLogItem.AttackBtn.Clicked.Set(OnClickAttack);
    }

    private void OnClickAttack(UiEvent click)
    {
        // The index is looked up in the log as it stands at the click; one beyond its end is
        // ignored.
        if (click.Sender.Data is not int index || Data.arenaLogData.ElementAtOrDefault(index) is not { } entry)
            return;
        if (Data.GetChallengeCount() < 1)
        {
            MainGame.EventSystem.Run(EventNames.MainTipPad_OperationTips, _dontAtkTips);
            return;
        }

        // The lambda holds the entry itself, not the index, so a log that is refreshed while the
        // dialog is open cannot change whom the player fights.
        GameHelper.ShowTip_Dialog(
            "",
            string.Format(
                _tipFanjiDes,
                Markup.Escape(entry.AttackerName),
                entry.AttackerIdx,
                entry.AttackerCombatPower
            ),
            () => CServicesPvp.SendEnterArena(4, 0, entry.AttackerID, 0, entry.ID)
        );
    }
}

/// <summary>One entry of the fight log, re-bound to each row as it is drawn.</summary>
public sealed class SinglePvpLogItem
{
    private const string Green = "[color=#4B9647]{0}[/color]";
    private const string Red = "[color=#E62E1B]{0}[/color]";

    private SinglePvpPadViews.LogRow view = null!;

    /// <summary>
    /// Assigning a panel builds a new row view over it. This has to come before the other members
    /// are used, as they work on the row assigned last.
    /// </summary>
    public Panel Self
    {
        get => view.Root;
        set => view = new SinglePvpPadViews.LogRow(value);
    }

    public Button AttackBtn => view.AttackBtn;

    public void SetDes(string text) => view.PkDes.Text = text;

    /// <summary>A gain shows green with its arrow, a loss red with its arrow, no change a word without one.</summary>
    public void SetScore(int change, string same)
    {
        // A gain gets its plus sign here, so 3 reads "+3", while a loss brings its own minus.
        if (change >= 1)
        {
            view.UpArr.Url = GUIHelper.GetCommonUrl("PromoteArrow");
            view.UpScore.SetVariable("score", string.Format(Green, "+" + change));
        }
        else if (change < 0)
        {
            view.UpArr.Url = GUIHelper.GetCommonUrl("ReduceArrow");
            view.UpScore.SetVariable("score", string.Format(Red, change));
        }
        else
        {
            view.UpArr.Url = null;
            view.UpScore.SetVariable("score", same);
        }
    }

    public void SetAttack(bool shown, int index, string title)
    {
        // Written for hidden buttons as well as shown ones, so a reused row does not keep the
        // button of an earlier entry.
        view.AttackBtn.Visible = shown;
        view.AttackBtn.Title = title;
        view.AttackBtn.Data = index;
    }
}
