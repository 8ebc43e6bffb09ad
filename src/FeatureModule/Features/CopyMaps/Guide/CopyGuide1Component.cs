/*
 * Draws the guide column for most copy maps and for magic floors, from the battle data, the
 * magic-floor data and the soul-stone data. OnShow fills everything, Refresh redraws only the
 * progress, and OnUpdate keeps the timed lines current about once a second. RefreshProgress picks
 * one drawing method by the kind of map; each clears the shared text builder, adds its lines and
 * writes the result to the view. Monster and boss lines are links, and a touch on one goes through
 * OnClickLink to the URL trigger event. Nothing is cached from the battle data, so a redraw shows
 * the values of that moment.
 */
using System.Globalization;
using System.Text;

namespace QKHF;

/// <summary>
/// The guide that most copy maps show: the name, the wave, the bosses and monsters left (each line starts a fight when
/// touched), experience and bought buffs, and the closing step. A fold button slides the column away and back.
/// </summary>
public sealed class CopyGuide1Component(Panel self) : UIComponentBase(self)
{
    private const string Sheet = "CopyGuide";
    /// <summary>
    /// From here to KillCountCopy the numbers are values of Config_instance.TYPE. They choose the
    /// drawing method, the form of the name and the extra lines.
    /// </summary>
    private const int ExperienceCopy = 200;
    private const int ClanTower = 17;
    private const int SoulStoneCopy = 209;
    private const int PetTower = 77;
    private const int NumberedCopy = 50;
    private const int LinkedCopy = 320;
    private const int AdventureCopy = 305;
    private const int KillCountCopy = 306;
    /// <summary>
    /// Compared with INSTANCE_ID, not with TYPE, so it concerns a single instance.
    /// </summary>
    private const int GatheringInstance = 53200;
    private const int ChallengeMiniType = 2;
    /// <summary>
    /// This and PlayerGotBuff are values of the magic floor's BuffType. With another value and a
    /// buff id above 0, the text gets no closing buff line.
    /// </summary>
    private const int BossGotBuff = 8;
    private const int PlayerGotBuff = 2;

    private readonly MainPadViews.CopyGuide1 view = new(self);
    private readonly StringBuilder text = new();
    /// <summary>
    /// Changes only when a slide has finished, so it tells where the column rests and not where it
    /// is heading.
    /// </summary>
    private bool _isTaskListPlayEnd;
    /// <summary>
    /// True only while the text on screen says that the player's buff is running. ShowMagicFloor
    /// sets it and CheckMagicBuff reads it to know whether a redraw can be due.
    /// </summary>
    private bool MagicBuffCheckBool;

    /// <summary>The slow-down line still shows a running time.</summary>
    private bool isResetCal = true;
    /// <summary>
    /// The Clock.RealTime of the last timed pass in OnUpdate.
    /// </summary>
    private float cacheTime;
    private string _dontFindMonst = "";
    private string _magicAddBuffDes = "";
    private string _magicPlayerBuffDes = "";
    private string _magicBossBuffDes = "";
    private string _magicPlayerBuffEndDes = "";

    /// <summary>The panel it is shown in.</summary>
    public MainCopyGuide? Guide { get; set; }

    private static NewCopyMapData Data => GameDataManager.copyMapData;

    private static InstanceBattleData? Battle => Data.InsBattleData;

    /// <summary>
    /// Null when there is no battle data or it has no row. Tests such as Row?.TYPE == ClanTower are
    /// then false, so callers need no separate null check.
    /// </summary>
    private static Config_instance? Row => Battle?.instanceinfo;

    /// <summary>
    /// Comes from the player's battle type, not from Row, because a magic floor is drawn without
    /// battle data.
    /// </summary>
    private static bool InMagicFloor =>
        PadDataManager.characterInfo.PlayerBattleType == BattleType.BATLE_TYPE_MAGICFLOOR;

