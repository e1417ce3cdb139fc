namespace Duskwarden;

/// <summary>One entry of a weighted loot list: an item table row or normal-item id, and its weight.</summary>
public sealed class DropItemDataList
{
    public int ID;
    public int Par;

    public DropItemDataList(int ID, int Par)
    {
        this.ID = ID;
        this.Par = Par;
    }
}
