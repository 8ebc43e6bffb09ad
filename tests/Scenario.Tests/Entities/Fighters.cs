using Lanternfall.Sandbox;
using Lanternfall.Tables;

namespace Lanternfall.Scenario.Tests;

/// <summary>Records of fighters that stand beside the main player, for tests that play the server's part.</summary>
internal static class Fighters
{
    public const int Fox = 9901;

    public static PlayerDataMsg Player(TestGame game, string id, long hp = 100, int east = 2)
    {
        var data = game.Server.Area<ViewArea>().Describe(game.Me);
        (data.FighterID, data.Name, data.PlayerID, data.Hp, data.MaxHp) = (id, id, data.PlayerID + 1, hp, 100);
        data.MoveEndPosX = data.PosX += Wire.ToWire(east);
        return data;
    }

    /// <summary>Also gives the client the pet's row and name.</summary>
    public static PartnerDataMsg Pet(TestGame game, string id, string owner)
    {
        LoadConfigManager.PetContainer = TableWriter.Build<Config_pet_Container>(
            "PET_ID PET_MODEL_ID PET_SPEED PET_AUTO_RELEASE_SKILL_LIST",
            $"{Fox} 7001 150 301,302"
        );
        game.Errors.Ignore($"PetName/{Fox}");
        return new PartnerDataMsg
        {
            FighterID = id,
            OwnerID = owner,
            ObjectID = Fox,
            Star = 3,
            Hp = 50,
            MaxHp = 50,
            PosX = Wire.ToWire(game.Me.PosX),
            PosY = Wire.ToWire(game.Me.PosZ + 2),
        };
    }

    public static MonsterDataMsg Monster(TestGame game, string id, int kind) =>
        new()
        {
            FighterID = id,
            ObjectID = kind,
            MonsterID = kind,
            Hp = LoadConfigManager.MonsterContainer.dict[kind].HP,
            PosX = Wire.ToWire(game.Me.PosX + 3),
            PosY = Wire.ToWire(game.Me.PosZ),
        };

    /// <summary>Whether a figure has a model of this name on and showing.</summary>
    public static bool Wears(GeneralControllerEntity figure, string model) =>
        figure.ModelRoot?.FindDescendant(model)?.GetInChildren<Renderer>() is { IsRunning: true };

    /// <summary>Changes a fighter's health as the combat code does.</summary>
    public static void SetHp(GeneralControllerEntity fighter, long hp)
    {
        var record = fighter.GetAttributeInfo<BaseLiveAttributeInfo>()!;
        record.HP = hp;
        fighter.SendMsg(AttributeComponentMsg.OnAttributeValueChange, record);
    }
}
