namespace Lanternfall.Sandbox;

/// <summary>
/// The three marks of the changed career 31: each of its first three career skills lights one mark on the caster.
/// Once all three burn they merge into Three Marks, which strengthens the caster; the marks go out on the screen while
/// their buffs run out their time, and no mark is lit again until Three Marks has passed.
/// </summary>
public sealed class ElementMarkArea : SandboxArea, IWatchesFights
{
    public const int MarkCareer = 31;
    public const int EmberMark = 31001;
    public const int FrostMark = 31002;
    public const int StormMark = 31003;
    public const int ThreeMarks = 31004;

    /// <summary>By base skill, the mark that it lights.</summary>
    private static readonly Dictionary<int, int> MarkOf = new()
    {
        [3101] = EmberMark,
        [3102] = FrostMark,
        [3103] = StormMark,
    };

    private static readonly int[] Marks = [EmberMark, FrostMark, StormMark];

    /// <summary>A cast is announced once, and its hits may be reported after: only the announcement lights a mark.</summary>
    public void OnRelease(Player player, C_RELEASE_SKILL release)
    {
        if (
            !release.NoDmg
            || release.AttackID != player.FighterId
            || player.TransferCareer != MarkCareer
            || !MarkOf.TryGetValue(SkillRules.Identify(Server.Tables, release.SkillID).BaseId, out var mark)
            || player.Buffs.Find(ThreeMarks) is not null
        )
            return;

        var buffs = Area<BuffArea>();
        buffs.Add(player, mark, player);
        if (!Array.TrueForAll(Marks, id => player.Buffs.Find(id) is not null))
            return;

        CombatArea.Tell(new S_VIRTUAL_REMOVE_BUFF { TargetID = player.FighterId, BuffID = { Marks } }, player);
        buffs.Add(player, ThreeMarks, player);
    }
}
