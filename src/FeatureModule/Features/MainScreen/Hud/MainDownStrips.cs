namespace QKHF;

/// <summary>The bottom bar's strip that says the character is fighting or moving by itself, with the flying shoes.</summary>
public sealed class MainDown_AutoGameCom(Panel self, GUIPadBase? pad = null) : UIComponentBase(self, pad)
{
    public const int AutoFighting = 0;
    public const int AutoMoving = 1;
    public const int Paused = 2;

    private TextWidget _title = null!;
    private Widget _flyShoesBtn = null!;
    private string autoGamingStr = "";
    private string autoMovingStr = "";
    private string autoGamingPauseStr = "";

    protected override void Init_BindingComponent()
    {
        _title = Self.Child<TextWidget>("title")!;
        _flyShoesBtn = Self.Child("flyShoesBtn")!;
    }

    protected override void InitEvent() =>
        _flyShoesBtn.Clicked.Set(() => MainGame.EventSystem.Run(EventNames.SendFlyShoesTransfer));

    protected override void InitExtra()
    {
        autoGamingStr = GameHelper.GetLanText("maingui", "autoGameing");
        autoMovingStr = GameHelper.GetLanText("maingui", "autoMoving");
        autoGamingPauseStr = GameHelper.GetLanText("maingui", "autoGameingPause");
        CloseComponent();
    }

    /// <summary>Shows the strip with the words of its kind; an unknown kind keeps the words it had.</summary>
    public void SetAutoGameCom(bool show, int type)
    {
        if (!show)
        {
            CloseComponent();
            return;
        }

        ShowComponent();
        switch (type)
        {
            case AutoFighting:
                _title.Text = autoGamingStr;
                break;
            case AutoMoving:
                _title.Text = autoMovingStr;
                break;
            case Paused:
                _title.Text = autoGamingPauseStr;
                break;
        }
    }

    public void SetAutoGameLabel(string str) => _title.Text = str;

    public void SetFlyShoesShow(bool isShow) => _flyShoesBtn.Visible = isShow;
}

/// <summary>The bottom bar's one line of advice about the game being played.</summary>
public sealed class MainDown_PlayTipCom(Panel self, GUIPadBase? pad = null) : UIComponentBase(self, pad)
{
    private TextWidget _des = null!;

    protected override void Init_BindingComponent() => _des = Self.Child<TextWidget>("des")!;

    public void SetDes(int talkId) => _des.Text = GameHelper.GetLanText("PlayTip", $"talkDes_{talkId}");
}
