/*
 * Lists the guild's open calls for help against bosses and lets the player take one up or drop it.
 * Opening the pad asks the server for the calls when the player is in a guild, and draws at once
 * from what GameDataManager.xieZhuData already holds; the XiezhuPad_Refresh event redraws it
 * later. A row's button carries its list index, and OnClickXiezhu looks the call up again by that
 * index before checking the conditions and asking for confirmation.
 */
namespace QKHF;

/// <summary>The guild's open calls for help against bosses; a row's button offers to help, or to give up helping.</summary>
public sealed class XiezhuPad : GUIPadBase
{
    private const int AssistPointsLimitKey = 2574;
    private const int AssistCurrency = 22;

    private XiezhuPadView view = null!;
    /// <summary>
    /// Shared by the rows: RenderRow binds it to a row's icon, fills it, and moves on to the next
    /// row.
    /// </summary>
    private readonly HeadIconItem rowHead = new();

    private static XiezhuData Data => GameDataManager.xieZhuData;

    private static string Text(string key) => GameHelper.GetLanText(XiezhuSystem.Sheet, key);

    public static XiezhuPad? Active => GUIManager.Instance?.GetActivePad<XiezhuPad>();

    public override void Awake()
    {
        base.Awake();
        view = new XiezhuPadView(Content);
        view.SecondCloseBtn.Clicked.Set(Close);
        var tabs = view.TogList.Children;
        for (var i = 0; i < tabs.Count; i++)
        {
            // Children that are not buttons are skipped but still count, so the text key follows
            // the child's position: the second child reads TogName1.
            if (tabs[i] is Button tab)
            {
                tab.Title = Text("TogName" + i);
                tab.ShowsDot = false;
            }
        }

        view.TogList.ItemClicked.Add(() =>
        {
            view.HelpList.Scroller?.ScrollToStart();
            view.HelpList.Refresh();
        });
        view.HelpList.Renderer = RenderRow;
        view.HelpBtn.Clicked.Set(() =>
            GameHelper.ShowTip_HelpTips(view.HelpBtn, Text("helpTipDes"), Text("helpTipTitle"))
        );
        // The guild list takes over: a guild joined from it opens the guild's window, which this pad would cover
        // with its offer to join one.
        view.AddClan.Clicked.Set(() => this.LeaveFor(() => GUIManager.Instance.ShowPad("ClanCreatPad")));
    }

    public override void OnShow()
    {
        base.OnShow();
        view.TogList.SelectedIndex = 0;
        var inGuild = GameDataManager.newClanData.HasClan;
        // The answer arrives later, so the Refresh below shows the data held so far.
        if (inGuild)
            CServicesGuild.SendGetHelpInfo();
        view.HaveClanCtl.Index = inGuild ? 1 : 0;
        Refresh();
    }

    public void Refresh()
    {
        view.HelpCount.Text = string.Format(
            Text("helpCountDes"),
            Data.helpGetNum,
            LoadConfigHelper.GetCommonConstantValue(AssistPointsLimitKey)
        );
        view.HelpList.Count = Data.AllBossXiezhu.Count;
        // The empty notice and the list depend on the same count, so exactly one of them has
        // something to show.
        view.NoMsgGroup.Visible = Data.AllBossXiezhu.Count == 0;
    }

