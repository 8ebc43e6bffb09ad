namespace Lanternfall.Sandbox;

/// <summary>
/// Boss assistance: going to help another player against a boss and stopping; the assist points that a helper earns
/// when the boss falls, paid in guild contribution up to a limit a day; and the letter of thanks that a player helped
/// to a world boss's fall receives, which names the helpers and sends each of them his thanks with a gift.
/// </summary>
public sealed class AssistanceArea : SandboxArea, IResetsDaily
{
    public const int LetterItem = 145329;
    public const int PointsProperty = 283;
    public const int NoSuchLetter = 3291;
    public const int NoSuchWords = 3292;
    public const int NoCallToAnswer = 3290;
    public const int OwnCall = 3296;

    private const int Starts = 1;
    private const int Ends = 2;

    /// <summary>A letter of thanks names the helpers of one fight, so that no two letters ever share a stack.</summary>
    public const int LetterSubType = 55001;
    private const int LetterGiftConstant = 318;
    private static readonly int[] Words = [1545, 1546, 1547, 1548];
    private const int DailyPointsConstant = 2574;

    protected internal override void Start()
    {
        On<C_HELP_PLAYER>(Help);
        On<C_GET_HELP_MAIL_INFO>((player, request) => player.Send(Open(player, request.PlayerBackpackID)));
        On<C_USE_HELP_MAIL>(SendThanks);
    }

    protected internal override void OnEntered(Player player) =>
        player.SendProperty(PointsProperty, player.AssistPoints, atLogin: true);

    /// <summary>
    /// A player who leaves the game can no longer be helped: his calls close, and whoever came to help him stops, as
    /// when his boss falls, rather than fight on for points that only a fall beside him pays. His own help ends too, as
    /// his client's does: he comes back helping nobody.
    /// </summary>
    protected internal override void OnLeft(Player player)
    {
        // A hall's warden is recalled before the fall's letter of thanks names him: his help is the hall's to end.
        if (!Area<EnvoyArea>().IsEnvoy(player))
            (player.Helps, player.HelpsAgainst) = (null, 0);
        Area<GuildArea>().CloseCalls(player);
        foreach (var helper in Server.Players.Where(helper => helper.Helps == player).ToList())
            StopHelping(helper, Ends);
    }

    public void OnNewDay(Player player)
    {
        player.AssistPoints = 0;
        if (player.IsOnline)
            player.SendProperty(PointsProperty, 0);
    }

    /// <summary>
    /// Each fighter of a fallen boss who came to help another of its fighters against it earns the boss's assist
    /// points, the ones that the call's answer offered, in guild contribution, as far as the day's limit allows. Another
    /// boss that falls beside them meanwhile pays him nothing: he still helps against the boss of the call.
    /// </summary>
    public void RewardHelpers(Monster boss, IReadOnlyCollection<Player> fighters)
    {
        var points = boss.Placement.POINT;
        if (points <= 0)
            return;
        var limit = Server.Tables.Constant(DailyPointsConstant);
        foreach (var helper in fighters)
        {
            if (helper.Helps is not { } helped || !fighters.Contains(helped) || !CameToHelp(helper, helped, boss))
                continue;
            var gain = Math.Min(points, limit - helper.AssistPoints);
            if (gain <= 0)
                continue;
            helper.AssistPoints += gain;
            // Paid as the guild's reward for help, which the helper's client greets with its thanks.
            helper.Give(Currency.Contribution, gain, GuildArea.GuildRewardSource);
            helper.SendProperty(PointsProperty, helper.AssistPoints);
        }
    }

    /// <summary>
    /// Whether a player came to help another against this very boss and stands on its map: he is paid for it and named
    /// in the thanks for it, and not for another boss that falls beside them meanwhile.
    /// </summary>
    public static bool CameToHelp(Player helper, Player helped, Monster boss) =>
        helper.Helps == helped && helper.HelpsAgainst == boss.Placement.SCENE_MONSTER_ID && helper.Map == boss.Map;

    /// <summary>
    /// A boss has fallen: the calls against it of those who stood on its map are closed, and whoever came to help one of
    /// them against it stops helping, as if he had given up, so that neither the guild's list nor his main screen keeps
    /// a fight that is over.
    /// </summary>
    public void EndCalls(Monster boss)
    {
        var id = boss.Placement.SCENE_MONSTER_ID;
        var callers = boss.Map.Players.ToList();
        foreach (var caller in callers)
            Area<GuildArea>().CloseCall(caller, id);
        var helpers = Server
            .Players.Where(helper =>
                helper.Helps is { } helped
                && helper.HelpsAgainst == id
                && callers.Contains(helped)
                && !Area<EnvoyArea>().IsEnvoy(helper)
            )
            .ToList();
        foreach (var helper in helpers)
            StopHelping(helper, Ends);
    }

    /// <summary>
    /// A helped player gets a letter naming those who came to help him, kept apart from any other letter. A letter that
    /// finds the bag full comes by mail and names its helpers once it is taken out.
    /// </summary>
    public void GiveLetter(Player helped, int monsterId, IReadOnlyCollection<Player> helpers)
    {
        if (helpers.Count == 0)
            return;
        var letter = new ThanksLetter
        {
            MonsterId = monsterId,
            Helpers = [.. helpers.Select(helper => Area<CharacterArea>().Card(helper))],
        };
        if (!Server.Items.HasRoom(helped, [new Goods(LetterItem)]))
        {
            helped.MailedThanksLetters[Server.Items.Mail(helped, [new Goods(LetterItem)]).MailInboxID] = letter;
            return;
        }
        var stack = Server.Items.Receive(helped, new PlayerBackpackMsg { ItemID = LetterItem, Num = 1 });
        helped.ThanksLetters[stack.PlayerBackpackID] = letter;
    }

