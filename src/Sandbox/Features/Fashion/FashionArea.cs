using com.game.data.bean;

namespace Lanternfall.Sandbox;

/// <summary>An area whose own rule earns a fashion that costs nothing to activate, such as a holy suit's fight soul.</summary>
public interface IEarnsFashions
{
    bool Earned(Player player, int fashionId);
}

/// <summary>
/// The wardrobe: fashions are activated for the table's cost, or free once another area's rule earns them, raised a
/// star at a time, put on and taken off, and timed ones are dropped when their time is up. Others see what is worn.
/// The wardrobe's dots name the fashions that the bag can activate and those whose next star it pays.
/// </summary>
public sealed class FashionArea : SandboxArea, IGivesAttributes, IDescribesPlayer, IDescribesRole, IWatchesItems
{
    public int PowerKey => Stat.FashionPower;

    private const int Worn = 2;
    private const int Activated = 1;
    private const int AnySex = 2;
    private const int PerMille = 1000;
    private const int SecondsPerDay = 86_400;
    private const float ExpirySeconds = 1;

    private const int SuitByPieces = 1;
    private const int SuitByStar = 2;

    private const int ActivateDot = 10211;
    private const int StarDot = 10221;

    /// <summary>The kind of piece in the second byte of a look change's flag; its first byte is 1 for put on.</summary>
    private const int FashionPiece = 2 << 8;

    private float sinceExpiry;

    protected internal override void Start()
    {
        On<C_FASHION_GET_LIST>((player, _) => SendList(player));
        On<C_FASHION_ACTIVATE>(Activate);
        On<C_FASHION_UPLEVEL>(Raise);
        On<C_FASHION_DRESS_UNDRESS>(Dress);
        On<C_FASHION_DUE>((player, _) => DropExpired(player));
        Area<ItemUseArea>().OnUse(ItemSubType.Fashion, GrantFromChest);
        Area<ItemUseArea>().OnUse(ItemSubType.FashionShow, GrantShown);
    }

    protected internal override void Tick(float seconds)
    {
        sinceExpiry += seconds;
        if (sinceExpiry < ExpirySeconds)
            return;

        sinceExpiry = 0;
        foreach (var player in Server.Players)
            DropExpired(player);
    }

    protected internal override void OnEntered(Player player) => SendDots(player);

    public void OnGained(Player player, int itemId, int count) => SendDots(player);

    public void OnLost(Player player, int itemId, int count) => SendDots(player);

    public void OnMoved(Player player, PlayerBackpackMsg stack) => SendDots(player);

    /// <summary>
    /// The fashions of the character's wardrobe that its bag can activate, and the lasting ones whose next star it
    /// pays; sent on entering, after every change of a fashion and when items come in or leave.
    /// </summary>
    public void SendDots(Player player) =>
        player.PushDots(
            (
                ActivateDot,
                Server
                    .Tables.fashion.list.Where(row =>
                        Fits(player, row) && OfTransfer(player, row) && Activatable(player, row) && Holds(player, row)
                    )
                    .Select(row => row.ID)
            ),
            (
                StarDot,
                player
                    .Fashions.Where(owned =>
                        owned.AvoidTime == 0
                        && Row(owned.FashionId) is { } row
                        && OfTransfer(player, row)
                        && Step(owned.FashionId, owned.Level + 1) is { } step
                        && StarCost(player, step) is var (_, count, own, common)
                        && own + common >= count
                    )
                    .Select(owned => owned.FashionId)
            )
        );

    /// <summary>The fashions owned and worn, and their suits' bonuses; what has run out counts no more.</summary>
    public void AddAttributes(Player player, AttributeSheet sheet)
    {
        foreach (var owned in Held(player))
        {
            if (Row(owned.FashionId) is not { } row)
                continue;

            var factor = PerMille + (Step(row.ID, owned.Level)?.MULTI_PRO ?? 0);
            foreach (var pair in row.PRO ?? [])
                if (pair is [var key and not 0, var value])
                    sheet.Add(key, (long)value * factor / PerMille);
        }

        AddSuitBonuses(player, sheet);
    }

