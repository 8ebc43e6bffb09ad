/*
 * Shows the login gifts held in LoginGiftData and sends the requests to take them. OnShow calls
 * ResetState, which picks a row and goes through Select to ShowGift; a tap on the list goes to
 * ShowGift directly. ShowGift chooses one of three layouts, fills it, and ends with SetGetBtn,
 * which may start a countdown that UpdateLF then carries on. Taking a gift changes nothing here:
 * the pad is redrawn when the LoginGiftPad_DoResetState event calls ResetState. Models are
 * released on hide, on destroy, on leaving the map and before each gift is shown.
 */
using System.Numerics;

namespace QKHF;

/// <summary>
/// The login gifts: the ladder on the left; on the right the chosen gift's look (one or two models and pictures) or
/// its items, and a button that tells its state, with the time left for tomorrow's gift.
/// </summary>
public sealed class LoginGiftPad : GUIPadBase
{
    public const string Sheet = "login_gift";
    /// <summary>
    /// A gift with more than six rewards shows the first six.
    /// </summary>
    private const int GridCells = 6;
    /// <summary>
    /// The reward type whose REQUIREMENT is compared with the login days; gifts of other types get
    /// a hint and no countdown.
    /// </summary>
    private const int LoginDaysType = 123;

    private LoginGiftPadView view = null!;
    /// <summary>
    /// Which display is used depends on the layout in ShowGift: m_model for an ordinary gift with a
    /// model, m_model_1 and m_model_2 for a pair, m_model_3 for a gift in the two-picture layout
    /// with no pair.
    /// </summary>
    private UIModelComponent m_model = null!;
    private UIModelComponent m_model_1 = null!;
    private UIModelComponent m_model_2 = null!;
    private UIModelComponent m_model_3 = null!;
    private readonly List<UI_GigtItem> uiGiftItems = [];
    /// <summary>
    /// Null until the notice board is first shown, which is how ShowNoticeBoard knows whether it
    /// still has to be filled.
    /// </summary>
    private GUIBagItem? gUIBagItem;
    private int noticePetId;
    private string recivedStr = "";
    private string getStr = "";
    /// <summary>
    /// Seconds left on the button's countdown, with a fraction when first set.
    /// </summary>
    private double Sec;
    /// <summary>
    /// Server time in seconds when the countdown was last set up, or 0 before the first one.
    /// </summary>
    private double tempSec;
    /// <summary>
    /// True while the button's title is a running countdown; each path through SetGetBtn sets it,
    /// so a countdown never writes over another gift's title.
    /// </summary>
    private bool flag;

    private static LoginGiftData Data => GameDataManager.loginGiftData;

    /// <summary>
    /// A new list is built at each read, in the order of the dictionary. A row's position means the
    /// same gift only while LoginGiftDic keeps its entries and their order.
    /// </summary>
    private List<LoginGiftDataClass> Gifts => [.. Data.LoginGiftDic.Values];

    public static string Text(string key) => GameHelper.GetLanText(Sheet, key);

    /// <summary>The gift on show.</summary>
    public LoginGiftDataClass? Selected { get; private set; }

    public override void Awake()
    {
        base.Awake();
        view = new LoginGiftPadView(Content);
        view.MianGiftList.Renderer = RenderGift;
        view.MianGiftList.ItemClicked.Add(OnClickGift);
        view.CloseButtonTwo.Clicked.Set(Close);
        view.GetBtn.Clicked.Set(OnClickGet);
        recivedStr = GameHelper.GetLanText("common", "havereceive");
        getStr = GameHelper.GetLanText("common", "get");
        m_model = new UIModelComponent((Panel)view.Model);
        m_model_1 = new UIModelComponent((Panel)view.Model0);
        m_model_2 = new UIModelComponent((Panel)view.Model1);
        m_model_3 = new UIModelComponent((Panel)view.Model2);
        view.NoticeBoardView.Item.Clicked.Set(OnClickNoticeBoard);
    }

    public override void OnShow()
    {
        base.OnShow();
        ResetState();
    }

    public override void OnHide()
    {
        base.OnHide();
        DisposeModels();
        GameDataManager.PhotographData.OnClosePhotographAct?.Invoke();
    }

    public override void OnDestroy() => DisposeModels();

    public void DisposeModels()
    {
        // The null checks let OnDestroy run even if Awake never built the displays. ShowGift calls
        // SetModel on the same displays after this, so they must stay usable once disposed.
        m_model?.Dispose();
        m_model_1?.Dispose();
        m_model_2?.Dispose();
        m_model_3?.Dispose();
    }

