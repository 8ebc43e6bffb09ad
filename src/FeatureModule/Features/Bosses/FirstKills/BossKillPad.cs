/*
 * Lists bosses by tab and draws each row by whether its boss has fallen and whether the player has
 * claimed the reward. Awake wires the view and asks the server for the first kills; OnShow binds
 * the red dots and clicks the first visible tab. Every drawing goes through a tab click:
 * SwitchType loads the rows from the shared BossKillData, and the list then calls BossItemRenderer
 * for its cells. RefreshInfo repeats that click when news arrives, so the pad keeps no kill state
 * of its own.
 */
namespace QKHF;

/// <summary>
/// The first kills, in three tabs: each boss with its first killer, the first killer's reward (in colour only for
/// him) and every player's own reward, claimed once the boss has fallen.
/// </summary>
public sealed class BossKillPad : GUIPadBase
{
    /// <summary>
    /// The same ids in the same order as in BossKillSystem, which publishes the dots; the position
    /// in the array is the index of the tab.
    /// </summary>
    private static readonly int[] TabMenus = [16301, 16302, 16303];

    private BossKillPadView view = null!;
    private List<Config_first_kill> rows = [];
    /// <summary>
    /// Keeps OnShow from binding the dots again each time the pad is reopened.
    /// </summary>
    private bool boundRed;

    private static BossKillData Data => GameDataManager.BossKillData;

    private static string Text(string key) => GameHelper.GetLanText("BossKillPad", key);

    public override void Awake()
    {
        base.Awake();
        view = new BossKillPadView(Content);
        // The news does not come back to this call: BossKillSystem stores it and raises an event
        // that ends in RefreshInfo if the pad is showing.
        CServicesBossFirstKill.SendBossFirstKill();
        view.TipBtn.Clicked.Add(() => GameHelper.ShowTip_HelpTips(view.TipBtn, Text("Content"), Text("TipTitle")));
        for (var i = 0; i < view.ToggleList.Children.Count; i++)
        {
            var tab = (Button)view.ToggleList.Children[i];
            var cell = new BossKillPadViews.KillTab(tab);
            var title = Text($"BossType_{i}");
            (cell.TitleUp.Text, cell.TitleDown.Text) = (title, title);
            tab.Name = $"BossKillPad_Tog_{i}";
        }

        view.ToggleList.ItemClicked.Add(SwitchType);
        for (var i = 0; i < view.AllTitle.Length; i++)
            view.AllTitle[i].Text = Text($"title{i}");
        view.BossList.Renderer = BossItemRenderer;
    }

    public override void OnShow()
    {
        base.OnShow();
        if (!boundRed)
        {
            boundRed = true;
            // Stops at the shorter of the two lists, and a tab without a "red" child is passed
            // over.
            for (var i = 0; i < TabMenus.Length && i < view.ToggleList.Children.Count; i++)
            {
                if ((view.ToggleList.Children[i] as Panel)?.Child("red") is { } red)
                    BindRed(TabMenus[i], red);
            }
        }

        // Each opening starts on the first visible tab, whichever was open before; the click is
        // what fills the list.
        view.ToggleList.Children.OfType<Button>().FirstOrDefault(tab => tab.Visible)?.Click();
        SetAllServiceRed();
    }

    public override void OnHide()
    {
        base.OnHide();
        MainGame.EventSystem.Run(EventNames.BossSkillSystem_CheckAppIsOpen);
    }

    private void SwitchType()
    {
        // With nothing selected the index is negative, and the first tab is used instead.
        var index = Math.Max(0, view.ToggleList.SelectedIndex);
        // A greyed tab changes nothing: the list keeps the rows it had.
        if (view.ToggleList.Children.ElementAtOrDefault(index) is { Greyed: true })
            return;
        view.TitleTip.Text = Text($"TitleTip_{index}");
        // Boss types count from 1 and tabs from 0, so the second tab asks for type 2. The rows
        // must be replaced before the list is counted and refreshed, because the renderer reads
        // them by index.
        rows = Data.GetCurBossInfo(index + 1);
        view.BossList.Count = rows.Count;
        view.BossList.Refresh();
        view.BossList.Scroller.ScrollToStart();
    }

    /// <summary>The first-kill news arrived: the open tab is drawn again from it.</summary>
    public void RefreshInfo()
    {
        if (view.ToggleList.Children.ElementAtOrDefault(view.BossType.Index) is Button tab)
            tab.Click();
    }

    /// <summary>The list gives way to where its row leads: a boss's tab, or the hall of the world boss.</summary>
    private void GoTo(int link) => this.LeaveFor(link);

