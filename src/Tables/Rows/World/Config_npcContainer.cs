/// <summary>The NPCs placed in the maps.</summary>
public sealed partial class Config_npcContainer
{
    public List<Config_npc>? GetCurrentMapNPC(int mapID) => npcDic.GetValueOrDefault(mapID);
}
