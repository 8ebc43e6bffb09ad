using com.game.data.bean;

namespace Lanternfall.Sandbox;

/// <summary>Why a marriage request is turned down.</summary>
public static class MarriageRefusals
{
    public const int AlreadyMarried = 4801;
    public const int NotMarried = 4802;
    public const int NoSuchPartner = 4803;
    public const int NotCloseEnough = 4804;
    public const int PartnerTaken = 4805;
    public const int NoProposal = 4806;
    public const int NoSuchGift = 4807;
    public const int MateOffline = 4808;
    public const int MateOnline = 4809;
    public const int NoDivorceAsked = 4810;
    public const int AtTheTop = 4811;
    public const int NotActivated = 4812;
    public const int NeedsAnother = 4813;
    public const int UsedUp = 4814;
    public const int NothingToTake = 4815;
    public const int NoSuchArticle = 4816;
    public const int BuyLimit = 4817;
    public const int CoupleOnly = 4818;
    public const int ProposalWaiting = 4819;
    public const int AskedJustNow = 4820;
    public const int NoBoxAsked = 4821;
    public const int AnswerFirst = 4822;
}

/// <summary>
/// Proposals, weddings and divorces, and the ring. A proposal goes only to an online friend over the closeness
/// threshold, its gift is taken, and it lapses as a refusal after a minute; a simulated player says yes, and agrees to
/// a divorce, after a moment. Both partners' accounts keep the record.
/// </summary>
public sealed partial class MarriageArea : SandboxArea
{
    private const int LeastLoveConstant = 1722;
    private const int ForcedDivorceConstant = 1723;

    // The outcome of a divorce that the mate, away, had no say in.
    private const int PartedWhileAway = 4;
    private const int ProposalSeconds = 60;
    private const float SimulatedDelay = 1.5f;
    private const int Married = 2;
    private const int Pending = 1;
    private const int Online = 1;
    private const int Offline = 0;

    /// <summary>Experience that one ring level-up request brings.</summary>
    private const int RingExpPerUse = 10;

    /// <summary>The titles of a marriage, and what their requirements ask: a ring level, closeness with the mate.</summary>
    private const int WeddingTitles = 3;

    private const int NeedsRingLevel = 2;
    private const int NeedsCloseness = 3;

    private readonly List<Proposal> proposals = [];
    private readonly Dictionary<long, long> divorcesAsked = [];

    private int Seconds => (int)(Now / 1000);

    private InventoryArea Items => Area<InventoryArea>();

    protected internal override void Start()
    {
        On<C_MARRY_GET_INFO>((player, _) => SendRecord(player));
        On<C_MARRY_REQUEST>(Propose);
        On<C_MARRY_ACCEPT>(Answer);
        On<C_MARRY_DIVORCER>(Divorce);
        On<C_MARRY_DIVORCER_HANDLE>(AnswerDivorce);
        On<C_MARRY_UP>(RaiseRing);
        On<C_MARRY_SHOP>(Buy);
        On<C_MARRY_STEP_FUN>(LoveSign);
        On<C_MARRY_BABY_FUN>(LovePet);
        On<C_BUY_MARRY_BOX>(BuyBox);
        On<C_GET_MARRY_BOX>(TakeBox);
        On<C_MARRY_INS_BUY>(BuyEntry);
        On<C_GET_MARRY_INSTANCE_SP_AWD>(ChooseSecretGift);
        Area<TravelArea>().OnTransfer(MateTransfer, ToMate);
        GiveBackStoppedProposals();
        EndMarriagesToTheDeleted();
    }

    /// <summary>
    /// A character deleted from the builder is away for good: his marriage ends for the survivor as a parting while the
    /// mate is away ends it, and the survivor is told by letter, and at once if he is in the game. All that is the
    /// survivor's own stays his.
    /// </summary>
    protected internal override void OnDeleted(Player player)
    {
        if (
            player.Marriage is { } record
            && Server.FindPlayer(record.Other(player.Id)) is { Marriage: { } theirs } survivor
            && theirs.Id == record.Id
        )
            Widow(survivor, player.Name);
    }

    /// <summary>Marriages saved before a deletion ended them end as the server starts.</summary>
    private void EndMarriagesToTheDeleted()
    {
        foreach (var character in Server.Accounts.Characters)
            if (character.Marriage is { } record && Server.Accounts.IsDeletedCharacter(record.Other(character.Id)))
                Widow(character, mateName: null);
    }

