namespace QKHF;

/// <summary>A round button with a progress fill: the gather button and the task-operation button.</summary>
public sealed class CommonOptBtnCom : UIComponentBase
{
    private ImageLoader _icon = null!;
    private ImageWidget _image = null!;
    private TextWidget _title = null!;

    public CommonOptBtnCom(Panel component, GUIPadBase? pad = null)
        : base(component, pad) => Init();

    public Button Button => (Button)Self;

    protected override void Init_BindingComponent()
    {
        _icon = Self.Child<ImageLoader>("icon")!;
        _image = Self.Child<ImageWidget>("cd")!;
        _title = Self.Child<TextWidget>("title")!;
    }

    protected override void InitExtra()
    {
        base.InitExtra();
        UpdateImageValue(1);
    }

    public void UpdateImageValue(float value) => _image.FillAmount = value;

    public void UpdateIcon(string url) => _icon.Url = url;

    public void UpdateTitle(string text) => _title.Text = text;

    public void SetTouchable(bool touchable) => Self.Touchable = touchable;

    public void SetOnClickEvent(Action<UiEvent> handler) => Self.Clicked.Set(handler);

    /// <summary>Runs the click handlers as a press would, with the button as the sender.</summary>
    public void TriggerClickEvent() => Self.Click();
}
