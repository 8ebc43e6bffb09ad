/*
 * Draws the first charge window, one gift at a time, chosen by currToggle. Awake builds the view
 * and wires the clicks; OnShow then picks a day page and a tab. Day and tab changes set currToggle
 * and go through UpdateRewardShow, which hands over to ShowDayReward or ShowTopUpReward; both
 * finish in SetShow, which fills the items and loads the figure. Claim states and pay figures are
 * read afresh from the shared first charge data and the main role at each draw. The button only
 * sends a claim or opens the shop, and the two event handlers at the end redraw the window if it
 * is showing.
 */
using System.Globalization;
using System.Numerics;

namespace QKHF;

/// <summary>
/// The first charge's window: the three day gifts on one tab and today's top-up gift on the other, each with its
/// items, its highlighted item, a figure of the main reward and the claim button; it counts down to the next day.
/// </summary>
public sealed class FirstChargePad : GUIPadBase
{
    /// <summary>
    /// The placeholder takes the shop tab's number, which OpenShop fills in with RechargeTab.
    /// </summary>
    public const string TopUpShopLink = "<a href='openui_ShoppingMallPad_{0}'></a>";
    public const int RechargeTab = 3;

    private FirstChargePadView view = null!;
    private FirstChargeView firstChargeView = null!;

    /// <summary>The alcove's pedestal stands a tenth of its height up, where a display row has its feet.</summary>
    private const float Rise = 0.1f;

    /// <summary>The character, framed by its own camera, has its feet this many pixels higher.</summary>
    private const float CharacterLift = 15;

    /// <summary>
    /// Slot 0 holds mounts and plain models, slot 1 the character in an outfit, slot 2 the weapon,
    /// pet and form figures. LoadModel makes the choice.
    /// </summary>
    private readonly UIModelComponent?[] models = new UIModelComponent?[3];
    /// <summary>
    /// Keeps BindDots to one run for this instance, since OnShow calls it each time the window
    /// opens.
    /// </summary>
    private bool redBound;

    /// <summary>The server second the countdown shows; -1 to write it at the next frame.</summary>
    private int countdownSecond = -1;

    /// <summary>The gift on display: 1 to 3 the day gifts, 4 to 6 the top-up gifts of pay days 0 to 2.</summary>
    public int currToggle { get; private set; }
    /// <summary>
    /// Set by OnShow once the pay day is past the last one. From then on Update returns at once, so
    /// the text OnShow wrote into LastTime is not overwritten by the countdown.
    /// </summary>
    public bool isOver { get; private set; }
    /// <summary>
    /// The id of the figure being loaded. The drawing callbacks read this field and not a captured
    /// value, so they use the id of the latest LoadModel call.
    /// </summary>
    private int _style;
    /// <summary>
    /// Filled by ShowCharacter and read by ChangeFashion, which does nothing while it is null.
    /// </summary>
    private ModelGenerator? _generator;

    private static FirstChargeData Data => GameDataManager.FirstCharge;
    private static MainRoleAttributeInfo Me => PadDataManager.characterInfo;

    public static string Text(string key) => GameHelper.GetLanText(FirstChargeSystem.PadName, key);

    public override void Awake()
    {
        base.Awake();
        view = new FirstChargePadView(Content);
        firstChargeView = new FirstChargeView(view);
        for (var i = 0; i < models.Length; i++)
            models[i] = new UIModelComponent(view.AllUIModel[i]);

        view.RewardChangeListView.RewardChange1.Title = Text("First");
        view.RewardChangeListView.RewardChange2.Title = Text("Charge");
        view.RewardView.ProgressBarView.Loader.Url = GUIHelper.GetPackageUrl(
            FirstChargeSystem.PadName,
            Text("TitleDesc3")
        );
        view.RewardView.DailyRechargeTitle.Url = Picture("DailyRechargeTitle0");
        view.LeftScore.Url = view.RightScore.Url = Picture("Score");
        // Has to be wired before the first OnShow, because SelectDay counts on this handler to set
        // currToggle and draw the gift.
        view.RewardView.Day.Changed.Add(OnDayChanged);
        view.RewardChangeListView.RewardChange1.Clicked.Add(() => UpdateRewardLevel(0));
        view.RewardChangeListView.RewardChange2.Clicked.Add(() => UpdateRewardLevel(1));
        view.RewardView.ReceiveBtn.Clicked.Add(OnClickFirstChargeBtn);
    }

