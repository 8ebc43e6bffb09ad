namespace Lanternfall.Sandbox;

/// <summary>
/// Friends, friend requests, blocking, enemies, searches and private chat. A friendship asked of a simulated player, a
/// villager or a member of the guild that the server plays, is accepted after a moment, and a private line to one is
/// answered; a player who is away answers for himself when he comes.
/// </summary>
public sealed class RelationArea : SandboxArea
{
    private const int FriendLimitConstant = 2449;
    private const int Recommended = 6;
    private const float SimulatedDelay = 1.5f;

    /// <summary>The most private lines kept for a character who is away; older ones give way to newer.</summary>
    private const int LongestWait = 100;

    /// <summary>The chat type of private lines, under which the last one's second is kept.</summary>
    private const int PrivateChannel = 11;

    /// <summary>A request notice: someone asks; or a friend has added the player back.</summary>
    private const int AsksFriendship = 1;
    private const int AddedBack = 2;

    private static readonly string[] Answers =
    [
        "Good to hear from you, {0}!",
        "I am by the plaza fountain, {0}. Come and find me.",
        "Thank you, {0}. Let us hunt together some time.",
    ];

    private int Seconds => (int)(Now / 1000);

    /// <summary>The simulated players whose side of the friendships asked of them is made up since the start.</summary>
    private readonly HashSet<long> heldTo = [];

    protected internal override void Start()
    {
        On<C_RELATION_GET_LIST>(
            (player, _) =>
            {
                SendList(player);
                GiveWaitingLines(player);
            }
        );
        On<C_RELATION_ADD>(Add);
        On<C_RELATION_DELETE>(Delete);
        On<C_RELATION_RECOMMEND_FRIEND>(Recommend);
        On<C_RELATION_FRIEND_SEARCH>(Search);
        On<C_RELATION_CHAT>(Chat);
    }

    /// <summary>
    /// The lines written to a player while he was away follow his relations, which the client asks for once it is in
    /// the world: its screen is up to mark them unread, and the writers are found among his friends.
    /// </summary>
    private static void GiveWaitingLines(Player player)
    {
        foreach (var line in player.LinesWaiting)
            player.Send(line);
        player.LinesWaiting.Clear();
    }

    /// <summary>The player's relations; one with a character deleted since is dropped, as there is nobody to show.</summary>
    private void SendList(Player player)
    {
        player.Relations.RemoveAll(relation => Character(relation.PlayerId) is null);
        player.Send(
            new S_RELATION_GET_LIST { MsgList = { player.Relations.Select(relation => Entry(player, relation)) } }
        );
    }

    private PlayerRelationMsg Entry(Player owner, Relation relation)
    {
        var other = Character(relation.PlayerId);
        var card = other is null ? new BasePlayerMsg { PlayerID = relation.PlayerId } : CardOf(other);
        return new PlayerRelationMsg
        {
            PlayerMsg = card,
            Type = relation.Type,
            Online = card.Online,
            Contact = relation.ContactAt,
            AddRelationTime = relation.AddedAt,
            Love = relation.Love,
            Hatred = relation.Hatred,
            Flag = other is not null && relation.Type == Relation.Friend && other.IsFriendOf(owner) ? 1 : 0,
            StageId = other?.PetTowerStage ?? 0,
        };
    }

    private void Add(Player player, C_RELATION_ADD request)
    {
        // A player asks for a friendship or blocks; enemies are made by kills, and requests by the asking.
        Refusal.Unless(request.Type is Relation.Friend or Relation.Blocked, SocialRefusals.NoSuchRelation);
        var other = Character(request.PlayerID);
        Refusal.Unless(other is not null, SocialRefusals.NoSuchPlayer);
        Refusal.Unless(other != player, SocialRefusals.NotYourself);
        if (request.Type == Relation.Blocked)
        {
            Block(player, other);
            return;
        }

        // A player who is blocked is not heard asking for friendship either.
        Refusal.Unless(!other.Blocks(player), SocialRefusals.Blocked);
        Refusal.Unless(!player.IsFriendOf(other), SocialRefusals.AlreadyFriends);
        var limit = Server.Tables.Constant(FriendLimitConstant);
        Refusal.Unless(
            limit <= 0 || player.Relations.Count(relation => relation.Type == Relation.Friend) < limit,
            SocialRefusals.TooManyFriends
        );
        Befriend(player, other);
    }