    private void Widow(Player survivor, string? mateName)
    {
        Part(survivor, mate: null, PartedWhileAway);
        var mate = mateName is { Length: > 0 } ? mateName : "Your mate";
        Area<MailArea>()
            .Send(
                survivor,
                "Your marriage has ended",
                $"{mate} is no more, so your marriage has ended. Your ring, your love signs and all else of yours stay with you.",
                ""
            );
    }

    /// <summary>
    /// A proposal waits in the running server only: the price of one that waited when the server stopped is given back
    /// as it starts again, as a proposal that lapses would give it.
    /// </summary>
    private void GiveBackStoppedProposals()
    {
        foreach (var character in Server.Accounts.Characters)
            if (character.ProposalPrice is { } price)
            {
                character.ProposalPrice = null;
                character.GiveBack(price);
            }
    }

    protected internal override void FillLoginData(Player player, LoginDataMsg data)
    {
        data.PlayerPropertyMsg ??= new();
        (data.PlayerPropertyMsg.MarryUpLevel, data.PlayerPropertyMsg.MarryUpExp) = (player.RingLevel, player.RingExp);
    }

    protected internal override void OnEntered(Player player)
    {
        TellMate(player, Online);
        if (player.Session is null)
            return;

        Mate(player);
        if (ActivateEarnedPets(player, tell: false))
            Area<CharacterArea>().Refresh(player);
        GrantEarnedTitles(player);
        player.SendProperty(LoveSignKey, 0, SignText(player), atLogin: true);
        player.SendProperty(DevelopKey, 0, DevelopText(player), atLogin: true);
        player.SendProperty(WornSignKey, player.WornLoveSign, atLogin: true);
        player.SendProperty(LovePetKey, 0, PetText(player), atLogin: true);
        player.SendProperty(PetOutKey, player.LovePetOut, atLogin: true);
        player.SendProperty(EntriesBoughtKey, player.CoupleEntriesBought, atLogin: true);
        SendDots(player);
    }

    protected internal override void OnLeft(Player player) => TellMate(player, Offline);

    /// <summary>A mate in the game is told when the player comes in or goes.</summary>
    private void TellMate(Player player, int state)
    {
        if (player.Marriage is { } record && Server.FindPlayer(record.Other(player.Id)) is { IsOnline: true } mate)
            mate.Send(new S_MARRY_ONLINE { Type = state, MateID = player.Id });
    }

    /// <summary>
    /// The player's mate, whose copy of the record is mended from the player's when it is missing: a simulated mate
    /// keeps no account.
    /// </summary>
    public Player? Mate(Player player)
    {
        if (player.Marriage is not { } record || Server.FindPlayer(record.Other(player.Id)) is not { } mate)
            return null;

        if (mate.Marriage?.Id != record.Id)
            mate.Marriage = record.Copy();
        return mate;
    }

    /// <summary>Changes the record in both accounts.</summary>
    private void Change(Player player, Action<Marriage> edit)
    {
        var mate = Mate(player);
        edit(player.Marriage!);
        if (mate?.Marriage is { } theirs)
            edit(theirs);
    }

    private Player RequireMarried(Player player)
    {
        Refusal.Unless(player.Marriage is not null, MarriageRefusals.NotMarried);
        return Mate(player) ?? throw new Refusal(MarriageRefusals.NotMarried);
    }

    public static PlayerMarryMsg Describe(Marriage record) =>
        new()
        {
            MarryID = record.Id,
            PlayerID = record.PlayerId,
            MateID = record.MateId,
            Step = Married,
            MarryTime = record.Since,
            BetrothalGiftsType = record.GiftType,
            MarryInsBuyCnt = record.EntriesBought,
            PlayerMarryBoxTime = record.PlayerBoxTime,
            PlayerMarryBoxFlag = record.PlayerBoxFlag,
            PlayerMarryGetCnt = record.PlayerGetCnt,
            MateMarryBoxTime = record.MateBoxTime,
            MateMarryBoxFlag = record.MateBoxFlag,
            MateMarryGetCnt = record.MateGetCnt,
        };

    private void SendRecord(Player player)
    {
        Mate(player);
        var answer = new S_MARRY_GET_INFO { ReqPlayerID = player.Id };
        if (player.Marriage is { } record)
        {
            Change(player, DropRunOutBoxes);
            answer.MarryMsg = Describe(record);
        }

        player.Send(answer);
        SendDots(player);
    }