    public static string Picture(string name) => GUIHelper.GetPackageUrl(FirstChargeSystem.PadName, name);

    public override void OnShow()
    {
        base.OnShow();
        countdownSecond = -1;
        BindDots();
        SetAllServiceRed();

        // The top-up tab stays visible but grey and unclickable until its state opens; its title
        // changes along with it.
        var open = Data.GetRewardChange2State();
        (view.RewardChangeListView.RewardChange2.Enabled, view.RewardChangeListView.RewardChange2.Greyed) = (
            open,
            !open
        );
        view.RewardChangeListView.RewardChange2.Title = Text(open ? "Second" : "Charge");
        // Draws with the toggle left from before, which is 0 on a first show and so takes the
        // top-up branch. The day and tab selection below sets the toggle properly and draws again.
        UpdateRewardShow(0);
        view.Effect.Visible = true;
        view.Effect.Playing = true;
        StopEffect(view.Effect1);
        StopEffect(view.Effect2);
        firstChargeView.ShowTips(Data.iconType);

        var day = Data.CalcCurrDay();
        // A current day beyond the last page falls back to page 0, so the index always names an
        // existing page.
        firstChargeView.SelectDay(day < view.RewardView.Day.Pages.Count ? day : 0);
        // With three days, pay days 0 to 2 are running and 3 or more is over. The early return
        // also skips the tab choice and the tracking event below.
        if (Data.GetFirstChargePayDay() > FirstChargeData.Days - 1)
        {
            // The day gifts outlast the three days: while one is left to take, the window does not call it over.
            isOver = true;
            view.RewardView.LastTime.Text = day < FirstChargeData.Days ? "" : Text("activityover");
            return;
        }

        // The top-up tab opens first only if all three conditions hold; in every other case the
        // day gifts do. SelectTab sets currToggle too, so this choice decides which gift is drawn
        // last.
        if (
            Data.FirstChargeReceiveState == 1
            && Data.HaveReceiveDailyReward(21)
            && view.RewardChangeListView.RewardChange2.Visible
        )
            SelectTab(1);
        else
            SelectTab(0);
        MainGame.EventSystem.Run(
            EventNames.PlatformSdk_SendPointInfo,
            7,
            new[] { "0", "custom_money_check", "check_first_recharge", "1" }
        );
    }

    private void BindDots()
    {
        if (redBound)
            return;
        redBound = true;
        // Each day button gets its own menu id, counted up from DayMenu by DayMenuStep in the
        // order left, middle, right.
        var days = firstChargeView.DayButtons;
        for (var i = 0; i < days.Length; i++)
            BindRed(FirstChargeSystem.DayMenu + FirstChargeSystem.DayMenuStep * i, days[i].Reddot);
        // The tab dots depend on whether the second tab is visible at this first call, as later
        // calls return above.
        if (view.RewardChangeListView.RewardChange2.Visible)
        {
            BindRed(FirstChargeSystem.ChargeTabMenu, view.RewardChangeListView.RewardChange1View.Reddot);
            BindRed(FirstChargeSystem.TopUpTabMenu, view.RewardChangeListView.RewardChange2View.Reddot);
        }
    }

    /// <summary>Selects a tab as a click would.</summary>
    private void SelectTab(int index)
    {
        // The selected flags are set before UpdateRewardLevel because SetShow reads the second
        // tab's flag to decide whether the left title is shown.
        view.RewardChangeListView.RewardChange1.Selected = index == 0;
        view.RewardChangeListView.RewardChange2.Selected = index == 1;
        UpdateRewardLevel(index);
    }

    private void OnDayChanged()
    {
        firstChargeView.MarkSelectedDay();
        // Page 0 becomes toggle 1 and page 2 toggle 3, so a day page always leads to
        // ShowDayReward.
        currToggle = view.RewardView.Day.Index + 1;
        UpdateRewardShow(0);
    }

    /// <summary>A tab was chosen: the day gifts, or the top-up gift of today's pay day.</summary>
    public void UpdateRewardLevel(int index)
    {
        view.RewardView.Choose.Index = index;
        // Pay day 0 gives toggle 4 and pay day 1 gives 5; 2 and any value outside the range give
        // 6, the last top-up gift. If the second tab is hidden, the toggle comes from the day page
        // instead.
        if (index == 1 && view.RewardChangeListView.RewardChange2.Visible)
            currToggle = Data.GetFirstChargePayDay() is var payDay and >= 0 and < FirstChargeData.Days ? payDay + 4 : 6;
        else
            currToggle = view.RewardView.Day.Index + 1;
        UpdateRewardShow(0);
    }

