/*
 * Runs the four function buttons of copy map types 200 and 19, with their cool-downs and a tip
 * bubble. Binding wraps each button in a FunctionButtonItem, SetData chooses buttons and bubble on
 * show, Refresh applies later changes of buffs, cool-down, bag and level, and OnUpdate ticks the
 * items and the bubble. A button is known by its index from 0 to 3, which names, icons, visibility
 * and the click switch share, so a change of order has to be made in all of them.
 */
using System.Globalization;

namespace QKHF;

/// <summary>One button of the function list: an icon, a title, and a cool-down drawn over it.</summary>
public sealed class FunctionButtonItem(Widget cell)
{
    private readonly MainPadViews.FunctionButton view = new(cell);

    /// <summary>The whole seconds of the cool-down, and the server second at which it ends.</summary>
    private int _cdTime = 1;
    /// <summary>
    /// Compared with the server clock at each update, so the text stays right even after updates
    /// have been missed.
    /// </summary>
    private int _endTime;
    private bool isCounting;

    /// <summary>The seconds left as the fill shows them: they run on frame time, the text on the server's seconds.</summary>
    private float tempTime;

    public Widget Cell => cell;

    public void SetName(string title) => view.Title.Text = title;

    public void SetIcon(string url) => view.Icon.Url = url;

    public void SetShowEff(bool show) => view.Eff.Visible = show;

    /// <summary>
    /// Counts down to an end in server seconds over a cool-down in milliseconds; an end under a second away starts
    /// nothing, and a count already running then ends at its next update.
    /// </summary>
    public void SetTime(int endTime, int cdMilliseconds)
    {
        (_cdTime, _endTime) = (cdMilliseconds / 1000, endTime);
        // May be negative, as with the SetTime(0, 0) made at binding. Both fields are already
        // replaced at this point, which is how a running count learns of its new end.
        var left = endTime - APP.Instance.timer.GetServerSeconds();
        if (left < 1)
            return;

        ShowCounting(true);
        // The fill starts from the time really left, not from full: a cool-down of 30000 ms that
        // ends in 10 seconds is drawn as 10 of 30.
        tempTime = left;
        view.Time.Text = left.ToString(CultureInfo.InvariantCulture);
        Fill();
        isCounting = true;
    }

    public void PlayEffRotation() => view.EffRotation.Play(times: 3);

    public void OnUpdate()
    {
        if (!isCounting)
            return;

        var now = APP.Instance.timer.GetServerSeconds();
        // With an end of 1000, second 999 still shows 1 and second 1000 goes on to the closing
        // steps below.
        if (now < _endTime)
        {
            view.Time.Text = (_endTime - now).ToString(CultureInfo.InvariantCulture);
            // Frame time lets the fill move between whole seconds. It may run slightly ahead of
            // the text, so Fill cuts it off at 0.
            tempTime -= Clock.Delta;
            Fill();
            return;
        }

        view.Time.Text = "0";
        tempTime = 0;
        Fill();
        isCounting = false;
        ShowCounting(false);
    }

    private void ShowCounting(bool counting) => view.Cd.Visible = view.Time.Visible = counting;

    /// <summary>A cool-down shorter than a second has no whole seconds to fill: it shows empty.</summary>
    private void Fill() => view.Cd.Show(_cdTime > 0 ? Math.Max(tempTime, 0) : 0, Math.Max(_cdTime, 1));
}

/// <summary>The four function buttons of the experience and single-boss copy maps, with a tip bubble.</summary>
public sealed class Child_FunctionListComponent(Panel self) : UIComponentBase(self)
{
    /// <summary>
    /// This and SingleBoss are compared with the row's TYPE, while AssistOnlyInstance is an
    /// INSTANCE_ID within the experience type.
    /// </summary>
    private const int ExperienceCopy = 200;
    private const int SingleBoss = 19;
    private const int AssistOnlyInstance = 1000;
    private const int SingleBossLevel = 50;
    /// <summary>
    /// This and CallCooldownConstant are keys for GetCommonConstant, not the item id or the
    /// cool-down themselves.
    /// </summary>
    private const int PetAssistItemConstant = 2512;
    private const int CallCooldownConstant = 2514;
    /// <summary>
    /// Counted from the battle's startTime, as is PetHelpSeconds, so a player who sees the widget
    /// late gets less of the bubble.
    /// </summary>
    private const int BubbleSeconds = 15;
    private const int PetHelpSeconds = 25;
    private const int PetHelpReplay = 5;
    private const int PetAssistLink = 1507;

    /// <summary>
    /// Matched to the buttons by index; a further button needs an entry here, or binding runs past
    /// the end of the array.
    /// </summary>
    private static readonly string[] functionIconName = ["宠物助战", "激励", "助战", "经验"];

