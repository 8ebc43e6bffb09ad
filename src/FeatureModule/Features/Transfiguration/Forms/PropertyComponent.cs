/*
 * Fills two panels with attribute names and values, one line per attribute, from the star passed
 * to SetData and from the totals of transfigurationData.
 */
namespace QKHF;

/// <summary>The attributes that the chosen form gives at its star, beside those of every form owned.</summary>
public sealed class PropertyComponent(Panel self) : UIComponentBase(self)
{
    private Dictionary<int, int> _curnPro = [];
    private Dictionary<int, int> _allPro = [];

    public void SetData(TransformBaseCofData star)
    {
        _curnPro = new(star.proDic);
        _allPro = new(GameDataManager.transfigurationData.GetTransfromAllPro());
        Show("current", _curnPro);
        Show("next", _allPro);
    }

    protected override void InitEvent() => Self.Child("close")?.Clicked.Set(OnHide);

    private void Show(string name, Dictionary<int, int> attributes)
    {
        if (Self.Child<Panel>(name) is not { } panel)
            return;
        // Names and values are two separate texts joined from the same dictionary in the same
        // order, which keeps line n of one beside line n of the other.
        panel.Child("proName")?.Text = string.Join("\n", attributes.Keys.Select(AttrHelper.GetAttName));
        panel
            .Child("proNum")
            ?.Text = string.Join("\n", attributes.Select(pair => AttrHelper.GetAttStrByKey(pair.Key, pair.Value)));
    }
}
