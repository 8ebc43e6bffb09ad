using com.game.data.bean;

namespace Lanternfall.Sandbox;

public sealed partial class Player
{
    /// <summary>The character's titles, in the order in which they came.</summary>
    public List<OwnedTitle> Titles { get; set; } = [];

    /// <summary>Wear slots open; the first is open from the start.</summary>
    public int TitleSlots { get; set; } = 1;
}

/// <summary>A title that a character owns: its slot while worn, its stars, and when a timed one ends.</summary>
public sealed class OwnedTitle
{
    public int TitleId { get; set; }

    /// <summary>The wear slot from 1; 0 while it is not worn.</summary>
    public int Slot { get; set; }

    public int Stars { get; set; }

    public int CreatedAt { get; set; }

    /// <summary>The end in Unix seconds; 0 for a title that does not expire.</summary>
    public int EndsAt { get; set; }

    public int PutOnAt { get; set; }

    private const int StarKey = 1;

    public PlayerTitleMsg Describe() =>
        new()
        {
            TitleID = TitleId,
            State = Slot > 0 ? 1 : 0,
            CreateTime = CreatedAt,
            AvoidTime = EndsAt,
            PutOnTime = PutOnAt,
            Idx = Slot,
            ExtralDataMap =
            {
                new ExtralDataMapMsg { Key = StarKey, Value = Stars },
            },
        };
}

/// <summary>
/// Titles: given by their show item, worn in numbered slots, raised a star for the next star's cost, and taken away
/// when their time is up. Those around see the worn titles over the head. The title tab's dots name the titles whose
/// next star the bag pays.
/// </summary>
public sealed class TitleArea : SandboxArea, IGivesAttributes, IDescribesPlayer, IWatchesItems
{
    /// <summary>An item of this sub-type gives the title whose show item it is.</summary>
    public const int TitleItem = 9100;

    private const int Done = 0;
    private const int Lost = 1;
    private const int FirstSlotCost = 2005;
    private const int CostOfOtherSlots = 2006;
    private const int LastPricedSlot = 6;
    private const int PriceOffset = 6;
    private const int MostSlots = 7;
    private const int RaiseByStar = 1;

    /// <summary>The open slots before the one that VIP opens without the level.</summary>
    private const int VipSlot = 1;

    private const float ExpirySeconds = 1;

    private const int StarDot = 11422;

    private float sinceExpiry;

    private int NowSeconds => (int)(Now / 1000);

    protected internal override void Start()
    {
        On<C_GET_TITLE_DATA>((player, _) => SendList(player));
        On<C_PUT_ON_TITLE>(PutOn);
        On<C_PUT_DOWN_TITLE>(TakeOff);
        On<C_LOSE_TITLE>(Lose);
        On<C_BUY_TITLE_CNT>((player, _) => OpenSlot(player));
        On<C_TITLE_LEVEL_UP>(RaiseStar);
        Area<ItemUseArea>().OnUse(TitleItem, GrantFromItem);
    }

    /// <summary>Once a second, the titles whose time is up are taken away, whether or not the client reports them.</summary>
    protected internal override void Tick(float seconds)
    {
        sinceExpiry += seconds;
        if (sinceExpiry < ExpirySeconds)
            return;

        sinceExpiry = 0;
        foreach (var player in Server.Players)
        {
            foreach (var title in player.Titles.FindAll(title => !IsOwned(title)))
                TakeAway(player, title);
        }
    }

    protected internal override void OnEntered(Player player) => SendDots(player);

    public void OnGained(Player player, int itemId, int count) => SendDots(player);

    public void OnLost(Player player, int itemId, int count) => SendDots(player);

    public void OnMoved(Player player, PlayerBackpackMsg stack) => SendDots(player);

    /// <summary>
    /// The titles owned whose next star the bag pays for; sent on entering, after every change of a title's stars or
    /// ownership and when items come in or leave.
    /// </summary>
    public void SendDots(Player player) =>
        player.PushDots(
            (
                StarDot,
                player
                    .Titles.Where(title =>
                        IsOwned(title)
                        && Steps(title.TitleId) is var steps
                        && title.Stars < steps.Count
                        && Server.Items.Holds(player, StarCost(steps[title.Stars]))
                    )
                    .Select(title => title.TitleId)
            )
        );

