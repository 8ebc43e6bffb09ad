using com.game.data.bean;

namespace QKHF;

/// <summary>
/// The fief boss's blood over the main screen: a hundred bars of six colours that run down on the slot's clock, one
/// sixth of a bar a second, so that the ten minutes of the slot empty them; a shadow follows each loss.
/// </summary>
public sealed class ClanBossBloodComponent(MainPadViews.ClanBossBlood view, GUIPadBase pad)
    : UIComponentBase(view.Root, pad)
{
    private const float FullTiers = 100;
    private const float StepLoss = 0.16666667f;
    private const int SlotSeconds = 600;
    private const string Point = "PlatformSdk_SendPointInfo";

    private float bloodTier = FullTiers;
    private float reduceBlood = StepLoss;
    private int colorIndex;
    private Config_daily_activity? unionBossCof;
    private double bossStarTime;
    private double bossEndTime;
    private bool isFirstOpen = true;
    private bool isTween;
    private float showShadowLength;
    private float showShadowSpeed;
    private float time;

    private static ClanBossData Boss => GameDataManager.clanBossData;

    private static double Now => APP.Instance.timer.GetServerMilliseconds() / 1000.0;

    protected override void Init_BindingComponent() => ShowHPLayer();

    public double EndTime => bossEndTime;

    /// <summary>The bar layer at construction: the first colour full, the next one under it.</summary>
    private void ShowHPLayer()
    {
        colorIndex %= Boss.HpPathName.Length;
        view.CurHp.Url = GUIHelper.GetMainPadIconUrl(Boss.HpPathName[colorIndex]);
        view.HpShadow2.Url = GUIHelper.GetMainPadIconUrl(Boss.HpSprPathName[colorIndex]);
        view.NextHp.Url = GUIHelper.GetMainPadIconUrl(Boss.HpPathName[(colorIndex + 1) % Boss.HpPathName.Length]);
        view.CurHp.FillAmount = view.HpShadow2.FillAmount = view.NextHp.FillAmount = 1;
    }

    public void SetClanBossHp(bool isShow)
    {
        if (!isShow)
        {
            OnHide();
            return;
        }

        OnShow();
        InitTime();
    }

    /// <summary>
    /// Resets the bar for its next showing, its look included: a bar shown again, later in the slot or in the next one,
    /// starts full in the first colour, where it came back with the fill and colour it was left at, or empty after a
    /// closed slot.
    /// </summary>
    public override void OnHide()
    {
        base.OnHide();
        (isTween, isFirstOpen, bloodTier, colorIndex) = (false, true, FullTiers, 0);
        ShowHPLayer();
    }

    /// <summary>The bars left after whole seconds of the slot: a hundred at its start, none from 595 s on.</summary>
    public static float TiersAfter(double seconds) => FullTiers - StepLoss * (int)seconds;

    public static string Counter(float tiers) => tiers >= 1 ? "X" + (int)tiers : "X0";

    private void InitTime()
    {
        unionBossCof = Boss.CurnClanBossCof;
        if (Boss.monsterCof is { } monster)
        {
            view.BossIcon.Url = GUIHelper.GetHeadIconUrl(monster.BOSS_HEAD);
            view.BossName.Text =
                "Lv" + (Game.CharacterInfo?.worldlvl ?? 0) + "   " + GameHelper.GetLanText_MonsterName(Boss.bossId);
        }

        if (!isFirstOpen || unionBossCof is not { } slot)
            return;
        var open = GameDataManager.activitiesData.ActiveIsOpen(slot.ACTIVITY_ID);
        reduceBlood = StepLoss;
        bossStarTime = ClanBossData.TodayAt(slot.START_HOUR, slot.START_MIN);
        bossEndTime = bossStarTime + SlotSeconds;
        if (open)
        {
            isFirstOpen = false;
            view.HpNum.Text = Counter(bloodTier - reduceBlood * (int)(Now - bossStarTime));
        }

        var events = MainGame.EventSystem;
        events.Run(Point, 7, (IReadOnlyList<string>)["1", "custom_gameplay", "boss_guild", "1"]);
        events.Run(Point, 9, (IReadOnlyList<string>)["af_boss_guild", "1"]);
        events.Run(Point, 10, (IReadOnlyList<string>)["boss_guild", "1", "2"]);
    }

    public override void OnUpdate()
    {
        if (unionBossCof is not { } slot || !Self.Visible)
            return;
        if (!GameDataManager.activitiesData.ActiveIsOpen(slot.ACTIVITY_ID))
        {
            view.CurHp.FillAmount = view.NextHp.FillAmount = view.HpShadow2.FillAmount = 0;
            return;
        }

        if (Clock.RealTime - time > 1f)
        {
            if (view.CurHp.FillAmount - reduceBlood <= 0)
            {
                view.CurHp.FillAmount = 0;
                SetCurrentHP();
            }
            else
                view.CurHp.FillAmount -= reduceBlood;
            isTween = true;
            showShadowLength = showShadowSpeed = reduceBlood;
            time = Clock.RealTime;
        }

        if (isTween)
            UpdateShadow();
    }

    private void UpdateShadow()
    {
        var step = 2 * showShadowSpeed * Clock.Delta;
        showShadowLength -= step;
        view.HpShadow2.FillAmount -= step;
        if (showShadowLength > 0)
            return;
        showShadowLength = 0;
        view.HpShadow2.FillAmount = view.CurHp.FillAmount;
        isTween = false;
    }

    /// <summary>A bar ran out: the next colour comes up; the last bar has nothing under it.</summary>
    private void SetCurrentHP()
    {
        if (unionBossCof is not { } slot)
            return;
        var f0 = view.CurHp.FillAmount;
        bossStarTime = ClanBossData.TodayAt(slot.START_HOUR, slot.START_MIN);
        var tiers = bloodTier - reduceBlood * (int)(Now - bossStarTime);
        view.HpNum.Text = Counter(tiers);
        if (tiers <= 0)
        {
            view.CurHp.FillAmount = view.NextHp.FillAmount = view.HpShadow2.FillAmount = 0;
            return;
        }

        view.HpShadow2.FillAmount = 1;
        view.CurHp.FillAmount = 1 - Math.Abs(f0 - reduceBlood);
        var colours = Boss.HpPathName.Length;
        colorIndex = (colorIndex + 1) % colours;
        view.CurHp.Url = GUIHelper.GetMainPadIconUrl(Boss.HpPathName[colorIndex]);
        view.HpShadow2.Url = GUIHelper.GetMainPadIconUrl(Boss.HpSprPathName[colorIndex]);
        if (tiers > 1)
        {
            view.NextHp.Url = GUIHelper.GetMainPadIconUrl(Boss.HpPathName[(colorIndex + 1) % colours]);
            view.NextHp.FillAmount = 1;
        }
        else
            view.NextHp.Url = "";
    }
}
