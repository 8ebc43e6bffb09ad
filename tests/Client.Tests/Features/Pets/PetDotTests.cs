using Lanternfall.Tables;

namespace Lanternfall.Client.Tests.Features.Pets;

public sealed class PetDotTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.WithConfig();

    public void Dispose() => engine.Dispose();

    /// <summary>The egg button's dot is out below the egg pad's show level, and lit from it on.</summary>
    [Theory]
    [InlineData(9, false)]
    [InlineData(10, true)]
    [InlineData(30, true)]
    public void The_egg_dot_lights_from_the_egg_pads_show_level_on(int level, bool lit)
    {
        LoadConfigManager.MenuAuthorityContainer = TableWriter.Build<Config_menu_authorityContainer>(
            "MENU_AUTHORITY_ID SHOW_LEVEL PAD_NAME",
            "78 10 PetEggPad"
        );
        var pets = PadDataManager.PadPetData;
        pets.LastFreeDrawTime = int.MaxValue;
        pets.HuanLingRed = true;

        Assert.Equal(lit, QKHF.PetSystem.EggDrawDotLit(level));
    }
}
