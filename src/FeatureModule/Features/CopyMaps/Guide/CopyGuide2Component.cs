/*
 * Draws the guide column of the two pirate-boat copy maps: wave, enemies or chests, the attacked
 * boat's hit points and the button with the chests left. OnShow sets what stays fixed for a visit,
 * the icon and the name, and then runs the same three steps as Refresh: text, boat bar, chest
 * button. The figures come from the shared copy-map data at each draw; the only drawing state kept
 * between calls is the boat last shown, which decides whether the bar glides or jumps. The chest
 * tip belongs to the main guide, which must be set through SetMainGuide before the tip can open or
 * close.
 */
using System.Globalization;
using System.Text;

namespace QKHF;

/// <summary>
/// The pirate-boat copy maps' guide: the wave and the pirates left (each line starts a fight when touched), the hit
/// points of the boat under attack, and in the chest wave the chests opened and those still to open.
/// </summary>
public sealed class CopyGuide2Component(Panel self) : UIComponentBase(self)
{
    private const string Sheet = "CopyGuide";
    private const int SingleBoat = 28;
    private const int TeamBoat = 360;
    private const int ChestWave = 2;
    /// <summary>
    /// The id for GetCommonConstant, under which the number of chests is stored; it is not that
    /// number.
    /// </summary>
    private const int ChestsNeeded = 2536;
    private const int ChallengeMiniType = 2;
    private const float BarGlide = 0.5f;

    private readonly MainPadViews.CopyGuide2 view = new(self);
    private readonly StringBuilder text = new();
    private GuideSlide slide = null!;
    private string _dontFindMonst = "";

    /// <summary>The boat whose hit points the bar shows; 0 before the first.</summary>
    public int curnStepId { get; private set; }

    /// <summary>
    /// Null until SetMainGuide is called; until then the calls that open or close the chest tip do
    /// nothing.
    /// </summary>
    public MainCopyGuide? _mainGuide { get; private set; }

    public void SetMainGuide(MainCopyGuide guide) => _mainGuide = guide;

    private static NewCopyMapData Data => GameDataManager.copyMapData;

    private static InstanceBattleData? Battle => Data.InsBattleData;

    private static Config_instance? Row => Battle?.instanceinfo;

    private static string T(string key) => GameHelper.GetLanText(Sheet, key);

    private static string Green(object value) =>
        string.Format(CultureInfo.InvariantCulture, "[color=#67fc53]{0}[/color]", value);

    private static string Link(string value) =>
        string.Format(CultureInfo.InvariantCulture, "<a href= 'AutoGame'>{0}</a>", value);

    protected override void InitLanguage() => _dontFindMonst = GameHelper.GetLanText("tooltip", "dontFindMonst");

    /// <summary>
    /// Must run before InitEvent, which takes slide.Toggle for the arrow button; the field holds
    /// null until then.
    /// </summary>
    protected override void Init_BindingComponent() => slide = new GuideSlide(view.LeftEff);

    protected override void InitEvent()
    {
        view.Arrowbtn.Clicked.Set(slide.Toggle);
        view.BoxProgressBar.Clicked.Set(ShowBoxTip);
        view.IconNumBtn.Clicked.Set(ShowBoxTip);
        view.GuideDesComponentView.GuideDes.LinkClicked.Set(OnClickLink);
    }

    public override void OnShow()
    {
        base.OnShow();
        // Forgets the last boat, so the first boat of a new visit sets the bar's range and value
        // directly instead of gliding from old figures.
        curnStepId = 0;
        view.BoxProgressBar.Value = 0;
        SetIconPage();
        SetMapName();
        SetProgress();
        SetBoatBar();
        SetBoxButton();
    }

    public override void Refresh()
    {
        SetProgress();
        SetBoatBar();
        SetBoxButton();
    }

    /// <summary>The text that the progress shows now.</summary>
    public string ProgressText => view.GuideDesComponentView.GuideDes.Text;

    private void ShowBoxTip() => _mainGuide?.SetBoxTipState(true, 0);

    private void SetIconPage()
    {
        // Another type, or no row, leaves the icon page unchanged.
        if (Row?.TYPE == SingleBoat)
            view.IconType.Index = 1;
        else if (Row?.TYPE == TeamBoat)
            view.IconType.Index = 0;
    }

