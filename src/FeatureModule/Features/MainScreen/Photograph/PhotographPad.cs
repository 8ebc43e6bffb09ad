using System.Globalization;

namespace QKHF;

/// <summary>
/// The greeting: page 0 invites the player to the players' group and shows its gifts, page 1 previews the login
/// reward still to come. Each page can be skipped for the rest of the server day.
/// </summary>
public sealed class PhotographPad : GUIPadBase
{
    public const string Sheet = "PhotographPad";
    private const int BubbleCount = 3;
    private const int RewardPage = 1;

    private PhotographPadView view = null!;
    private UIModelComponent? modelCom;
    private GUIBagItem? noticeItem;
    private int noticePetId;

    /// <summary>The preview entry on show; none before page 1 has shown one.</summary>
    public LoginRewardShow? LoginReward { get; private set; }

    private static PhotographData Data => GameDataManager.PhotographData;

    public override void Awake()
    {
        base.Awake();
        view = new PhotographPadView(Content);
        view.Title.Text = Text("title");
        view.Tip.Text = Text("text");
        view.Tip1.Text = Text("ClickJoin");
        view.Tickbtn.Title = Text("tip");
        view.JoinQQBtn.Title = string.Format(CultureInfo.InvariantCulture, Text("qqImg"), Text("qqGroup"));
        if (view.JoinQQBtn.Child<TextWidget>("title") is { } joinTitle)
            joinTitle.Stroke = 0;
        view.GoToExamineBtn.Title = Text("GoToExamine");
        view.JoinQQBtn.Clicked.Add(OnClickCopyBtn);
        view.GoToExamineBtn.Clicked.Add(OnClickGoToExamineBtn);
        view.CloseBtn0.Clicked.Add(ClosePad);
        view.CloseBtn1.Clicked.Add(ClosePad);
        view.NoticeBoard.Clicked.Add(OnClickNoticeBoard);
    }

    public override void OnShow()
    {
        base.OnShow();
        if (Data.tempIndex != -1)
            SetData(Data.tempIndex);
        ShowNoticeBoardItem();
    }

    public override void OnHide()
    {
        base.OnHide();
        MainGame.EventSystem.Run(EventNames.PhotographSystem_ShowOrHidePad, false);
    }

    public override void OnDestroy()
    {
        DisposeModel();
        base.OnDestroy();
    }

    public override void Update()
    {
        base.Update();
        modelCom?.Update();
    }

    public void SetData(int idx)
    {
        var page = idx is 0 or 1 ? idx : 0;
        Data.tempIndex = page;
        view.Tickbtn.Selected = false;
        view.PadType.Index = page;
        if (page == 0)
            SetPad1();
        else
            SetPad2();
    }

    /// <summary>
    /// Stores the skip choice of the page on show, then moves on to page 1, unless that is skipped for the day, or
    /// closes.
    /// </summary>
    public void ClosePad() => GoOn(isDismissed: false);

    /// <summary>
    /// A press beside the greeting closes it as its close button does: the login reward's page follows the group's,
    /// and the last page hands on to the queue's next pad, which a tap that merely swept it away would have dropped.
    /// </summary>
    public override void OnSystemClose() => GoOn(isDismissed: true);

    /// <param name="isDismissed">The window has left the stage already, so a page to follow opens it again.</param>
    private void GoOn(bool isDismissed)
    {
        Data.tempIndex = -1;
        SetSkip();
        DisposeModel();
        if (
            LoginReward is null
            && !Data.GetBool(RewardPage)
            && Data.GetLoginRewardShow() is { } reward
            && MainGame.CharacterInfo.level >= reward.Level
        )
        {
            if (isDismissed)
            {
                base.OnSystemClose();
                GUIManager.Instance.ShowPad<PhotographPad>(pad => pad.SetData(RewardPage));
            }
            else
                SetData(RewardPage);
            PhotographSystem.HoldTapsThrough();
            return;
        }

        if (isDismissed)
            base.OnSystemClose();
        else
            Close();
        Data.OnClosePhotographAct?.Invoke();
    }

    public void SetSkip() => Data.SetBool(view.PadType.Index, view.Tickbtn.Selected);

    public void ShowNoticeBoard(bool show) => view.NoticeBoard.Visible = show;

    public void DisposeModel()
    {
        modelCom?.Dispose();
        modelCom = null;
    }

    private void SetPad1()
    {
        view.QrCode.Url = GUIHelper.GetCommonUrl(Text("qqqrcode"));
        var items = Data.BagItems;
        for (var i = 0; i < BubbleCount; i++)
        {
            if (Content.Find($"bubbleItem{i + 1}") is not Panel bubble)
                continue;
            bubble.Visible = i < items.Count;
            if (i >= items.Count || bubble.Child("item") is not { } cell)
                continue;
            var bagItem = new GUIBagItem(cell);
            bagItem.SetBagItemValue(items[i]);
            bagItem.SetBg("");
            bagItem.SetQual("");
        }
    }

    private void SetPad2()
    {
        LoginReward = Data.GetLoginRewardShow();
        if (LoginReward is not { } reward)
        {
            view.Title1.Text = view.Name.Text = view.Score.Text = "";
            ShowNoticeBoard(false);
            return;
        }

        view.Title1.Text = Text($"title{reward.Id}");
        view.Name.Text = Text($"ModelName{reward.Id}");
        view.Score.Text = Text($"Score{reward.Id}");
        SetModel(reward);
        ShowNoticeBoard(reward.Level == MainGame.GameConst.LoginGiftPet);
    }

    private void SetModel(LoginRewardShow reward)
    {
        DisposeModel();
        if (LoadConfigHelper.GetModelShowConfig(reward.Style) is not { } row)
            return;
        modelCom = new UIModelComponent(view.Model);
        modelCom.SetModel((image, generator) => SetCharModel(image, generator, row, reward.IsWing), canDrag: false);
    }

    private static void SetCharModel(RenderImage image, ModelGenerator generator, Config_modelshow row, bool isWing)
    {
        void Loaded()
        {
            if (isWing)
                generator.PlayFunidleByAcction(row.BOSS_ANIMATION);
            else
                generator.SetIdelType();
        }

        generator.SpawnNuiModel(image.modelRoot, row.ID, 1, row.BOSS_ROT, Loaded);
        var scale = row.UISCALE / 100f;
        image.modelRoot.LocalPosition = Vector3.Zero;
        image.modelRoot.EulerAngles = new Vector3(row.ROTATION_X, 0, 0);
        image.modelRoot.LocalScale = new Vector3(scale);
        image.RenderCamera.OrthographicSize = scale * row.CAMERA_SIZE / 100f;
        image.SetCameraPos(row.BOSS_WITDH, row.BOSS_HEIGHT);
    }

    private void ShowNoticeBoardItem()
    {
        noticeItem ??= new GUIBagItem(view.NoticeBoardView.Item);
        noticePetId = LoginGiftPad.ShowGiftPet(noticeItem);
    }

    private void OnClickNoticeBoard() => LoginGiftPad.OpenPetCheck(noticePetId);

    private static void OnClickCopyBtn() => PlatformSdkManager.Instance?.JoinQQGroup(Text("key"));

    private void OnClickGoToExamineBtn()
    {
        if (LoginReward is not { } reward)
            return;
        Data.tempIndex = -1;
        DisposeModel();
        Close();
        PhotographSystem.GoOnFromGreeting(reward.LinkID);
    }

    private static string Text(string key) => GameHelper.GetLanText(Sheet, key);
}
