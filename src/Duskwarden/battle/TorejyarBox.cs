namespace Duskwarden;

/// <summary>A self-contained treasure chest placed in a scene: it opens after a moment and counts the opening.</summary>
public sealed class TorejyarBox : Behaviour
{
    /// <summary>The chest stays after opening.</summary>
    public bool notDestroyFlg;
    /// <summary>The item shown with the chest.</summary>
    public GameObject? itemObj;
    public bool dropFlg;
    public int areaNum;
    public int StartMissionID;

    public void InstanceTrejyrBox(bool _dropFlg, bool dellFlg)
    {
        dropFlg = _dropFlg;
        // "DellTorejyar" names no operation of this chest, so a deleting chest simply stays shut.
        Invoke(dellFlg ? "DellTorejyar" : nameof(OpenTorejar), 1.5f);
    }

    public void OpenTorejar()
    {
        GetComponentInChildren<Animator>(true)?.Play("Opening");
        var key = SaveKey.GiftMissonProgress(3);
        Platform.Store.SetInt(key, Platform.Store.GetInt(key) + 1);
        if (!notDestroyFlg) GameObject.Destroy(GameObject, dropFlg ? 2f : 2.5f);
    }

    public void DellItemObj()
    {
        if (itemObj != null) GameObject.Destroy(itemObj);
    }

    public void DestroyBox()
    {
        DellItemObj();
        GameObject.Destroy(GameObject);
    }
}