    /// <summary>
    /// Fills the list and shows the first gift to take, else the first not taken; once all are taken, the one shown
    /// before, or the first.
    /// </summary>
    public void ResetState()
    {
        var gifts = Gifts;
        view.MianGiftList.Count = gifts.Count;
        view.MianGiftList.Refresh();
        // With the first two gifts taken and the third ready, this gives 2. If nothing is ready or
        // left to take, the selected row stays, and Math.Max turns a selection of -1 into row 0.
        // An empty list is stopped by the range check in Select.
        var position = gifts.FindIndex(gift => gift.isRed);
        if (position < 0)
            position = gifts.FindIndex(gift => !gift.isGeted);
        if (position < 0)
            position = Math.Max(0, view.MianGiftList.SelectedIndex);
        Select(position);
    }

    /// <summary>Shows the gift of a common reward id.</summary>
    public void SetSelectedIndex(int rewardId)
    {
        var position = Gifts.FindIndex(gift => gift.Config.COMMON_REWARD_ID == rewardId);
        // An unknown id shows the selected row again; if no row is selected, Select drops the -1.
        Select(position < 0 ? view.MianGiftList.SelectedIndex : position);
    }

    private void Select(int position)
    {
        if (position < 0 || position >= view.MianGiftList.Count)
            return;
        view.MianGiftList.SelectedIndex = position;
        ShowGift(Gifts[position]);
    }

    private void RenderGift(int index, Widget cell)
    {
        if (Gifts.ElementAtOrDefault(index) is { } gift)
            new UI_MainGiftListItem((Panel)cell).InitData(gift);
    }

    private void OnClickGift(UiEvent click)
    {
        if (click.Data is Widget cell && Gifts.ElementAtOrDefault(view.MianGiftList.IndexOfCell(cell)) is { } gift)
            ShowGift(gift);
    }

    private void ShowGift(LoginGiftDataClass gift)
    {
        Selected = gift;
        ShowNoticeBoard(gift.Config.REWARD_ID == Game.GameConst.LoginGiftPet);
        // The gift shown before may have used other displays than this one, and the item grid uses
        // none, so all four are emptied before a layout is chosen.
        DisposeModels();
        // This test comes before the one on ModelId, so a gift listed here gets the two-picture
        // layout even if it also has a ModelId.
        if (Data.IsContainRewardId(gift.Config.REWARD_ID))
        {
            view.MainControl.Index = 2;
            // Only the first two models of a pair are shown. With one model or none in the list,
            // ModelId is used instead.
            if (gift.Models.Count > 1)
            {
                view.ModeNumCtrl.Index = 1;
                SetModel(m_model_1, gift.Models[0]);
                SetModel(m_model_2, gift.Models[1]);
            }
            else
            {
                view.ModeNumCtrl.Index = 0;
                SetModel(m_model_3, gift.ModelId);
            }

            view.TextLoader.Url = GUIHelper.GetPackageUrl(PadName, gift.Config.DES_PIC_NAME);
            view.Artistic.Url = GUIHelper.GetPackageUrl(PadName, gift.Config.DES_PIC_EXTRANAME);
        }
        else if (gift.ModelId > 0)
        {
            view.ModeNumCtrl.Index = 0;
            view.MainControl.Index = 0;
            view.Artistic.Url = GUIHelper.GetPackageUrl(PadName, gift.Config.DES_PIC_NAME);
            SetModel(m_model, gift.ModelId);
        }
        else
        {
            view.MainControl.Index = 1;
            view.Artistic.Url = GUIHelper.GetPackageUrl(PadName, gift.Config.DES_PIC_NAME);
            ShowGrid(gift);
        }

        SetGetBtn(gift);
    }

    private void ShowGrid(LoginGiftDataClass gift)
    {
        // The grid's cells are made at the first gift that needs them and reused after that.
        if (uiGiftItems.Count == 0)
        {
            view.GiftList.Count = GridCells;
            for (var i = 0; i < GridCells; i++)
                uiGiftItems.Add(new UI_GigtItem((Panel)view.GiftList.CellAt(i)!));
        }

        // Hidden first, so that a gift with two rewards does not keep cells from one that had
        // five.
        foreach (var cell in uiGiftItems)
            cell.Self.Visible = false;
        // Rewards are separated by semicolons. An empty part keeps its place as a hidden cell:
        // "a;;b" fills the first and third cells. A gift without a reward row gives an empty grid.
        var parts = gift.RewardConfig?.REWARD.Split(';') ?? [];
        for (var i = 0; i < parts.Length && i < GridCells; i++)
        {
            if (parts[i].Length == 0)
                continue;
            uiGiftItems[i].Self.Visible = true;
            uiGiftItems[i].SetValue(parts[i]);
        }
    }