    /// <summary>Makes the other a friend of the player; the other is asked, or told that it is mutual now.</summary>
    public void Befriend(Player player, Player other)
    {
        player.Relations.RemoveAll(relation =>
            relation.PlayerId == other.Id && relation.Type is Relation.Request or Relation.Blocked
        );
        var relation = new Relation
        {
            PlayerId = other.Id,
            Type = Relation.Friend,
            AddedAt = Seconds,
        };
        player.Relations.Add(relation);
        player.Send(new S_RELATION_SYN_ADD { PlayerRelationList = { Entry(player, relation) } });

        if (other.IsFriendOf(player))
        {
            other.Send(new S_RELATION_NOTICE_ADD { PlayerMsg = Area<CharacterArea>().Card(player), Type = AddedBack });
            return;
        }

        if (other.RelationWith(player.Id, Relation.Request) is null)
            other.Relations.Add(
                new Relation
                {
                    PlayerId = player.Id,
                    Type = Relation.Request,
                    AddedAt = Seconds,
                }
            );
        other.Send(new S_RELATION_NOTICE_ADD { PlayerMsg = Area<CharacterArea>().Card(player), Type = AsksFriendship });
        if (IsSimulated(other))
            Server.After(SimulatedDelay, () => AcceptAsSimulated(other, player));
    }

    /// <summary>
    /// A character to be related to: one of the sandbox's, or a member of the guild that the server plays, whose
    /// friendships, kept by those who asked them, he holds to again after a restart of the server.
    /// </summary>
    public Player? Character(long id)
    {
        var other = Server.FindPlayer(id) ?? Area<GuildArea>().SimulatedCharacter(id);
        if (other is not null && IsSimulated(other) && heldTo.Add(other.Id))
        {
            foreach (var asker in Server.Accounts.Characters)
            {
                if (asker.RelationWith(other.Id, Relation.Friend) is { } relation && !other.IsFriendOf(asker))
                    other.Relations.Add(
                        new Relation
                        {
                            PlayerId = asker.Id,
                            Type = Relation.Friend,
                            AddedAt = relation.AddedAt,
                            Love = relation.Love,
                        }
                    );
            }
        }
        return other;
    }

    /// <summary>Whether the character shows as in the game in the relation lists of others.</summary>
    public bool ShowsOnline(Player other) => CardOf(other).Online == 1;

    private bool IsSimulated(Player player) => Area<TownsfolkArea>().Plays(player) || Area<EnvoyArea>().IsEnvoy(player);

    /// <summary>A member of the guild that the server plays shows as the guild shows him, in the game or away.</summary>
    private BasePlayerMsg CardOf(Player other) =>
        Area<GuildArea>().SimulatedCard(other.Id) ?? Area<CharacterArea>().Card(other);

    private void AcceptAsSimulated(Player simulated, Player asker)
    {
        if (!simulated.IsFriendOf(asker) && !simulated.Blocks(asker))
            Befriend(simulated, asker);
    }

    /// <summary>A player killed by another in the open world takes the killer for an enemy, the more so at each kill.</summary>
    public void MakeEnemy(Player victim, Player killer)
    {
        var enemy = victim.RelationWith(killer.Id, Relation.Enemy);
        if (enemy is null)
        {
            enemy = new Relation
            {
                PlayerId = killer.Id,
                Type = Relation.Enemy,
                AddedAt = Seconds,
            };
            victim.Relations.Add(enemy);
        }

        enemy.Hatred++;
        victim.Send(new S_RELATION_SYN_ADD { PlayerRelationList = { Entry(victim, enemy) } });
    }

    private void Block(Player player, Player other)
    {
        player.Relations.RemoveAll(relation => relation.PlayerId == other.Id && relation.Type != Relation.Enemy);
        var relation = new Relation
        {
            PlayerId = other.Id,
            Type = Relation.Blocked,
            AddedAt = Seconds,
        };
        player.Relations.Add(relation);
        player.Send(new S_RELATION_SYN_ADD { PlayerRelationList = { Entry(player, relation) } });
    }

    private void Delete(Player player, C_RELATION_DELETE request)
    {
        var type = request.Type is Relation.Friend or Relation.Blocked or Relation.Enemy ? request.Type : 0;
        if (player.Relations.RemoveAll(relation => relation.PlayerId == request.PlayerID && relation.Type == type) > 0)
            player.Send(new S_RELATION_DELETE { Type = type, PlayerID = request.PlayerID });
    }

    /// <summary>
    /// Suggests players to befriend, a few at a time: each request, as from the button for the next ones, goes on
    /// from where the last batch ended, so that in turn everybody who could be a friend is suggested.
    /// </summary>
    private void Recommend(Player player, C_RELATION_RECOMMEND_FRIEND request)
    {
        var candidates = Server
            .Players.Where(other =>
                other != player
                && !player.IsFriendOf(other)
                && !player.Blocks(other)
                && !other.Blocks(player)
                && player.RelationWith(other.Id, Relation.Request) is null
            )
            .ToList();
        var start = candidates.Count == 0 ? 0 : player.SuggestedUpTo % candidates.Count;
        var batch = candidates.Skip(start).Concat(candidates.Take(start)).Take(Recommended).ToList();
        player.SuggestedUpTo = start + batch.Count;
        player.Send(new S_RELATION_RECOMMEND_FRIEND { PlayerMsgList = { batch.Select(Area<CharacterArea>().Card) } });
    }

