namespace Lanternfall.Scenario.Tests;

public sealed class ComposeChainScenarios
{
    private static readonly int[] Drawn = [RenderImage.RENDER_LAYER, RenderImage.HIDDEN_LAYER];

    private static IEnumerable<SceneObject> Parts(SceneObject top) =>
        top.Children.SelectMany(child => Parts(child).Prepend(child));

    [Theory]
    [InlineData(1280, 720), InlineData(1024, 600)]
    public void The_compose_chain_tip_opens_with_the_weapon_light_of_its_next_grade_shown_on_the_character(
        int width,
        int height
    )
    {
        using var game = TestGame.EnterWorld(veteran: true);
        Display.Resize(width, height);
        var pad = game.Open("BuildEquipPad").Tab("TabPad_EquipCompose");
        pad.Click("ChainBtn");

        // No grade is taken yet: the first grade shows its progress, and its light opens beside it at once.
        var tip = game.Pad("BuildEquipPad").In("ChainTip");
        tip.WaitFor("Compose chain").WaitFor("Grade 1").WaitFor("Ember glow");
        var preview = tip.In("preModelTipPage");
        preview.WaitFor("Ember glow").WaitFor("Needs: 8 slots composed to +1");
        var page = QKHF.BuildEquipPad.Active!.buildEquip_ChainTip.buildEquip_ChainTip_PreModelTipPage;
        game.RunUntil(() =>
            page.mode?._renderImage?.modelRoot.GetAllInChildren<ObjEffectWeaponScript>().Any(w => w.LightLevel == 1)
            == true
        );
        game.RunFor(1);
        game.Screenshot($"forge-compose-chain-{width}");
        // Every part of the figure, the light that came last among them, is on a layer that the preview's camera draws.
        var root = page.mode!._renderImage!.modelRoot;
        Assert.All(Parts(root), part => Assert.Contains(part.Layer, Drawn));

        // Closed, the light comes back from the tip's line; the tip closes once the light is put away.
        preview.Click("closebtn");
        Assert.False(tip.IsShown("preModelTipPage"));
        tip.Click("subtitle");
        Assert.True(tip.IsShown("preModelTipPage"));
        preview.Click("closebtn");
        tip.Click("close");
        Assert.False(game.Pad("BuildEquipPad").IsShown("ChainTip"));

        // The line names the compose chain's light: the strengthen and gem chain tips opened after it do not carry it.
        pad.Tab("TabPad_IntensityPad").Click("ChainBtn");
        tip.WaitFor("Strengthen chain");
        game.Screenshot($"forge-strengthen-chain-after-compose-{width}");
        Assert.False(tip.IsShown("subtitle"));
        tip.Click("close");
        pad.Tab("TabPad_StonePad").WaitFor("Gems for this hole").Click("StoneResonanceBtn");
        tip.WaitFor("Gem chain");
        Assert.False(tip.IsShown("subtitle"));
        Assert.False(tip.Shows("lights the weapon"));
    }
}
