namespace QKHF;

/// <summary>The widgets that an equipment tip and the comparison beside it have alike.</summary>
public readonly record struct EquipTipParts(
    Widget Cell,
    ImageLoader TipBg,
    TextWidget ItemName,
    TextWidget Type,
    TextWidget Level,
    TextWidget Other,
    Widget ScoreRow,
    Widget ScoreName,
    TextWidget Score,
    TextWidget Score2,
    TextWidget BottomDes,
    TextWidget MiddleDes,
    ImageLoader CompareArrow,
    Widget WornTag,
    ListView AttTypeItemList
)
{
    /// <summary>The parts of either template, which name them alike.</summary>
    public static EquipTipParts Of(Panel tip) =>
        new(
            Part<Widget>(tip, "guiBagItem"),
            Part<ImageLoader>(tip, "tipBg"),
            Part<TextWidget>(tip, "itemName"),
            Part<TextWidget>(tip, "type"),
            Part<TextWidget>(tip, "level"),
            Part<TextWidget>(tip, "other"),
            Part<Widget>(tip, "scoreRow"),
            Part<Widget>(tip, "scoreName"),
            Part<TextWidget>(tip, "score"),
            Part<TextWidget>(tip, "score2"),
            Part<TextWidget>(tip, "bottomDes"),
            Part<TextWidget>(tip, "middleDes"),
            Part<ImageLoader>(tip, "compareArrow"),
            Part<Widget>(tip, "wornTag"),
            Part<ListView>(tip, "attTypeItemList")
        );

    private static T Part<T>(Panel tip, string name)
        where T : Widget => tip.Child<T>(name) ?? throw new InvalidOperationException($"{tip.Name} has no {name}.");
}

/// <summary>
/// Fills a tip of a piece of equipment: its score, its level and career lines, its enhancement line and its sections of
/// attributes. The equipment tip adds buttons; the comparison tip shows the piece worn beside it.
/// </summary>
public abstract class EquipTipBase : UIComponentBase
{
    private const string Red = "[color=#E62E1B]{0}[/color]";
    private const string Green = "[color=#4B9647]{0}[/color]";
    private const string White = "[color=#FFFFFF]{0}[/color]";

    /// <summary>The colour of the line that says how far the position is forged.</summary>
    private const string EnhancementColour = "68ff54";
    private const int AnyTransferCareer = 99;
    private const int SoulStoneSubType = 18001;
    private const int OtherSoulStoneSubType = 18002;

    protected readonly EquipTipParts parts;
    protected readonly GUIBagItem guiBagItem;
    private readonly attTypeItem tempAttTypeItem = new();
    private List<ItemAttData> _tempAttTypeData = [];
    protected BagItem? _bagItem;
    protected Config_item? _itemCof;

    private string _leveLanbase = "";
    private string _carrLanbase = "";
    private string _zzLvLanbase = "";
    private string _zzCarrLvLanbase = "";

    protected EquipTipBase(EquipTipParts parts, Panel self, GUIPadBase pad)
        : base(self, pad)
    {
        this.parts = parts;
        guiBagItem = new GUIBagItem(parts.Cell) { ActionOnClick = _ => { } };
        parts.AttTypeItemList.Renderer = ShowSection;
    }

    protected static MainRoleAttributeInfo Me => PadDataManager.characterInfo;

    protected override void InitLanguage()
    {
        _leveLanbase = Text("Common", "level");
        _carrLanbase = Text("Common", "Carrer");
        _zzLvLanbase = Text("Common", "zzLv");
        _zzCarrLvLanbase = Text("Common", "zzCarrLv");
    }

    public void SetPos(float x, float y) => Self.Position = new Vector2(x, y);

    /// <summary>Fills the parts that every equipment tip shows; the score is worked out by the caller.</summary>
    protected void ShowPiece(BagItem item, Config_item row, BagItem shown, int score)
    {
        guiBagItem.SetValue(shown);
        parts.TipBg.Url = GUIConst.GetTipBgUrl(row.QUALITY);
        parts.ItemName.Text = GameHelper.GetLanText_ItemName(item.ItemId);
        parts.Score2.Text = "";
        if (row.TYPE == ItemType.Feisheng)
        {
            parts.Score2.Text = Text("common", "Power") + PadDataManager.AscensionData.GetEquipScore(item.ItemId);
            (parts.ScoreName.Visible, parts.Score.Visible, parts.Score.Text) = (false, false, "");
        }
        else
        {
            parts.ScoreName.Visible = parts.Score.Visible = score > 0;
            parts.Score.Text = $"{score}";
        }

        parts.Type.Text = row.SUB_TYPE.GetTypeLine();
        // A piece of no slot, such as a sprite, keeps no empty band between its name and its level.
        parts.Type.Visible = parts.Type.Text != "";
        parts.MiddleDes.Text = GameHelper.GetLanText_ItemDesc(item.ItemId);
        SetCompareArrowImage("");
        SetLevel(item, row);
        parts.BottomDes.Text =
            !item.DownDesVisible ? ""
            : row.TYPE == ItemType.Feisheng ? FeishengLine(row)
            : row.TYPE == ItemType.SoulStone ? SoulStoneLine(row)
            : CareerLine(row);
    }

    /// <summary>
    /// The score of one of the player's own pieces; a worn holy furnishing adds what the refinery of its position gives.
    /// </summary>
    protected static int OwnScore(BagItem item, bool onlyBase)
    {
        var score = GameDataManager.itemTipsData.GetEquipScore(item, false, onlyBase);
        return item.Location == BagConst.BagLocation.LOCATION_WEARHOLYFURNISH
            ? score + AttrHelper.GetCombat(PadDataManager.HolyFunrnishData.GetPosRelfineryPro(item.ItemIndex))
            : score;
    }

