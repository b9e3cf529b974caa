namespace Vantorel.Protocol.Items;

/// <summary>The families of pictures: sprite collections and numbered textures.</summary>
public enum SpAssetType
{
    None = 0,
    Equip = 1,
    SkTex = 2,
    Loading = 3,
    Hero = 4,
    Monster = 5,
    UIBG = 6,
    Rune = 7,
    EtcIt = 8,
    EquipMat = 9,
    Combie = 10,
    GuildEmblem = 11,
    GuildBuildig = 12,
}