    private void RenderRow(int index, Widget cell)
    {
        // Guards against an index past the end and against a call without player data; such a row
        // is logged and left unfilled.
        if (index >= Data.AllBossXiezhu.Count || Data.AllBossXiezhu[index]?.BasePlayerMsg is not { } caller)
        {
            LoggerHelper.Error("协助数据有误" + index);
            return;
        }

        var call = Data.AllBossXiezhu[index];
        var row = new XiezhuPadViews.HelpRow(cell);
        if (rowHead.Init(row.HeadIconItem))
            rowHead.BasePlayerMsg_SetData(caller);
        row.PlayerName.Text = Markup.Escape(caller.Name);
        row.BossDes.Text = string.Format(
            Text("_bossDes"),
            XiezhuSystem.GetBossInfo(call.MonsterID, 0),
            XiezhuSystem.GetBossInfo(call.MonsterID, 1)
        );
        // With nobody being helped the left side is null, the comparison is false and the button
        // offers help. Only the row of the player now being helped offers to give up.
        row.XieZhuBtn.Title = Text(Data.targetPlayerInfo?.PlayerID == caller.PlayerID ? "fangqi" : "xiezhu");
        row.XieZhuBtn.Data = index;
        row.XieZhuBtn.Clicked.Set(OnClickXiezhu);
    }

    private void OnClickXiezhu(UiEvent click)
    {
        // One handler serves the rows, so the index comes from the sender's Data. Anything that is
        // not an int becomes -1 and is rejected below.
        var index = (click.Sender as Widget)?.Data as int? ?? -1;
        if (
            index < 0
            || index >= Data.AllBossXiezhu.Count
            || Data.AllBossXiezhu[index]?.BasePlayerMsg is not { } caller
        )
        {
            LoggerHelper.Error("协助数据有误" + index);
            return;
        }

        // This check precedes the one for current help, so giving up is also possible only from
        // the big map.
        if (PadDataManager.characterInfo.PlayerBattleType != BattleType.BATTLE_TYPE_BIG_MAP)
        {
            GameHelper.ShowTip_OperationTips("Common", "dontBigMap");
            return;
        }

        // Only one player can be helped at a time: a click on that player's row offers to stop,
        // and a click on any other row just shows a tip.
        if (Data.targetPlayerInfo is { } helped)
        {
            if (helped.PlayerID == caller.PlayerID)
                GameHelper.ShowTip_Dialog(
                    "",
                    string.Format(Text("ClearHelp"), Markup.Escape(helped.Name)),
                    () => CServicesBattle.SendHelpPlayer(0, 2, 0)
                );
            else
                GameHelper.ShowTip_OperationTips(XiezhuSystem.Sheet, "HaveHelpMan");
            return;
        }

        var boss = Data.AllBossXiezhu[index].MonsterID;
        if (LoadConfigManager.SceneMonsterContainer?.dict.GetValueOrDefault(boss) is not { } row)
            return;

        // A map of level 60 turns away a level 59 player and admits a level 60 one. A map with no
        // config is not checked for level.
        if (LoadConfigHelper.GetMapConfig(row.SCENE_ID) is { } map && map.LEVEL > PadDataManager.characterInfo.level)
        {
            GameHelper.ShowTip_OperationTips(XiezhuSystem.Sheet, "mapLevelDes");
            return;
        }

        if (!SectionUpdateManager.isContainsMapRes(row.SCENE_ID))
            return;

        // Built only to display in the dialog; its amount is the POINT value of the boss's config
        // row.
        var reward = BagItem.Create(0, GameHelper.GetCurrencyItemId(AssistCurrency));
        reward.Num = row.POINT;
        var callerId = caller.PlayerID;
        GameHelper.ShowTip_Dialog_ItemShow(
            "",
            string.Format(Text("GotoHelpDes"), Markup.Escape(caller.Name)),
            [reward],
            VerticalAlignment.Top,
            () =>
            {
                // The caller's id and the boss were read before the dialog opened, so a list that
                // changes meanwhile cannot redirect the help to someone else.
                CServicesBattle.SendHelpPlayer(callerId, 1, boss);
                Close();
            },
            isShowCost: false
        );
    }
}

[Event(EventNames.XiezhuPad_Refresh)]
public sealed class XiezhuPad_Refresh : AEvent
{
    /// <summary>
    /// With no active pad the event is dropped; OnShow draws the current data anyway.
    /// </summary>
    public override void Run() => XiezhuPad.Active?.Refresh();
}