    /// <summary>Draws the chosen gift; state 1 (after a claim or a payment) first picks the tab that is due.</summary>
    public void UpdateRewardShow(int state)
    {
        if (state == 1 && view.RewardChangeListView.RewardChange2.Visible)
            ChooseDefaultTab();

        if (currToggle is >= 1 and <= 3)
            ShowDayReward();
        else
            ShowTopUpReward();
    }

    private void ChooseDefaultTab()
    {
        // The top-up tab is due once the day gift's state is no longer 0, as long as the first
        // top-up gift's state is not 1. Otherwise the window goes back to the day gifts.
        if (Data.FirstChargeReceiveState != 0 && Data.FirstChargeReceiveState2 != 1)
        {
            var payDay = Data.GetFirstChargePayDay();
            currToggle = payDay is >= 0 and < FirstChargeData.Days ? payDay + 4 : 6;
            view.RewardView.Choose.Index = 1;
            (view.RewardChangeListView.RewardChange2.Selected, view.RewardChangeListView.RewardChange1.Selected) = (
                true,
                false
            );
        }
        else
        {
            currToggle = view.RewardView.Day.Index + 1;
            // SelectDay ends in OnDayChanged, which replaces the toggle set just above with that
            // of the page chosen here. The day is capped at the last page: a current day of 3
            // gives page 2 and toggle 3.
            firstChargeView.SelectDay(Math.Min(Data.CalcCurrDay(), FirstChargeData.Days - 1));
            view.RewardView.Choose.Index = 0;
            (view.RewardChangeListView.RewardChange1.Selected, view.RewardChangeListView.RewardChange2.Selected) = (
                true,
                false
            );
        }

        // Opens the second tab right after a first payment, without waiting for the next OnShow.
        if (Me.totalPayDiamond > 0)
            (view.RewardChangeListView.RewardChange2.Enabled, view.RewardChangeListView.RewardChange2.Greyed) = (
                true,
                false
            );
    }

    private void ShowDayReward()
    {
        view.RewardView.DailyRechargeTitle.Url = Picture("DailyRechargeTitle0");
        // The current day acts as the number of day gifts already taken. With day 1, toggle 1
        // reads as received, toggle 2 can be claimed if the receive state is 0, and toggle 3 is
        // not yet due. Before any payment all three offer the top-up instead, so that test comes
        // first.
        var day = Data.CalcCurrDay();
        var toggle = currToggle;
        if (Me.totalPayDiamond < 1)
            UpdateReceiveBtnInfo(Text("Charge2"), grey: false);
        else if (day >= toggle)
            UpdateReceiveBtnInfo(Text("havereceive"), grey: true);
        else if (toggle == day + 1 && Data.FirstChargeReceiveState == 0)
            UpdateReceiveBtnInfo(Text("receive"), grey: false);
        else
            UpdateReceiveBtnInfo(Text("notreceive"), grey: true);

        // Rewards and models are keyed from 3 while the icon list starts at 0: toggle 1 uses key 3
        // and icon 0. If either the reward or the model is missing, SetShow is skipped and the
        // previous items and figure stay.
        var key = toggle + 2;
        if (Data.rewardData.TryGetValue(key, out var rewards) && Data.modelID.TryGetValue(key, out var model))
            SetShow(rewards, Data.iconType.ElementAtOrDefault(toggle - 1), model);
    }

    private void ShowTopUpReward()
    {
        // The keys 6 to 8 equal toggle + 2, the same numbering the rewards use. The last arm also
        // takes any toggle other than 4 and 5.
        var (key, title) = currToggle switch
        {
            4 => (6, "DailyRechargeTitle1"),
            5 => (7, "DailyRechargeTitle2"),
            _ => (8, "DailyRechargeTitle3"),
        };
        view.RewardView.DailyRechargeTitle.Url = Picture(title);
        // A key without an entry gives a need of 0, which any top-up total meets.
        RenewalRechargeProcessing(Data.maxRequit.GetValueOrDefault(key));
    }