    /// <summary>A box that has run out is none: its side shows no box, and no daily reward is offered for it.</summary>
    private void DropRunOutBoxes(Marriage record)
    {
        if (record.PlayerBoxTime <= Seconds)
            record.PlayerBoxTime = 0;
        if (record.MateBoxTime <= Seconds)
            record.MateBoxTime = 0;
    }

    private void Propose(Player player, C_MARRY_REQUEST request)
    {
        Refusal.Unless(player.Marriage is null, MarriageRefusals.AlreadyMarried);
        Refusal.Unless(!proposals.Exists(proposal => proposal.From == player), MarriageRefusals.ProposalWaiting);
        // One proposal at a time, made or received: the answers to both would reach the player alike.
        Refusal.Unless(!proposals.Exists(proposal => proposal.To == player), MarriageRefusals.AnswerFirst);
        var other = Server.FindPlayer(request.MateID);
        Refusal.Unless(other is { IsOnline: true } && other != player, MarriageRefusals.NoSuchPartner);
        var love = player.RelationWith(other.Id, Relation.Friend)?.Love ?? 0;
        Refusal.Unless(other.IsFriendOf(player), MarriageRefusals.NoSuchPartner);
        Refusal.Unless(love >= Server.Tables.Constant(LeastLoveConstant), MarriageRefusals.NotCloseEnough);
        Refusal.Unless(
            other.Marriage is null && !proposals.Exists(proposal => proposal.To == other || proposal.From == other),
            MarriageRefusals.PartnerTaken
        );
        var gift = Server.Tables.marry_betrothal_gifts.dict.GetValueOrDefault(request.BetrothalGiftsType);
        Refusal.Unless(gift is not null, MarriageRefusals.NoSuchGift);

        var (currency, price) = PriceOf(gift);
        player.ProposalPrice = price > 0 ? player.TakeToGiveBack(currency, price) : null;
        var proposal = new Proposal(player, other, gift, Seconds + ProposalSeconds);
        proposals.Add(proposal);
        other.Send(
            new S_MARRY_REQUEST
            {
                MarryMsg = new PlayerMarryMsg
                {
                    PlayerID = player.Id,
                    MateID = other.Id,
                    Step = Pending,
                    CountDown = proposal.Until,
                    BetrothalGiftsType = gift.TYPE,
                },
            }
        );
        Server.After(ProposalSeconds, () => Lapse(proposal));
        if (other.Session is null)
            Server.After(SimulatedDelay, () => Settle(proposal, yes: true));
    }

    /// <summary>The first cost of a gift that is 1 or more: bound diamonds, diamonds, then gold.</summary>
    private static (Currency Currency, int Price) PriceOf(Config_marry_betrothal_gifts gift) =>
        gift.COST_BIND_DIAMOND >= 1 ? (Currency.BoundDiamond, gift.COST_BIND_DIAMOND)
        : gift.COST_DIAMOND >= 1 ? (Currency.Diamond, gift.COST_DIAMOND)
        : (Currency.Gold, gift.COST);

    private void Lapse(Proposal proposal)
    {
        if (proposals.Contains(proposal))
            Settle(proposal, yes: false);
    }

    /// <summary>
    /// A no to a proposal that has lapsed changes nothing: the receiver's countdown sends it when the time runs out,
    /// which may be just after the proposal lapsed here.
    /// </summary>
    private void Answer(Player player, C_MARRY_ACCEPT request)
    {
        var yes = request.Type == 1;
        var proposal = proposals.Find(waiting => waiting.To == player);
        if (proposal is null && !yes)
            return;

        Refusal.Unless(proposal is not null, MarriageRefusals.NoProposal);
        Settle(proposal, yes);
    }