    /// <summary>Marks the piece that the player wears.</summary>
    protected void ShowWorn(bool worn) => parts.WornTag.Visible = worn;

    protected void ShowSections(List<ItemAttData> sections)
    {
        _tempAttTypeData = [.. sections];
        parts.AttTypeItemList.Count = _tempAttTypeData.Count;
        parts.AttTypeItemList.Scroller?.ScrollToStart();
    }

    /// <summary>The forging or awakening of the position, or the strengthening of a holy furnishing.</summary>
    protected void SetOther(BagItem? item, bool isOther)
    {
        parts.Other.Text = OtherLine(item, isOther);
        // A piece with neither a score nor an enhancement keeps no empty band for their line.
        parts.ScoreRow.Visible = parts.Score.Visible || parts.Other.Text != "";
    }

    private static string OtherLine(BagItem? item, bool isOther)
    {
        // Another player's pieces are those worn on the card; an own piece in a pack has a cell, not a position.
        if (item is null || item.ItemIndex < 1 || (!isOther && !ItemTipsData.IsAtPosition(item)))
            return "";

        if (PadDataManager.HolyFunrnishData.IsHolyFunrnish(item.ItemIndex))
        {
            var holy = isOther
                ? GameDataManager.PlayerInfoCardData.GetPosInfo(item.ItemIndex)
                : PadDataManager.HolyFunrnishData.GetPosInfoByPos(item.ItemIndex);
            return holy.StrongLevel >= 1
                ? GameHelper.UseTextColor(
                    EnhancementColour,
                    string.Format(Text("Common", "StrengLvl"), holy.StrongLevel)
                )
                : "";
        }

        var record = isOther
            ? GameDataManager.PlayerInfoCardData.GetPosInfo(item.ItemIndex)
            : GameDataManager.BuildEquip.GetPosInfo(item.ItemIndex);
        var line =
            record.AwakenLevel >= 1 ? string.Format(Text("Common", "AlreadyAwakeProLvl"), record.AwakenLevel)
            : record.ComposeLevel > 0 ? string.Format(Text("Common", "ComposeLevel"), record.ComposeLevel)
            : "";
        return line == "" ? "" : GameHelper.UseTextColor(EnhancementColour, line);
    }

    protected void SetCompareArrowImage(string image)
    {
        parts.CompareArrow.Visible = image != "";
        if (image != "")
            parts.CompareArrow.Url = GUIHelper.GetCommonUrl(image);
    }

    protected void SetLevel(BagItem item, Config_item row) =>
        parts.Level.Text = row switch
        {
            { TYPE: ItemType.Feisheng } => string.Format(
                PadDataManager.AscensionData.FeishengLevel < row.EFFECT_VALUE1 ? Red : White,
                string.Format(Text("Feisheng", "Chong"), row.EFFECT_VALUE1)
            ),
            { TYPE: ItemType.SoulStone } => string.Format(White, string.Format(_leveLanbase, item.SoulStoneLevel)),
            { SUB_TYPE: ItemSubType.TransformEquipment } => string.Format(
                White,
                string.Format(Text("buildJewelry", "AlreadyStrengthProLvl"), item.TransfromStrongLevel)
            ),
            _ => string.Format(Me.level < row.LEVEL ? Red : White, string.Format(_leveLanbase, row.LEVEL)),
        };

    /// <summary>Who may wear the piece, green when the character may.</summary>
    protected string CareerLine(Config_item row)
    {
        if (row.ZZ_CAREER < 1)
        {
            var met =
                row.SUB_TYPE == ItemSubType.RightWeapon
                    ? row.CAREER != 0
                        && Me.CAREER == row.CAREER
                        && Me.ZzCAREER == row.ZZ_CAREER
                        && Me.ZzLevel == row.ZZ_LEVEL
                    : row.CAREER == 0 || Me.CAREER == row.CAREER;
            return string.Format(met ? Green : Red, _carrLanbase + row.CAREER.GetCareer());
        }

        if (row.ZZ_CAREER == AnyTransferCareer)
            return string.Format(Me.ZzLevel < row.ZZ_LEVEL ? Red : Green, string.Format(_zzLvLanbase, row.ZZ_LEVEL));

        var fits = Me.ZzCAREER == row.ZZ_CAREER && Me.ZzLevel >= row.ZZ_LEVEL;
        return string.Format(
            fits ? Green : Red,
            string.Format(_zzCarrLvLanbase, row.ZZ_CAREER.GetZzCareer(), row.ZZ_LEVEL)
        );
    }

    protected static string Text(string sheet, string key) => GameHelper.GetLanText(sheet, key);

    /// <summary>The body that a body piece is worn by.</summary>
    private static string FeishengLine(Config_item row) =>
        string.Format(Text("hover", "fashen"), Text("hover", $"fashentype{row.EFFECT_VALUE2}"));

    private static string SoulStoneLine(Config_item row) =>
        row.SUB_TYPE is SoulStoneSubType or OtherSoulStoneSubType
            ? Text("soulstone", $"soulstonesubtype{row.SUB_TYPE}")
            : "";

    private void ShowSection(int index, Widget cell)
    {
        var section = _tempAttTypeData[index];
        tempAttTypeItem.Init(cell);
        tempAttTypeItem.SetAttTypeName(
            GameHelper.ContainsLanText("AttTypeName", $"{(int)section.attType}")
                ? Text("AttTypeName", $"{(int)section.attType}")
                : ""
        );
        tempAttTypeItem.SetAttData(section);
    }
}