    private void BossItemRenderer(int index, Widget cell)
    {
        // An index past the current rows leaves the cell as it is.
        if (rows.ElementAtOrDefault(index) is not { } row)
            return;
        var item = new BossKillPadViews.BossItem(cell);
        var name = GameHelper.GetLanText_MonsterName(row.MONSTER_ID);
        item.Boss.Icon = GUIHelper.GetHeadIconUrl(row.MONSTER_HEAD);
        item.BossName.Text = string.Format(GameHelper.GetLanText("MonsterTitle", "lvAndName"), row.MONSTER_LEVEL, name);
        // A row may have no personal gift; its button then stays disabled and without a dot even
        // after the boss has fallen.
        var hasGift = row.GIFT != "";
        Fill(item.FirstKillList, row.GIFT_FIRST);
        Fill(item.RewardList, row.GIFT);

        var me = PadDataManager.characterInfo.playerid;
        // Stays 0 while nobody has killed the boss, which OnClickKiller takes as nothing to look
        // up.
        long killerId = 0;
        var goto_ = item.Goto;
        var dot = item.GotoView.Red;
        // Three states follow: fallen and claimed (Firstkill 2), fallen and unclaimed (1), not yet
        // fallen (0). Each sets the same button, dot and grey states, as a reused cell may still
        // show another row's.
        if (Data.PlayerInfo.TryGetValue(row.MONSTER_ID, out var killer))
        {
            killerId = killer.PlayerID;
            item.Icon.Visible = true;
            item.PlayerName.Text = string.Format(Text("firstkillstr"), Markup.Escape(killer.Name));
            // The badge needs a VIP level of at least 1 and a VipShow of 0.
            item.Vip.Visible = killer.VipLevel >= 1 && killer.VipShow == 0;
            item.Vip.Text = $"V{killer.VipLevel}";
            if (Data.BossState.Contains(row.MONSTER_ID))
            {
                item.Firstkill.Index = 2;
                (goto_.Title, goto_.Enabled, dot.Visible) = (Text("recerived"), false, false);
                (item.FirstKillList.Greyed, item.RewardList.Greyed) = (true, true);
                // Removes the handler that an earlier drawing of this cell may have left; the
                // other states replace it with Set.
                goto_.Clicked.Clear();
            }
            else
            {
                item.Firstkill.Index = 1;
                (goto_.Title, goto_.Enabled, dot.Visible) = (Text("receriveReward"), hasGift, hasGift);
                var boss = row.MONSTER_ID;
                goto_.Clicked.Set(() => CServicesBossFirstKill.SendReceiveFirstKillReward(boss));
                item.FirstKillList.Greyed = killerId != me;
                item.RewardList.Greyed = !hasGift;
            }
        }
        else
        {
            (item.Icon.Visible, item.Vip.Visible) = (false, false);
            item.PlayerName.Text = Text("firstkillstr1");
            item.Firstkill.Index = 0;
            (goto_.Title, goto_.Enabled, dot.Visible) = (Text("bossItemTip"), true, false);
            var link = row.LINK.ToInt();
            // Until the boss falls the button leads to it; after that the same button claims the
            // reward.
            goto_.Clicked.Set(() => GoTo(link));
            (item.FirstKillList.Greyed, item.RewardList.Greyed) = (false, false);
        }

        var bossLink = row.LINK.ToInt();
        // The boss's picture leads to its link in all three states, unlike the button.
        item.Boss.Clicked.Set(() => GoTo(bossLink));
        item.PlayerCollider.Clicked.Set(evt => OnClickKiller(killerId, evt));
    }

    private static void OnClickKiller(long killerId, UiEvent evt)
    {
        // Tested first, so a boss without a killer gives no tip and sends no request.
        if (killerId == 0)
            return;
        if (killerId == PadDataManager.characterInfo.playerid)
        {
            GameHelper.ShowTip_OperationTips("Common", "DontSelectSelfInfo");
            return;
        }

        MainGame.EventSystem.Run(EventNames.OnSetToolCheckPlayerPosObj, evt.Sender as Widget);
        CServicesPlayer.SendSelectBasePlayer(killerId, 0);
    }

    private static void Fill(ListView list, string rewards)
    {
        // Entries are separated by semicolons and empty ones dropped: "a;b;" gives two items, and
        // an empty text gives an empty list.
        var items = rewards.Split(';', StringSplitOptions.RemoveEmptyEntries);
        list.Show(
            items,
            (entry, cell) =>
            {
                var bag = new GUIBagItem(cell);
                bag.SetStringValue(entry);
                var item = bag.BagItem;
                cell.Data = item;
                cell.Clicked.Set(() => MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTips, item, cell));
            }
        );
    }
}
