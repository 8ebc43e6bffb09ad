namespace QKHF;

/// <summary>The title and the close button of a window: the owner's child "WindowFrame", or the included frame.</summary>
public sealed class WindowFrame1
{
    public Panel? Self { get; private set; }

    /// <param name="titleKey">A key of the sheet "PadTitle"; empty keeps the title.</param>
    public void Init(UIComponentBase owner, string? titleKey, Action? close) => Bind(owner.Self, titleKey, close);

    /// <inheritdoc cref="Init"/>
    public void Init_PadBase(GUIPadBase owner, string? titleKey, Action? close) => Bind(owner.Content, titleKey, close);

    public void SetTitle(string text) => (Self?.Child("PadTitle") ?? Self?.Child("windowTitle"))?.Text = text;

    private void Bind(Panel owner, string? titleKey, Action? close)
    {
        Self = owner.Child<Panel>("WindowFrame") ?? owner;
        if (!titleKey.IsNullOrEmpty())
            SetTitle(GameHelper.GetLanText("PadTitle", titleKey));
        if (close is not null)
            Self.Child("OnClosePad")?.Clicked.Set(close);
    }
}

/// <summary>The frame of a pop-up inside a pad, with the children "title" and "closeBtn".</summary>
public sealed class SecondPopupWindowCom(Panel self) : UIComponentBase(self)
{
    public void SetTitle(string? text)
    {
        if (GetChild("title") is not { } title)
            return;

        title.Visible = !text.IsNullOrEmpty();
        title.Text = text ?? "";
    }

    public void SetOnClickCloseBtnEvent(Action? close)
    {
        if (close is not null)
            GetChild("closeBtn")?.Clicked.Add(close);
    }
}

/// <summary>A question inside a pad, on the template "Common/MakeSureDialog". The sure action closes it if it wants to.</summary>
public sealed class MakeSureDialogTip : UIComponentBase
{
    private readonly CommonViews.MakeSureDialog view;

    public MakeSureDialogTip(Panel self, GUIPadBase? pad)
        : base(self, pad)
    {
        view = new CommonViews.MakeSureDialog(self);
        view.Closebtn.Clicked.Add(CloseComponent);
        view.CancelBtn.Clicked.Add(CloseComponent);
    }

    public void SetData(string title, string content, Action? sure)
    {
        view.Title.Text = title;
        view.Content.Text = content;
        view.SureBtn.Clicked.Clear();
        SetSureBtnClick(sure);
    }

    public void SetSureBtnClick(Action? sure)
    {
        if (sure is not null)
            view.SureBtn.Clicked.Set(sure);
    }
}

/// <summary>The caption of a search control.</summary>
public sealed class SearchCtrl
{
    public Panel? Self { get; private set; }

    public Widget? Title => Self?.Child("title");

    public void Init(Panel self) => Self = self;
}