    /// <summary>
    /// A yes marries the two and gives both the gift's rewards; a no, or no answer, gives the price back as it was paid,
    /// and it is no longer counted as spent. A no is told to both, the one who said it too; a yes that came too late
    /// for a marriage is a no to the proposer only.
    /// </summary>
    private void Settle(Proposal proposal, bool yes)
    {
        if (!proposals.Remove(proposal))
            return;

        var (from, to) = (proposal.From, proposal.To);
        var price = from.ProposalPrice;
        from.ProposalPrice = null;
        if (!yes || from.Marriage is not null || to.Marriage is not null)
        {
            if (price is { } payment)
                from.GiveBack(payment);
            from.Send(new S_MARRY_HANDLE_REQUEST { Type = 2 });
            if (!yes)
                to.Send(new S_MARRY_HANDLE_REQUEST { Type = 2 });
            return;
        }

        var record = new Marriage
        {
            Id = Server.Accounts.NewId(),
            PlayerId = from.Id,
            MateId = to.Id,
            Since = Seconds,
            GiftType = proposal.Gift.TYPE,
        };
        (from.Marriage, to.Marriage) = (record, record.Copy());
        foreach (var partner in new[] { from, to })
        {
            if (proposal.Gift.REWARD_INFO is { Length: > 0 } rewards)
                Items.Give(partner, rewards);
            if (Server.Tables.title.dict.ContainsKey(proposal.Gift.REWARD_TITLE_ID))
                Area<TitleArea>().Grant(partner, proposal.Gift.REWARD_TITLE_ID);
            GrantEarnedTitles(partner);
        }

        to.Send(new S_MARRY_HANDLE_REQUEST { Type = 1 });
        from.Send(new S_MARRY_HANDLE_REQUEST { Type = 3 });
        foreach (var partner in new[] { from, to })
            partner.Send(new S_MARRY_HANDLE_REQUEST { Type = 4 });
        foreach (var partner in new[] { from, to })
        {
            Area<ViewArea>().Refresh(partner);
            SendDots(partner);
        }
    }

    /// <summary>
    /// 1 by agreement (the mate is asked), 2 forced for diamonds, 3 at once while the mate is away. A mate whose
    /// character is no more is away for good: the two ways that need no word from him still part them.
    /// </summary>
    private void Divorce(Player player, C_MARRY_DIVORCER request)
    {
        Refusal.Unless(player.Marriage is not null, MarriageRefusals.NotMarried);
        var mate = Mate(player);
        switch (request.Type)
        {
            case 1:
                Refusal.Unless(mate is { IsOnline: true }, MarriageRefusals.MateOffline);
                divorcesAsked[mate.Id] = player.Id;
                mate.Send(new S_MARRY_DIVORCER_REQUEST());
                if (mate.Session is null)
                    Server.After(SimulatedDelay, () => AnswerDivorce(mate, new C_MARRY_DIVORCER_HANDLE { Flag = 1 }));
                break;
            case 2:
                player.Take(Currency.Diamond, Server.Tables.Constant(ForcedDivorceConstant));
                Part(player, mate, 3);
                break;
            case 3:
                Refusal.Unless(mate is not { IsOnline: true }, MarriageRefusals.MateOnline);
                Part(player, mate, PartedWhileAway);
                break;
        }
    }

    private void AnswerDivorce(Player player, C_MARRY_DIVORCER_HANDLE request)
    {
        Refusal.Unless(divorcesAsked.Remove(player.Id, out var askerId), MarriageRefusals.NoDivorceAsked);
        var asker = Server.FindPlayer(askerId);
        if (asker?.Marriage is null || player.Marriage?.Id != asker.Marriage.Id)
            return;

        if (request.Flag == 1)
            Part(asker, player, 1);
        else
            asker.Send(new S_MARRY_DIVORCER_HANDLE { Type = 2 });
    }

    /// <summary>
    /// Ends the marriage; the love pets of both go back and their love signs come off, since a single character wears
    /// neither. A divorce either of them still waits to answer goes with it.
    /// </summary>
    private void Part(Player player, Player? mate, int type)
    {
        player.Marriage = null;
        divorcesAsked.Remove(player.Id);
        if (mate is not null)
        {
            mate.Marriage = null;
            divorcesAsked.Remove(mate.Id);
        }

        Player[] partners = mate is null ? [player] : [player, mate];
        foreach (var partner in partners)
        {
            CallBackLovePet(partner);
            TakeOffLoveSign(partner);
            partner.Send(new S_MARRY_DIVORCER_HANDLE { Type = type });
            Area<ViewArea>().Refresh(partner);
            SendDots(partner);
        }
    }

    private const int MateTransfer = 2;

    /// <summary>
    /// Takes the player to where the mate stands in the open world; from inside a copy map there is no way to the mate,
    /// as the marriage pad says. The travel answers the request once the player has moved.
    /// </summary>
    private void ToMate(Player player, C_MAP_TRANSFER request)
    {
        var mate = RequireMarried(player);
        Refusal.Unless(player.Map is { IsOpenWorld: true }, TravelRefusals.InCopyMap);
        Refusal.Unless(mate is { IsOnline: true, Map.IsOpenWorld: true }, MarriageRefusals.MateOffline);
        Area<MapArea>().Move(player, mate.Map, mate.Position);
    }