    /// <summary>
    /// Each suit's bonuses: those of the pieces owned, counted among the pieces of the character's sex and career, and
    /// those of the suit's star, the lowest star of its pieces once all are owned. A suit with no pieces for the
    /// character gives nothing.
    /// </summary>
    private void AddSuitBonuses(Player player, AttributeSheet sheet)
    {
        foreach (var suit in Server.Tables.fashion_suit.list.GroupBy(row => row.SUIT_ITEMID))
        {
            var first = suit.First();
            var pieces = SuitPieces(player, player.Gender == 0 ? first.CONTENT_MALE : first.CONTENT_FEMALE);
            if (pieces.Count == 0)
                continue;

            var owned = pieces.Select(id => Held(player).FirstOrDefault(each => each.FashionId == id)).ToList();
            var count = owned.Count(each => each is not null);
            var star = owned.Contains(null) ? 0 : owned.Min(each => each!.Level);
            foreach (var row in suit)
            {
                var reached =
                    row.TYPE == SuitByPieces ? count
                    : row.TYPE == SuitByStar ? star
                    : 0;
                if (int.TryParse(row.ADDNUM, out var need) && need <= reached && !string.IsNullOrEmpty(row.PRO))
                    sheet.Add(row.PRO);
            }
        }
    }

    /// <summary>A suit's pieces: the listed fashions that the table knows and the character's career may wear.</summary>
    private List<int> SuitPieces(Player player, string? ids) =>
        [
            .. (ids ?? "")
                .Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
                .Select(text => int.TryParse(text, out var id) ? Row(id) : null)
                .Where(row => row is not null && (row.CAREER == 0 || row.CAREER == player.Career))
                .Select(row => row!.ID),
        ];

    public void Describe(Player player, PlayerDataMsg data) =>
        (data.PlayerFacadeMsg ??= new()).FashionIDList.AddRange(WornIds(player));

    public void Describe(Player player, RoleMsg role) => role.FashionIDList.AddRange(WornIds(player));

    /// <summary>Gives a fashion, or makes a timed one lasting; a timed fashion already owned gains the time.</summary>
    public OwnedFashion Grant(Player player, int fashionId, int seconds = 0)
    {
        var owned = player.Fashions.Find(each => each.FashionId == fashionId);
        var end = seconds > 0 ? (int)(Now / 1000) + seconds : 0;
        if (owned is null)
        {
            owned = new OwnedFashion
            {
                Id = (int)Server.Accounts.NewId(),
                FashionId = fashionId,
                AvoidTime = end,
            };
            player.Fashions.Add(owned);
        }
        else if (owned.AvoidTime != 0)
        {
            owned.AvoidTime = end == 0 ? 0 : Math.Max(owned.AvoidTime, (int)(Now / 1000)) + seconds;
        }

        Changed(player, owned);
        // The collection's fashion handbooks count what is owned.
        Server.TellCompanionsChanged(player);
        return owned;
    }

    private void SendList(Player player) =>
        player.Send(
            new S_FASHION_GET_LIST
            {
                ReqPlayerID = player.Id,
                PlayerFashionMSG = { player.Fashions.Select(owned => owned.Describe()) },
                FashionEquipSuit = { Area<SuitCollectArea>().Describe(player) },
            }
        );

    private void Activate(Player player, C_FASHION_ACTIVATE request)
    {
        var row = Row(request.FashionID) ?? throw new Refusal(FashionRefusals.NoSuchFashion);
        Refusal.Unless(Fits(player, row) && OfTransfer(player, row), FashionRefusals.NotForYou);
        Refusal.Unless(Activatable(player, row), FashionRefusals.AlreadyOwned);
        if (
            row.COST_ITEM is not [[_, > 0], ..]
            && Server.AreasThatAre<IEarnsFashions>().Any(area => area.Earned(player, row.ID))
        )
        {
            Grant(player, row.ID);
            return;
        }

        Refusal.Unless(row.COST_ITEM is [[_, > 0], ..], FashionRefusals.NotForSale);
        Server.Items.Take(player, row.COST_ITEM[0][0], row.COST_ITEM[0][1]);
        Grant(player, row.ID);
    }

    /// <summary>Not owned, or owned only for a time.</summary>
    private static bool Activatable(Player player, Config_fashion row) =>
        player.Fashions.Find(each => each.FashionId == row.ID) is not { AvoidTime: 0 };