    private static string T(string key) => GameHelper.GetLanText(Sheet, key);

    private static string Green(object value) =>
        string.Format(CultureInfo.InvariantCulture, "[color=#67fc53]{0}[/color]", value);

    /// <summary>
    /// Each touchable line carries the same target, so a touch does not tell which monster's line
    /// was chosen.
    /// </summary>
    private static string Link(string value) =>
        string.Format(CultureInfo.InvariantCulture, "<a href= 'AutoGame'>{0}</a>", value);

    private static string PetStageName()
    {
        // Both lookups use the stored stage id plus one: with a stored id of 4, the map name and
        // the floor name of stage 5 are shown. Keep the two in step.
        var pets = PadDataManager.PadPetData;
        return pets.GetStageMapName(pets.PetTowerStageId + 1) + " " + pets.GetFloorName(pets.PetTowerStageId + 1);
    }

    private static string MapName(int type) =>
        GameHelper.GetLanText("CopyMapPad", "mapname_" + type.ToString(CultureInfo.InvariantCulture));

    protected override void InitLanguage()
    {
        // These texts are kept in fields, while the sheet's other texts are looked up through T at
        // each draw.
        _dontFindMonst = GameHelper.GetLanText("tooltip", "dontFindMonst");
        _magicAddBuffDes = GameHelper.GetLanText("copyGuide1", "magicAddBuffDes");
        _magicPlayerBuffDes = GameHelper.GetLanText("copyGuide1", "magicPlayerBuffDes");
        _magicBossBuffDes = GameHelper.GetLanText("copyGuide1", "magicBossBuffDes");
        _magicPlayerBuffEndDes = GameHelper.GetLanText("copyGuide1", "magicPlayerBuffEndDes");
    }

    protected override void InitEvent()
    {
        view.Arrowbtn.Clicked.Add(Slide);
        view.GuideDesComponentView.GuideDes.LinkClicked.Add(OnClickLink);
    }

    public override void OnShow()
    {
        base.OnShow();
        ShowMapName();
        RefreshProgress();
        ShowSlowDown();
        ShowTopicActivity();
    }

    /// <summary>
    /// The map name, the slow-down line and the visibility of the topic line stay as OnShow left
    /// them.
    /// </summary>
    public override void Refresh() => RefreshProgress();

    public override void OnUpdate()
    {
        // Lets a pass through only when more than 1 has gone by on the clock: after a pass at
        // 10.0, a call at 11.0 still returns and one at 11.1 runs.
        if (Clock.RealTime - cacheTime <= 1)
            return;
        cacheTime = Clock.RealTime;
        if (Row?.TYPE == SoulStoneCopy)
            ShowSlowDown();
        // Called in every kind of map; its own flag ends it at once unless a running player buff
        // is on show.
        CheckMagicBuff();
    }

    /// <summary>The text that the progress shows now; also for tests.</summary>
    public string ProgressText => view.GuideDesComponentView.GuideDes.Text;

    private void ShowMapName()
    {
        // The floor number is all this name needs. Without battle data the next check returns and
        // the name stays.
        if (InMagicFloor)
            view.MapName.Text = string.Format(
                GameHelper.GetLanText("CopyMapPad", "floorName"),
                Data.magicFloorData.CurrentEnterFloor
            );
        if (Row is not { } row)
            return;

        // The order of the cases matters. A pet tower gets its stage name even with the challenge
        // mini type, and a challenge of type 50 gets its level, not its number. A plain type 50
        // with sequence 3 puts 3 into the text mapname_50. Types not listed get the map name
        // followed by the text for their mode.
        view.MapName.Text = row switch
        {
            { TYPE: PetTower } => PetStageName(),
            { MINITYPE: ChallengeMiniType } or { TYPE: AdventureCopy or KillCountCopy } => MapName(row.TYPE)
                + " "
                + string.Format(GameHelper.GetLanText("Common", "level"), row.MIN_LEVEL),
            { TYPE: NumberedCopy or ClanTower } => string.Format(MapName(row.TYPE), row.INSTANCE_SEQ),
            { TYPE: LinkedCopy } => MapName(row.TYPE),
            _ => MapName(row.TYPE)
                + GameHelper.GetLanText("CopyMapPad", "mapmode" + row.MODE.ToString(CultureInfo.InvariantCulture)),
        };
    }

