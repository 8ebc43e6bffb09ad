/*
 * Shows one strengthen level of an equipment piece, with its item cell, level line and attribute
 * list. The constructor calls Init itself, and the owner then fills the parts through the setters.
 * The "add" text from the language table must be loaded before the level or attributes are set,
 * since both are formatted through it.
 */
namespace QKHF;

/// <summary>A piece at one strengthen level: its cell, a level line and its attributes.</summary>
public sealed class EquipShowItem : UIComponentBase
{
    private const string Green = "[color=#4B9647]{0}[/color]";

    private GUIBagItem item = null!;
    /// <summary>
    /// This and the other nullable parts may be missing from a panel, and the setters then skip
    /// them; only the "Item" child is required.
    /// </summary>
    private Widget? t1;
    private Widget? t2;
    private ListView? list;
    private Controller? heightC;
    private string add = "";

    public EquipShowItem(Panel self)
        : base(self) => Init();

    protected override void Init_BindingComponent()
    {
        item = new GUIBagItem(Self.Child("Item")!);
        t1 = Self.Child("t1");
        t2 = Self.Child("t2");
        list = Self.Child<ListView>("EquipShowItemDataList");
        heightC = Self.Controller("heightC");
    }

    protected override void BindLanguage() => add = GameHelper.GetLanText("HolyFurnishSubPad", "add");

    public void SetItem(BagItem? bagItem) => item.SetValue(bagItem);

    public void Setlvl(string str1, int value)
    {
        t1?.Text = str1;
        // The value goes into the "add" text first and the result into the colour tag: if that
        // text were "+{0}", 5 would show as a green +5.
        t2?.Text = string.Format(Green, string.Format(add, value));
    }

    /// <summary>
    /// Maps the number of attributes to a controller page: 0 or 1 gives page 0, 2 gives 1, 3 gives
    /// 2, and 4 or more stay at 3.
    /// </summary>
    public void SetModel(int count) =>
        heightC?.Index =
            count >= 4 ? 3
            : count == 3 ? 2
            : count == 2 ? 1
            : 0;

    /// <summary>A row per attribute; with <paramref name="isZero"/> each shows 0, as a level that gives nothing yet.</summary>
    public void SetProUilist(Dictionary<int, float> proDic, bool isZero)
    {
        SetModel(proDic.Count);
        list?.Show(
            proDic.ToList(),
            (pair, cell) =>
            {
                if (cell is not Panel row)
                    return;

                (row.Child("icon") as ImageLoader)?.Url = GUIHelper.GetCommonUrl(AttrHelper.GetAttIconName(pair.Key));
                row.Child("attName")?.Text = AttrHelper.GetAttName(pair.Key) + ":";
                // Only the value is replaced by 0; the names, icons and number of rows still come
                // from the dictionary.
                var value = isZero ? "0" : AttrHelper.GetAttStrByKey(pair.Key, pair.Value);
                row.Child("attValue")?.Text = string.Format(Green, string.Format(add, value));
            }
        );
    }
}