    private void SetMapName()
    {
        if (Row is not { } row)
            return;
        var name = GameHelper.GetLanText("CopyMapPad", "mapname_" + row.TYPE.ToString(CultureInfo.InvariantCulture));
        // A challenge shows its minimum level after the name, other copies the text for their
        // mode.
        view.MapName.Text =
            row.MINITYPE == ChallengeMiniType
                ? name + " " + string.Format(GameHelper.GetLanText("Common", "level"), row.MIN_LEVEL)
                : name
                    + GameHelper.GetLanText("CopyMapPad", "mapmode" + row.MODE.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The "or" belongs to the type pattern, so this reads as (type 28 or 360) and wave 2; the wave
    /// condition holds for both types. It uses monSeq itself, not the capped wave.
    /// </summary>
    private static bool InChestWave(InstanceBattleData battle) =>
        battle.instanceinfo?.TYPE is SingleBoat or TeamBoat && battle.monSeq == ChestWave;

    private static int ShownWave(InstanceBattleData battle) => Math.Min(battle.maxSeq, battle.monSeq);

    /// <summary>
    /// Wave 1 of type 28 gives GuideDesStep1_28; a missing row puts 0 in place of the type.
    /// </summary>
    private static string StepKey(InstanceBattleData battle) =>
        "GuideDesStep"
        + ShownWave(battle).ToString(CultureInfo.InvariantCulture)
        + "_"
        + (battle.instanceinfo?.TYPE ?? 0).ToString(CultureInfo.InvariantCulture);

    private void Line(string format, params object[] values) =>
        text.Append(string.Format(CultureInfo.InvariantCulture, format, values)).Append('\n');

    /// <summary>The fight's pirates and boss, or in the chest wave the chests opened so far.</summary>
    private void SetProgress()
    {
        if (Battle is not { } battle)
            return;

        text.Clear();
        var wavePair = Green(
            string.Format(CultureInfo.InvariantCulture, "({0}/{1})", ShownWave(battle), battle.maxSeq)
        );
        Line(T("SeqDes"), wavePair);
        // In the chest wave the enemy lines are left out: the closing step comes first, then the
        // number of chests opened.
        if (InChestWave(battle))
        {
            Line("{0}", T(StepKey(battle)));
            text.Append(string.Format(CultureInfo.InvariantCulture, T("GuideGatherBox"), Data.GetBoxNum()));
        }
        else
        {
            // The boss line depends on the boss id being set, and the number of bosses is only
            // shown in it.
            if (battle.bossId > 0)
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
            foreach (var monster in battle.MonsTotalNum)
                Line(
                    "{0}",
                    Link(
                        string.Format(
                            T("KillMonsDes"),
                            GameHelper.GetLanText_MonsterName(monster.SceneMonsID),
                            monster.KillNum,
                            monster.TotalNum
                        )
                    )
                );
            text.Append(T(StepKey(battle)));
        }

        view.GuideDesComponentView.GuideDes.Text = text.ToString();
    }

    /// <summary>The boat under attack: its hit points glide while it stays the same, and jump when another takes its place.</summary>
    private void SetBoatBar()
    {
        // Without an attacked boat the bar is only hidden and curnStepId is kept, so the same boat
        // glides on when it returns.
        if (Data.GetCurntPirateBoatDmgData() is not { } boat)
        {
            view.BoxProgressBar.Visible = false;
            return;
        }

        view.BoxProgressBar.Visible = true;
        if (boat.Idx == curnStepId)
            view.BoxProgressBar.GlideTo(boat.Hp, BarGlide);
        else
        {
            curnStepId = boat.Idx;
            // The range is set before the value, so the new boat's hit points are placed against
            // its own maximum: 3200 of 5000, for example, not 3200 against the last boat's
            // maximum.
            view.BoxProgressBar.Min = 0;
            view.BoxProgressBar.Max = boat.MaxHp;
            view.BoxProgressBar.Value = boat.Hp;
        }
    }

    /// <summary>In the single copy's chest wave, the chests still to open; otherwise no button and no chest tip.</summary>
    private void SetBoxButton()
    {
        // Narrower than InChestWave: the team copy shows its chest text but gets no button.
        if (Row?.TYPE == SingleBoat && Battle?.monSeq == ChestWave)
        {
            // With 10 chests needed and 7 opened the button reads x3. At 10 opened the rest is 0,
            // and the code goes on to hide the button.
            var left = LoadConfigManager.GetCommonConstant(ChestsNeeded) - Data.GetBoxNum();
            if (left > 0)
            {
                view.IconNumBtn.Visible = true;
                view.IconNumBtn.Text = string.Format(CultureInfo.InvariantCulture, "x{0}", left);
                return;
            }
        }

        view.IconNumBtn.Visible = false;
        // Runs whenever the button is hidden, so a chest tip left open closes along with it. While
        // chests remain, the return above leaves an open tip alone.
        _mainGuide?.SetBoxTipState(false, 0);
    }

    private void OnClickLink(UiEvent click)
    {
        // With AUTO_ATTACK at 1 the touch ends in a tip; otherwise the link's text goes to the URL
        // trigger, as null if the click's data is not a string.
        if (Row?.AUTO_ATTACK == 1)
        {
            GameHelper.ShowTip_OperationTipsText(_dontFindMonst);
            return;
        }

        MainGame.EventSystem.Run<string?, object?>(EventNames.URLTrigger_Execute, click.Data as string, null);
    }
}