    private void RefreshProgress()
    {
        // The magic floor is tested first because it does not depend on Row. A missing row ends in
        // ShowDefault, which returns without battle data and leaves the previous text standing.
        if (InMagicFloor)
            ShowMagicFloor();
        else if (Row?.TYPE == ExperienceCopy)
            ShowExperience();
        else if (Row?.TYPE == ClanTower)
            ShowClanTower();
        else if (Row?.TYPE == SoulStoneCopy)
            ShowSoulStone();
        else
            ShowDefault();
        ShowTopicFunds();
    }

    /// <summary>
    /// The rebuild funds the copy map has brought in so far, in every copy map that shows the topic line; a map without
    /// battle data, such as a magic floor, has brought in none.
    /// </summary>
    private void ShowTopicFunds()
    {
        if (view.TxtTopicActiveValue.Visible)
            view.TxtTopicActiveValue.Text = ItemHelper.GetSuitBagItemNum3(Battle?.homeMoney ?? 0);
    }

    /// <summary>
    /// Keeps the shown wave from passing the last one: with maxSeq 5 and monSeq 6 the result is 5,
    /// and the pair reads (5/5).
    /// </summary>
    private static int ShownWave(InstanceBattleData battle) => Math.Min(battle.maxSeq, battle.monSeq);

    private string WavePair(InstanceBattleData battle) =>
        Green(string.Format(CultureInfo.InvariantCulture, "({0}/{1})", ShownWave(battle), battle.maxSeq));

    /// <summary>
    /// The first argument is parsed as a format. Text that is already finished is therefore passed
    /// as the value of "{0}", so that braces in a monster's name are not read as placeholders.
    /// </summary>
    private void Line(string format, params object[] values) =>
        text.Append(string.Format(CultureInfo.InvariantCulture, format, values)).Append('\n');

    private void ShowDefault()
    {
        if (Battle is not { } battle)
            return;

        // One builder serves all the drawing methods, so each must clear it first or the lines of
        // the last draw would remain.
        text.Clear();
        Line(T("SeqDes"), WavePair(battle));
        AddBossLine(battle);
        var wave = ShownWave(battle);
        // The gathering wording needs both the one instance and wave 1 or 2; from wave 3 on, that
        // instance uses the kill wording too. Both texts receive the same three values: name,
        // killed and total.
        var monsterText =
            wave is 1 or 2 && Row?.INSTANCE_ID == GatheringInstance ? T("GatherMonsDes") : T("KillMonsDes");
        foreach (var monster in battle.MonsTotalNum)
            Line(
                "{0}",
                Link(
                    string.Format(
                        monsterText,
                        GameHelper.GetLanText_MonsterName(monster.SceneMonsID),
                        monster.KillNum,
                        monster.TotalNum
                    )
                )
            );

        if (Row is { } row)
        {
            // Type 306 gets the experience line and the kill line, type 305 only the kill line.
            if (row.TYPE == KillCountCopy)
                Line(T("GetExpNum"), battle.exp);
            if (row.TYPE is AdventureCopy or KillCountCopy)
                Line(T("KillMonstNum"), battle.killMonsNum);
            // The text key depends on the type. Type 320 in wave 2 of instance 7 uses
            // GuideDesLinkCopy_2_7, a pet tower uses its instance id alone, and the rest use wave
            // and type. It is the last line, so no line break follows.
            text.Append(
                row.TYPE switch
                {
                    LinkedCopy => T(
                        string.Format(CultureInfo.InvariantCulture, "GuideDesLinkCopy_{0}_{1}", wave, row.INSTANCE_ID)
                    ),
                    PetTower => T("GuideDesStepPetMap_" + row.INSTANCE_ID.ToString(CultureInfo.InvariantCulture)),
                    _ => T(StepKey(wave, row.TYPE)),
                }
            );
        }

        view.GuideDesComponentView.GuideDes.Text = text.ToString();
    }