    /// <summary>Today's top-up against the gift's need, and the claim button that follows from it.</summary>
    private void RenewalRechargeProcessing(int need)
    {
        var today = Me.TodayPayDiamond;
        var payDay = Data.GetFirstChargePayDay();
        var reward = view.RewardView;
        reward.TotalCharge.Text = string.Format(
            CultureInfo.InvariantCulture,
            Text("ChargeTip"),
            HotFixGameData.HotFixBackStageAppData.FirstCharge_GetNum
        );
        // The amount still missing, held at 0: a need of 60 with 25 paid shows 35, and with 80
        // paid shows 0.
        reward.Requirement.Text = Math.Max(0, need - today).ToString(CultureInfo.InvariantCulture);
        reward.ProgressBar.Max = need;
        reward.ProgressBar.Value = today;
        // The order matters: a finished run counts as received whatever was paid today, and only
        // then is today's amount compared with the need. Of the gifts whose need is met, one is
        // already taken when the continue day equals pay day + 1, for example 1 on pay day 0.
        if (payDay > FirstChargeData.Days - 1)
        {
            UpdateReceiveBtnInfo(Text("havereceive"), grey: true);
            // Replaces today's amount set above, so the bar looks full once the run is over.
            reward.ProgressBar.Value = need;
        }
        else if (today < need)
            UpdateReceiveBtnInfo(Text("Charge2"), grey: false);
        else if (Data.FirstChargeContinueDay == payDay + 1)
            UpdateReceiveBtnInfo(Text("havereceive"), grey: true);
        else
            UpdateReceiveBtnInfo(Text("receive"), grey: false);

        var key = currToggle + 2;
        if (Data.rewardData.TryGetValue(key, out var rewards) && Data.modelID.TryGetValue(key, out var model))
            SetShow(rewards, Data.iconType.ElementAtOrDefault(currToggle - 1), model);
        // Comes after SetShow, which may just have started one of these effects for the gift's
        // icon kind; top-up gifts show neither.
        StopEffect(view.Effect1);
        StopEffect(view.Effect2);
    }

    /// <summary>A grey button stops taking clicks and loses its glow; a live one takes them again and glows.</summary>
    private void UpdateReceiveBtnInfo(string title, bool grey)
    {
        var button = view.RewardView.ReceiveBtn;
        button.Title = title;
        button.Greyed = grey;
        // The glow is switched only when Touchable flips, so the two have to change together.
        // Setting Touchable anywhere else would leave the glow in the wrong state.
        if (grey && button.Touchable)
        {
            button.Touchable = false;
            view.RewardView.Eff.Visible = false;
        }
        else if (!grey && !button.Touchable)
        {
            button.Touchable = true;
            view.RewardView.Eff.Visible = true;
        }
    }

    private void SetShow(List<BagItem> rewards, int iconType, int model)
    {
        LoadModel(model, iconType);
        view.LeftTitle.Url = view.RewardChangeListView.RewardChange2.Selected ? "" : Picture($"LeftTitle_{iconType}");
        view.LeftCombat.Text = Text($"LeftMark_{currToggle}");
        view.RightCombat.Text = Text($"RightMark_{currToggle}");
        // The second reward is the highlighted one. With fewer than two rewards the highlighted
        // slot keeps what it showed before.
        if (rewards.Count >= 2)
        {
            var special = new GUIBagItem(view.RewardView.Nonsuch);
            special.SetBagItemValue(rewards[1]);
            view.RewardView.Nonsuch.Clicked.Set(() => ShowTips(rewards[1], view.RewardView.Nonsuch));
            view.RewardView.NonsuchNameTF.Text = ItemHelper.GetItemNameByItemId(rewards[1].ItemId);
        }

        // Kind 1 plays the first effect beside the left panel, kinds 2 to 5 hide that panel and
        // play the second, and other kinds keep the panel with no effect. Each arm stops what an
        // earlier gift may have started.
        switch (iconType)
        {
            case 1:
                view.Left.Visible = true;
                view.Effect1.Visible = true;
                view.Effect1.Playing = true;
                StopEffect(view.Effect2);
                break;
            case >= 2 and <= 5:
                view.Left.Visible = false;
                StopEffect(view.Effect1);
                view.Effect2.Visible = true;
                view.Effect2.Playing = true;
                break;
            default:
                view.Left.Visible = true;
                StopEffect(view.Effect1);
                StopEffect(view.Effect2);
                break;
        }

        view.RewardView.ItemUiList.Show(
            rewards,
            (item, cell) =>
            {
                new GUIBagItem(cell).SetBagItemValue(item);
                cell.Clicked.Set(() => ShowTips(item, cell));
            }
        );
    }

