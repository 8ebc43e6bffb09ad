using Lanternfall.Sandbox;

namespace Lanternfall.Harness;

// The notification dots that the client works out.
public sealed partial class TestGame
{
    /// <summary>Whether a dot of a pad is lit.</summary>
    public static bool IsDotLit(string padName, int menu) =>
        GameDataManager.Red.GetPadRedData(padName)?.IsMenuRed(menu) == true;

    /// <summary>
    /// The character rises one level in play, as by experience from kills, and the dots that its new level opens
    /// light, dark before.
    /// </summary>
    public void RiseALevelAndSeeDotsLight(string padName, params int[] menus) =>
        RiseLevelsAndSeeDotsLight(1, padName, menus);

    /// <summary>The same for a gain of experience that raises the character by several levels at once.</summary>
    public void RiseLevelsAndSeeDotsLight(int levels, string padName, params int[] menus)
    {
        RunFor(3);
        if (menus.FirstOrDefault(menu => IsDotLit(padName, menu)) is var lit and not 0)
            throw new TestFailure($"The dot {lit} of {padName} is lit before the level.");

        GainLevels(levels);
        RunUntil(() => menus.All(menu => IsDotLit(padName, menu)));
    }

    /// <summary>The character gains, in one gift of experience, just what raises him by this many levels.</summary>
    public void GainLevels(int levels)
    {
        var (characters, level) = (Server.Area<CharacterArea>(), Me.Level);
        var exp = -Me.Exp;
        for (; Me.Level < level + levels; Me.Level++)
            exp += characters.ExpToLevelUp(Me);
        Me.Level = level;
        characters.GiveExp(Me, exp);
        if (Me.Level != level + levels)
            throw new TestFailure($"The character reached level {Me.Level}, not {level + levels}.");
    }
}
