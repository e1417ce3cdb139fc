namespace Duskwarden.Tests.Data;

/// <summary>The equipment and normal-item row counts that the world and NPC tables refer to.</summary>
internal static class ItemTableShape
{
    public const int EquipmentRows = 344;
    public const int NormalItemRows = 60;
}