    private static void ShowTips(BagItem item, Widget cell) =>
        MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTips, item, cell);

    private static void StopEffect(ImageWidget clip)
    {
        clip.Playing = false;
        clip.Visible = false;
    }

    /// <summary>The figure of the gift: a mount or model, the character in an outfit or with a weapon, a pet or a form.</summary>
    private void LoadModel(int model, int iconType)
    {
        _style = model;
        // The page and the model slot are separate numbers: kinds 3, 4 and 5 each have their own
        // page but share slot 2. Kinds 1, 6 and unknown ones use page 0 and slot 0.
        var (page, holder) = iconType switch
        {
            2 => (1, 1),
            3 => (2, 2),
            4 => (3, 2),
            5 => (4, 2),
            _ => (0, 0),
        };
        view.Model.Index = page;
        models[holder]?.PlacePedestal(Rise, iconType is 2 or 3 ? CharacterLift : 0);
        models[holder]
            ?.SetModel(
                (image, generator) =>
                {
                    switch (iconType)
                    {
                        case 2:
                        case 3:
                            ShowCharacter(image, generator, weapon: iconType == 3);
                            break;
                        case 4:
                            ShowModel(image, generator, rotationDivisor: 100, raise: 0);
                            break;
                        case 5:
                            ShowForm(image, generator);
                            break;
                        case 6:
                            ShowModel(image, generator, rotationDivisor: 80, raise: 35);
                            break;
                        default:
                            ShowModel(image, generator, rotationDivisor: 80, raise: 0);
                            break;
                    }
                },
                canDrag: true,
                autoRotate: false
            );
    }

    private void ShowModel(RenderImage image, ModelGenerator generator, int rotationDivisor, int raise)
    {
        // Without a config row nothing is spawned and the camera is left alone; ShowForm follows
        // the same rule.
        if (LoadConfigHelper.GetModelShowConfig(_style) is not { } row)
            return;
        generator.SpawnNuiModel(image.modelRoot, row.ID, 1, row.BOSS_ROT);
        Place(image, row, rotationDivisor, raise);
    }

    private void ShowForm(RenderImage image, ModelGenerator generator)
    {
        if (LoadConfigHelper.GetModelShowConfig(_style) is not { } row)
            return;
        // The animation is started from the callback given to the spawn call, not straight after
        // it.
        generator.SpawnNuiModel(
            image.modelRoot,
            row.ID,
            1,
            row.BOSS_ROT,
            () => generator.PlayFunidleByAcction(row.BOSS_ANIMATION)
        );
        Place(image, row, 100, 0);
    }

    private static void Place(RenderImage image, Config_modelshow row, int rotationDivisor, int raise)
    {
        image.modelRoot.LocalPosition = Vector3.Zero;
        // The float cast keeps the fraction that integer division would drop. A ROTATION_X of 420
        // tilts by -5.25 with divisor 80 and by -4.2 with 100; a CAMERA_SIZE of 250 below gives
        // 2.5.
        image.modelRoot.Parent?.EulerAngles = new Vector3(-row.ROTATION_X / (float)rotationDivisor, 0, 0);
        image.RenderCamera.OrthographicSize = row.CAMERA_SIZE / 100f;
        image.SetCameraPos(row.BOSS_WITDH, row.BOSS_HEIGHT + raise);
    }

    /// <summary>The main character as it looks now, then in the gift's fashions (or holding the gift's weapon).</summary>
    private void ShowCharacter(RenderImage image, ModelGenerator generator, bool weapon)
    {
        if (Me.race == 0)
            return;
        // Takes the look of the character in the scene, or the look GetModelInfo builds when there
        // is no entity or it has no style.
        var look = MainGame.Scene.MainPlayerEntity?.GetRightModelStyle() ?? HotFix_GameHelper.GetModelInfo(null);
        generator.SpawnGuiCharModel(look, image.modelRoot);
        generator.UpdateAnimator(Me.ZzCAREER, Me.CAREER, Me.sex);
        image.modelRoot.LocalPosition = weapon ? new Vector3(0.35f, 0.25f, 0) : Vector3.Zero;
        image.modelRoot.LocalScale = Vector3.One;
        image.RenderCamera.OrthographicSize = 2;
        image.modelRoot.Parent?.EulerAngles = new Vector3(-10, 0, 0);
        image.SetCameraPos(5, 0);
        // Must be set before the ChangeFashion calls below, which reach the generator through this
        // field.
        _generator = generator;
        if (weapon)
        {
            // Here the id is passed on directly as the weapon's style; outfits go through the
            // fashion table first.
            generator.ChangeWeapon(_style);
            return;
        }

        // Some outfits are two fashions under one id: the integer division gives the first and the
        // table the second. An id of 1203045 would give fashion 1203 plus the table's entry.
        if (Data.specialModelID.TryGetValue(_style, out var second))
        {
            ChangeFashion(_style / 1000);
            ChangeFashion(second);
        }
        else
            ChangeFashion(_style);
    }

    private void ChangeFashion(int fashionId)
    {
        if (
            _generator is not { } generator
            || LoadConfigManager.FashionContainer.dict.GetValueOrDefault(fashionId) is not { } row
        )
            return;
        var style = row.STYLE;
        // The fashion's type picks the part of the figure to replace. An unlisted type changes
        // nothing.
        switch (row.TYPE)
        {
            case 1 or 7 or 10:
                generator.ChangeWeapon(style);
                break;
            case 2:
                generator.ChangeCloth(style);
                // A cloth can bring matching boots and gloves from the model row of its style; an
                // id of 0 means it has none, and the present part stays.
                if (LoadConfigHelper.GetModelShowConfig(style) is { } outfit)
                {
                    if (outfit.FASIONBOOTMODELID != 0)
                        generator.ChangeBoot(outfit.FASIONBOOTMODELID);
                    if (outfit.FASIONGLOVEMODELID != 0)
                        generator.ChangeGlove(outfit.FASIONGLOVEMODELID);
                }
                break;
            case 3:
                generator.ChangeToufa(style);
                break;
            case 4:
                generator.ChangeWing(style);
                break;
            case 8:
                generator.ChangeGlove(style);
                break;
            case 12:
                generator.ChangeFace(style);
                break;
            case 13:
                generator.ChangeBoot(style);
                break;
            case 14:
                generator.ChangeTail(style);
                break;
        }
    }

    /// <summary>Claims the gift on show, or sends a player who must top up first to the shop.</summary>
    private void OnClickFirstChargeBtn()
    {
        // Toggles up to 3 give 0, the day gifts; 4, 5 and 6 give top-up gifts 1, 2 and 3.
        var index = currToggle < 4 ? 0 : currToggle - 3;
        if (index > 3)
            return;
        if (index == 0)
        {
            // The day is not checked here, because ShowDayReward leaves the button live only for
            // the gift that is due or when nothing has been paid yet.
            if (Me.totalPayDiamond < 1)
                OpenShop();
            else if (Data.FirstChargeReceiveState == 0)
            {
                CServicesVip.SendReceiveFirstPay(FirstChargeSystem.DayReward);
                UpdateRewardShow(0);
            }
            return;
        }

        var state = index switch
        {
            1 => Data.FirstChargeReceiveState2,
            2 => Data.FirstChargeReceiveState3,
            _ => Data.FirstChargeReceiveState4,
        };
        // Index + 5 leads to the same keys 6 to 8 that ShowTopUpReward uses, so the click and the
        // button's text judge by the same need. A gift whose state is not 0 sends nothing.
        if (Me.TodayPayDiamond < Data.maxRequit.GetValueOrDefault(index + 5))
            OpenShop();
        else if (state == 0)
            CServicesVip.SendReceiveFirstPay(FirstChargeSystem.TopUpReward);
    }

    /// <summary>The shop is a full pad, which opens beneath windows, so this one makes way for it.</summary>
    private void OpenShop() => this.LeaveFor(string.Format(CultureInfo.InvariantCulture, TopUpShopLink, RechargeTab));

    /// <summary>The countdown to the next game day, written again only when its second changes.</summary>
    public override void Update()
    {
        if (isOver)
            return;
        var second = APP.Instance.timer.GetServerSeconds();
        if (second == countdownSecond)
            return;
        countdownSecond = second;
        var now = APP.Instance.timer.GetServerTime();
        var boundary = Game.GameConst.RefreshAddHour;
        // Hours left until the refresh hour, less the one already running, which the minutes and
        // seconds cover. With a refresh hour of 5, 03:20:10 gives 1:39:49, and 20:00:00 gives 5 -
        // 20 + 23 = 8, shown as 8:59:59.
        var hours = now.Hour < boundary ? boundary - now.Hour - 1 : boundary - now.Hour + 23;
        var minutes = 59 - now.Minute;
        var seconds = Math.Min(59, 59 - now.Second);
        view.RewardView.LastTime.Text = string.Format(
            CultureInfo.InvariantCulture,
            Text("LastTime"),
            Math.Max(0, hours),
            minutes,
            seconds
        );
    }

    public override void OnHide()
    {
        base.OnHide();
        // The components stay in the array: a later show would call SetModel on them again, and
        // OnDestroy disposes them once more. UIModelComponent has to allow both.
        foreach (var model in models)
            model?.Dispose();
        MainGame.EventSystem.Run(EventNames.FirstCharge_CheckCloseApp);
    }

    public override void OnDestroy()
    {
        foreach (var model in models)
            model?.Dispose();
        base.OnDestroy();
    }
}

