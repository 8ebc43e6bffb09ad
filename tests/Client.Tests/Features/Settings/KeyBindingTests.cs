/*
 * Builds shortcut bindings from a three-row table and one stored key, then checks their order,
 * default keys and the key in force. The table, the uid and the stored key must all be set before
 * InitData reads them.
 */
using Lanternfall.Tables;

namespace Lanternfall.Client.Tests.Features.Settings;

/// <summary>How the shortcuts are built from their table and from the keys the player stored.</summary>
public sealed class KeyBindingTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.WithConfig();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void The_shortcuts_keep_the_table_s_order_and_a_stored_key_takes_the_table_s_place()
    {
        LoadConfigManager.ConfigKuaijiejianContainer = TableWriter.Build<Config_kuaijiejianContainer>(
            "ID TYPE KEY KEYTWO LINK",
            "30 30 79 0 21001",
            "2 2 50 51 0",
            "31 31 66 0 21002"
        );
        Game.CharacterInfo.uid = 7;
        // The name joins uid 7, "type" and the second row's 2. Only that binding's first key
        // becomes Q; its default stays Digit2 (code 50) and its second key Digit3 (code 51).
        Preferences.SetInt("7type2", (int)Key.Q);
        var settings = new SystemSetData();

        settings.InitData();

        Assert.Equal([30, 2, 31], settings.SetKeyDatas.Select(binding => binding.Id));
        Assert.Equal([Key.O, Key.Digit2, Key.B], settings.DefaultsKeyCode);
        Assert.Equal((Key.Q, Key.Digit3), (settings.SetKeyDatas[1].DefaultsKey, settings.SetKeyDatas[1].DefaultsKey1));
        Assert.Equal(21001, settings.GetKeyData(0).LinkId);
    }
}