    private void Search(Player player, C_RELATION_FRIEND_SEARCH request)
    {
        var name = request.PlayerName.Trim();
        var found =
            name.Length == 0
                ? []
                : Server
                    .Players.Concat(Server.Accounts.Characters)
                    .DistinctBy(other => other.Id)
                    .Where(other => other != player && other.Name.Contains(name, StringComparison.OrdinalIgnoreCase))
                    .Take(Recommended)
                    .ToList();
        player.Send(
            new S_RELATION_FRIEND_SEARCH
            {
                PlayerMsg = { found.Select(Area<CharacterArea>().Card) },
                Type = { found.Select(other => player.IsFriendOf(other) ? Relation.Friend : 0) },
            }
        );
    }

    /// <summary>
    /// A private line goes to the receiver and back to the sender, unless either blocks the other: a player who
    /// cannot be answered is not heard either. It wears the sender's bubble, as his channel lines do. A receiver who
    /// is away gets it when he comes into the game.
    /// </summary>
    private void Chat(Player player, C_RELATION_CHAT request)
    {
        var other = Server.FindPlayer(request.ReceivePlayerID);
        var simulated = other is null ? Area<GuildArea>().SimulatedCard(request.ReceivePlayerID) : null;
        Refusal.Unless(other is not null && other != player || simulated is not null, SocialRefusals.NoSuchPlayer);
        Refusal.Unless(request.Content.Trim().Length > 0, SocialRefusals.EmptyLine);
        Refusal.Unless(ChatArea.ShownLength(request.Content) <= ChatArea.LongestLine, SocialRefusals.TooLong);
        Refusal.Unless(other is null || !other.Blocks(player), SocialRefusals.Blocked);
        Refusal.Unless(other is null || !player.Blocks(other), SocialRefusals.YouBlock);
        // Below the level of free talk the client writes only the line that goes with a gift of flowers, one a gift.
        Refusal.Unless(
            ChatArea.MayTalkFreely(player) || player.GiftLineTo == request.ReceivePlayerID,
            SocialRefusals.ClosedChannel
        );
        var now = Now / 1000;
        Refusal.Unless(
            now >= player.LastLineAt.GetValueOrDefault(PrivateChannel) + Area<ChatArea>().NewcomerWait(player),
            SocialRefusals.TooSoon
        );
        player.LastLineAt[PrivateChannel] = now;
        player.GiftLineTo = 0;

        if (other is null)
        {
            TellSimulated(player, simulated!, request.Content);
            return;
        }

        Deliver(player, other, request.Content);
        if (Area<TownsfolkArea>().Plays(other))
        {
            var answer = string.Format(Answers[Dice.Next(Answers.Length)], player.Name);
            Server.After(SimulatedDelay, () => Deliver(other, player, answer));
        }
    }

    /// <summary>
    /// A line to a member of the guild that the server plays: the writer keeps it, and the member answers while he is
    /// in the game.
    /// </summary>
    private void TellSimulated(Player player, BasePlayerMsg member, string text)
    {
        player.Send(
            new S_RELATION_CHAT
            {
                Content = text,
                SendPlayerID = player.Id,
                ReceivePlayerID = member.PlayerID,
                PlayerMsg = Area<CharacterArea>().Card(player),
                Online = 1,
                BubbleID = Area<BubbleArea>().Worn(player),
            }
        );
        if (member.Online != 1)
            return;
        var answer = string.Format(Answers[Dice.Next(Answers.Length)], player.Name);
        Server.After(
            SimulatedDelay,
            () =>
                player.Send(
                    new S_RELATION_CHAT
                    {
                        Content = answer,
                        SendPlayerID = member.PlayerID,
                        ReceivePlayerID = player.Id,
                        PlayerMsg = member,
                        Online = 1,
                    }
                )
        );
    }

    private void Deliver(Player sender, Player receiver, string text)
    {
        foreach (var (owner, partner) in new[] { (sender, receiver), (receiver, sender) })
            owner.RelationWith(partner.Id, Relation.Friend)?.ContactAt = Seconds;

        var line = new S_RELATION_CHAT
        {
            Content = text,
            SendPlayerID = sender.Id,
            ReceivePlayerID = receiver.Id,
            PlayerMsg = Area<CharacterArea>().Card(sender),
            Online = 1,
            BubbleID = Area<BubbleArea>().Worn(sender),
        };
        if (receiver.Session is not null || Area<TownsfolkArea>().Plays(receiver))
            receiver.Send(line);
        else
            KeepFor(receiver, line);
        sender.Send(line);
    }

    private static void KeepFor(Player receiver, S_RELATION_CHAT line)
    {
        receiver.LinesWaiting.Add(line);
        if (receiver.LinesWaiting.Count > LongestWait)
            receiver.LinesWaiting.RemoveAt(0);
    }
}