    /// <summary>Activates the ring (type 1) or levels it: each use takes the level's cost and brings experience.</summary>
    private void RaiseRing(Player player, C_MARRY_UP request)
    {
        var mate = RequireMarried(player);
        var row = Server.Tables.marry_up.dict.GetValueOrDefault(player.RingLevel);
        var next = Server.Tables.marry_up.dict.GetValueOrDefault(player.RingLevel + 1);
        Refusal.Unless(row is not null && next is not null, MarriageRefusals.AtTheTop);
        Refusal.Unless(request.Type == 1 ? player.RingLevel == 0 : player.RingLevel >= 1, MarriageRefusals.AtTheTop);

        Items.Take(player, InventoryArea.Pairs(row.COST_ITEM));
        var levelBefore = player.RingLevel;
        if (request.Type == 1)
            (player.RingLevel, player.RingExp) = (1, 0);
        else
        {
            player.RingExp += RingExpPerUse;
            while (
                Server.Tables.marry_up.dict.GetValueOrDefault(player.RingLevel) is { } current
                && Server.Tables.marry_up.dict.ContainsKey(player.RingLevel + 1)
                && player.RingExp >= current.NEED_EXP
            )
            {
                player.RingExp -= current.NEED_EXP;
                player.RingLevel++;
            }
        }

        var answer = new S_MARRY_UP
        {
            Type = request.Type,
            MarryUpStage = (player.RingLevel - 1) / 10 + 1,
            MarryUpLevel = player.RingLevel,
            MarryUpExp = player.RingExp,
            PlayerID = player.Id,
            // 2 tells a level gained, which the owner's client greets; a step that only adds experience says nothing.
            UseType = request.Type == 2 && player.RingLevel > levelBefore ? 2 : 0,
        };
        player.Send(answer);
        mate.Send(answer);
        ActivateEarnedPets(player);
        Area<CharacterArea>().Refresh(player);
        GrantEarnedTitles(player);
        SendDots(player);
    }

    /// <summary>
    /// A married character earns each wedding title whose requirement its ring level and its closeness with the mate
    /// reach, as the marriage pad's titles page counts them; a title once earned stays.
    /// </summary>
    public void GrantEarnedTitles(Player player)
    {
        if (player.Marriage is not { } record)
            return;

        var love = player.RelationWith(record.Other(player.Id), Relation.Friend)?.Love ?? 0;
        foreach (var title in Server.Tables.title.list.Where(title => title.SUB_TYPE == WeddingTitles))
        {
            var needs = Server.Tables.title_requirement.list.Find(row => row.TITLE_ID == title.TITLE_ID)?.NEED_PAR;
            var met =
                needs is { Count: > 0 }
                && needs.TrueForAll(need =>
                    need switch
                    {
                        [NeedsRingLevel, var level] => player.RingLevel >= level,
                        [NeedsCloseness, var closeness] => love >= closeness,
                        _ => true,
                    }
                );
            if (met && !player.Titles.Exists(owned => owned.TitleId == title.TITLE_ID))
                Area<TitleArea>().Grant(player, title.TITLE_ID);
        }
    }

    /// <summary>The marriage shop: the last of its costs that is not 0 is the price.</summary>
    private void Buy(Player player, C_MARRY_SHOP request)
    {
        var row = Server.Tables.marry_shop.dict.GetValueOrDefault(request.ShopID);
        Refusal.Unless(row is not null && request.Cnt is >= 1 and <= 99, MarriageRefusals.NoSuchArticle);
        var (currency, price) =
            row.COST_DIAMOND > 0 ? (Currency.Diamond, row.COST_DIAMOND)
            : row.COST_BIND_DIAMOND > 0 ? (Currency.BoundDiamond, row.COST_BIND_DIAMOND)
            : (Currency.Gold, row.COST_MONEY);
        var goods = new List<Goods> { new(row.ITEM_ID, row.CNT * request.Cnt) };
        Items.RequireRoom(player, goods);
        player.Take(currency, (long)price * request.Cnt);
        Items.Give(player, goods);
        player.Send(new S_MARRY_SHOP());
        SendDots(player);
    }

    private sealed record Proposal(Player From, Player To, Config_marry_betrothal_gifts Gift, int Until);
}
