/*
 * Draws the goddess defence's guide panel from GoddessCopyMapData, the shared record that holds
 * its live figures, and sends the purchase of a blessing to the server. OnShow draws the whole
 * panel, and the refresh methods then redraw parts of it. Lists are redrawn by assigning Count,
 * whose renderers look each row up by index, so a list's source must be in place before its Count.
 * OnUpdate handles what changes with time alone: the blessings' countdowns and the end of the
 * reward display.
 */
using System.Globalization;
using com.game.data.bean;

namespace QKHF;

/// <summary>
/// The goddess defence's guide: the wave, the raiders felled and the experience, the goddess's life, the guild's
/// protection points, the damage rank, the blessings that members buy for the guild, and each wave's reward.
/// </summary>
public sealed class CopyGuide9Component(Panel self) : UIComponentBase(self)
{
    private const string Sheet = "copyguide";
    /// <summary>
    /// Added to a wave's number, this gives the wave's row in the common reward table: wave 1 is
    /// row 9000 and wave 3 is row 9002.
    /// </summary>
    private const int WaveRewardBase = 8999;
    private const int RewardSeconds = 5;

    private readonly MainPadViews.CopyGuide9 view = new(self);
    private readonly BuffSkillIcon buffIconItem = new();
    private List<Config_guild_shouwei_pay> _buffCofs = [];
    private string[] getReward = [];
    private bool isCounting;
    /// <summary>
    /// A server time in seconds, to be compared with Now and not with Clock.RealTime, which
    /// cacheTime holds.
    /// </summary>
    private int showRewardItemEndTime;
    private string _buyBuffCd = "";
    private float cacheTime;

    private static GoddessCopyMapData Goddess => GameDataManager.newClanData.GoddessCopyMapData;

    private static int Now => APP.Instance.timer.GetServerSeconds();

    private static string Green(object value) =>
        string.Format(CultureInfo.InvariantCulture, "[color=#67fc53]{0}[/color]", value);

    /// <summary>
    /// There is nothing to look up, since the view is built in its field's initializer.
    /// </summary>
    protected override void InitComponentPath() { }

    protected override void InitLanguage()
    {
        view.GoddessTogBtn.Text = GameHelper.GetLanText(Sheet, "goddessTogBtn");
        view.RankTogBtn.Text = GameHelper.GetLanText(Sheet, "rankTogBtn");
        view.GoddessBuyBuff.Text = GameHelper.GetLanText(Sheet, "goddessBuyBuff");
        view.GoddessName.Text = GameHelper.GetLanText(Sheet, "goddessName");
        view.Getdes.Text = GameHelper.GetLanText(Sheet, "getdes");
        _buyBuffCd = GameHelper.GetLanText(Sheet, "giddessBuyBuffCd");
    }

    protected override void InitEvent()
    {
        view.GoddessBuyBuff.Clicked.Set(() => view.BuffCtrl.Index = 1);
        view.CloseBuff.Clicked.Set(() => view.BuffCtrl.Index = 0);
        view.SkillList.Renderer = DrawBuff;
        view.RankList.Renderer = DrawRank;
        view.RewardItems.Renderer = DrawReward;
    }

    public override void OnShow()
    {
        base.OnShow();
        // The table is read first because DrawBuff finds its rows in this list. Without the table
        // the list is empty and no blessing is drawn.
        _buffCofs = LoadConfigManager.GuildShowWeiPayContainer?.list ?? [];
        view.SkillList.Count = _buffCofs.Count;
        RefreshRank();
        RefreshPoints();
        // False fills the rewards in without starting the five-second display.
        RefreshStepReward(false);
        RefreshProgress();
        RendererGoddessHp();
        view.BuffCtrl.Index = 0;
    }

    public override void Refresh()
    {
        RefreshPoints();
        RefreshProgress();
    }

    public override void OnUpdate()
    {
        // However often this is called, the rest runs at most once a second.
        if (Clock.RealTime - cacheTime < 1f)
            return;
        cacheTime = Clock.RealTime;
        // Assigning the same count draws the cells again and so moves the countdowns on. An end
        // equal to Now still counts, so that a blessing whose time is up in this second is redrawn
        // with its countdown hidden.
        if (Goddess.BuyIDTime.Exists(entry => entry.Value >= Now))
            view.SkillList.Count = _buffCofs.Count;
        // A display begun at second 100 has its end at 105. At 104 one second is left and it
        // stays; at 105 none is left and it goes. Clearing the flag keeps this from running again
        // every second.
        if (isCounting && showRewardItemEndTime - Now < 1)
        {
            isCounting = false;
            ShowReward(false);
        }
    }

    private void RefreshPoints() => view.JingyuanNum.SetVariable("count", Goddess.TotalProtectPoint);

    private void RefreshProgress() =>
        view.GuideDesComponentView.GuideDes.Text =
            string.Format(GameHelper.GetLanText("CopyGuide", "GoddessSeqDes"), Green(Goddess.RefreshMonsSeq))
            + "\n"
            + string.Format(GameHelper.GetLanText("CopyGuide", "GoddessKillMonDes"), Green(Goddess.KillNum))
            + "\n"
            + string.Format(GameHelper.GetLanText("CopyGuide", "GoddessGetExp"), Green(Goddess.Exp))
            + "\n";

