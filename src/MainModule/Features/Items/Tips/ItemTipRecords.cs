namespace QK;

/// <summary>The kind of a section of an item tip's attributes.</summary>
public enum AttType
{
    BaseAtt = 0,
    UplevelAtt = 1,
    ComposeAtt = 2,
    SuitAtt = 3,
    InlayGem = 4,
    AwakenAtt = 5,
    JewelryUpLvl = 6,
    HolySuitAtt = 7,
    SubsidiaryAtt = 8,
    SubsidiaryAttMax = 9,
    Ghua = 10,
    HuanCai = 11,
    SoulStoneAtt = 12,
    Mark = 13,
    SealAtt = 14,
    Refinery = 15,
    GloveRuneAtt = 16,
    FeishengStrongAtt = 17,
    FeishengDecompose = 18,
    ShuraStrongAtt = 19,
    TransfromEquipAtt = 20,
    TransfromEquipRefineAtt = 21,
    JewelryBreak = 22,
}

/// <summary>One line of a section: a name or label and a value, both already coloured.</summary>
public sealed class ItemAttInfo(string key, string value)
{
    public string Key = key;
    public string Value = value;
}

/// <summary>One section of an item tip's attributes.</summary>
public sealed class ItemAttData(AttType attType = AttType.BaseAtt)
{
    public List<ItemAttInfo> attData = [];

    /// <summary>A title line shown in place of the rows; empty for none.</summary>
    public string ExtraTitle = "";
    public AttType attType = attType;

    public int Count => attData.Count;

    public void SetData(string key, string value) => attData.Add(new ItemAttInfo(key, value));
}

/// <summary>What a button of an item tip does.</summary>
public enum ButtonType
{
    Use = 0,
    PutOn = 1,
    PutOff = 2,
    Sale = 3,
    StoneAdd = 4,
    StoneRemove = 5,
    Forging = 6,
    Source = 7,
    Market = 8,
    PutPetBook = 9,
    Awaken = 10,
    HolyStreng = 11,
    HolyCompose = 12,
    InlayRunes = 13,
    UnlayRunes = 14,
    Ghua = 15,
    Huancai = 16,
    Locking = 17,
    UnLock = 18,
    UpLevel = 19,
    Disassemble = 20,
    SoulStoneCompose = 21,
    SoulStoneDecompose = 22,
    HolyEquipDecompose = 23,
    FuyinStrong = 24,
    FuyinChaijie = 25,
    FuyinDecompose = 26,
    RunesUpLevel = 27,
    FashengDecompose = 28,
    ShruaStrong = 29,
    OrnamentsCompose = 30,
    TransfromEquipPutOn = 31,
    TransfromEquipPutOff = 32,
    TransfromDecompose = 33,
    FieldEquipCompose = 34,
}

/// <summary>One button of an item tip: an action, or a place where the item is to be had.</summary>
public sealed class TipButtonData
{
    public ButtonType buttonType;

    /// <summary>A sub-type that the action needs.</summary>
    public int miniType;

    /// <summary>The link of a source button.</summary>
    public int sourceLink;

    /// <summary>The function type of that link.</summary>
    public int linkFunType;
    public string buttonName = "";
    public bool isGreenButton;
    public bool isRed;
}

/// <summary>The tip of a notice that is not an item.</summary>
public sealed class NoticeItemInfo
{
    /// <summary>The quality whose background it takes.</summary>
    public int tipBg;

    /// <summary>An icon of the main icon package.</summary>
    public string icon = "";
    public string name = "";
    public string type = "";
    public string middleDes = "";
    public string bottomDes = "";

    /// <summary>Where it is anchored, in stage points.</summary>
    public Vector2 pos;
}