    /// <summary>
    /// The letters of thanks taken out of the mail, in the order of their mails, become the new letter stacks among
    /// those given.
    /// </summary>
    public void TakenFromMail(Player player, IEnumerable<MailInboxMsg> mails, IEnumerable<PlayerBackpackMsg> given)
    {
        var letters = mails
            .Select(mail => player.MailedThanksLetters.Remove(mail.MailInboxID, out var letter) ? letter : null)
            .OfType<ThanksLetter>()
            .ToList();
        var stacks = given
            .Where(stack => stack.ItemID == LetterItem && !player.ThanksLetters.ContainsKey(stack.PlayerBackpackID))
            .ToList();
        foreach (var (letter, stack) in letters.Zip(stacks))
            player.ThanksLetters[stack.PlayerBackpackID] = letter;
    }

    private ThanksLetter LetterOf(Player player, long backpackId)
    {
        var stack = player.RequireItem(backpackId);
        var letter = player.ThanksLetters.GetValueOrDefault(backpackId);
        Refusal.Unless(Server.Items.Row(stack.ItemID).SUB_TYPE == LetterSubType && letter is not null, NoSuchLetter);
        return letter;
    }

    private S_GET_HELP_MAIL_INFO Open(Player player, long backpackId)
    {
        var letter = LetterOf(player, backpackId);
        var answer = new S_GET_HELP_MAIL_INFO { MonsterID = letter.MonsterId };
        answer.BasePlayerMsg.AddRange(letter.Helpers.Select(helper => helper.Clone()));
        return answer;
    }

    /// <summary>The chosen words go to every helper by mail, with the letter's gift; the letter is used up.</summary>
    private void SendThanks(Player player, C_USE_HELP_MAIL request)
    {
        var letter = LetterOf(player, request.PlayerBackpackID);
        var words = Array.IndexOf(Words, request.ContentID);
        Refusal.Unless(words >= 0, NoSuchWords);
        Server.Items.Remove(player, player.RequireItem(request.PlayerBackpackID), 1);
        player.ThanksLetters.Remove(request.PlayerBackpackID);

        var gift = Server.Tables.ConstantExt(LetterGiftConstant);
        foreach (var helper in letter.Helpers.Select(card => Server.FindPlayer(card.PlayerID)).OfType<Player>())
            Area<MailArea>()
                .Send(
                    helper,
                    $"Thanks from {player.Name}",
                    $"{player.Name} thanks you for standing with them against a world boss: \"{ThanksWords[words]}\"",
                    MailArea.Attachment(Server.Items.Rewards(helper, gift))
                );
    }

    /// <summary>The words a letter offers, in the order of their ids; the mail quotes the chosen one.</summary>
    private static readonly string[] ThanksWords =
    [
        "Thank you for coming to my aid!",
        "We could not have done it without you.",
        "Your blade turned the fight. Many thanks!",
        "Let us hunt together again soon.",
    ];

    private void Help(Player player, C_HELP_PLAYER request)
    {
        if (request.State == Starts)
        {
            // A caller sees her own call in the guild's list, but cannot answer it; only a guildmate's open call
            // against that boss can be answered.
            Refusal.Unless(request.TargetPlayerID != player.Id, OwnCall);
            var helped = Server.FindPlayer(request.TargetPlayerID);
            Refusal.Unless(
                helped is not null && Area<GuildArea>().HasCalled(player, helped.Id, request.BossID),
                NoCallToAnswer
            );
            (player.Helps, player.HelpsAgainst) = (helped, request.BossID);
            player.Send(
                new S_HELP_PLAYER
                {
                    TargetPlayerID = helped.Id,
                    State = Starts,
                    BasePlayerMsg = Area<CharacterArea>().Card(helped),
                }
            );
            return;
        }

        StopHelping(player, request.State);
    }

    /// <summary>The end names nobody, which also takes the helper's tip off the main screen.</summary>
    private static void StopHelping(Player helper, int state)
    {
        var was = helper.Helps;
        (helper.Helps, helper.HelpsAgainst) = (null, 0);
        helper.Send(new S_HELP_PLAYER { TargetPlayerID = was?.Id ?? 0, State = state });
    }
}

/// <summary>A letter of thanks: the boss that fell and the cards of those who helped against it.</summary>
public sealed class ThanksLetter
{
    public int MonsterId { get; set; }

    public List<BasePlayerMsg> Helpers { get; set; } = [];
}

public sealed partial class Player
{
    /// <summary>The letters of thanks held, by the bag id of their item.</summary>
    public Dictionary<long, ThanksLetter> ThanksLetters { get; set; } = [];

    /// <summary>The letters of thanks that came by mail and wait there, by the id of their mail.</summary>
    public Dictionary<int, ThanksLetter> MailedThanksLetters { get; set; } = [];

    /// <summary>The assist points earned today, which stop at the day's limit.</summary>
    public int AssistPoints { get; set; }

    /// <summary>The player whom this one helps against a boss.</summary>
    [JsonIgnore]
    public Player? Helps { get; internal set; }

    /// <summary>The boss, by its scene monster id, against which this one came to help.</summary>
    [JsonIgnore]
    public int HelpsAgainst { get; internal set; }
}