    public void AddAttributes(Player player, AttributeSheet sheet)
    {
        foreach (var title in player.Titles.Where(IsOwned))
            sheet.Add(CurrentPro(title));
    }

    public void Describe(Player player, PlayerDataMsg data) =>
        (data.PlayerFacadeMsg ??= new()).TitleIDList.AddRange(Worn(player));

    protected internal override void FillLoginData(Player player, LoginDataMsg data) =>
        (data.PlayerPropertyMsg ??= new()).TitleIDList.AddRange(Worn(player));

    private IEnumerable<IntIntMapMsg> Worn(Player player) =>
        player
            .Titles.Where(title => title.Slot > 0 && IsOwned(title))
            .Select(title => new IntIntMapMsg { Key = title.Slot, Value = title.TitleId });

    /// <summary>Gives a title, or more time to a timed one; a lasting one owned already stays as it is.</summary>
    public OwnedTitle Grant(Player player, int titleId, int seconds = 0)
    {
        var title = player.Titles.Find(owned => owned.TitleId == titleId);
        var isNew = title is null;
        title ??= new OwnedTitle { TitleId = titleId, CreatedAt = NowSeconds };
        if (isNew)
        {
            title.EndsAt = seconds > 0 ? NowSeconds + seconds : 0;
            player.Titles.Add(title);
            player.Send(new S_GET_NEW_TITLE { TitleMsg = title.Describe() });
        }
        else if (title.EndsAt != 0)
        {
            title.EndsAt = seconds > 0 ? Math.Max(title.EndsAt, NowSeconds) + seconds : 0;
            player.Send(new S_SYN_PLAYER_TITLE { TitleMsg = { title.Describe() } });
        }

        Area<CharacterArea>().Refresh(player);
        SendDots(player);
        return title;
    }

    private void SendList(Player player) =>
        player.Send(
            new S_GET_TITLE_DATA
            {
                ReqPlayerID = player.Id,
                TitleMsg = { player.Titles.Select(title => title.Describe()) },
                TitleCnt = player.TitleSlots,
            }
        );

    /// <summary>Puts a title in a slot; one worn there before leaves it, and one worn elsewhere moves.</summary>
    private void PutOn(Player player, C_PUT_ON_TITLE request)
    {
        var title = Require(player, request.TitleID);
        Refusal.Unless(IsOwned(title), FashionRefusals.TitleOver);
        Refusal.Unless(request.Idx >= 1 && request.Idx <= player.TitleSlots, FashionRefusals.SlotLocked);
        var before = player.Titles.Find(other => other != title && other.Slot == request.Idx);
        if (before is not null)
            before.Slot = 0;
        (title.Slot, title.PutOnAt) = (request.Idx, NowSeconds);

        if (before is not null)
            player.Send(new S_SYN_PLAYER_TITLE { TitleMsg = { before.Describe() } });
        player.Send(
            new S_PUT_ON_TITLE
            {
                TitleID = title.TitleId,
                BeforeTitleID = before?.TitleId ?? 0,
                ErrMsg = Done,
                Idx = title.Slot,
            }
        );
        Area<ViewArea>().Refresh(player);
    }

    private void TakeOff(Player player, C_PUT_DOWN_TITLE request)
    {
        var title = Require(player, request.TitleID);
        Refusal.Unless(title.Slot > 0, FashionRefusals.TitleNotWorn);
        title.Slot = 0;
        player.Send(new S_PUT_DOWN_TITLE { TitleID = title.TitleId, ErrMsg = Done });
        Area<ViewArea>().Refresh(player);
    }

    /// <summary>
    /// A title is taken away only once its time is up, whatever the client reports. A report that comes early gets no
    /// answer, as the client drops whatever title the answer names and reports again at its next check; one of a
    /// title not owned is answered, so that the client drops it too.
    /// </summary>
    private void Lose(Player player, C_LOSE_TITLE request)
    {
        var title = player.Titles.Find(owned => owned.TitleId == request.TitleID);
        if (title is null)
            player.Send(new S_LOSE_TITLE { TitleID = request.TitleID, SucFlag = 0 });
        else if (!IsOwned(title))
            TakeAway(player, title);
    }

