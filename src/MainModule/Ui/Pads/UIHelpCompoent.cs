/// <summary>Applies what tables and data say about a pad's widgets: page locks, light effects and red dots.</summary>
public class UIHelpCompoent
{
    /// <summary>
    /// Its presence in a widget's text is the only record that the widget is locked. Code that
    /// changes the title of a locked widget must keep the mark.
    /// </summary>
    private const string LockMark = GUIConst.PKG_LOCK;
    private const int LastLightType = 2;

    /// <summary>
    /// The dots found lit so far in one pass of SetAllServiceRed; emptied at the start of each pass
    /// and reused.
    /// </summary>
    private readonly HashSet<Widget> litDots = [];
    /// <summary>
    /// Until SetFather has run, the passes over rules, extras and dots find nothing to do.
    /// </summary>
    private GUIPadBase? _father;

    /// <summary>What a page-open rule does to its widget while it is closed.</summary>
    private enum RuleType
    {
        /// <summary>
        /// The table's TYPE is cast to this enum, so the order is fixed: 0 hides, 1 hides and drops
        /// a column, 2 locks.
        /// </summary>
        Hide,
        HideColumn,
        Lock,
    }

    /// <summary>The pad's own progress, which rules with a <c>PARAM</c> test instead of the character's level.</summary>
    public int padProLevel { get; set; }

    /// <summary>The dots of each red-dot menu.</summary>
    public Dictionary<int, List<Widget>>? RedBindDic { get; set; }

    public PadRedData? RedDataDic => _father is null ? null : GameDataManager.Red.GetPadRedData(_father.PadName);

    public void SetFather(GUIPadBase father) => _father = father;

    public void RefreshPad() => SetObjShow();

    /// <summary>Opens or closes each widget that a page-open rule names.</summary>
    public void SetObjShow()
    {
        foreach (var (rule, widget) in RuledWidgets())
        {
            // Opening may be repeated freely, but closing is skipped for a widget already hidden
            // or marked. Without that, each show of the pad would take away another column or add
            // another mark: a grid of 4 goes to 3 once and then stays at 3.
            if (IsOpen(rule))
                SetObjShow(rule, widget);
            else if (widget.Visible && !widget.Text.Contains(LockMark))
                SetObjHide(rule, widget);
        }
    }

    public void SetObjShow(PageOpenInfo info, Widget com)
    {
        switch ((RuleType)info.Config.TYPE)
        {
            case RuleType.Hide:
                com.Visible = true;
                break;
            // A hidden widget is taken as one whose column was removed, so the column is given
            // back once; a visible one is left alone.
            case RuleType.HideColumn when !com.Visible:
                com.Visible = true;
                ChangeColumns(com, +1);
                break;
            case RuleType.Lock when com.Text.Contains(LockMark):
                SetTitles(com, com.Text.Replace(LockMark, ""));
                com.Data = null;
                com.Clicked.Remove(OnClickLock);
                break;
        }
    }

    /// <summary>
    /// Expects a widget that is not closed yet; the caller checks this.
    /// </summary>
    public void SetObjHide(PageOpenInfo info, Widget com)
    {
        switch ((RuleType)info.Config.TYPE)
        {
            case RuleType.Hide:
                SetObjHide0(com);
                break;
            case RuleType.HideColumn:
                SetObjHide1(com);
                break;
            case RuleType.Lock:
                // OnClickLock puts this number into its message: with LEVEL 30 it is 30 for an
                // empty PARAM and 5 for a PARAM of "5".
                com.Data = info.Config.PARAM == "" ? info.Config.LEVEL : info.Config.PARAM.ToInt();
                com.Clicked.Add(OnClickLock);
                SetObjHide2(com);
                break;
        }
    }

    public void SetObjHide0(Widget com) => com.Visible = false;

    public void SetObjHide1(Widget com)
    {
        com.Visible = false;
        ChangeColumns(com, -1);
    }

    public void SetObjHide2(Widget com) => SetTitles(com, LockMark + com.Text);