    private void SetModel(UIModelComponent display, int style) =>
        display.SetModel((image, generator) => BuildModel(image, generator, style), canDrag: true, autoRotate: false);

    private static void BuildModel(RenderImage image, ModelGenerator generator, int style)
    {
        // A style with no row leaves the display without a model.
        if (LoadConfigHelper.GetModelShowConfig(style) is not { } row)
            return;
        generator.SpawnNuiModel(image.modelRoot, row.ID, 1, row.BOSS_ROT);
        image.modelRoot.LocalPosition = Vector3.Zero;
        // Angle and camera size are stored in hundredths: ROTATION_X 1500 gives -15 and
        // CAMERA_SIZE 250 gives 2.5.
        image.modelRoot.Parent?.EulerAngles = new Vector3(-row.ROTATION_X / 100f, 0, 0);
        image.RenderCamera.OrthographicSize = row.CAMERA_SIZE / 100f;
        image.SetCameraPos(row.BOSS_WITDH, row.BOSS_HEIGHT);
    }

    private void ShowNoticeBoard(bool show)
    {
        view.NoticeBoard.Visible = show;
        // The board's item is filled once; later calls only show or hide the board, and
        // noticePetId keeps its value for the tap.
        if (!show || gUIBagItem is not null)
            return;
        gUIBagItem = new GUIBagItem(view.NoticeBoardView.ItemView.Cell);
        noticePetId = ShowGiftPet(gUIBagItem);
    }

    /// <summary>Shows the item of the pet that the login gifts give, and returns that pet's id (0 for none).</summary>
    public static int ShowGiftPet(GUIBagItem cell)
    {
        var itemId = Game.GameConst.LoginGiftItemId;
        cell.SetIntValue(itemId);
        var effect = LoadConfigHelper.GetItemConfig(itemId)?.EFFECT_VALUE2 ?? "";
        return GameHelper.StrToIntList(effect) is [var first, ..] ? first : 0;
    }

    /// <summary>Opens the look of a pet that is not the player's.</summary>
    public static void OpenPetCheck(int petId) =>
        MainGame.EventSystem.Run(
            EventNames.ToolPetPad_OpenPetCheckPadWithoutParam,
            new PetInfo { PetData_ = LoadConfigManager.PetContainer?.Dic.GetValueOrDefault(petId) },
            false
        );

    private void OnClickNoticeBoard() => OpenPetCheck(noticePetId);

    /// <summary>Taken, to take, tomorrow's (with the time left) or a hint of when.</summary>
    private void SetGetBtn(LoginGiftDataClass gift)
    {
        var button = view.GetBtn;
        // Taken is tested before ready, so a taken gift shows as received whatever its isRed says.
        if (gift.isGeted)
        {
            flag = false;
            button.Enabled = false;
            button.Title = recivedStr;
            return;
        }

        if (gift.isRed)
        {
            button.Enabled = true;
            button.Title = getStr;
            flag = false;
            return;
        }

        button.Enabled = false;
        var timer = APP.Instance.timer;
        // Only the gift of the very next login day counts: with 3 login days, that is the one that
        // requires 4.
        var tomorrow =
            gift.RewardConfig is { REWARD_TYPE: LoginDaysType } reward && Data.GetLoginDays + 1 == reward.REQUIREMENT;
        if (tomorrow && (tempSec == 0 || timer.ConvertIntDateTime(tempSec).Date == timer.GetServerTime().Date))
        {
            // The next login day begins at the day's refresh: later today before its hour, else tomorrow.
            var now = timer.GetServerTime();
            var refresh = Game.GameConst.RefreshAddHour;
            // With a refresh hour of 5, 03:00 gives 05:00 the same day, 7200 seconds away, and
            // 20:00 gives 05:00 the next day, 32400 seconds away.
            var end = (now.Hour < refresh ? now.Date : now.Date.AddDays(1)).AddHours(refresh);
            Sec = (end - now).TotalSeconds;
            tempSec = timer.GetServerSeconds();
            flag = true;
            button.Title = new TimeData((int)Sec).ToFormatString(3, false, true);
            return;
        }

        flag = false;
        button.Title = Text($"receivetips_{gift.Config.REWARD_ID}");
    }

    public override void UpdateLF()
    {
        base.UpdateLF();
        if (!flag)
            return;
        // One second is taken off per call, so the countdown keeps time only if UpdateLF runs once
        // a second. Sec can pass below zero because of its fraction, hence the Math.Max for the
        // title.
        Sec -= 1;
        view.GetBtn.Title = new TimeData((int)Math.Max(Sec, 0)).ToFormatString(3, false, true);
        if (Sec <= 0)
            flag = false;
    }

