namespace Lanternfall.Sandbox;

/// <summary>Shows one player to another: the short record behind the quick tool, and the full card.</summary>
public sealed class PlayerCardArea : SandboxArea
{
    private const int BattleDetailsOfCards = 1;
    private const int GrowthDetail = 1;
    private const int EquipmentDetail = 2;
    private const int RenownDetail = 3;
    private const int OtherDetail = 4;

    protected internal override void Start()
    {
        On<C_SELECT_BASE_PLAYER>(SelectBase);
        On<C_SHOW_PLAYER_INFO>(ShowCard);
        On<C_GET_PLAYER_BATTLE_INFO>(BattleDetails);
    }

    /// <summary>A character by id; a member of a guild that the server plays has the character that stands for him.</summary>
    private Player Find(long id) =>
        Server.FindPlayer(id)
        ?? Area<GuildArea>().SimulatedCharacter(id)
        ?? throw new Refusal(SocialRefusals.NoSuchPlayer);

    /// <summary>The look-up that aiming makes of its target.</summary>
    private const int FromTargeting = 110;

    /// <summary>
    /// A player's card. Aiming asks about every player-like target by itself; one that is nobody's character (a
    /// stand-in of a battle's robot) has no card, and is passed over without a refusal. A member of the guild that
    /// the server plays, as the leader whom the guild list lets a player write to, has the card that his guild keeps.
    /// </summary>
    private void SelectBase(Player player, C_SELECT_BASE_PLAYER request)
    {
        var other = Server.FindPlayer(request.PlayerID);
        if (request.From == FromTargeting && other is null)
            return;
        player.Send(
            new S_SELECT_BASE_PLAYER
            {
                PlayerMsg = other is not null
                    ? Area<CharacterArea>().Card(other)
                    : Area<GuildArea>().SimulatedCard(request.PlayerID)
                        ?? throw new Refusal(SocialRefusals.NoSuchPlayer),
                From = request.From,
            }
        );
    }

    private void ShowCard(Player player, C_SHOW_PLAYER_INFO request)
    {
        var other = Find(request.PlayerID);
        var card = Area<CharacterArea>().Card(other);
        card.EquipIDList.AddRange(other.WornItemIds);
        player.Send(
            new S_SHOW_PLAYER_INFO
            {
                PlayerMsg = card,
                BackPackList = { other.ItemsIn(Pack.Worn).Select(stack => stack.Clone()) },
                ShowType = request.ShowType,
                BattleValue = card.Combat,
                PlayerFacadeMsg = Facade(other),
                ZzCareer = other.TransferCareer,
                ZzLevel = other.TransferStage,
                FighterProperty = other.IsOnline
                    ? FighterProperties.From(other.Attributes)
                    : Area<CharacterArea>().Describe(other),
                MateName = other.Marriage is { } marriage
                    ? Server.FindPlayer(marriage.Other(other.Id))?.Name ?? ""
                    : "",
                GuildName = Area<GuildArea>().GuildOf(other)?.Name ?? "",
            }
        );
    }

    /// <summary>The card's look: what others see of the character (fashions, forge chains, tail…), with its pieces.</summary>
    private PlayerFacadeMsg Facade(Player other)
    {
        var facade = Area<ViewArea>().Describe(other).PlayerFacadeMsg ?? new PlayerFacadeMsg();
        facade.EquipIDList.Clear();
        facade.EquipIDList.AddRange(other.WornItemIds);
        facade.PlayerPosInfoMsgList.AddRange(other.ForgeSlots.Values.Select(record => record.Clone()));
        return facade;
    }

    /// <summary>
    /// The parts of a character's strength, by battle-detail id: growth, equipment, renown, and every other source
    /// together, so that the parts come to the power that the card shows.
    /// </summary>
    private void BattleDetails(Player player, C_GET_PLAYER_BATTLE_INFO request)
    {
        var other = Find(request.TargetPlayerID);
        var answer = new S_GET_PLAYER_BATTLE_INFO { Type = BattleDetailsOfCards, TargetPlayerID = other.Id };
        answer.Player.Add(Detail(GrowthDetail, sheet => CharacterArea.AddInborn(other, sheet)));
        var rest = new List<IGivesAttributes>();
        foreach (var area in Server.AreasThatAre<IGivesAttributes>())
        {
            int? id = area switch
            {
                EquipmentArea => EquipmentDetail,
                ReputationArea => RenownDetail,
                _ => null,
            };
            if (id is { } known)
                answer.Player.Add(Detail(known, sheet => area.AddAttributes(other, sheet)));
            else
                rest.Add(area);
        }

        var characters = Area<CharacterArea>();
        answer.Player.Add(
            Detail(
                OtherDetail,
                sheet =>
                {
                    foreach (var area in rest)
                        characters.AddPart(area, other, sheet);
                }
            )
        );
        player.Send(answer);
    }

    /// <summary>One part's attributes as "key-value|key-value".</summary>
    private static BattleInfoMsg Detail(int id, Action<AttributeSheet> fill)
    {
        var sheet = new AttributeSheet();
        fill(sheet);
        return new BattleInfoMsg
        {
            Key = id,
            Value = string.Join('|', sheet.Keys.Where(key => sheet[key] != 0).Select(key => $"{key}-{sheet[key]}")),
        };
    }
}