    public void OnClickLock(UiEvent click) =>
        Game.EventSystem.Run(
            EventNames.MainTipPad_OperationTips,
            string.Format(GameHelper.GetLanText("Common", "OpenFailed"), click.Sender.Data)
        );

    /// <summary>
    /// The end second itself still counts as open: with an end of 100, the rule is over from 101.
    /// </summary>
    public bool CheckOverTime(long time) => time != 0 && time < APP.Instance.timer.GetServerSeconds();

    /// <summary>Applies the levels that rules give for one type, as in "3,40;4,50".</summary>
    public void SetExObjShow(int type)
    {
        foreach (var (rule, widget) in RuledWidgets())
        {
            foreach (var entry in GameHelper.StrToIntList2d(rule.Config.PARAM))
            {
                // Entries with fewer than two numbers, or with a zero, are skipped. For
                // "3,40;4,50" and type 4, the widget shows from level 50. If a type occurs twice,
                // the last entry wins.
                if (entry is [> 0 and var entryType, > 0 and var level, ..] && entryType == type)
                    widget.Visible = PadDataManager.characterInfo.level >= level;
            }
        }
    }

    public void SetObjExtra()
    {
        foreach (var row in LoadConfigManager.padExtraContainer?.list ?? [])
        {
            if (row.PAD != _father?.PadName || GUIHelper.GetUiObj(row.PAD, row.ROUTE) is not { } widget)
                continue;

            // Types 1 and 2 change the shader; every other value, 0 included, changes the clip.
            if (row.TYPE is > 0 and <= LastLightType)
                GUIHelper.ReplacePravoImageShader(widget, row);
            else
                GUIHelper.ReplacePravoImageClip(widget, row);
        }
    }

    /// <summary>Lights each bound dot that belongs to at least one red menu.</summary>
    public virtual void SetAllServiceRed()
    {
        if (RedBindDic is null || _father is not { IsShowing: true })
            return;

        var red = RedDataDic;
        litDots.Clear();
        foreach (var (menuId, dots) in RedBindDic)
        {
            if (red?.IsMenuRed(menuId) == true)
                litDots.UnionWith(dots);
            // The set keeps growing through the loop, so a dot shared by two menus ends up right
            // in either order. If the first is red, the dot is still in the set at the second; if
            // only the second is, it is hidden first and then lit.
            foreach (var dot in dots)
                dot.Visible = litDots.Contains(dot);
        }
    }

    private static void SetTitles(Widget com, string text)
    {
        com.Text = text;
        (com as Panel)?.Child("titleup")?.Text = text;
    }

    /// <summary>Only a grid counts its columns; a row closes up by itself.</summary>
    private static void ChangeColumns(Widget cell, int change)
    {
        // The arrangement is replaced by a changed copy, not edited in place.
        if (cell.Host is ListView { Arrangement: { Flow: Flow.Grid } grid } list)
            list.Arrangement = grid with { Columns = grid.Columns + change };
    }

    private bool IsOpen(PageOpenInfo rule)
    {
        // An expired rule is closed whatever the level or progress.
        if (CheckOverTime(rule.EndTime))
            return false;

        var character = PadDataManager.characterInfo;
        // A PARAM of 5 opens at pad progress 5 and ignores both levels; without a number of at
        // least 1, both levels must be reached.
        return rule.Config.PARAM.ToInt() is >= 1 and var progress
            ? padProLevel >= progress
            : character.level >= rule.Config.LEVEL && character.ZzLevel >= rule.Config.ZZ_LEVEL;
    }

    private IEnumerable<(PageOpenInfo Rule, Widget Widget)> RuledWidgets()
    {
        if (_father is null)
            yield break;

        foreach (var rule in GameDataManager.PageOpenData.GetPadOpenData(_father.PadName) ?? [])
        {
            // A route that leads to no widget at the moment is skipped, and is tried again on the
            // next pass.
            if (GUIHelper.GetGuideObj(_father.PadName, rule.Config.ROUTE, out _) is { } widget)
                yield return (rule, widget);
        }
    }
}
