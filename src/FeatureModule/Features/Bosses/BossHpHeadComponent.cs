/*
 * Draws the boss head from the shared record in GameDataManager.mainBossHpData. ShowBossHp shows
 * or hides it and fills in what changes only with the boss, then calls RefreshBossHp, which splits
 * the health into layers and also updates the owner's line. A refresh that finds lost health sets
 * up the shadows, and OnUpdate drains them frame by frame. The fill of the current bar is the link
 * between refreshes: it must hold the old value until the shadow has been measured.
 */
using System.Globalization;

namespace QKHF;

/// <summary>
/// The head of the boss being fought, across the top of the main screen: its portrait, name and level, a bar of
/// several coloured layers with the count left, a shadow that drains after each hit, and who the boss belongs to.
/// </summary>
public sealed class BossHpHeadComponent(Panel self, MainPad father) : UIComponentBase(self, father)
{
    /// <summary>The colours of the layers, from the last layer up: red, yellow, purple, blue, cyan, green.</summary>
    public static readonly string[] HpSprName =
    [
        "红色血条",
        "黄色血条",
        "紫色血条",
        "蓝色血条",
        "青色血条",
        "绿色血条",
    ];

    private const int KeepPlace = 1;
    private const int GhostPointButtons = 18;
    private const float BelowGhostPoints = 56;
    private const int ClanFight = (int)BattleType.BATLE_TYPE_PVP_CLAN;
    private const int CrossBoss = (int)BattleType.BATLE_TYPE_CROSS_BOSS;

    private readonly MainPadViews.BossHpHead view = new(self);

    /// <summary>Where the layout puts it: beneath the menus of both top corners.</summary>
    private readonly float restingY = self.Y;
    private string _belongPlayerDes = "";
    private string _belongClanDes = "";
    private string _nameAndLvDes = "";
    private string _belongHolySealDes = "";
    /// <summary>
    /// The boss the head was last drawn for. Hiding does not reset it, so the same boss shown again
    /// skips the redraw.
    /// </summary>
    private int lastBossId = -1;
    /// <summary>
    /// Health left within the top layer at the last measured hit; -1 before the first.
    /// </summary>
    private long _tempHp = -1;
    /// <summary>
    /// The number of whole layers below at that hit; a change means that a layer was crossed.
    /// </summary>
    private long _tempCnt = -1;
    private bool _isNextHp;
    /// <summary>
    /// The part of the bar the shadow has still to drain, as a fraction of one layer.
    /// </summary>
    private float _showShadowLength;
    private float _showShadowSpeed;
    private float _showShadowSpeed2;
    private bool _isShowShadow;
    private string _tempHpColor = "";

    /// <summary>1 keeps the head where the layout put it.</summary>
    public int type { get; set; }

    private static BossHpData Boss => GameDataManager.mainBossHpData.MainBossHpInfo;

    private static CrossCopyMapData Cross => GameDataManager.crossCopyMapData;

    protected override void InitLanguage()
    {
        _belongPlayerDes = GameHelper.GetLanText("ToopTip", "belongPlayerDes");
        _belongClanDes = GameHelper.GetLanText("crossserver", "belongClanDes");
        _nameAndLvDes = GameHelper.GetLanText("MonsterTitle", "nameAndLv");
        _belongHolySealDes = GameHelper.GetLanText("crossserver", "belongHolySealDes");
    }

    public void SetSelectIdx(int idx) => type = idx;

    public void UpDateBossHp() { }

    public override void Refresh() => RefreshBossHp();

    public override void OnUpdate() => UpDateHpShadow(Clock.Delta);

    /// <summary>The head keeps its boss while the player aims at another monster.</summary>
    private static bool TargetsAnotherMonster() =>
        MainGame.Scene?.MainPlayerEntity?.Skillmgrtarget is MonsterEntity target
        && target.FighterID != Boss.bossFighterID;

    public void ShowBossHp(bool show)
    {
        if (!show)
        {
            Self.Visible = false;
            view.PlayerName.Text = "";
            return;
        }

        if (TargetsAnotherMonster())
            return;
        // Must come before RefreshBossHp, because the owner's line is written only while the head
        // is visible.
        Self.Visible = true;
        if (Boss.SceneMonsterID == lastBossId)
            return;

        lastBossId = Boss.SceneMonsterID;
        if (type != KeepPlace)
            Self.Y =
                MainCopyGuide.Active?.CurrentButtonType == (GuideButtonType)GhostPointButtons
                    ? restingY + BelowGhostPoints
                    : restingY;
        view.BossName.Text = string.Format(_nameAndLvDes, Boss.name, Boss.lvl);
        var portrait = GUIHelper.GetHeadIconUrl(Boss.headName);
        // A boss with no head name, or whose picture does not exist, gets the general boss
        // picture.
        view.BossIcon.Url =
            Boss.headName != "" && Pictures.Exists(portrait) ? portrait : GUIHelper.GetMainPadIconUrl("bossHead");
        // Only these two kinds of map show a cost; elsewhere the controller stays on page 0.
        var cost =
            Cross.IsInHolySealMap ? "jingliicon"
            : Cross.IsInSacredVesselMap ? "nuqiicon"
            : null;
        view.NeedItemCtl.Index = cost is null ? 0 : 1;
        if (cost is not null)
        {
            view.NeedNum.Text = Boss.needItemNum.ToString(CultureInfo.InvariantCulture);
            view.ItemIcon.Url = GUIHelper.GetCommonUrl(cost);
        }

        RefreshBossHp();
    }

