/*
 * Shows the guild boss's window: name, model, rewards, and a line telling how long the boss stays
 * or when it comes. Awake fills the fixed texts and wires the buttons, OnShow takes the slot's
 * configuration and the model afresh, and Update calls SetReliveTime about once a second.
 * SetReliveTime also sets isActive, which OnClickGoTo reads to choose between going at once and
 * asking first.
 */
using com.game.data.bean;

namespace QKHF;

/// <summary>
/// The fief's behemoth: when it comes to the guild fief or how long it stays, its conditions and rewards, and the way
/// to the fief; outside its slot the way there asks first.
/// </summary>
public sealed class ClanBossPad : GUIPadBase
{
    private const string Sheet = "ClanMonsterPad";
    private const int RewardsKey = 329;

    private ClanBossPadView view = null!;
    private Config_daily_activity? unionBossCof;
    private string[] award = [];
    private string reliveHint = "";
    private string liveHint = "";
    private bool isActive;
    /// <summary>
    /// Clock.RealTime at the last redraw of the time line; it starts at 0, so the first Update past
    /// one second of real time redraws.
    /// </summary>
    private float timer;
    private UIModelComponent? model;

    private static ClanBossData Boss => GameDataManager.clanBossData;

    private static int Now => APP.Instance.timer.GetServerSeconds();

    private static string Text(string key) => GameHelper.GetLanText(Sheet, key);

    public override void Awake()
    {
        base.Awake();
        view = new ClanBossPadView(Content);
        model = new UIModelComponent(view.BossModel);
        view.Hint.Text = Text("hint");
        view.HintTitle.Text = Text("hintTitle1");
        view.HintTitle2.Text = Text("hintTitle2");
        view.Condition1.Text = Text("condition1");
        view.Condition2.Text = Text("condition2");
        view.Condition3.Text = Text("condition3");
        view.N6.Text = Text("condition4");
        view.GoToBtn.Text = Text("goToBtn");
        view.Name.Text = string.Format(
            Text("Name"),
            Game.CharacterInfo?.worldlvl ?? 0,
            GameHelper.GetLanText_MonsterName(Boss.bossId)
        );
        reliveHint = Text("ReliveHint");
        liveHint = Text("liveHint");
        view.CloseBtn.Clicked.Set(Close);
        view.GoToBtn.Clicked.Set(OnClickGoTo);
        view.RewardList.Renderer = RenderReward;
        if (GameDataManager.bossData.unionBossInfo is { } boss)
            ModelShowing.Show(model, boss.STYLE);
        // Entries are parted by semicolons and empty ones dropped, so "a;;b;" gives two rewards.
        award = LoadConfigManager.GetCommonConstantExt(RewardsKey).Split(';', StringSplitOptions.RemoveEmptyEntries);
        // With no rewards configured Awake ends here, after the texts and buttons are set; the
        // time line is then first filled by Update.
        if (award.Length == 0)
        {
            LoggerHelper.Error("公会Boss奖励配置有误");
            return;
        }

        view.RewardList.Count = award.Length;
        SetReliveTime();
    }

    public override void OnShow()
    {
        base.OnShow();
        unionBossCof = Boss.CurnClanBossCof;
        Frame?.SetBgVisible(false);
        // OnHide disposes the model while the component itself is created just once, in Awake, so
        // a window shown again has to set its model again.
        if (GameDataManager.bossData.unionBossInfo is { } boss)
            ModelShowing.Show(model, boss.STYLE);
    }

    public override void Update()
    {
        base.Update();
        if (Clock.RealTime - timer <= 1f)
            return;
        SetReliveTime();
        timer = Clock.RealTime;
    }

    private void RenderReward(int index, Widget cell)
    {
        if (award.ElementAtOrDefault(index) is { } entry)
            ClanRewardCell.Show(cell, entry);
    }

    /// <summary>While the boss is in the fief, the time it stays; before, the time until it comes.</summary>
    private void SetReliveTime()
    {
        // The slot may be unknown when the window opens, so it is looked up again on each call
        // until found; until then the text and isActive stay as they are.
        if (unionBossCof is null && (unionBossCof = Boss.CurnClanBossCof) is null)
            return;
        var (appear, end, now) = (Boss.ClanBossReviveOrEndTime(0), Boss.ClanBossReviveOrEndTime(1), Now);
        // Both ends count as present: with appear 1000 and end 1600, now 1000 shows 600 seconds
        // left and now 1600 shows 0, still active.
        if (appear <= now && now <= end)
        {
            isActive = true;
            // The inner call puts the time into the hint and the outer one only wraps the result
            // in colour, so braces in the finished hint are not read as placeholders.
            view.ReliveTime.Text = string.Format(
                "[color=#4B9647]{0}[/color]",
                string.Format(liveHint, GameHelper.FormatTotalSeconds(end - now))
            );
            return;
        }

        isActive = false;
        if (appear > now)
            view.ReliveTime.Text = string.Format(reliveHint, GameHelper.FormatTotalSeconds(appear - now));
    }

    private void OnClickGoTo()
    {
        // isActive dates from the last SetReliveTime, so it can lag the server clock by about a
        // second.
        if (isActive)
            GoToFief();
        else
            GameHelper.ShowTip_Dialog("", Text("DialogStr"), GoToFief);
    }

    // The window goes with the player: left up over the fief, it would only offer the way there again.
    private void GoToFief()
    {
        // The window closes as soon as the request is sent, without waiting for the server's
        // answer.
        CServicesGuild.SendEnterGuildFief();
        Close();
    }

    public override void OnHide()
    {
        base.OnHide();
        model?.Dispose();
    }

    public override void OnDestroy()
    {
        base.OnDestroy();
        model?.Dispose();
    }
}