    /// <summary>
    /// The wave comes before the type: wave 3 of type 50 gives GuideDesStep3_50. The language sheet
    /// must use the same order.
    /// </summary>
    private static string StepKey(int wave, int type) =>
        "GuideDesStep"
        + wave.ToString(CultureInfo.InvariantCulture)
        + "_"
        + type.ToString(CultureInfo.InvariantCulture);

    private void AddBossLine(InstanceBattleData battle)
    {
        // A map without bosses gets no boss line at all, rather than one reading 0 of 0.
        if (battle.bossNum > 0)
            Line(
                "{0}",
                Link(
                    string.Format(
                        T("KillBossDes"),
                        GameHelper.GetLanText_MonsterName(battle.bossId),
                        battle.killBossNum,
                        battle.bossNum
                    )
                )
            );
    }

    /// <summary>The guild tower's floor: its wave and boss, and whether a first victory or the victors' buff awaits.</summary>
    private void ShowClanTower()
    {
        // Without battle data or a floor the method returns before clearing, so the text already
        // shown stays.
        if (Battle is not { } battle || FloorFought() is not { } floor)
            return;

        text.Clear();
        Line(T("SeqDes"), WavePair(battle));
        AddBossLine(battle);
        // Three cases by pastCount: 0 says that no victory has happened yet, 1 uses its own
        // wording, and more uses the general one. The buff number is capped but the count is not:
        // with a cap of 3 and a count of 5, the line shows 5 and the text BuffDes3.
        if (floor.pastCount < 1)
            text.Append(T("ClanTowerNoFirst"));
        else
            text.Append(
                string.Format(
                    CultureInfo.InvariantCulture,
                    T(floor.pastCount == 1 ? "ClanTowerHaveFirstOne" : "ClanTowerHaveFirst"),
                    floor.pastCount,
                    Green(
                        GameHelper.GetLanText(
                            "ClanTowerPad",
                            "BuffDes" + Math.Min(floor.pastCount, LoadConfigManager.GetCommonConstant(HighestTowerBuff))
                        )
                    )
                )
            );
        view.GuideDesComponentView.GuideDes.Text = text.ToString();
    }

    /// <summary>
    /// This is the id under which GetCommonConstant looks up the cap, not the cap itself.
    /// </summary>
    private const int HighestTowerBuff = 2468;

    /// <summary>
    /// The tower floor of the copy map the player is in. A win moves the guild's current floor on while the player
    /// still stands on the floor he beat, so the guild's floor is only the fallback.
    /// </summary>
    private static ClanBossInfo? FloorFought()
    {
        var bosses = GameDataManager.bossData;
        // A negative current floor means no floor at all, even if the row's instance would match
        // one.
        if (bosses.clanTowerCurFloor < 0)
            return null;
        // The fallback uses the current floor as a list index; an index past the end gives null,
        // and the caller then draws nothing.
        return bosses.clanTowerDatas.Find(floor => floor.instance_id == Row?.INSTANCE_ID)
            ?? bosses.clanTowerDatas.ElementAtOrDefault(bosses.clanTowerCurFloor);
    }

    /// <summary>The tower's floors afresh: a guide on a tower floor shows its victors as they now stand.</summary>
    public void RefreshClanTower()
    {
        // The check keeps a late tower message from writing tower text over another map's guide.
        if (!InMagicFloor && Row?.TYPE == ClanTower)
            ShowClanTower();
    }