    /// <summary>Whether the bag holds the activation's cost; a fashion without a cost is earned elsewhere.</summary>
    private bool Holds(Player player, Config_fashion row) =>
        row.COST_ITEM is [[var itemId, var count and > 0], ..] && Server.Items.Count(player, itemId) >= count;

    /// <summary>The wardrobe lets only a character of a fashion's transfer career activate it or add its stars.</summary>
    private static bool OfTransfer(Player player, Config_fashion row) =>
        row.ZZ_CAREER < 1 || row.ZZ_CAREER == player.TransferCareer;

    /// <summary>Reaching a star costs the items of that star's row; Golden Thread makes up what Star Thread lacks.</summary>
    private void Raise(Player player, C_FASHION_UPLEVEL request)
    {
        var owned = Require(player, request.PlayerFashionID);
        Refusal.Unless(owned.AvoidTime == 0, FashionRefusals.TimedFashion);
        Refusal.Unless(Row(owned.FashionId) is { } row && OfTransfer(player, row), FashionRefusals.NotForYou);
        var step = Step(owned.FashionId, owned.Level + 1) ?? throw new Refusal(FashionRefusals.AllStarsLit);
        var (itemId, count, own, _) = StarCost(player, step);
        List<Goods> cost = [new(itemId, own)];
        if (count > own && step.COMMON_ITEM > 0)
            cost.Add(new Goods(step.COMMON_ITEM, count - own));
        else
            cost[0] = new Goods(itemId, count);
        Server.Items.Take(player, cost);
        owned.Level++;
        Changed(player, owned);
        Area<CharacterArea>().Refresh(player);
    }

    /// <summary>
    /// Puts one fashion on, taking off the one of its type; or takes a worn one off. Neither is done in a cross-server map.
    /// </summary>
    private void Dress(Player player, C_FASHION_DRESS_UNDRESS request)
    {
        var owned = Require(player, request.PlayerFashionID);
        Refusal.Unless(!player.InCrossServerMap, FashionRefusals.InCrossServer);
        var row = Row(owned.FashionId) ?? throw new Refusal(FashionRefusals.NoSuchFashion);
        if (request.State != Worn)
        {
            Refusal.Unless(owned.State == Worn, FashionRefusals.NotWorn);
            owned.State = Activated;
            Changed(player, owned);
            ShowToOthers(player, owned.FashionId, putOn: false);
            return;
        }

        Refusal.Unless(Fits(player, row), FashionRefusals.NotForYou);
        var replaced = player.Fashions.Find(each =>
            each != owned && each.State == Worn && Row(each.FashionId)?.TYPE == row.TYPE
        );
        owned.State = Worn;
        var changes = new S_SYN_PLAYER_FASHION { FashionList = { owned.Describe() } };
        if (replaced is not null)
        {
            replaced.State = Activated;
            changes.FashionList.Add(replaced.Describe());
        }

        player.Send(changes);
        ShowToOthers(player, owned.FashionId, putOn: true);
    }

    private void GrantFromChest(ItemUse use)
    {
        var row = Row(use.Row.STYLE) ?? throw new Refusal(ItemRefusals.CannotUse);
        Refusal.Unless(Fits(use.Player, row), FashionRefusals.NotForYou);
        var owned = use.Player.Fashions.Find(each => each.FashionId == row.ID);
        Refusal.Unless(owned is null || owned.AvoidTime != 0, FashionRefusals.AlreadyOwned);
        use.RequireOneUnlessTimed(use.Row.EFFECT_VALUE);
        Grant(use.Player, row.ID, use.Row.EFFECT_VALUE * SecondsPerDay * use.Count);
    }

    /// <summary>
    /// The item that stands for a fashion, as gift bags and sales give it, adds that fashion to the wardrobe for good.
    /// </summary>
    private void GrantShown(ItemUse use)
    {
        var row =
            Server.Tables.fashion.list.Find(each => each.ITEM_SHOW == use.Row.ITEM_ID)
            ?? throw new Refusal(ItemRefusals.CannotUse);
        Refusal.Unless(Fits(use.Player, row), FashionRefusals.NotForYou);
        Refusal.Unless(Activatable(use.Player, row), FashionRefusals.AlreadyOwned);
        use.RequireOneUnlessTimed(0);
        Grant(use.Player, row.ID);
    }

