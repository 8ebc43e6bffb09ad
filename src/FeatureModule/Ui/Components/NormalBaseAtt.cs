/*
 * Shows one attribute in a row, either alone or beside its next value. The public setters differ
 * in how they name, format and colour the attribute, and all but SetBg end in Show, which picks
 * the page and writes the widgets. Init_BindingComponent must have run before, as until then the
 * fields are null and a setter writes nothing.
 */
namespace QKHF;

/// <summary>A row that shows an attribute's icon, name and value, and optionally its next value.</summary>
public class NormalBaseAtt(Panel self) : UIComponentBase(self)
{
    /// <summary>
    /// Page numbers of the row's "state" controller; they must match the order of its pages.
    /// </summary>
    private const int ComparePage = 0;
    private const int SinglePage = 1;

    private ImageLoader? _attIconLoader;
    private Widget? _attName;
    private Widget? _attCurValue;
    private Widget? _attNextValue;
    private Controller? _stateCtl;

    public void SetAtt(int key, float value) => SetAttStr(key, Format(value));

    /// <summary>
    /// Gives the value as the next value too, so that text is not left over from an earlier
    /// attribute.
    /// </summary>
    public void SetAttStr(int key, string value) =>
        Show(key, SinglePage, AttrHelper.GetSpeicalAttName(key), value, value);

    /// <summary>
    /// Unlike SetAtt with one value, this leaves the next value's text as it was.
    /// </summary>
    public void SetCurretAtt(int key, float value) =>
        Show(key, SinglePage, AttrHelper.GetSpeicalAttName(key), Format(value));

    public void SetAttColor(int key, float value, string color) =>
        Show(
            key,
            SinglePage,
            GameHelper.UseTextColor(color, AttrHelper.GetSpeicalAttName(key)),
            GameHelper.UseTextColor(color, Format(value))
        );

    public void SetAtt(int key, float value, float nextValue) =>
        Show(key, ComparePage, AttrHelper.GetSpeicalAttName(key), Format(value), Format(nextValue));

    public void SetString(int key, string value, string nextValue) =>
        Show(key, ComparePage, AttrHelper.GetAttName(key), value, nextValue);

    public void SetStringMax(int key, string value) => Show(key, SinglePage, AttrHelper.GetAttName(key), value);

    public void SetBg(bool showBg) => GetChild("bg")?.Visible = showBg;

    // Pads bring rows of their own, which may lack any of these.
    protected override void Init_BindingComponent()
    {
        _attIconLoader = Self.Child<ImageLoader>("icon");
        _attName = GetChild("attName");
        _attCurValue = GetChild("curAtt");
        _attNextValue = GetChild("nextAtt");
        GetChild("n6")?.Visible = false;
        _stateCtl = Self.Controller("state");
        _stateCtl?.Index = SinglePage;
    }

    /// <summary>
    /// Seven significant digits hide float noise: 0.30000001 shows as 0.3.
    /// </summary>
    private static string Format(float value) => $"{value:G7}";

    private void Show(int key, int page, string name, string value, string? nextValue = null)
    {
        _stateCtl?.Index = page;

        // Only the common attributes have a picture.
        var icon = GUIHelper.GetCommonUrl(AttrHelper.GetAttIconName(key));
        // An empty address clears the picture of the attribute shown before.
        _attIconLoader?.Url = Pictures.Exists(icon) ? icon : "";
        _attName?.Text = name;
        _attCurValue?.Text = value;
        if (nextValue is not null)
            _attNextValue?.Text = nextValue;
    }
}