    private void TakeAway(Player player, OwnedTitle title)
    {
        player.Titles.Remove(title);
        player.Send(new S_LOSE_TITLE { TitleID = title.TitleId, SucFlag = Lost });
        Area<CharacterArea>().Refresh(player);
        SendDots(player);
        if (title.Slot > 0)
            Area<ViewArea>().Refresh(player);
    }

    /// <summary>
    /// The next slot, for the level and the diamonds of its common constants; a VIP character opens the second slot
    /// whatever its level.
    /// </summary>
    private void OpenSlot(Player player)
    {
        Refusal.Unless(player.TitleSlots < MostSlots, FashionRefusals.SlotLocked);
        var id = player.TitleSlots is >= 1 and <= LastPricedSlot ? FirstSlotCost + player.TitleSlots : CostOfOtherSlots;
        if (player.TitleSlots != VipSlot || Area<VipArea>().LevelOf(player) < 1)
            player.RequireLevel(Constant(id));
        var price = Constant(id - PriceOffset);
        if (price > 0)
        {
            player.Require(Currency.Diamond, price);
            player.Take(Currency.Diamond, price);
        }

        player.TitleSlots++;
        player.Send(new S_BUY_TITLE_CNT { TitleCnt = player.TitleSlots });
    }

    /// <summary>The next star costs the first entry of its row; rows are stars in table order.</summary>
    private void RaiseStar(Player player, C_TITLE_LEVEL_UP request)
    {
        Refusal.Unless(request.Type == RaiseByStar, FashionRefusals.NoSuchTitle);
        var title = Require(player, request.TitleID);
        Refusal.Unless(IsOwned(title), FashionRefusals.TitleOver);
        var steps = Steps(title.TitleId);
        Refusal.Unless(title.Stars < steps.Count, FashionRefusals.TitleStarsLit);
        Server.Items.Take(player, StarCost(steps[title.Stars]));
        title.Stars++;
        player.Send(
            new S_TITLE_LEVEL_UP
            {
                Type = request.Type,
                TitleID = title.TitleId,
                TitleLevel = title.Stars,
            }
        );
        Area<CharacterArea>().Refresh(player);
        SendDots(player);
    }

    private void GrantFromItem(ItemUse use)
    {
        var row =
            Server.Tables.title.list.Find(title => title.SHOW_ITEM == use.Row.ITEM_ID)
            ?? throw new Refusal(ItemRefusals.CannotUse);
        var owned = use.Player.Titles.Find(title => title.TitleId == row.TITLE_ID);
        Refusal.Unless(owned is null || owned.EndsAt != 0, FashionRefusals.TitleOwned);
        use.RequireOneUnlessTimed(use.Row.USE_TIME);
        Grant(use.Player, row.TITLE_ID, use.Row.USE_TIME * use.Count);
    }

    /// <summary>The first entry of a star's cost.</summary>
    private static List<Goods> StarCost(Config_title_levelup step) =>
        InventoryArea.Pairs(InventoryArea.Numbers(step.COST_ITEM).Take(1));

    private bool IsOwned(OwnedTitle title) => title.EndsAt < 1 || NowSeconds < title.EndsAt;

    private string CurrentPro(OwnedTitle title)
    {
        var steps = Steps(title.TitleId);
        return title.Stars >= 1 && steps.Count > 0
            ? steps[Math.Min(title.Stars, steps.Count) - 1].PRO
            : Server.Tables.title.dict.GetValueOrDefault(title.TitleId)?.PRO ?? "";
    }

    private List<Config_title_levelup> Steps(int titleId) =>
        Server.Tables.title_levelup.list.FindAll(row => row.TITLE_ID == titleId);

    private int Constant(int id) => Server.Tables.common_constant.dict.GetValueOrDefault(id)?.VALUE ?? 0;

    private static OwnedTitle Require(Player player, int titleId) =>
        player.Titles.Find(title => title.TitleId == titleId) ?? throw new Refusal(FashionRefusals.NoSuchTitle);
}
