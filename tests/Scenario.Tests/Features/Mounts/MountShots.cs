using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

/// <summary>The mount scenarios' helpers: a screen photographed at both sizes, and a character set on a mount.</summary>
internal static class MountShots
{
    /// <summary>Gives the character the mount, and puts it in use with the rider on it.</summary>
    public static void Rides(Player me, int mountId)
    {
        me.Mounts.Add(new OwnedMount { Id = 1, MountId = mountId });
        (me.MountInUse, me.MountState) = (mountId, 1);
    }

    /// <summary>A screen photographed at the design size and at the smallest window the game supports.</summary>
    public static void AtBothSizes(TestGame game, string name)
    {
        game.Screenshot(name);
        Display.Resize(1024, 600);
        game.RunFor(0.5f);
        game.Screenshot($"{name}-1024");
        Display.Resize(Display.DefaultWidth, Display.DefaultHeight);
        game.RunFor(0.5f);
    }
}