    /// <summary>Draws the layers; a layer emptied by the hit leaves a shadow that drains away.</summary>
    public void RefreshBossHp()
    {
        if (TargetsAnotherMonster())
            return;
        RefreshBossBelongPlayer();
        // Without layers there is nothing to divide by; the owner's line above is still updated.
        if (Boss.hpNumber == 0)
            return;
        if (Boss.hp < 0)
            Boss.hp = 0;

        // Taken before the bar changes colour, since the second shadow must keep the colour of the
        // lost layer.
        _tempHpColor = view.CurHp.Url ?? "";
        // With 1000 health in 10 layers a layer is 100, so 250 health gives 2 whole layers and a
        // rest of 50. The minimum of 1 prevents a division by zero when there are more layers than
        // health.
        var layer = Math.Max(1, Boss.maxHp / Boss.hpNumber);
        var full = Boss.hp / layer;
        // For 2 whole layers the bar is purple with yellow beneath; in the last layer it is red
        // with nothing beneath.
        view.CurHp.Url = Sprite(full < 1 ? 0 : full);
        view.NextHp.Url = full < 1 ? null : Sprite(full - 1);
        // At full health the rest would be 0 and the bar would look empty, so it is filled here
        // and the shadows are left alone.
        if (Boss.hp == Boss.maxHp)
        {
            view.CurHp.FillAmount = 1;
            view.HpNum.Text = "X" + Boss.hpNumber.ToString(CultureInfo.InvariantCulture);
            return;
        }

        var rest = Boss.hp - full * layer;
        var fraction = (float)((double)rest / layer);
        // A repeated refresh with the same rest starts no new shadow. A rest of 0 still passes, so
        // a hit from 300 to 200 with layers of 100 counts as a crossed layer.
        if (rest == 0 || rest != _tempHp)
        {
            _tempHp = rest;
            // Within one layer the loss adds to what has not drained yet: from 0.8 to 0.5 adds
            // 0.3.
            if (full == _tempCnt)
                _showShadowLength += view.CurHp.FillAmount - fraction;
            else
            {
                // From 250 to 180 the count goes from 2 to 1. The new layer's shadow starts full
                // and has 0.2 to drain, while the second shadow shows the old layer at its former
                // 0.5.
                _tempCnt = full;
                _isNextHp = true;
                _showShadowLength = 1 - fraction;
                view.HpShadow.FillAmount = 1;
                view.HpShadow2.Url = _tempHpColor;
                view.HpShadow2.FillAmount = _showShadowSpeed2 = view.CurHp.FillAmount;
                view.NumberEff.Play();
            }

            if (_showShadowLength > 0)
                _isShowShadow = true;
            // The speed equals the length, so any loss drains in one second.
            _showShadowSpeed = _showShadowLength;
        }

        view.HpNum.Text = "X" + full.ToString(CultureInfo.InvariantCulture);
        // Set last, because the steps above read the old fill.
        view.CurHp.FillAmount = fraction;
    }

    /// <summary>
    /// The colours repeat after six layers: layer 7 is yellow again, like layer 1.
    /// </summary>
    private static string Sprite(long layer) => GUIHelper.GetMainPadIconUrl(HpSprName[layer % HpSprName.Length]);

    private void UpDateHpShadow(float dt)
    {
        if (_isNextHp)
        {
            // The lost layer goes first, at twice its starting fill per second, so in half a
            // second; the return holds the other shadow back until then.
            view.HpShadow2.FillAmount -= 2 * _showShadowSpeed2 * dt;
            if (view.HpShadow2.FillAmount <= 0)
                (view.HpShadow2.FillAmount, _isNextHp) = (0, false);
            return;
        }

        if (!_isShowShadow)
            return;
        _showShadowLength -= _showShadowSpeed * dt;
        view.HpShadow.FillAmount -= _showShadowSpeed * dt;
        if (_showShadowLength > 0)
            return;
        _showShadowLength = 0;
        // Snaps to the bar, so that a long frame leaves no gap or overshoot.
        view.HpShadow.FillAmount = view.CurHp.FillAmount;
        _isShowShadow = false;
    }

    private void RefreshBossBelongPlayer()
    {
        if (!Self.Visible)
            return;
        var battle = (int)PadDataManager.characterInfo.PlayerBattleType;
        if (GameDataManager.copyMapData.IsInDreamMap || Cross.IsInSacredVesselMap || Cross.IsInBeiliMap)
        {
            // The owner is the first row of the damage rank; an empty rank clears the line.
            var ranking = GameDataManager.bossData.BossDmgRankMsg;
            view.PlayerName.Text =
                ranking.Count == 0 ? "" : string.Format(_belongPlayerDes, Markup.Escape(ranking[0].PlayerName));
        }
        else if (battle == ClanFight)
        {
            // The guild that holds the boss, as its damage rank last named it; another boss's line stays as it was.
            if (Boss.SceneMonsterID == GameDataManager.bossData.monsterID)
                view.PlayerName.Text = string.Format(
                    _belongClanDes,
                    Markup.Escape(HotFixGameData.AddData.GetBelongGuideName(Boss.SceneMonsterID))
                );
        }
        else if (battle == CrossBoss)
        {
            // Here the owner is looked up by fighter id, not by scene monster id as in the guild
            // fight.
            var owner = GameDataManager.crossBossData.GetBossBelong(Boss.bossFighterID);
            view.PlayerName.Text = owner == "" ? "" : string.Format(_belongClanDes, Markup.Escape(owner));
        }
        else
            view.PlayerName.Text = Cross.IsInHolySealMap ? _belongHolySealDes : "";
    }
}
