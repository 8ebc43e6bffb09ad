/// <summary>The kinds of object in the world. All but the last two are single bits.</summary>
[Flags]
public enum eObjectType
{
    None = 0,
    MajorCharacter = 1,
    RemoteCharacter = 2,
    Monster = 4,
    Npc = 8,
    DropItem = 16,
    BreakableObj = 32,
    ModelObj = 64,
    PadUiModel = 128,
    PadUiHead = 256,
    Mount = 512,
    Elf = 1024,
    Partner = 2048,
    CharBuilderModel = 4096,
    FashionShowModel = 8192,
    SceneBuff = 16384,
    BossGrave = 32768,
    Dartcar = 65536,
    MonsterWithHeadText = 131272,
    HomeLand = 262544,
}
