namespace QK;

/// <summary>
/// What each VIP level grants the main character: counted allowances, read from the extended constants (one value per
/// level), and special powers from the VIP table; also the VIP gift boxes bought and today's free-gift flag.
/// </summary>
public class VipData
{
    /// <summary>The extended constants whose lists give the counts of <see cref="VipPowerInfo"/>, in field order.</summary>
    private static readonly int[] CountKeys =
    [
        393,
        394,
        395,
        396,
        397,
        398,
        399,
        400,
        401,
        402,
        403,
        404,
        405,
        406,
        407,
        408,
        435,
    ];

    /// <summary>The copy-map kinds whose extra entry purchases a VIP level allows.</summary>
    private const int MineCopyType = 3;
    private const int ExpCopyType = 200;

    private Dictionary<int, VipPowerInfo>? vipPowerDic;

    /// <summary>The VIP levels whose gift box has been bought.</summary>
    public List<int> alreadyBuyVipGiftBag { get; } = new(16);

    public int ShieldVipNotice { get; set; }

    /// <summary>1 once today's free gift has been received.</summary>
    public int flag { get; set; }

    public bool LoginServerNotice => ShieldVipNotice != 0;

    /// <summary>Builds the table of levels once; the levels are those that the list of key 393 covers.</summary>
    public void InitVipPowerData()
    {
        if (vipPowerDic is not null)
            return;

        var lists = new List<int>[CountKeys.Length];
        for (var i = 0; i < CountKeys.Length; i++)
            lists[i] = GameHelper.StrToIntList(LoadConfigManager.GetCommonConstantExt(CountKeys[i]));

        var levels = lists[0].Count;
        vipPowerDic = new Dictionary<int, VipPowerInfo>(levels);
        for (var i = 0; i < levels; i++)
        {
            var info = VipPowerInfo.FromCounts(lists, i);
            if (LoadConfigManager.vipContainer?.dic.GetValueOrDefault(i + 1) is { } row)
                info.OtherPower = GameHelper.StrToIntList(row.PRIVILEGE);
            vipPowerDic[i + 1] = info;
        }
    }

    /// <summary>The powers of a level; a level without an entry gives a new object with nothing.</summary>
    public VipPowerInfo GetVipPowerInfo(int level)
    {
        InitVipPowerData();
        return vipPowerDic!.GetValueOrDefault(level) ?? new VipPowerInfo();
    }

    public VipPowerInfo GetCurVipPowerInfo() => GetVipPowerInfo(Game.CharacterInfo.viplvl);

    /// <summary>The extra entries of a copy-map kind that the current level lets the player buy.</summary>
    public int GetCurVipBuyInsCount(int type) =>
        type switch
        {
            MineCopyType => GetCurVipPowerInfo().UndergroundMine,
            ExpCopyType => GetCurVipPowerInfo().ExpInstanceBuyCount,
            _ => 0,
        };

    public bool IsHaveVipPower(eVipPower power) => GetCurVipPowerInfo().OtherPower?.Contains((int)power) == true;

    /// <summary>Replaces the bought gift boxes; an absent list leaves them.</summary>
    public void UpdateHaveBuyVipReward(IEnumerable<int>? vipBox)
    {
        if (vipBox is null)
            return;

        alreadyBuyVipGiftBag.Clear();
        alreadyBuyVipGiftBag.AddRange(vipBox);
    }

    public bool CheckVipGiftBagIsBuy(int level) => alreadyBuyVipGiftBag.Contains(level);

    public bool IsGetVipFreeGift() => flag == 1;

    public void SetRewardFlag() { }

    /// <summary>What one VIP level allows: extra counts a day, and the special powers (<see cref="eVipPower"/>).</summary>
    public sealed class VipPowerInfo
    {
        public int FreeDonateCount { get; set; }
        public int GoldWishCount { get; set; }
        public int FreeResurgenceCount { get; set; }

        /// <summary>The market booths that the level adds.</summary>
        public int ShopConsignmentNum { get; set; }
        public int HolyEquipInstanceCount { get; set; }
        public int BndDiamondDonateCount { get; set; }
        public int BndDiamondWishCount { get; set; }
        public int PetEntrustAccelerateCount { get; set; }
        public int DreamBossCount { get; set; }
        public int SealTrialCount { get; set; }
        public int ExtraRedPacketReceiveCount { get; set; }
        public int AncientTrialCount { get; set; }
        public int WorldBossExtraRevertCount { get; set; }
        public int ExpInstanceBuyCount { get; set; }
        public int GoldDonateCount { get; set; }
        public int MagicTownCount { get; set; }
        public int UndergroundMine { get; set; }

        /// <summary>The special powers; none when the VIP table has no row for the level.</summary>
        public List<int>? OtherPower { get; set; }

        /// <summary>The level at <paramref name="index"/> of each list, in the order of the fields.</summary>
        internal static VipPowerInfo FromCounts(List<int>[] lists, int index)
        {
            int At(int list) => index < lists[list].Count ? lists[list][index] : 0;
            return new VipPowerInfo
            {
                FreeDonateCount = At(0),
                GoldWishCount = At(1),
                FreeResurgenceCount = At(2),
                ShopConsignmentNum = At(3),
                HolyEquipInstanceCount = At(4),
                BndDiamondDonateCount = At(5),
                BndDiamondWishCount = At(6),
                PetEntrustAccelerateCount = At(7),
                DreamBossCount = At(8),
                SealTrialCount = At(9),
                ExtraRedPacketReceiveCount = At(10),
                AncientTrialCount = At(11),
                WorldBossExtraRevertCount = At(12),
                ExpInstanceBuyCount = At(13),
                GoldDonateCount = At(14),
                MagicTownCount = At(15),
                UndergroundMine = At(16),
            };
        }
    }
}
