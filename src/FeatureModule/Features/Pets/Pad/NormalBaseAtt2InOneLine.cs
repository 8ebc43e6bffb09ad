using System.Globalization;

namespace QKHF;

/// <summary>One row of two attributes: the first half and the next, each an icon, a name and a value.</summary>
public sealed class NormalBaseAtt2InOneLine(Panel self) : UIComponentBase(self)
{
    private Pet2PadViews.AttPair view = null!;

    protected override void Init_BindingComponent() => view = new Pet2PadViews.AttPair(Self);

    public void SetAtt(int key, float value) => Fill(view.Icon, view.AttName, view.CurAtt, key, value);

    public void SetNextAtt(int key, float value) => Fill(view.Icon2, view.AttName2, view.CurAtt2, key, value);

    /// <summary>Leaves the second half empty, for a row with one attribute.</summary>
    public void ClearNextAtt() => (view.Icon2.Url, view.AttName2.Text, view.CurAtt2.Text) = ("", "", "");

    public void SetBg(bool show) => view.Bg.Visible = show;

    private static void Fill(ImageLoader icon, Widget name, Widget current, int key, float value)
    {
        icon.Url = GUIHelper.GetCommonUrl(AttrHelper.GetAttIconName(key));
        name.Text = AttrHelper.GetAttName(key);
        // A rate reads as a percentage, as everywhere else the attribute is shown.
        current.Text = AttrHelper.GetAttStrByKey(key, value) is { Length: > 0 } text
            ? text
            : value.ToString(CultureInfo.InvariantCulture);
    }
}