/// <summary>The first charge's gift area: its day buttons and their tips.</summary>
public sealed class FirstChargeView(FirstChargePadView pad)
{
    /// <summary>
    /// The order left, middle, right matches day pages 0 to 2; the dots, the selection mark and the
    /// tips all rely on that index.
    /// </summary>
    public FirstChargePadViews.DayButton[] DayButtons { get; } =
    [pad.RewardView.LeftBtnView, pad.RewardView.MiddleBtnView, pad.RewardView.RightBtnView];

    private readonly Button[] buttons = [pad.RewardView.LeftBtn, pad.RewardView.MiddleBtn, pad.RewardView.RightBtn];

    public void Label()
    {
        for (var i = 0; i < DayButtons.Length; i++)
            DayButtons[i].Title.Text = FirstChargePad.Text($"day{i + 1}");
    }

    /// <summary>Selects a day page; selecting the page on show still draws it again.</summary>
    public void SelectDay(int page)
    {
        // Either branch is meant to reach the Changed handler, since callers depend on it to
        // update currToggle as well as to draw.
        if (pad.RewardView.Day.Index == page)
            pad.RewardView.Day.Changed.Raise();
        else
            pad.RewardView.Day.Index = page;
    }

    public void MarkSelectedDay()
    {
        for (var i = 0; i < DayButtons.Length; i++)
            DayButtons[i].Button.Index = i == pad.RewardView.Day.Index ? 1 : 0;
    }

