namespace QK;

// The typed options, in the three groups that the settings pad refreshes.
public sealed partial class SystemSetData
{
    private const int MostShownPlayers = 60;
    private const string OfflineSellName = "offlineAutoSellEqp";

    public bool HideTitle { get; set; }

    public bool HideFlower { get; set; }

    public bool HideVip { get; set; }

    public bool ClickGroundMove { get; set; }

    public bool Vibration { get; set; }

    public bool Music => Flag("music");

    public bool Sound => Flag("sound");

    /// <summary>A percentage.</summary>
    public float MusicValue { get; set; }

    /// <summary>A percentage.</summary>
    public float SoundValue { get; set; }

    /// <summary>The camera's distance on entering a map, from 0 (nearest) to 1.</summary>
    public float GameView { get; set; } = 1;

    public int ShowPlayerNum { get; set; } = 5;

    public int DefaultShowPlayerNum { get; set; }

    public int ViewState { get; set; } = 1;

    public bool IsView2_5D => ViewState == 0;

    public bool IsView3D => ViewState == 1;

    public bool IsViewLock => ViewState == 2;

    /// <summary>How far auto-battle ranges.</summary>
    public int OnHookIndex { get; set; }

    public bool IsOriginOnHook => OnHookIndex == 0;

    public bool IsScreenOnHook => OnHookIndex == 1;

    public bool IsCurrentMapOnHook => OnHookIndex == 2;

    /// <summary>The share of health below which a potion is drunk.</summary>
    public float AutoHpValue { get; set; }

    /// <summary>Whether auto-battle returns to where it began.</summary>
    public bool IsGoBack { get; set; } = true;

    public bool AutoTeamAsk { get; set; }

    public bool AutoTransform { get; set; }

    public bool AutoPosition { get; set; }

    public bool AutoRespawn { get; set; }

    public bool AutoSell { get; set; }

    public bool AutoBuyBlood { get; set; }

    public bool AutoPickGold { get; set; }

    public bool AutoPickGreenEqp { get; set; }

    public bool AutoPickBlueEqp { get; set; }

    public bool AutoPickPurpleEqp { get; set; }

    public bool AutoPickOrangeEqp { get; set; }

    public bool AutoPickOther { get; set; }

    /// <summary>Whether the server sells equipment while the player is away, as it last said.</summary>
    public bool OfflineSellEqp { get; set; }

    /// <summary>Whether the player's VIP state allows <see cref="AutoTransform"/>.</summary>
    public bool AutoTransformActive { get; set; }

    /// <summary>Whom a skill aimed at another player or their pet goes for.</summary>
    public int TargetSelect { get; set; }

    public bool IsSelectMester => TargetSelect == 1;

    public bool IsPetSelectPet => TargetSelect == 2;

    public bool PetAutoFightBack { get; set; }

    public bool PetAutoFightChange { get; set; }

    public bool ApplyPet { get; set; }

    public void RefreshBaseSetData()
    {
        (HideTitle, HideFlower) = (Flag("hideTitle"), Flag("hideFlower"));
        (MusicValue, SoundValue) = (Number("musicValue", FullVolume), Number("soundValue", FullVolume));
        GameView = Number("GameView", 1);
        ViewState = Whole("ViewState", 2);
        DefaultShowPlayerNum = Whole("DefaultShowPlayerNum", MostShownPlayers);
        if (SystemSet.ContainsKey("ShowPlayerNum"))
            ShowPlayerNum = Whole("ShowPlayerNum", MostShownPlayers);
    }

    public void RefreshOnHook()
    {
        // The server keeps this one, since it acts on it while the player is away.
        SystemSet.TryAdd(OfflineSellName, $"{OfflineSellEqp}");

        AutoHpValue = Number("autoHpValue", 1);
        OnHookIndex = Whole("OnHookIndex", 2);
        AutoTeamAsk = Flag("AutoTeamAsk");
        AutoTransform = Flag("AutoTransform");
        AutoPosition = Flag("AutoPosition");
        AutoRespawn = Flag("autoRespawn");
        AutoSell = Flag("AutoSell");
        IsGoBack = Flag("IsGoBack");
        AutoBuyBlood = Flag("AutoBuyBloodVial");
        AutoPickGold = Flag("autoPickGold");
        AutoPickGreenEqp = Flag("autoPickGreenEqp");
        AutoPickBlueEqp = Flag("autoPickBlueEqp");
        AutoPickPurpleEqp = Flag("autoPickPurpleEqp");
        AutoPickOrangeEqp = Flag("autoPickOrangeEqp");
        AutoPickOther = Flag("autoPickOther");
        OfflineSellEqp = Flag(OfflineSellName);
    }

    /// <summary>
    /// Takes the server's choice of selling equipment while away. The option's text follows it, since the on-hook group
    /// reads the flag again from that text, which would otherwise keep what this client last chose.
    /// </summary>
    public void TakeOfflineSellEqp(bool isOn)
    {
        OfflineSellEqp = isOn;
        SystemSet[OfflineSellName] = $"{isOn}";
    }

    public void RefreshCombatSet() => ParseCombatSet();

    internal void ParseCombatSet()
    {
        TargetSelect = Whole("TargetSelect", 2);
        PetAutoFightChange = Flag("PetAutoFightChange");
        PetAutoFightBack = Flag("PetAutoFightBack");
        ApplyPet = Flag("ApplyPet");
    }
}