    private void ShowExperience()
    {
        // The row is needed for the closing step's key, so this method asks for both, unlike
        // ShowSoulStone, which has no closing step.
        if (Battle is not { } battle || Row is not { } row)
            return;

        text.Clear();
        Line(T("ExpSeqDes"), Green(ShownWave(battle)));
        Line(T("KillMonstNum"), battle.killMonsNum);
        Line(T("GetExpNum"), battle.exp);
        // One line for each bought buff, such as a name followed by a green value with a plus
        // sign; without buffs the loop adds nothing.
        foreach (var (attribute, value) in Data.GetBuffData())
            Line(
                "{0}: {1}",
                AttrHelper.GetAttName(attribute),
                Green("+" + AttrHelper.GetAttStrByKey(attribute, value))
            );
        text.Append(T(StepKey(ShownWave(battle), row.TYPE)));
        view.GuideDesComponentView.GuideDes.Text = text.ToString();
    }

    private void ShowSoulStone()
    {
        if (Battle is not { } battle)
            return;

        text.Clear();
        Line(T("ExpSeqDes"), Green(ShownWave(battle)));
        Line(T("KillMonstNum"), battle.killMonsNum);
        Line(T("GetExpNum"), battle.exp);
        // The number of escaped monsters comes from the soul-stone data, while the lines above it
        // come from the battle data.
        Line(T("MonsterRunTotalNum"), GameDataManager.SoulStoneData.TotalMonsterRunNum);
        view.GuideDesComponentView.GuideDes.Text = text.ToString();
    }

    private void ShowMagicFloor()
    {
        // Everything here comes from magicFloorData, so the method works without battle data. The
        // wave is capped as in ShownWave.
        var floor = Data.magicFloorData;
        text.Clear();
        Line(
            T("SeqDes"),
            Green(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "({0}/{1})",
                    Math.Min(floor.MonsMaxSeq, floor.MonsSeq),
                    floor.MonsMaxSeq
                )
            )
        );
        foreach (var monster in floor.KillNumMap)
            Line(
                "{0}",
                Link(
                    string.Format(
                        T("KillMonsDes"),
                        GameHelper.GetLanText_MonsterName(monster.SceneMonsterID),
                        monster.KillNum,
                        monster.AllNum
                    )
                )
            );

        // Cleared before the cases, so only the branch of a running player buff can set it again.
        // Otherwise a flag from an earlier buff would survive.
        MagicBuffCheckBool = false;
        var buff = floor.BuffId < 1 ? "" : GameHelper.GetLanText("BuffDes", floor.BuffId);
        if (floor.BuffId < 1)
            text.Append(_magicAddBuffDes);
        else if (floor.BuffType == BossGotBuff)
            text.Append(string.Format(_magicBossBuffDes, buff));
        else if (floor.BuffType == PlayerGotBuff)
        {
            // The buff runs while the time is strictly below its end: with an end of 1000 it runs
            // at 999 and is over at 1000. CheckMagicBuff uses the exact opposite test, so the two
            // must change together.
            MagicBuffCheckBool = APP.Instance.timer.GetServerSeconds() < floor.BuffEndTime;
            text.Append(string.Format(MagicBuffCheckBool ? _magicPlayerBuffDes : _magicPlayerBuffEndDes, buff));
        }

