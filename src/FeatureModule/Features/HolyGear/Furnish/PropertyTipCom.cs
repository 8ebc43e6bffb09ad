namespace QKHF;

/// <summary>One row of the bonuses tip: a section title or one attribute.</summary>
public sealed class PropertyItem : UIComponentBase
{
    private const string Name = "[color=#FFFFFF]{0}[/color]";
    private const string MarkName = "[color=#E62E1B]{0}[/color]";
    private const string Value = "[color=#68ff54]{0}[/color]";

    private Controller? typeCtrl;
    private Widget? attName;
    private Widget? attValue;
    private Widget? title;
    private string add = "";

    public PropertyItem(Panel self)
        : base(self) => Init();

    protected override void Init_BindingComponent()
    {
        typeCtrl = Self.Controller("typeCtrl");
        attName = Self.Child("attName");
        attValue = Self.Child("attValue");
        // The tag is a box: its title is a child of the row itself.
        title = Self.Child("title");
    }

    protected override void BindLanguage() => add = GameHelper.GetLanText("TabPad_HolyFunrnishBag", "add");

    public void SetModel(bool isTitle) => typeCtrl?.Index = isTitle ? 1 : 0;

    public void SetTitle(string text) => title?.Text = text;

    public void SetContent(int id, float value, int rate)
    {
        var name = AttrHelper.GetAttName(id);
        if (rate == 1)
        {
            attName?.Text = string.Format(Name, string.Format(add, name));
            attValue?.Text = string.Format(Value, "+" + Percent(value));
        }
        else
        {
            attName?.Text = string.Format(Name, name);
            attValue?.Text = string.Format(Value, "+" + AttrHelper.GetAttStrByKey(id, value));
        }
    }

    public void SetMarkContent(int id, float value)
    {
        attName?.Text = string.Format(MarkName, AttrHelper.GetAttName(id));
        attValue?.Text = string.Format(Value, "+" + Percent(value));
    }

    /// <summary>A value in tenths of a percent, as a percentage.</summary>
    public static string Percent(float value) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:###0.#}%", value * 0.1f);
}

/// <summary>
/// The bonuses tip of a bag tab: attribute maps as titled sections, each a title row and a row per attribute. The
/// holy-furnishing tab shows base, strengthen and fight-soul attributes; the seal bag its marks, base, strengthen and
/// suit attributes.
/// </summary>
public sealed class PropertyTipCom : UIComponentBase
{
    private ListView? infoList;
    private readonly string[] titles = new string[5];
    private readonly List<(string? Title, int Id, float Value, int Kind)> rows = [];
    private int basetitleindex = -1;
    private int suittitleindex = -1;
    private int fightsoultitleindex = -1;
    private int fuyinsuitindex = -1;

    public PropertyTipCom(Panel self)
        : base(self) => Init();

    /// <summary>The list row of each section's title; -1 for a section that is absent.</summary>
    public (int Base, int Suit, int FightSoul, int FuyinSuit) TitleIndices =>
        (basetitleindex, suittitleindex, fightsoultitleindex, fuyinsuitindex);

    protected override void Init_BindingComponent()
    {
        infoList = Self.Child<ListView>("infoList");
        infoList?.Renderer = RenderRow;
        Self.Child<Button>("closebtn")?.Clicked.Set(CloseComponent);
    }

    protected override void BindLanguage()
    {
        titles[0] = GameHelper.GetLanText("TabPad_HolyFunrnishBag", "baseProTitle");
        titles[1] = GameHelper.GetLanText("TabPad_HolyFunrnishBag", "suitProTitle");
        titles[2] = GameHelper.GetLanText("TabPad_HolyFunrnishBag", "fightSoulProTitle");
        titles[3] = GameHelper.GetLanText("CombineTxt", "MarkProTitle");
        titles[4] = GameHelper.GetLanText("CombineTxt", "SuitProTitle");
    }

    public override void CloseComponent()
    {
        base.CloseComponent();
        (basetitleindex, suittitleindex, fightsoultitleindex, fuyinsuitindex) = (-1, -1, -1, -1);
    }

    /// <summary>The holy-furnishing sections: base, strengthen and fight soul.</summary>
    public void SetData(
        Dictionary<int, float>? baseDic,
        Dictionary<int, float>? secondDic,
        Dictionary<int, float>? fightSoulDic
    )
    {
        rows.Clear();
        basetitleindex = Section(titles[0], baseDic, 0);
        suittitleindex = Section(titles[1], secondDic, 0);
        fightsoultitleindex = Section(titles[2], fightSoulDic, 0);
        Fill();
    }

    /// <summary>The seal sections: marks, base, strengthen and suit.</summary>
    public void SetFuyinProData(
        Dictionary<int, float>? markDic,
        Dictionary<int, float>? baseDic,
        Dictionary<int, float>? strongDic,
        Dictionary<int, float>? suitDic
    )
    {
        rows.Clear();
        Section(titles[3], markDic, 2);
        basetitleindex = Section(titles[0], baseDic, 0);
        suittitleindex = Section(titles[1], strongDic, 0);
        fuyinsuitindex = Section(titles[4], suitDic, 0);
        Fill();
    }

    /// <summary>Adds a section for a map that has entries; its title's row, or -1.</summary>
    private int Section(string title, Dictionary<int, float>? entries, int kind)
    {
        if (entries is not { Count: > 0 })
            return -1;

        var index = rows.Count;
        rows.Add((title, 0, 0, kind));
        foreach (var (id, value) in entries)
            rows.Add((null, id, value, kind));
        return index;
    }

    private void Fill()
    {
        if (infoList is null)
            return;

        infoList.Count = rows.Count;
        infoList.Refresh();
        if (rows.Count > 0)
            infoList.ScrollToIndex(0);
    }

    private void RenderRow(int index, Widget cell)
    {
        if (index < 0 || index >= rows.Count || cell is not Panel panel)
            return;

        var (title, id, value, kind) = rows[index];

        var item = new PropertyItem(panel);
        item.SetModel(title is not null);
        if (title is not null)
            item.SetTitle(title);
        else if (kind == 2)
            item.SetMarkContent(id, value);
        else
            item.SetContent(id, value, kind);
    }
}