    /// <summary>
    /// The cast makes this a division with fractions: 50 of 200 gives 0.25. A maximum of 0 shows an
    /// empty bar instead of dividing by zero.
    /// </summary>
    public void RendererGoddessHp() =>
        view.HpProgress.Value = Goddess.MaxHp > 0 ? (float)Goddess.Hp / Goddess.MaxHp : 0;

    public void RefreshRank() => view.RankList.Count = Goddess.RankListData.Count;

    public void RefreshBuffCd() => view.SkillList.Count = _buffCofs.Count;

    /// <summary>
    /// Either the rewards are seen or the wave and blessing lines, never both.
    /// </summary>
    private void ShowReward(bool shown)
    {
        view.GetRewardGroup.Visible = shown;
        view.WaveLines.Visible = !shown;
        view.BuffLines.Visible = !shown;
    }

    /// <summary>The rewards of the wave just reached; with a new wave they stand out for five seconds.</summary>
    public void RefreshStepReward(bool isRefresh)
    {
        if (isRefresh)
        {
            isCounting = true;
            ShowReward(true);
            view.SeqTitle.Text = string.Format(GameHelper.GetLanText(Sheet, "seqTitle"), Goddess.MonsSeq);
            showRewardItemEndTime = Now + RewardSeconds;
        }

        var rewards = LoadConfigManager.CommonRewardContainer?.dict;
        // Wave 0 is taken as wave 1, so row 9000 is shown before the first wave comes.
        var reached = WaveRewardBase + Math.Max(1, Goddess.MonsSeq);
        getReward = rewards?.GetValueOrDefault(reached)?.REWARD.Split(';', StringSplitOptions.RemoveEmptyEntries) ?? [];
        view.RewardItems.Count = getReward.Length;
        // The next wave's row counts on from the true number: at wave 3 it is 8999 + 3 + 1 = 9003,
        // and at wave 0 it is 9000, the same row as above.
        if (rewards?.GetValueOrDefault(WaveRewardBase + Goddess.MonsSeq + 1) is { } next)
        {
            // Only the row's first reward is announced, and its third comma-separated field goes
            // into the text.
            var entry = next.REWARD.Split(';')[0].Split(',');
            view.HurtInfo.Text = string.Format(
                GameHelper.GetLanText(Sheet, "hurtInfo"),
                Goddess.MonsSeq + 1,
                entry.ElementAtOrDefault(2) ?? ""
            );
        }
        else
            // Past the last wave there is nothing more to promise.
            view.HurtInfo.Text = "";
    }

    private void DrawReward(int index, Widget cell)
    {
        if (
            getReward.ElementAtOrDefault(index)?.Split(',') is not { } parts
            || ItemParsing.GetBagItem(parts) is not { } item
        )
            return;
        new GUIBagItem(cell).SetBagItemValue(item);
        cell.Data = item;
        cell.Clicked.Set(() => MainGame.EventSystem.Run<BagItem, Widget?>(EventNames.ItemTipsPad_ShowTips, item, cell));
    }

    private void DrawRank(int index, Widget cell)
    {
        if (Goddess.RankListData.ElementAtOrDefault(index) is not { } entry)
            return;
        var row = new MainPadViews.GoddessRankRow(cell);
        row.Rank.Text = HurtRankItem.MedalText(entry.Rank);
        // The name is a player's own text, so markup in it is escaped and does not format the row.
        row.Name.Text = Markup.Escape(entry.PlayerName);
        row.Dmg.Text = ItemHelper.GetSuitBagItemNum(entry.Dmg);
    }

    private static string CurrencyIcon(int payType) =>
        payType switch
        {
            1 => "精元icon",
            2 => "crystal_lock",
            3 => "gold",
            4 => "crystal",
            _ => "",
        };

    private void DrawBuff(int index, Widget cell)
    {
        if (_buffCofs.ElementAtOrDefault(index) is not { } row)
            return;
        // One helper serves all the rows. Init points it at this cell, so it must come before the
        // setters below.
        buffIconItem.Init(cell);
        // A blessing without an entry counts as ending at 0, which leaves a negative number and no
        // countdown. With Now at 1000, an end at 1030 leaves 30.
        var left = (Goddess.BuyIDTime.Find(entry => entry.Key == row.ID)?.Value ?? 0) - Now;
        buffIconItem.SetIcon(row.ICON);
        buffIconItem.SetTitle(GameHelper.GetLanText("BuffName", row.BUFF_ID));
        buffIconItem.SetPrice($"{row.PAY__NUM}");
        buffIconItem.SetPriceIcon(CurrencyIcon(row.PAY_TYPE));
        buffIconItem.SetShowCd(left > 0);
        if (left > 0)
            buffIconItem.SetCdTime(left, row.PAY_CD);
        var id = row.ID;
        new MainPadViews.BuffSkillIcon(cell).BuyBtn.Clicked.Set(() => Buy(id));
    }

    private void Buy(int id)
    {
        // The time left is worked out again at the click, since the row may have been drawn a
        // while ago. Less than 1 is the same bound at which DrawBuff hides the countdown.
        if ((Goddess.BuyIDTime.Find(entry => entry.Key == id)?.Value ?? 0) - Now < 1)
            CServicesGuild.SendBuyProtectGoddessPoint(id);
        else
            GameHelper.ShowTip_OperationTipsText(_buyBuffCd);
    }
}