        view.GuideDesComponentView.GuideDes.Text = text.ToString();
    }

    private void CheckMagicBuff()
    {
        var floor = Data.magicFloorData;
        // The floor's data is tested again because it may have changed since the last draw. The
        // redraw finds the time over and leaves the flag false, so an ended buff is redrawn once
        // and not at every pass.
        if (
            MagicBuffCheckBool
            && floor is { BuffId: > 0, BuffType: PlayerGotBuff }
            && APP.Instance.timer.GetServerSeconds() >= floor.BuffEndTime
        )
            ShowMagicFloor();
    }

    /// <summary>The soul-stone copy's slow-down: the time it still runs, then once that it has ended.</summary>
    private void ShowSlowDown()
    {
        if (Row?.TYPE != SoulStoneCopy)
        {
            // Hidden explicitly, so a line left from a soul-stone copy does not stay in the next
            // map.
            view.ReduceSpeedDes.Visible = false;
            return;
        }

        view.ReduceSpeedDes.Visible = true;
        // BuyTimeNum is an end moment in milliseconds, not a duration. With 90500 left, the
        // whole-number division passes 90 seconds on for display.
        var left = GameDataManager.SoulStoneData.BuyTimeNum - APP.Instance.timer.GetServerMilliseconds();
        if (left > 0)
        {
            view.ReduceSpeedDes.Text = string.Format(
                GameHelper.GetLanText("soulstonecopymap", "soulstonecopyreducespeed"),
                GameHelper.TimeToMMSS((int)(left / 1000))
            );
            // Arms the closing text again, so that a slow-down bought later also gets its ending
            // shown.
            isResetCal = true;
        }
        else if (isResetCal)
        {
            // Written once and then skipped until another slow-down runs. Because the flag starts
            // true, a copy entered without a slow-down shows this text from the start.
            view.ReduceSpeedDes.Text = GameHelper.GetLanText("soulstonecopymap", "noreducespeed");
            isResetCal = false;
        }
    }

    /// <summary>The topic event's line, while its donation activity (kind 4) runs.</summary>
    private void ShowTopicActivity()
    {
        var topic = GameDataManager.NewServerData.GetTopicActiveData(NewServerData.TopicRankType);
        // A missing or empty list gives false. Only the first entry's end time counts.
        var shown =
            topic is [var first, ..]
            && APP.Instance.timer.GetServerSeconds()
                < TimerManager.ConvertDateTimeInt(first.GetEndTime(NewServerData.OwnValue, NewServerData.OwnValue));
        // Runs for both outcomes, so an activity that has ended is hidden at the next OnShow.
        SetTopicActivityShown(shown);
        if (!shown)
            return;
        view.TxtTopicActiveName.Text = GameHelper.GetLanText("TabPad_TopicActivePad", "CopyGuide");
        // In OnShow the earlier call from RefreshProgress may have found the line still hidden and
        // skipped it, so the sum is filled in here, after the line was made visible.
        ShowTopicFunds();
        view.Instructions.Clicked.Set(() =>
            GameHelper.ShowTip_HelpTips(
                view.Instructions,
                GameHelper.GetLanText("TabPad_TopicActivePad", "CopyGuideHelp"),
                GameHelper.GetLanText("TabPad_TopicActivePad", "CopyGuideHelpTitle")
            )
        );
    }

    private void SetTopicActivityShown(bool shown)
    {
        view.TxtTopicActiveName.Visible = view.TxtTopicActiveValue.Visible = shown;
        view.ImgTopicActive.Visible = view.ImgTopicActiveJh.Visible = view.Instructions.Visible = shown;
    }

    private void OnClickLink(UiEvent click)
    {
        // When the row's AUTO_ATTACK is 1, a touch only shows the tip and the link is not run.
        // Without a row the link runs.
        if (Row?.AUTO_ATTACK == 1)
        {
            GameHelper.ShowTip_OperationTipsText(_dontFindMonst);
            return;
        }

        MainGame.EventSystem.Run<string?, object?>(EventNames.URLTrigger_Execute, click.Data as string, null);
    }

    /// <summary>Slides the guide column out, or back in.</summary>
    public void Slide()
    {
        // A click during a slide is ignored. The flag has not flipped yet at that point, so the
        // same slide would start over.
        if (view.LeftEff.IsPlaying)
            return;
        if (_isTaskListPlayEnd)
            view.LeftEff.PlayReverse(() => _isTaskListPlayEnd = false);
        else
            view.LeftEff.Play(() => _isTaskListPlayEnd = true);
    }
}