    /// <summary>A day button names the kind of its gift (mount, outfit, weapon, pet, form) when six entries are read.</summary>
    public void ShowTips(List<int> iconTypes)
    {
        Label();
        for (var i = 0; i < DayButtons.Length; i++)
        {
            var tip = DayButtons[i].Tip;
            // The last three entries belong to the top-up gifts and are left out.
            var key =
                i < iconTypes.Count - 3
                    ? iconTypes[i] switch
                    {
                        1 => "mount",
                        2 => "fashion",
                        3 => "weapon",
                        4 => "pet",
                        5 => "henshin",
                        _ => null,
                    }
                    : null;
            // An unknown kind or an empty text leaves the title blank, and a blank tip is hidden.
            tip.Title = key is null ? "" : FirstChargePad.Text(key);
            tip.Visible = tip.Title != "";
        }
    }
}

[Event(EventNames.RechargeSuccess_RefreshInfo)]
public sealed class FirstChargePad_RechargeSuccess_RefreshInfo : AEvent
{
    /// <summary>
    /// State 1 lets the window move to the tab that is due after the payment. If the window is not
    /// showing, nothing happens.
    /// </summary>
    public override void Run() => GUIManager.Instance.GetShowingPad<FirstChargePad>()?.UpdateRewardShow(1);
}

[Event(EventNames.OnMainRolePropertyChanged)]
public sealed class FirstChargePad_GetRewardNumUpdate : AEvent<EventData_OnMainRolePropertyChanged>
{
    public const int ClaimedCountKey = 319;

    public override void Run(EventData_OnMainRolePropertyChanged change)
    {
        if (change.Data.Key != ClaimedCountKey)
            return;
        // The count is stored even while the window is closed, so the next top-up draw puts it in
        // the tip. State 0 in the redraw keeps the player on the current tab.
        HotFixGameData.HotFixBackStageAppData.FirstCharge_GetNum = (int)change.Data.Value;
        GUIManager.Instance.GetShowingPad<FirstChargePad>()?.UpdateRewardShow(0);
    }
}
