namespace Lanternfall.Sandbox;

/// <summary>
/// The forms of a party copy map: each member who wears a form fights the run in it. As each arrives, the whole party
/// is told who wears which form; a member may change to the next of his forms, and the party is told of that too.
/// </summary>
public sealed class CopyFormArea : SandboxArea, IWatchesCopyWaves
{
    private const int PartyCopy = 1;

    /// <summary>By form, the buff that it is worn with in a party copy map; the client puts it on by itself.</summary>
    private static readonly Dictionary<int, int> BuffOf = new()
    {
        [1] = 7105,
        [2] = 7205,
        [3] = 7305,
    };

    public void OnWaveBegun(CopyRun run) { }

    public void OnArrived(Player player, CopyRun run)
    {
        if (run.Row.TYPE2 != PartyCopy)
            return;

        if (BuffOf.TryGetValue(player.WornForm, out var buffId))
            run.Forms[player.FighterId] = buffId;
        TellForms(run);
    }

    private static void TellForms(CopyRun run)
    {
        var all = new S_SYN_TRANSBUFF();
        foreach (var (fighterId, formBuff) in run.Forms)
            all.AllPlayerBuffInfo.Add(new BuffInfoMsg { FighterID = fighterId, BuffID = formBuff });
        foreach (var member in run.Map.Players)
            member.Send(all);
    }

    protected internal override void Start() => On<C_CHANGE_TRANSBUFF>(Change);

    /// <summary>The next form owned after the one worn in the run, in the order of the forms.</summary>
    private void Change(Player player, C_CHANGE_TRANSBUFF request)
    {
        var run = player.Map?.CopyRun;
        Refusal.Unless(run is { IsOver: false, Row.TYPE2: PartyCopy }, FormRefusals.NotInPartyCopy);
        // A member who came in wearing no form has no blessing of the run to change; once he has put one on, his
        // change takes the blessing of the form he wears, and the party is told as of an arrival.
        if (!run.Forms.ContainsKey(player.FighterId))
        {
            Refusal.Unless(BuffOf.TryGetValue(player.WornForm, out var wornBuff), FormRefusals.NoForm);
            run.Forms[player.FighterId] = wornBuff;
            TellForms(run);
            TellChange(player, run, wornBuff);
            return;
        }

        var owned = player.Forms.Select(form => form.Id).Where(BuffOf.ContainsKey).Order().ToList();
        var worn = BuffOf.First(pair => pair.Value == run.Forms[player.FighterId]).Key;
        Refusal.Unless(owned.Count > 1 || (owned.Count == 1 && owned[0] != worn), FormRefusals.NoOtherForm);

        var next = owned.Find(id => id > worn) is var later and > 0 ? later : owned[0];
        run.Forms[player.FighterId] = BuffOf[next];
        TellChange(player, run, BuffOf[next]);
    }

    private static void TellChange(Player player, CopyRun run, int buffId)
    {
        var change = new S_CHANGE_TRANSBUFF
        {
            BuffInfo = new BuffInfoMsg
            {
                FighterID = player.FighterId,
                BuffID = buffId,
                PlayerName = player.Name,
            },
        };
        foreach (var member in run.Map.Players)
            member.Send(change);
    }
}