    /// <summary>Drops the timed fashions whose time is up and tells the owner, and those who see what it wore.</summary>
    private void DropExpired(Player player)
    {
        var now = (int)(Now / 1000);
        var expired = player.Fashions.FindAll(owned => owned.AvoidTime != 0 && owned.AvoidTime <= now);
        if (expired.Count == 0)
            return;

        player.Fashions.RemoveAll(expired.Contains);
        player.Send(new S_FASHION_DUE { PlayerFashionID = { expired.Select(owned => owned.Id) } });
        foreach (var owned in expired.Where(owned => owned.State == Worn))
            ShowToOthers(player, owned.FashionId, putOn: false);
        Area<CharacterArea>().Refresh(player);
        SendDots(player);
    }

    /// <summary>After a change of career or sex, the fashions worn that no longer fit come off; they stay the character's.</summary>
    public void TakeOffUnfitting(Player player)
    {
        foreach (var owned in player.Fashions.Where(owned => owned.State == Worn))
        {
            if (Row(owned.FashionId) is not { } row || Fits(player, row))
                continue;
            owned.State = Activated;
            Changed(player, owned);
            ShowToOthers(player, owned.FashionId, putOn: false);
        }
    }

    private void Changed(Player player, OwnedFashion owned)
    {
        player.Send(new S_SYN_PLAYER_FASHION { FashionList = { owned.Describe() } });
        Area<CharacterArea>().Refresh(player);
        SendDots(player);
    }

    private void ShowToOthers(Player player, int fashionId, bool putOn)
    {
        if (player.Map is not { } map)
            return;

        Area<ViewArea>()
            .Tell(
                map,
                player.FighterId,
                new S_SYN_PLAYER_STYLE
                {
                    FighterID = player.FighterId,
                    Flag = FashionPiece | (putOn ? 1 : 0),
                    Id = fashionId,
                }
            );
    }

    private IEnumerable<int> WornIds(Player player) =>
        Held(player).Where(owned => owned.State == Worn).Select(owned => owned.FashionId);

    /// <summary>
    /// The fashions not run out. The drop runs only for those in the game: a timed fashion that ended while its owner
    /// was away is no longer shown in the character list or to those around, nor counted in an absent owner's power.
    /// </summary>
    private IEnumerable<OwnedFashion> Held(Player player)
    {
        var now = (int)(Now / 1000);
        return player.Fashions.Where(owned => owned.AvoidTime == 0 || owned.AvoidTime > now);
    }

    private static OwnedFashion Require(Player player, int id) =>
        player.Fashions.Find(owned => owned.Id == id) ?? throw new Refusal(FashionRefusals.NoSuchFashion);

    private static bool Fits(Player player, Config_fashion row) =>
        (row.SEX == AnySex || row.SEX == player.Gender)
        && (row.CAREER == 0 || row.CAREER == player.Career)
        && (row.ZZ_CAREER < 1 || player.TransferCareer < 1 || row.ZZ_CAREER == player.TransferCareer);

    private Config_fashion? Row(int id) => Server.Tables.fashion.dict.GetValueOrDefault(id);

    private Config_fashion_uplevel? Step(int fashionId, int level) =>
        Server.Tables.fashion_uplevel.list.LastOrDefault(row =>
            row.FASHION_ID == fashionId && row.CURRENT_LEVEL == level
        );

    /// <summary>A star's item and count, what of it the bag holds (at most the count), and the Golden Thread held.</summary>
    private (int ItemId, int Count, int Own, long Common) StarCost(Player player, Config_fashion_uplevel step)
    {
        var (itemId, count) = Pair(step.NEED_ITEM);
        var own = (int)Math.Min(count, Server.Items.Count(player, itemId));
        return (itemId, count, own, step.COMMON_ITEM > 0 ? Server.Items.Count(player, step.COMMON_ITEM) : 0);
    }

    private static (int ItemId, int Count) Pair(string text) =>
        text.Split(',') is [var id, var count] ? (int.Parse(id), int.Parse(count)) : (0, 0);
}