    /// <summary>
    /// The welfare hall files the answer of a take under the reward last sent, and its level tab may still be the one
    /// that asked last: naming this gift keeps a level gift's offer from taking the login gift's answer as its own.
    /// </summary>
    private static void SendTake(int rewardId)
    {
        GameDataManager.WelfareData.SendLevelAndLoginAwdId = rewardId;
        CServicesLoginReward.SendReceiveLoginReward(rewardId);
    }

    private void OnClickGet()
    {
        // The state is read again at the tap, since the gift may have changed after the button was
        // drawn.
        if (Selected is not { isRed: true } gift)
            return;
        // A nonzero FRONT_ID names a gift that must be taken first. IDDic turns it into a key of
        // LoginGiftDic, and if either lookup fails the earlier gift counts as not taken, so the
        // tip is shown and nothing is sent.
        var front = gift.Config.FRONT_ID;
        if (front != 0)
        {
            if (
                Data.IDDic.TryGetValue(front, out var key)
                && Data.LoginGiftDic.GetValueOrDefault(key) is { isGeted: true }
            )
                SendTake(gift.Config.COMMON_REWARD_ID);
            else
                GameHelper.ShowTip_OperationTipsText(GameHelper.GetLanText("logingift", $"tip_{front}"));
            return;
        }

        SendTake(gift.Config.COMMON_REWARD_ID);
        // Reached only by gifts without a FRONT_ID, and reported when the request is sent, not
        // when it is answered. Other reward ids report nothing.
        var point = gift.Config.REWARD_ID switch
        {
            46 => "af_day_3",
            52 => "af_day_5",
            57 => "af_day_12",
            66 => "af_day_50",
            _ => null,
        };
        if (point is not null)
            MainGame.EventSystem.Run(
                EventNames.PlatformSdk_SendPointInfo,
                11,
                (IReadOnlyList<string>)["AppsFlyer", point, "1"]
            );
    }
}

/// <summary>A gift of the ladder: icon, name, when it opens and its dot; greyed once taken.</summary>
public sealed class UI_MainGiftListItem(Panel self) : UIComponentBase(self)
{
    private readonly LoginGiftPadViews.UIMainGiftListItem view = new(self);

    public void InitData(LoginGiftDataClass gift)
    {
        Self.Enabled = !gift.isGeted;
        view.Red.Visible = gift.isRed;
        view.Name.Text = GameHelper.GetLanText("login_gift", $"name_{gift.Config.REWARD_ID}");
        view.OpenLimit.Text = GameHelper.GetLanText("LoginGiftDataClass", $"des_{gift.Config.REWARD_ID}");
        view.Icon.Url = GUIHelper.GetAllIconUrl(gift.Config.ICON);
    }
}

/// <summary>An item of a gift's grid with its name.</summary>
public sealed class UI_GigtItem : UIComponentBase
{
    private readonly LoginGiftPadViews.UIGigtItem view;
    private readonly GUIBagItem guiBagItem;

    public UI_GigtItem(Panel self)
        : base(self)
    {
        view = new LoginGiftPadViews.UIGigtItem(self);
        guiBagItem = new GUIBagItem(view.GUIBagItemView.Cell);
    }

    public void SetValue(string rewardInfo)
    {
        if (string.IsNullOrEmpty(rewardInfo))
            return;
        // The string must be set first, because the name below is read from the BagItem that this
        // call leaves on the cell.
        guiBagItem.SetStringValue(rewardInfo);
        if (guiBagItem.BagItem is { } item)
            view.Name.Text = item.GetItemName();
        else
            LoggerHelper.Info("guiBagItem.BagItem or m_name Is Null");
    }
}

/// <summary>
/// Does nothing while the pad is not active; OnShow resets it anyway when it next opens.
/// </summary>
[Event(EventNames.LoginGiftPad_DoResetState)]
public sealed class LoginGiftPad_DoResetState : AEvent
{
    public override void Run() => GUIManager.Instance.GetActivePad<LoginGiftPad>()?.ResetState();
}

/// <summary>
/// Frees the models of a pad that is still open. It is not redrawn here, so they come back with the
/// next ShowGift.
/// </summary>
[Event(EventNames.Common_OnQuitMapScene)]
public sealed class LoginGiftPad_DeleteRender : AEvent
{
    public override void Run() => GUIManager.Instance.GetActivePad<LoginGiftPad>()?.DisposeModels();
}
