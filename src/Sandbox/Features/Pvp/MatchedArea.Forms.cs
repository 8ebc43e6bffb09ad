using System.Numerics;

namespace Lanternfall.Sandbox;

/// <summary>
/// The threes of forms: every fighter brings up to three forms in the order he chose; when the form he wears falls,
/// he rises at once in the next, and he is down only when the last of them falls.
/// </summary>
public sealed partial class MatchedArea
{
    private const int FormPlaces = 3;

    /// <summary>A form changed by choice may be changed again only this long after.</summary>
    public const int FormChangeSeconds = 30;

    protected internal override void FillLoginData(Player player, LoginDataMsg data) =>
        data.PlayerExt.PvpBianShenOrder.AddRange(player.PvpFormOrder);

    /// <summary>The forms of the saved order that the player still owns, in order.</summary>
    private static List<int> ChosenForms(Player player) =>
        [.. player.PvpFormOrder.Where(id => id > 0 && player.Form(id) is not null).Distinct()];

    /// <summary>A new order: at most three places, each empty or a form of the player's own, none twice.</summary>
    private static void SaveFormOrder(Player player, C_SAVE_PVP_BIANSHEN_ORDER request)
    {
        var order = request.IdList.ToList();
        var chosen = order.Where(id => id != 0).ToList();
        Refusal.Unless(
            order.Count <= FormPlaces
                && chosen.All(id => player.Form(id) is not null)
                && chosen.Distinct().Count() == chosen.Count,
            BadFormOrder
        );
        player.PvpFormOrder = order;
        player.Send(new S_SAVE_PVP_BIANSHEN_ORDER { IdList = { order } });
    }

    /// <summary>Three different forms of the table for a robot, by chance.</summary>
    private List<int> RobotForms() =>
        [
            .. Server
                .Tables.transform.list.Select(row => row.TRANSFORM_ID)
                .Distinct()
                .OrderBy(_ => Dice.Next())
                .Take(FormPlaces),
        ];

    private static IEnumerable<(long Id, List<int> Forms)> FormsOf(Match match) =>
        match
            .AllPlayers()
            .Select(player => (player.Id, ChosenForms(player)))
            .Concat(match.AllRobots().Select(robot => (robot.Id, robot.Forms)));

    private static void WearFirstForms(Match match)
    {
        foreach (var (id, forms) in FormsOf(match))
            if (forms.Count > 0)
                match.Worn[id] = forms[0];
    }

    private static S_PVP_ENTER Entered(Match match)
    {
        var entered = new S_PVP_ENTER { ActType = match.Type, EndTime = match.EndsAt };
        entered.CurBianshenList.AddRange(
            match.Worn.Select(pair => new LongIntMapMsg { Key = pair.Key, Value = pair.Value })
        );
        return entered;
    }

    /// <summary>
    /// The worn form of a fallen fighter falls; with another left he is to rise in it, and everybody is told of both.
    /// Answers whether he stands again.
    /// </summary>
    private bool NextForm(Match match, object fighter)
    {
        var (id, forms) = fighter switch
        {
            Player player => (player.Id, ChosenForms(player)),
            RobotFighter robot => (robot.Id, robot.Forms),
            _ => (0L, []),
        };
        if (!match.Worn.TryGetValue(id, out var worn))
            return false;
        var fallen = match.Fallen.TryGetValue(id, out var list) ? list : match.Fallen[id] = [];
        fallen.Add(worn);
        Tell(match, new S_PVP_BIANSHEN_DEAD { MasterPlayerID = id, BsID = worn });
        if (forms.FirstOrDefault(form => !fallen.Contains(form)) is not (> 0 and var next))
        {
            match.Worn.Remove(id);
            return false;
        }

        // A player rises when his revival, which his client asks for after a short count, comes.
        match.Worn[id] = next;
        if (fighter is RobotFighter rising && rising.StandIn is { } fell && match.Ring is { } ring)
        {
            var standIn = StandFor(rising, ring, fell.Position + new Vector2(0.5f, 0));
            if (match.Sides[3 - match.SideOf(rising)].FirstOrDefault(p => p.IsAlive) is { } foe)
                MonsterFightArea.Provoke(standIn, foe);
            TellHealth(match, rising.Id, standIn.Hp);
        }

        Tell(match, new S_PVP_CHANGE_BIANSHEN { ChangePlayerID = id, BianshenID = next });
        return true;
    }

    /// <summary>
    /// A player of the threes of forms takes on another of his chosen forms by using its skill: one still standing,
    /// other than the one he wears, and no sooner than half a minute after his last change. Everybody is told.
    /// </summary>
    public void OnRelease(Player player, C_RELEASE_SKILL release)
    {
        if (
            release.AttackID != player.FighterId
            || MatchOf(player) is not { Type: TransThrees, IsOver: false } match
            || player.Map != match.Ring
            || !match.Worn.TryGetValue(player.Id, out var worn)
            || FormOfSkill(player, release.SkillID) is not (> 0 and var form)
            || form == worn
            || match.Fallen.GetValueOrDefault(player.Id)?.Contains(form) is true
            || match.ChangeFreeAt.GetValueOrDefault(player.Id) > Seconds
        )
            return;
        match.Worn[player.Id] = form;
        match.ChangeFreeAt[player.Id] = Seconds + FormChangeSeconds;
        Tell(match, new S_PVP_CHANGE_BIANSHEN { ChangePlayerID = player.Id, BianshenID = form });
    }

    /// <summary>The chosen form whose skill of taking it on, plain or full, this is; 0 for none.</summary>
    private int FormOfSkill(Player player, int skillId) =>
        ChosenForms(player)
            .FirstOrDefault(form =>
                Server.Tables.transform.list.Exists(star =>
                    star.TRANSFORM_ID == form
                    && star.TRANSFORMSKILLID is [var skill, var full, ..]
                    && (skill == skillId || full == skillId)
                )
            );

    /// <summary>A player of the threes of forms risen in his next form: everybody sees his health whole again.</summary>
    public void OnPlayerRevived(Player player)
    {
        if (MatchOf(player) is { IsOver: false } match && player.Map == match.Ring && match.Worn.ContainsKey(player.Id))
            TellHealth(match, player.Id, player.Hp);
    }

    private static void TellHealth(Match match, long id, long hp) =>
        Tell(
            match,
            new S_SYN_PVP_FIGHTER_HP
            {
                PlayerID = id,
                Hp = hp,
                Type = 0,
            }
        );

    private static void Tell(Match match, IMessage message)
    {
        foreach (var player in match.AllPlayers())
            player.Send(message);
    }
}
