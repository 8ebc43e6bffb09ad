/// <summary>Names of the events of the bag.</summary>
public static partial class InventoryEvent
{
    public const string UseItems = "InventoryEvent.UseItems";
    public const string DelItems = "InventoryEvent.DelItems";
    public const string DelAllItem = "InventoryEvent.DelAllItem";
    public const string SaleItems = "InventoryEvent.SaleItems";
    public const string StrengthItem = "InventoryEvent.StrengthItem";
    public const string ShowItem = "InventoryEvent.ShowItem";
    public const string SplitItem = "InventoryEvent.SplitItem";
    public const string UpdateItemGrid = "InventoryEvent.UpdateItemGrid";
    public const string UpdateItemAllGrid = "InventoryEvent.UpdateItemAllGrid";
    public const string OnChangeEquip = "InventoryEvent.OnChangeEquip";
    public const string ShowTip = "InventoryEvent.ShowTip";
}

/// <summary>Names of the events of the market.</summary>
public static partial class MarketEvent
{
    public const string OpenBuy = "MarketEvent.OpenBuy";
    public const string Buy = "MarketEvent.Buy";
    public const string DownloadMarket = "MarketEvent.DownloadMarket";
    public const string HotList = "MarketEvent.HotList";
    public const string JewelList = "MarketEvent.JewelList";
    public const string ItemList = "MarketEvent.ItemList";
    public const string BuyNum = "MarketEvent.BuyNum";
    public const string LigthArrow = "MarketEvent.LightArrow";
    public const string OpenWithJewel = "MarketEvent.OpenWithJewel";
    public const string OpenWithWing = "MarketEvent.OpenWithWing";
    public const string DrawLevelPacks = "MarketEvent.DrawLevelPacks";
    public const string WingList = "MarketEvent.WingList";
    public const string Preview = "MarketEvent.Preview";
    public const string PreviewBuy = "MarketEvent.PreviewBuy";
    public const string WingBuy = "MarketEvent.WingBuy";
    public const string DownloadLoginMarket = "MarketEvent.DownloadLoginMarket";
}

/// <summary>Names of the events of the sound settings.</summary>
public static partial class SettingEvent
{
    public const string MotityMusicVolume = "SettingEvent.MotityMusicVolume";
    public const string MotitySoundVolume = "SettingEvent.MotitySoundVolume";
    public const string SaveVolume = "SettingEvent.SaveVolume";
    public const string UIUpPlaySound = "SettingEvent.UIUpPlaySound";
    public const string UIDownPlaySound = "SettingEvent.UIDownPlaySound";
    public const string BuildSoundEnvironment = "SettingEvent.BuildSoundEnvironment";
    public const string FreeSoundEnvironment = "SettingEvent.FreeSoundEnvironment";
    public const string PlayBackGroundMusic = "SettingEvent.PlayBackGroundMusic";
    public const string ChangeMusic = "SettingEvent.ChangeMusic";
    public const string LogicPlaySoundByID = "SettingEvent.LogicPlaySoundByID";
    public const string LogicPlaySoundByClip = "SettingEvent.LogicPlaySoundByClip";
}
