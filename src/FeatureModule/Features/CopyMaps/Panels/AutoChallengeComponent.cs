namespace QKHF;

/// <summary>
/// The auto-challenge panel of the fairyland pad: the fairyland's bosses with their level, the level needed, the time
/// until they revive and a watch toggle each, a challenge count up to the challenges left today, and whether to watch
/// the bosses during auto challenge.
/// </summary>
/// <remarks>
/// The fly-up trial pad builds it on its child "AutoChallengeComponent", shows it (with SetInfo) or hides it on
/// "OnFlyUpTestAutoChallengeState", and calls OnUpdate once a second while it shows.
/// </remarks>
public sealed class AutoChallengeComponent(Panel self) : UIComponentBase(self)
{
    private const string RedTime = "[color=#E62E1B]{0}[/color]";
    private const string GreenText = "[color=#4B9647]{0}[/color]";

    private readonly CopyMapPadViews.AutoChallengeComponent view = new(self);
    private string _needLvDes = "";
    private string _bossReviveTxt = "";
    private string _guanZhu = "";
    private string _quGuan = "";
    private Config_daily_activity? _curCof;
    private int _maxCount;
    private int _count;

    private static FlyUpTestData Trials => GameDataManager.flyUpTestData;

    private static List<FairylandBossData> Bosses => Trials.SceneMonFairylandAll;

    public int Count => _count;

    protected override void InitLanguage()
    {
        view.WatchfulBtn.Text = GameHelper.GetLanText("Fairyland", "watchfulBtn");
        _needLvDes = GameHelper.GetLanText("Fairyland", "needLvDes");
        _bossReviveTxt = GameHelper.GetLanText("boss", "revive2");
        _guanZhu = GameHelper.GetLanText("boss", "guanzhu");
        _quGuan = GameHelper.GetLanText("boss", "quguan");
    }

    protected override void InitEvent()
    {
        view.CloseBtn.Clicked.Set(CloseComponent);
        view.ItemList.Renderer = BoosItemRenderer;
        view.AddNumComView.MinusBtn.Clicked.Set(() => ChangeCount(-1));
        view.AddNumComView.AddBtn.Clicked.Set(() => ChangeCount(1));
        view.WatchfulBtn.Changed.Set(() => Trials.SaveWatchAutoChallengeBoss(view.WatchfulBtn.Selected ? 1 : 0));
    }

    /// <summary>Shows the bosses of an activity and offers all of the day's challenges that are left.</summary>
    public void SetInfo(Config_daily_activity row)
    {
        _curCof = row;
        _maxCount = _count = Trials.ChallengeCountByActivity(row);
        view.AddNumComView.Title.Text = $"{_count}";
        view.ItemList.Count = Bosses.Count;
        view.WatchfulBtn.Selected = Trials.autoChallengeBossState == 1;
    }

    public override void OnUpdate() => view.ItemList.Refresh();

    private void ChangeCount(int step)
    {
        if ((step < 0 && _count > 0) || (step > 0 && _count < _maxCount))
            _count += step;
        view.AddNumComView.Title.Text = $"{_count}";
    }

    private void BoosItemRenderer(int index, Panel cell)
    {
        if (index >= Bosses.Count || _curCof is null)
            return;

        var boss = Bosses[index];
        // Each boss asks for the ascension of its own activity, whichever boss the panel was opened from.
        var activity = boss.ActivityCof;
        var id = boss.SceneMonCof.SCENE_MONSTER_ID;
        var item = new CopyMapPadViews.AutoChallengeBossItem(cell);
        item.WatchfulBtn.Data = id;
        item.WatchfulBtn.Clicked.Set(() => OnClickBossItemWathful(item.WatchfulBtn, id));
        item.Name.Text = GameHelper.GetLanText_MonsterName(id);
        item.Level.Text = $"Lv.{boss.SceneMonCof.WORLD_LEVEL}";
        item.NeedLv.Text = string.Format(_needLvDes, activity.LEVEL);
        item.StateCtl.Index = PadDataManager.AscensionData.FeishengLevel >= activity.LEVEL ? 1 : 0;
        var watched = GameDataManager.crossCopyMapData.WatchBossState.GetValueOrDefault(id) == 1;
        item.WatchfulBtn.Selected = watched;
        item.WatchfulBtn.Text = watched ? _quGuan : _guanZhu;
        item.Time.Text = ReviveText(boss.SceneMonCof);
    }

    private string ReviveText(Config_scene_monster row)
    {
        var bosses = GameDataManager.bossData;
        if (bosses.monsterDieTime.TryGetValue(row.SCENE_MONSTER_ID, out var died) && died > 0)
        {
            var revive = bosses.GetBossReviveTime(row, died);
            if (revive > 0)
                return string.Format(RedTime, GameHelper.TimeToMMSS(revive));
        }

        return string.Format(GreenText, _bossReviveTxt);
    }

    private void OnClickBossItemWathful(Button button, int id)
    {
        var watched = button.Selected;
        MainGame.EventSystem.Run(
            EventNames.MainTipPad_OperationTips,
            GameHelper.GetLanText("common", watched ? "WatchBossSuc" : "WatchBossFail")
        );
        GameDataManager.bossData.SaveBossWatch(id, watched ? 1 : 0);
        button.Text = watched ? _quGuan : _guanZhu;
    }
}

/// <summary>The main player's attack on a monster that is no boss; the monster id comes as the monster row keeps it.</summary>
[Event(EventNames.AttackMonstJudgeCount)]
public sealed class BossSystem_AttackMonstJudgeCount : AEvent<uint>
{
    public override void Run(uint monsterId) => BossSystem.AttackMonstJudgeCount((int)monsterId);
}