    private readonly MainPadViews.FunctionList view = new(self);
    private readonly List<FunctionButtonItem> functionButtonList = [];
    private int bbItemId;
    private int bbSubtype;
    private string _expbbTips = "";
    private string _singleBossTips = "";
    private Config_buffprice? buyBuffCof;
    private int _endTime;
    private int _endTimePetHelp;
    private float cacheTime;
    private bool isCounting;
    private bool isCountingPetHelp;
    /// <summary>
    /// Counts handled passes while the pet hint runs, not seconds; passes are a little more than a
    /// second apart.
    /// </summary>
    private int tempAddTime;

    private static InstanceBattleData? Battle => GameDataManager.copyMapData.InsBattleData;

    /// <summary>
    /// The position in this array is the button's identity. The array is built anew at each call,
    /// so callers that loop keep a local copy.
    /// </summary>
    private Button[] Buttons => [view.HelpBtn0, view.HelpBtn1, view.HelpBtn2, view.HelpBtn3];

    protected override void Init_BindingComponent()
    {
        // Keeps a repeated binding from leaving the old items in the list to be ticked beside the
        // new ones.
        functionButtonList.Clear();
        var buttons = Buttons;
        for (var i = 0; i < buttons.Length; i++)
        {
            // OnClickFunctionBtn reads this index back to know which button was pressed.
            buttons[i].Data = i;
            var item = new FunctionButtonItem(buttons[i]);
            item.SetName(
                GameHelper.GetLanText("CopyGuide", "functionBtnName" + i.ToString(CultureInfo.InvariantCulture))
            );
            item.SetIcon(GUIHelper.GetMainPadIconUrl(functionIconName[i]));
            item.SetTime(0, 0);
            item.SetShowEff(i < 2);
            functionButtonList.Add(item);
        }
    }

    protected override void InitLanguage()
    {
        _expbbTips = GameHelper.GetLanText("copyguide", "expbbTips");
        _singleBossTips = GameHelper.GetLanText("copyguide", "singleBossTips");
        // The item id has to be known before its subtype can be looked up; an item without a
        // config gives subtype 0.
        bbItemId = LoadConfigManager.GetCommonConstant(PetAssistItemConstant);
        bbSubtype = LoadConfigHelper.GetItemConfig(bbItemId)?.SUB_TYPE ?? 0;
    }

    protected override void InitEvent()
    {
        foreach (var button in Buttons)
            button.Clicked.Add(OnClickFunctionBtn);
    }

    /// <summary>
    /// True when the item is in the bag or equipment of its subtype is worn. It relies on the id
    /// and subtype read in InitLanguage.
    /// </summary>
    private bool HasPetAssist =>
        PadDataManager.bagPacks.GetBagHaveItem(bbItemId)
        || PadDataManager.bagPacks.CheckPutOnEquipmentBySubtype(bbSubtype);

    /// <summary>
    /// Shows exactly the given indexes and hides the rest; called with no arguments it hides all
    /// four.
    /// </summary>
    private void ShowButtons(params int[] shown)
    {
        var buttons = Buttons;
        for (var i = 0; i < buttons.Length; i++)
            buttons[i].Visible = Array.IndexOf(shown, i) >= 0;
    }

    public override void OnShow()
    {
        base.OnShow();
        SetData();
    }

    private void SetData()
    {
        // Without a battle row the buttons, bubble and buff prices stay as they were.
        if (Battle?.instanceinfo is not { } row)
            return;
        // The buffs of this copy map's type; a type that sells none offers none, whatever the copy before it sold.
        buyBuffCof = LoadConfigManager.BuffPriceContainer?.Dic.GetValueOrDefault(row.TYPE);

        // Guarded cases stand before the plain case of their type: instance 1000 gets button 2
        // alone, whether or not the pet item is owned. A TYPE other than these two changes
        // nothing.
        switch (row.TYPE)
        {
            case ExperienceCopy when row.INSTANCE_ID == AssistOnlyInstance:
                ShowButtons(2);
                view.TipsGroup.Visible = false;
                break;
            case ExperienceCopy when !HasPetAssist:
                ShowButtons(0, 1, 2, 3);
                ShowBubble(_expbbTips, 36);
                // Played at once here, then repeated by OnUpdateTipTime until the pet hint runs
                // out.
                functionButtonList[0].PlayEffRotation();
                (_endTime, isCounting) = (Battle.startTime + BubbleSeconds, true);
                (_endTimePetHelp, isCountingPetHelp) = (Battle.startTime + PetHelpSeconds, true);
                break;
            case ExperienceCopy:
                ShowButtons(0, 1, 2);
                view.TipsGroup.Visible = false;
                break;
            case SingleBoss when PadDataManager.characterInfo.level < SingleBossLevel:
                ShowButtons();
                view.TipsGroup.Visible = false;
                break;
            case SingleBoss:
                ShowButtons(1);
                ShowInspireBubble();
                break;
        }
    }

    private void ShowBubble(string text, float x)
    {
        view.TipsDes.Text = text;
        view.TipsGroup.Visible = true;
        view.TipsGroup.Shift = new Vector2(x, 0);
    }

    private void ShowInspireBubble()
    {
        // No price row means nothing can be bought, so there is nothing to advertise.
        if (buyBuffCof is not { } price)
        {
            view.TipsGroup.Visible = false;
            return;
        }

        ShowBubble(_singleBossTips, -60);
        // Has to follow ShowBubble, which always makes the bubble visible. With TIMES at 3, two
        // purchases of the first buff still show it and the third hides it.
        view.TipsGroup.Visible = GameDataManager.copyMapData.GetBuyBuffNumById(price.BUFF_ID_1) < price.TIMES;
    }

    private void SetInspireTitle(Config_buffprice price)
    {
        var data = GameDataManager.copyMapData;
        // Purchases of both buffs are added to choose the title: 1 of the first and 2 of the
        // second read buffHint3.
        var bought = data.GetBuyBuffNumById(price.BUFF_ID_1) + data.GetBuyBuffNumById(price.BUFF_ID_2);
        functionButtonList[1]
            .SetName(GameHelper.GetLanText("BuyBuffPad", "buffHint" + bought.ToString(CultureInfo.InvariantCulture)));
    }

    public override void Refresh()
    {
        if (Battle?.instanceinfo is not { } row)
            return;

        if (row.TYPE == ExperienceCopy)
        {
            if (buyBuffCof is { } price)
                SetInspireTitle(price);
            // SetTime expects an end in server seconds and a length in milliseconds, so callCDTime
            // and the constant must be in those units.
            functionButtonList[2].SetTime(Battle.callCDTime, LoadConfigManager.GetCommonConstant(CallCooldownConstant));
            // Once the pet item is obtained during the copy, button 3 and the bubble that
            // advertises it go away.
            if (row.INSTANCE_ID != AssistOnlyInstance && HasPetAssist)
            {
                ShowButtons(0, 1, 2);
                view.TipsGroup.Visible = false;
            }
        }
        else if (row.TYPE == SingleBoss && PadDataManager.characterInfo.level >= SingleBossLevel)
        {
            // The level is checked again at each Refresh, so reaching 50 inside the copy brings up
            // the button that SetData had hidden.
            ShowButtons(1);
            ShowInspireBubble();
            if (buyBuffCof is { } price)
                SetInspireTitle(price);
        }
    }

    public override void OnUpdate()
    {
        // Nothing ticks while the list is hidden.
        if (!IsShow())
            return;
        foreach (var item in functionButtonList)
            item.OnUpdate();
        OnUpdateTipTime();
    }

    private void OnUpdateTipTime()
    {
        if (Clock.RealTime - cacheTime <= 1)
            return;

        var now = APP.Instance.timer.GetServerSeconds();
        // The comparison is strict: an end of 1015 hides the bubble at second 1016.
        if (isCounting && _endTime < now)
        {
            isCounting = false;
            view.TipsGroup.Visible = false;
        }

        // The rotation replays at the 5th, 10th and each further fifth pass. When the time is up
        // the counter returns to 0, so the next hint starts its rhythm afresh.
        if (isCountingPetHelp)
        {
            if (_endTimePetHelp < now)
                (isCountingPetHelp, tempAddTime) = (false, 0);
            else if (++tempAddTime % PetHelpReplay == 0)
                functionButtonList[0].PlayEffRotation();
        }

        cacheTime = Clock.RealTime;
    }

    public void SetFunctionVisible(bool isShow) => view.HideCtr.Index = isShow ? 0 : 1;

    private void OnClickFunctionBtn(UiEvent click)
    {
        // A click whose sender carries no int index is ignored.
        if (click.Sender is not Widget { Data: int index })
            return;
        // Buttons 1 and 3 open the same pad and differ only in the argument, 0 or 1. Button 0 acts
        // in the experience copy alone.
        switch (index)
        {
            case 0 when Battle?.instanceinfo?.TYPE == ExperienceCopy:
                MainGame.EventSystem.Run<int, object?>(EventNames.URLTrigger_ExecuteId, PetAssistLink, null);
                break;
            case 1:
                MainGame.EventSystem.Run(EventNames.ShowPad_BuyBuff, 0);
                break;
            case 2:
                MainGame.EventSystem.Run(EventNames.ShowPad_HelpFighting, 0);
                break;
            case 3:
                MainGame.EventSystem.Run(EventNames.ShowPad_BuyBuff, 1);
                break;
        }
    }
}
